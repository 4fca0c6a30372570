using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests;

[Collection("GameState")]
public class SaveRoundTripTests
{
    public SaveRoundTripTests() => GameStatics.ResetAll();

    // Not stored: the hashtag is picked again at start-up, the courier flag never survives a restart.
    private static readonly string[] NotStored = { "DateManager.TweetTitle", "Static_Date_Kaihatu.Haitatu_Start" };

    [Fact]
    public void A_busy_game_comes_back_field_for_field_after_a_restart()
    {
        var store = new MemoryKeyValueStore();
        Dictionary<string, string> before;
        using (var g = new GameStateHost(store))
        {
            g.StartUp();
            var parent = new GameObject("Base");
            Stock_a_busy_game(g.Clock.Now);

            DateManager.ShopCase_Date_Set(1, Pieces(parent, new Vector3(1.25f, -3.5f, 0.1f), new Vector3(0, 2, 1), new Vector3(-0.75f, 0, 0)),
                new List<int> { 1, 0, 1 }, new List<int> { 3, -1, 22 }, new List<int> { 4, 0, 15 });
            g.Host.Pause();
            Assert.Equal(18, Decoration_Keys(store, "S_1").Count);

            // The case is cooked into again with fewer pieces: the old pieces' keys go.
            DateManager.Delety_key("S", 1);
            Assert.Equal(0, DateManager.ShopCase_Obj_Cnt[1]);
            DateManager.ShopCase_Date_Set(1, Pieces(parent, new Vector3(2, 2, 2), new Vector3(0.5f, -1, 3)),
                new List<int> { 1, 1 }, new List<int> { 5, 29 }, new List<int> { 7, 8 });
            g.Host.Pause();
            Assert.Equal(
                new[] { "S_1Kak_0", "S_1Kak_1", "S_1Obj_0_X", "S_1Obj_0_Y", "S_1Obj_0_Z", "S_1Obj_1_X", "S_1Obj_1_Y",
                    "S_1Obj_1_Z", "S_1Syu_0", "S_1Syu_1", "S_1Zai_0", "S_1Zai_1" },
                Decoration_Keys(store, "S_1"));
            Assert.Equal(0.5f, store.FlushedSnapshot["S_1Obj_1_X"]);
            Assert.Equal(29, store.FlushedSnapshot["S_1Zai_1"]);
            Assert.Equal(6, Decoration_Keys(store, "S_4").Count);
            Assert.Equal(12, Decoration_Keys(store, "I_0").Count);
            Assert.Empty(Decoration_Keys(store, "I_1"));
            Assert.Equal(6, Decoration_Keys(store, "I_2").Count);

            // What the kitchen computed when it finished these batches.
            DateManager.cook_Date_Set();
            before = Dump();
            Assert.Empty(g.Faults());
        }

        using var again = GameStateHost.Restart(store);
        Assert.NotEqual(before["DateManager.My_Money"], Dump()["DateManager.My_Money"]);
        again.StartUp();

        var after = Dump();
        var differ = before.Keys.Except(NotStored).Where(k => before[k] != after[k])
            .Select(k => $"{k}: saved {before[k]}, loaded {after[k]}").ToList();
        Assert.Empty(differ);
        Assert.False(Static_Date_Kaihatu.Haitatu_Start);
        Assert.Equal("#Brindlewick", DateManager.TweetTitle);
        Assert.Empty(again.Faults());
    }

    private static void Stock_a_busy_game(DateTime now)
    {
        string T(int minutesAgo) => DateManager.Tick_Text(now.AddMinutes(-minutesAgo));

        DateManager.Snd_Se = 1f;
        DateManager.Snd_Bgm = 0.5f;
        DateManager.Word = 2;
        DateManager.My_Money = 123456;
        DateManager.My_Ticket = 77;
        DateManager.My_ShopLV = 16;
        DateManager.My_ShopP = 42;
        DateManager.My_Tairyoku = 3;
        DateManager.My_LevelUP = 15;
        Fill(DateManager.Tyuto_Chk, 1);
        Fill(DateManager.Tyuto_Tyori_Chk, 40);
        DateManager.Tyuto_Kazari_Chk = 1;
        Fill(DateManager.Syokuzai_List, 100);
        Fill(DateManager.Recipe_Book, 200);
        Fill(DateManager.Recipe_Book_New, 210);
        Fill(DateManager.Kigu_Lv, 220);

        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 24; c++)
                DateManager.Kya_Irai[r, c] = r * 100 + c + 1;
        // Delivering, being cooked, and a freed slot that keeps its old columns.
        DateManager.Kya_Irai[0, 0] = DateManager.Kya_State_Delivering;
        DateManager.Kya_Irai[1, 0] = DateManager.Kya_State_Cooking;
        DateManager.Kya_Irai[2, 0] = DateManager.Kya_State_Empty;
        DateManager.Kya_Irai_Time = T(30);
        DateManager.Kya_Kobetu_Time[0] = T(12);
        DateManager.Kya_Kobetu_Time[2] = T(400);
        DateManager.Kya_Irai_Cnt = 9;

        DateManager.Shop_Time = T(1);
        DateManager.Shop_Time_Seeson = T(2);
        DateManager.Shop_Seeson = 3;
        DateManager.Shop_Time_Tairyoku = T(3);
        for (int i = 0; i < 9; i += 2) DateManager.ShopCase_Time_Kigen[i] = T(60 + i);
        DateManager.ShopCase_Cnt = 6;

