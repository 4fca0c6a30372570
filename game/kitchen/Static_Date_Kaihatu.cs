using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The one cooking run that can be under way: its target, book, current step, the stars of each timed
/// step and the recipe page's choices. It spans many scenes, so it lives in static fields, and it is
/// saved as the last part of the game save so that a run cut short can be resumed.
/// </summary>
public class Static_Date_Kaihatu : Behaviour
{
    /// <summary>1 while a run is under way.</summary>
    public static int Cooking_Chk;

    /// <summary>-1 the display cases, 0..2 that order slot.</summary>
    public static int Cooking_Memo;

    public static int Book_Nam;

    /// <summary>The current step's index in the book's step list.</summary>
    public static int Serect_Cooking;

    /// <summary>Per timed step: its star slots (the tool level at the clear).</summary>
    public static int[] Cooking_Kekka_Max;

    /// <summary>Per timed step: the stars earned.</summary>
    public static int[] Cooking_Kekka_Lv;

    public static int Item0_Kata;
    public static Color32 Item0_Color;
    public static int[] Item1_Cream;
    public static int[] Item1_Kazari;
    public static int Item2_SyokuSikiso;
    public static int[] Item2_Kazari;
    public static int[] Item2_Choco;
    public static int Item3_Kata;
    public static Color32 Item3_Color;
    public static int[] Item3_Choco;
    public static int[] Item4_Cream;
    public static int[] Item4_Kazari;
    public static int[] Item5_Kazari;
    public static int[] Item6_Kazari;

    /// <summary>An order was just cooked: the kitchen sends the courier when it next starts. Never stored.</summary>
    public static bool Haitatu_Start;

    /// <summary>
    /// For a run cooking an order: the slot's open stamp when the run began. The board may reopen,
    /// expire or replace the order while the run waits to be resumed; the stamp tells the run's order
    /// from whatever holds the slot now.
    /// </summary>
    public static string Cooking_Memo_Time;

    /// <summary>The most timed steps any book has: no stored result array may be longer.</summary>
    private const int Kekka_Max_Len = 4;

    static Static_Date_Kaihatu() => ResetStatics();

    /// <summary>Puts every field back to its value at process start.</summary>
    internal static void ResetStatics()
    {
        Cooking_Chk = 0;
        Cooking_Memo = 0;
        Book_Nam = 0;
        Serect_Cooking = 0;
        Cooking_Kekka_Max = Array.Empty<int>();
        Cooking_Kekka_Lv = Array.Empty<int>();
        Item0_Kata = 0;
        Item0_Color = default;
        Item1_Cream = Array.Empty<int>();
        Item1_Kazari = Array.Empty<int>();
        Item2_SyokuSikiso = 0;
        Item2_Kazari = Array.Empty<int>();
        Item2_Choco = Array.Empty<int>();
        Item3_Kata = 0;
        Item3_Color = default;
        Item3_Choco = Array.Empty<int>();
        Item4_Cream = Array.Empty<int>();
        Item4_Kazari = Array.Empty<int>();
        Item5_Kazari = Array.Empty<int>();
        Item6_Kazari = Array.Empty<int>();
        Haitatu_Start = false;
        Cooking_Memo_Time = "";
    }

    /// <summary>Begins a run of the planned book: step 0, one zeroed result per timed step.</summary>
    public static void Syoki_Set()
    {
        Cooking_Chk = 1;
        Serect_Cooking = 0;
        int n = Timed_Steps(Book_Nam);
        Cooking_Kekka_Lv = new int[n];
        Cooking_Kekka_Max = new int[n];
        Cooking_Memo_Time = (uint)Cooking_Memo < DateManager.Irai_Max ? DateManager.Kya_Kobetu_Time[Cooking_Memo] ?? "" : "";
    }

    // ---- step routing ----

    /// <summary>The scene of a step code; null for a code no stage answers to.</summary>
    public static string? Stage_Scene(int code) => code switch
    {
        1 => "Cooking_1Menbo",
        2 => "Cooking_2Mazeru",
        3 => "Cooking_3Awadate",
        4 => "Cooking_4Nabe",
        5 => "Cooking_5Siboru",
        6 => "Cooking_6Fly",
        7 => "Cooking_7Oven",
        8 => "Cooking_8Katanuki",
        100 => "Cooking_100kazarituke",
        101 => "Cooking_101dekiagari",
        _ => null,
    };

