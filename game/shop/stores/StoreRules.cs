using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// What the three stores on the map offer and ask: item states read into range, prices read inside their
/// tables, the lists of each tab, and the captions and tints of a row.
/// </summary>
public static class StoreRules
{
    /// <summary>The top level of a tool or an ingredient.</summary>
    public const int Level_Max = 5;

    public const int Book_Locked = 0;
    public const int Book_Buyable = 1;
    public const int Book_Owned = 2;

    // Text rows of Language_Gengo.
    public const int Row_Close = 2;
    public const int Row_Buy_Book = 56;
    public const int Row_Level_Up = 144;
    public const int Row_Level_Max = 145;
    public const int Row_Money_Short = 150;
    public const int Row_Ask = 151;
    public const int Row_Book_Heading = 152;
    public const int Row_Book_Owned = 153;
    public const int Row_Book_None = 154;

    /// <summary>The tint of a buy caption and button that can still buy.</summary>
    public static readonly Color Tint_On = new Color32(255, 255, 255, 255);

    /// <summary>The tint at the end state (owned book, level 5).</summary>
    public static readonly Color Tint_Off = new Color32(125, 125, 125, 255);

    /// <summary>Shown in place of a price at the end state.</summary>
    public const string No_Price = "-";

    // Resource paths made once, so redrawing rows while scrolling builds no strings.
    private static readonly string[] Syokuzai_Path = Paths("Sprite/Syokuzai/Syokuzai_", DateManager.Syokuzai_List_Max);
    private static readonly string[] Kigu_Path = Paths("Sprite/Kigu/Kigu_", DateManager.Kigu_Max);
    private static readonly string[] Book_Path = Paths("Sprite/Book/Kaihatu_Book", DateManager.Recipe_Book_Max);

    private static string[] Paths(string head, int n)
    {
        var p = new string[n];
        for (int i = 0; i < n; i++) p[i] = head + i;
        return p;
    }

    public static Sprite? Syokuzai_Sprite(int id) => Resources.LoadSprite(Syokuzai_Path[id]);

    public static Sprite? Kigu_Sprite(int t) => Resources.LoadSprite(Kigu_Path[t]);

    public static Sprite? Book_Sprite(int b) => Resources.LoadSprite(Book_Path[b]);

    /// <summary>A tool or ingredient level; a hand-edited one reads as the nearest of 0..5.</summary>
    public static int Level(int[] levels, int id) => Math.Clamp(levels[id], 0, Level_Max);

    /// <summary>A book's state; a hand-edited one reads as the nearest of 0..2.</summary>
    public static int Book_State(int b) => Math.Clamp(DateManager.Recipe_Book[b], Book_Locked, Book_Owned);

    /// <summary>The price of the next level from a [item, level] table, the level kept inside the table.</summary>
    public static int Price(int[,] table, int id, int level) => table[id, Math.Clamp(level, 0, table.GetLength(1) - 1)];

    /// <summary>The price of a book.</summary>
    public static int Book_Price(int b) => Date_Recipe.Recipe_Nedan[b];

    // Price texts by price and language, made once each, so rows that scroll into view build no strings.
    private static readonly Dictionary<(int Price, int Word), string> Price_Texts = new();

    /// <summary>A price with its thousands commas and the currency unit.</summary>
    public static string Price_Text(int price)
    {
        var key = (price, DateManager.Word);
        if (!Price_Texts.TryGetValue(key, out var text))
        {
            text = MyFunction.Comma(price) + Language_Other.Language_Tan.Text(0);
            Price_Texts[key] = text;
        }
        return text;
    }

    /// <summary>The books on offer (state 1), ascending.</summary>
    public static int[] Book_List()
    {
        var list = new List<int>();
        for (int b = 0; b < DateManager.Recipe_Book_Max; b++)
            if (Book_State(b) == Book_Buyable) list.Add(b);
        return list.ToArray();
    }

    /// <summary>
    /// The tools of a filter, ascending: 0 every owned tool (1..5), 1 those that can still level up (1..4),
    /// 2 those at the top (5). Tools of level 0 never appear.
    /// </summary>
    public static int[] Kigu_List(int filter)
    {
        var list = new List<int>();
        for (int t = 0; t < DateManager.Kigu_Max; t++)
            if (Passes(filter, Level(DateManager.Kigu_Lv, t))) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// The ingredients of a tab in display order: 0 every owned one, 1 those that can still level up,
    /// 2 those at the top, 3 none.
    /// </summary>
    public static int[] Syokuzai_List(int tab)
    {
        if (tab == 3) return Array.Empty<int>();
        var list = new List<int>();
        for (int id = 0; id < DateManager.Syokuzai_List_Max; id++)
            if (Passes(tab, Level(DateManager.Syokuzai_List, id))) list.Add(id);
        // The display order is a sort key per id (the keys are distinct).
        list.Sort(static (a, b) => Date_Syokuzai.Syokuzai_Narabi[a].CompareTo(Date_Syokuzai.Syokuzai_Narabi[b]));
        return list.ToArray();
    }

    private static bool Passes(int filter, int level) => filter switch
    {
        0 => level >= 1,
        1 => level >= 1 && level < Level_Max,
        2 => level == Level_Max,
        _ => false,
    };
}