        int[] books = { 0, 1, 2, 3, 4, 5, 6, 1, 2 };
        books.CopyTo(DateManager.ShopCase_Recipe, 0);
        string[] names = { "いちごのケーキ ", "Lemon tart", "莓果塔", "", "ＡＢＣ", "Puff", "x", "y", "z" };
        names.CopyTo(DateManager.ShopCase_Recipe_Name, 0);
        Fill(DateManager.ShopCase_Cook_LV, 300);
        Fill(DateManager.ShopCase_Zairyou_LV, 310);
        Fill(DateManager.ShopCase_ShopP, 320);
        Fill(DateManager.ShopCase_Sale, 330);
        Fill(DateManager.ShopCase_Rieki, 340);
        new[] { -1, 5, -2, 0, 12, -1, 3, -1, 7 }.CopyTo(DateManager.ShopCase_DodaiColor, 0);
        Fill(DateManager.ShopCase_Cookie_Kata, 350);
        Fill(DateManager.ShopCase_Donatu_Kata, 360);
        for (int i = 0; i < 9; i++)
        {
            DateManager.ShopCase_Donatu_Choco[i] = i % 2 == 0 ? -1 : 26;
            DateManager.ShopCase_Macaron_Choco[i] = 25 + i % 4;
            DateManager.ShopCase_Macaron_Sikiso[i] = i;
        }
        // Stocked: a cake, a pudding and a cream puff.
        new[] { 0, 6, 0, 0, 11, 20, 0, 0, 0 }.CopyTo(DateManager.ShopCase_Ryouri_Cnt, 0);

        new[] { 2, 6, 1 }.CopyTo(DateManager.Irai_Recipe, 0);
        new[] { "マカロン", "", "Cake " }.CopyTo(DateManager.Irai_Recipe_Name, 0);
        Fill(DateManager.Irai_Cook_LV, 400);
        Fill(DateManager.Irai_Zairyou_LV, 410);
        Fill(DateManager.Irai_ShopP, 420);
        Fill(DateManager.Irai_Rieki, 430);
        new[] { -1, -2, 9 }.CopyTo(DateManager.Irai_DodaiColor, 0);
        Fill(DateManager.Irai_Cookie_Kata, 440);
        Fill(DateManager.Irai_Donatu_Kata, 450);
        new[] { -1, 28, 25 }.CopyTo(DateManager.Irai_Donatu_Choco, 0);
        new[] { 26, 27, 28 }.CopyTo(DateManager.Irai_Macaron_Choco, 0);
        new[] { 8, 0, 4 }.CopyTo(DateManager.Irai_Macaron_Sikiso, 0);

        var parent = new GameObject("OrderBase");
        DateManager.ShopCase_Date_Set(4, Pieces(parent, new Vector3(0, 0, -2)), new List<int> { 0 }, new List<int> { -1 }, new List<int> { 0 });
        DateManager.Irai_Date_Set(0, Pieces(parent, new Vector3(3, 1, 0), new Vector3(-3, 1, 0.25f)),
            new List<int> { 1, 1 }, new List<int> { 26, 27 }, new List<int> { 1, 2 });
        DateManager.Irai_Date_Set(2, Pieces(parent, new Vector3(0, -1, 1)), new List<int> { 0 }, new List<int> { 13 }, new List<int> { 9 });

        // A macaron run for order slot 1, stopped at its third step.
        Static_Date_Kaihatu.Book_Nam = 2;
        Static_Date_Kaihatu.Cooking_Chk = 1;
        Static_Date_Kaihatu.Cooking_Memo = 1;
        Static_Date_Kaihatu.Serect_Cooking = 2;
        Static_Date_Kaihatu.Cooking_Kekka_Max = new[] { 3, 2, 4 };
        Static_Date_Kaihatu.Cooking_Kekka_Lv = new[] { 3, 1, 0 };
        Static_Date_Kaihatu.Item2_SyokuSikiso = 5;
        Static_Date_Kaihatu.Item2_Kazari = new[] { 4, -1, 30 };
        Static_Date_Kaihatu.Item2_Choco = new[] { 27 };
        // The other books' pages were opened earlier; only their lengths are kept.
        Static_Date_Kaihatu.Item1_Cream = new int[1];
        Static_Date_Kaihatu.Item1_Kazari = new int[3];
        Static_Date_Kaihatu.Item3_Choco = new int[1];
        Static_Date_Kaihatu.Item4_Cream = new int[1];
        Static_Date_Kaihatu.Item4_Kazari = new int[3];
        Static_Date_Kaihatu.Item5_Kazari = new int[3];
        Static_Date_Kaihatu.Item6_Kazari = new int[3];
        Static_Date_Kaihatu.Haitatu_Start = true;
    }

    private static void Fill(int[] a, int first)
    {
        for (int i = 0; i < a.Length; i++) a[i] = first + i;
    }

    internal static List<GameObject> Pieces(GameObject parent, params Vector3[] at) =>
        at.Select((p, i) =>
        {
            var o = new GameObject("Piece" + i);
            o.Transform.SetParent(parent.Transform, false);
            o.Transform.LocalPosition = p;
            return o;
        }).ToList();

    private static List<string> Decoration_Keys(MemoryKeyValueStore store, string prefix) =>
        store.FlushedSnapshot.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToList();

    /// <summary>Every static field of the game state and the cooking run, as comparable text.</summary>
    private static Dictionary<string, string> Dump()
    {
        var d = new Dictionary<string, string>();
        foreach (var t in new[] { typeof(DateManager), typeof(Static_Date_Kaihatu) })
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (!f.IsLiteral) d[t.Name + "." + f.Name] = Text(f.GetValue(null));
        return d;
    }

    private static string Text(object? v) => v switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        Vector3 p => $"({Text(p.X)}, {Text(p.Y)}, {Text(p.Z)})",
        int[,] g => $"[{g.GetLength(0)}x{g.GetLength(1)}: {string.Join(",", g.Cast<int>())}]",
        IEnumerable e => "[" + string.Join(", ", e.Cast<object?>().Select(Text)) + "]",
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };
}