    /// <summary>
    /// Enters the scene of the current step behind the fader. The same call serves the first step, the
    /// next one, a retry and a resume: it spends nothing and leaves the run's state alone. True when a
    /// scene is being entered.
    /// </summary>
    public static bool Serect_Stage()
    {
        if ((uint)Book_Nam >= (uint)Date_Recipe.Recipe_Note_List.Count) return false;
        var list = Date_Recipe.Recipe_Note_List[Book_Nam];
        if ((uint)Serect_Cooking >= (uint)list.Length) return false;
        return Serect_Code(list[Serect_Cooking]);
    }

    // Enters the scene of a step code through the fader; false for a code without a scene.
    internal static bool Serect_Code(int code)
    {
        var scene = Stage_Scene(code);
        if (scene is null) return false;
        // Code 4 has a scene name but no stage: entering it would fail to load and leave the cover up.
        if (!GameEngine.Require().Services.SceneCatalog.Contains(scene)) return false;
        var fader = FadeInOut.Instance;
        if (fader is null) return false;
        fader.FadeIn_Start(scene);
        return true;
    }

    /// <summary>Moves to the next step and enters it.</summary>
    public static bool Next_Stage()
    {
        Serect_Cooking += 1;
        return Serect_Stage();
    }

    /// <summary>
    /// Whether an interrupted run may go on: always for the display cases; for an order only while its
    /// slot still holds the order the run began with, open or cooking, which it then takes back.
    /// </summary>
    public static bool Irai_Modosu_Chk()
    {
        if (Cooking_Memo == -1) return true;
        if ((uint)Cooking_Memo >= DateManager.Irai_Max) return false;
        int state = DateManager.Kya_Irai[Cooking_Memo, 0];
        if (state != DateManager.Kya_State_Open && state != DateManager.Kya_State_Cooking) return false;
        if (Cooking_Memo_Time.Length == 0 || DateManager.Kya_Kobetu_Time[Cooking_Memo] != Cooking_Memo_Time) return false;
        DateManager.Kya_Irai[Cooking_Memo, 0] = DateManager.Kya_State_Cooking;
        return true;
    }

    /// <summary>The cream flavour of the current choices: the cake's or the pudding's, else -1.</summary>
    public static int Item_Cream(int recipe) => recipe switch
    {
        1 => First(Item1_Cream),
        4 => First(Item4_Cream),
        _ => -1,
    };

    // A page not opened this run has left no slot: no cream.
    private static int First(int[] slot) => slot.Length > 0 ? slot[0] : -1;

    public static int[] color_set(Color32 c) => new int[] { c.r, c.g, c.b, c.a };

    // The save writes a colour's channels through this one array: the game writes its state every few frames.
    private static readonly int[] Color_Saved = new int[4];

    private static int[] Color_Channels(Color32 c)
    {
        Color_Saved[0] = c.r;
        Color_Saved[1] = c.g;
        Color_Saved[2] = c.b;
        Color_Saved[3] = c.a;
        return Color_Saved;
    }

    /// <summary>The colour of four stored channels, each taken to its low 8 bits.</summary>
    public static Color32 color_modosu(int[] clr) =>
        new((byte)(clr[0] & 0xFF), (byte)(clr[1] & 0xFF), (byte)(clr[2] & 0xFF), (byte)(clr[3] & 0xFF));

    // ---- storage: the last part of the game save; these keys are part of the save format ----

    /// <summary>Writes the run into the store (the game save flushes it afterwards).</summary>
    public static void Date_Save()
    {
        Prefs.SetInt("H_C_K_Max", Cooking_Kekka_Max.Length);
        Prefs.SetInt("H_K_Lv", Cooking_Kekka_Lv.Length);
        Prefs.SetInt("H_I1_C", Item1_Cream.Length);
        Prefs.SetInt("H_I1_K", Item1_Kazari.Length);
        Prefs.SetInt("H_I2_K", Item2_Kazari.Length);
        Prefs.SetInt("H_I2_C", Item2_Choco.Length);
        Prefs.SetInt("H_I3_C", Item3_Choco.Length);
        Prefs.SetInt("H_I4_C", Item4_Cream.Length);
        Prefs.SetInt("H_I4_K", Item4_Kazari.Length);
        Prefs.SetInt("H_I5_K", Item5_Kazari.Length);
        Prefs.SetInt("H_I6_K", Item6_Kazari.Length);

        Prefs.SetInt("Cooking_Chk", Cooking_Chk);
        Prefs.SetInt("Cooking_Memo", Cooking_Memo);
        Prefs.SetInt("Book_Nam", Book_Nam);
        Prefs.SetInt("Serect_Cooking", Serect_Cooking);
        Prefs.SetString("Cooking_Memo_Time", Cooking_Memo_Time);

        Mirrowen_DateSaveLoad.Save_Int_1jigen("Cooking_Kekka_Max", Cooking_Kekka_Max);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Cooking_Kekka_Lv", Cooking_Kekka_Lv);

        // Only the current book's choices; the other books' keys stay in the store unread.
        switch (Book_Nam)
        {
            case 0:
                Prefs.SetInt("Item0_Kata", Item0_Kata);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item0_Color", Color_Channels(Item0_Color));
                break;
            case 1:
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item1_Cream", Item1_Cream);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item1_Kazari", Item1_Kazari);
                break;
            case 2:
                Prefs.SetInt("Item2_SyokuSikiso", Item2_SyokuSikiso);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item2_Kazari", Item2_Kazari);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item2_Choco", Item2_Choco);
                break;
            case 3:
                Prefs.SetInt("Item3_Kata", Item3_Kata);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item3_Color", Color_Channels(Item3_Color));
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item3_Choco", Item3_Choco);
                break;
            case 4:
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item4_Cream", Item4_Cream);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item4_Kazari", Item4_Kazari);
                break;
            case 5:
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item5_Kazari", Item5_Kazari);
                break;
            case 6:
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item6_Kazari", Item6_Kazari);
                break;
        }
    }

    /// <summary>
    /// Reads the run back: arrays at their stored lengths, then the ints, the results and the stored
    /// book's choices. A run the game could not have written (a hand-edited save) is dropped whole, with
    /// one log line, before anything is sized from it.
    /// </summary>
    public static void Date_Load()
    {
        var why = Date_Load_Chk();
        if (why is null) why = Date_Load_Read();
        if (why is null) return;
        ResetStatics();
        Log.Warning("Cooking run dropped from the save: " + why);
    }

    // The keys a run is sized from, checked before anything is allocated.
    private static string? Date_Load_Chk()
    {
        int chk = SaveReads.Int("Cooking_Chk"), memo = SaveReads.Int("Cooking_Memo");
        int book = SaveReads.Int("Book_Nam"), step = SaveReads.Int("Serect_Cooking");
        if (chk is not (0 or 1)) return "Cooking_Chk " + chk;
        if (memo < -1 || memo >= DateManager.Irai_Max) return "Cooking_Memo " + memo;
        if ((uint)book >= (uint)Date_Recipe.Recipe_Note_List.Count) return "Book_Nam " + book;
        var list = Date_Recipe.Recipe_Note_List[book];
        if ((uint)step >= (uint)list.Length) return "Serect_Cooking " + step + " of book " + book;
        int timed = Timed_Steps(book);
        foreach (var key in new[] { "H_C_K_Max", "H_K_Lv" })
        {
            int n = SaveReads.Int(key);
            // A run under way has one result per timed step; an idle one may keep an earlier book's.
            bool ok = chk == 1 ? n == timed : n >= 0 && n <= Kekka_Max_Len;
            if (!ok) return key + " " + n;
        }
        if (SaveReads.Int("H_C_K_Max") != SaveReads.Int("H_K_Lv")) return "result lengths differ";
        foreach (var (key, slots) in Slot_Keys)
        {
            int n = SaveReads.Int(key);
            if (n != 0 && n != slots) return key + " " + n;
        }
        return null;
    }

    private static readonly (string Key, int Slots)[] Slot_Keys =
    {
        ("H_I1_C", 1), ("H_I1_K", 3), ("H_I2_K", 3), ("H_I2_C", 1), ("H_I3_C", 1),
        ("H_I4_C", 1), ("H_I4_K", 3), ("H_I5_K", 3), ("H_I6_K", 3),
    };

    // The read proper, after the sizes passed; the values read are checked as they come.
    private static string? Date_Load_Read()
    {
        Cooking_Kekka_Max = Sized("H_C_K_Max");
        Cooking_Kekka_Lv = Sized("H_K_Lv");
        Item1_Cream = Sized("H_I1_C");
        Item1_Kazari = Sized("H_I1_K");
        Item2_Kazari = Sized("H_I2_K");
        Item2_Choco = Sized("H_I2_C");
        Item3_Choco = Sized("H_I3_C");
        Item4_Cream = Sized("H_I4_C");
        Item4_Kazari = Sized("H_I4_K");
        Item5_Kazari = Sized("H_I5_K");
        Item6_Kazari = Sized("H_I6_K");

        Cooking_Chk = SaveReads.Int("Cooking_Chk");
        Cooking_Memo = SaveReads.Int("Cooking_Memo");
        Book_Nam = SaveReads.Int("Book_Nam");
        Serect_Cooking = SaveReads.Int("Serect_Cooking");
        Cooking_Memo_Time = SaveReads.Text("Cooking_Memo_Time");

        Cooking_Kekka_Max = Mirrowen_DateSaveLoad.Load_Int_1jigen("Cooking_Kekka_Max", Cooking_Kekka_Max);
        Cooking_Kekka_Lv = Mirrowen_DateSaveLoad.Load_Int_1jigen("Cooking_Kekka_Lv", Cooking_Kekka_Lv);
        for (int k = 0; k < Cooking_Kekka_Max.Length; k++)
        {
            int max = Cooking_Kekka_Max[k], lv = Cooking_Kekka_Lv[k];
            if (max < 0 || max > 5 || lv < 0 || lv > max) return "step " + k + " has " + lv + " of " + max + " stars";
        }

        switch (Book_Nam)
        {
            case 0:
                Item0_Kata = SaveReads.Int("Item0_Kata");
                Item0_Color = color_modosu(Mirrowen_DateSaveLoad.Load_Int_1jigen("Item0_Color", new int[4]));
                if ((uint)Item0_Kata >= (uint)Date_Recipe.Language_Cookie_Kata.Rows) return "Item0_Kata " + Item0_Kata;
                break;
            case 1:
                Item1_Cream = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item1_Cream", Item1_Cream);
                Item1_Kazari = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item1_Kazari", Item1_Kazari);
                break;
            case 2:
                Item2_SyokuSikiso = SaveReads.Int("Item2_SyokuSikiso");
                Item2_Kazari = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item2_Kazari", Item2_Kazari);
                Item2_Choco = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item2_Choco", Item2_Choco);
                if ((uint)Item2_SyokuSikiso >= (uint)Date_Recipe.Language_Sikiso.Rows) return "Item2_SyokuSikiso " + Item2_SyokuSikiso;
                break;
            case 3:
                Item3_Kata = SaveReads.Int("Item3_Kata");
                Item3_Color = color_modosu(Mirrowen_DateSaveLoad.Load_Int_1jigen("Item3_Color", new int[4]));
                Item3_Choco = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item3_Choco", Item3_Choco);
                if ((uint)Item3_Kata >= (uint)Date_Recipe.Language_Donatu_Kata.Rows) return "Item3_Kata " + Item3_Kata;
                break;
            case 4:
                Item4_Cream = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item4_Cream", Item4_Cream);
                Item4_Kazari = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item4_Kazari", Item4_Kazari);
                break;
            case 5:
                Item5_Kazari = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item5_Kazari", Item5_Kazari);
                break;
            case 6:
                Item6_Kazari = Mirrowen_DateSaveLoad.Load_Int_1jigen("Item6_Kazari", Item6_Kazari);
                break;
        }
        foreach (var slot in new[] { Item1_Cream, Item1_Kazari, Item2_Kazari, Item2_Choco, Item3_Choco, Item4_Cream, Item4_Kazari, Item5_Kazari, Item6_Kazari })
            foreach (int id in slot)
                if (id < -1 || id >= DateManager.Syokuzai_List_Max) return "ingredient " + id + " in a choice";
        return null;
    }

    /// <summary>The number of timed steps (codes below 100) of a book.</summary>
    public static int Timed_Steps(int book)
    {
        int n = 0;
        foreach (int code in Date_Recipe.Recipe_Note_List[book])
            if (code < 100) n++;
        return n;
    }

    // A new zero-filled array of the stored length; a hand-edited negative length reads as none.
    private static int[] Sized(string lengthKey) => new int[Math.Max(0, SaveReads.Int(lengthKey))];
}
