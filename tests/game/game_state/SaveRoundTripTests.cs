/*
 * Checks that the game state survives a save and a restart, and that the operations on decoration
 * records and the array helpers leave the right keys in the store. The round trip fills the static
 * fields of DateManager and Static_Date_Kaihatu, pauses to write them, turns them into text with
 * Dump, restarts on the same store and compares the two dumps. The second class runs single
 * operations and looks at the store's two views: the current snapshot has changes as soon as they
 * are made, the flushed one only after a save. Its tests borrow Pieces from the first class to
 * build the decorations they record.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.game_state;

/// <summary>
/// Fields are found by reflection, so a new public static field of either type joins the comparison
/// by itself. It also needs a value unlike its default in Stock_a_busy_game, or a field that is not
/// saved would compare equal and go unnoticed.
/// </summary>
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
        // Declared outside the block because it must outlive the first host and the reset of the
        // statics it describes.
        Dictionary<string, string> before;
        using (var g = new GameStateHost(store))
        {
            g.StartUp();
            var parent = new GameObject("Base");
            Stock_a_busy_game(g.Clock.Now);

            // Three pieces at six keys each give the 18 keys expected after the pause. The three
            // lists run parallel to the pieces, one entry for each.
            DateManager.ShopCase_Date_Set(1, Pieces(parent, new Vector3(1.25f, -3.5f, 0.1f), new Vector3(0, 2, 1), new Vector3(-0.75f, 0, 0)),
                new List<int> { 1, 0, 1 }, new List<int> { 3, -1, 22 }, new List<int> { 4, 0, 15 });
            g.Host.Pause();
            Assert.Equal(18, Decoration_Keys(store, "S_1").Count);

            // The case is cooked into again with fewer pieces: the old pieces' keys go.
            DateManager.Delety_key("S", 1);
            // The count drops at once, before any save, while the store's flushed keys change with
            // the next pause.
            Assert.Equal(0, DateManager.ShopCase_Obj_Cnt[1]);
            // Two pieces now use the indices 0 and 1, so a leftover key with index 2 would show up
            // as an extra entry in the exact list below.
            DateManager.ShopCase_Date_Set(1, Pieces(parent, new Vector3(2, 2, 2), new Vector3(0.5f, -1, 3)),
                new List<int> { 1, 1 }, new List<int> { 5, 29 }, new List<int> { 7, 8 });
            g.Host.Pause();
            Assert.Equal(
                new[] { "S_1Kak_0", "S_1Kak_1", "S_1Obj_0_X", "S_1Obj_0_Y", "S_1Obj_0_Z", "S_1Obj_1_X", "S_1Obj_1_Y",
                    "S_1Obj_1_Z", "S_1Syu_0", "S_1Syu_1", "S_1Zai_0", "S_1Zai_1" },
                Decoration_Keys(store, "S_1"));
            Assert.Equal(0.5f, store.FlushedSnapshot["S_1Obj_1_X"]);
            Assert.Equal(29, store.FlushedSnapshot["S_1Zai_1"]);
            // These counts follow from the pieces recorded in Stock_a_busy_game: one in case 4,
            // two in order 0, none in order 1 and one in order 2, each worth six keys.
            Assert.Equal(6, Decoration_Keys(store, "S_4").Count);
            Assert.Equal(12, Decoration_Keys(store, "I_0").Count);
            Assert.Empty(Decoration_Keys(store, "I_1"));
            Assert.Equal(6, Decoration_Keys(store, "I_2").Count);

            // What the kitchen computed when it finished these batches.
            DateManager.cook_Date_Set();
            // Taken after the pause and after the computed values are set, and while the statics
            // still hold the first run.
            before = Dump();
            Assert.Empty(g.Faults());
        }

        using var again = GameStateHost.Restart(store);
        // Proves that the restart cleared the statics. If 123456 were still in memory here, the
        // comparison below could pass without anything having been loaded.
        Assert.NotEqual(before["DateManager.My_Money"], Dump()["DateManager.My_Money"]);
        again.StartUp();

        var after = Dump();
        // Differences are gathered as text, so a failure lists each field with both of its values
        // instead of stopping at the first. The two fields left out are checked on their own just
        // below.
        var differ = before.Keys.Except(NotStored).Where(k => before[k] != after[k])
            .Select(k => $"{k}: saved {before[k]}, loaded {after[k]}").ToList();
        Assert.Empty(differ);
        Assert.False(Static_Date_Kaihatu.Haitatu_Start);
        Assert.Equal("#Brindlewick", DateManager.TweetTitle);
        Assert.Empty(again.Faults());
    }

    /// <summary>
    /// Values have to lie inside what the loader accepts, or they would be cut and differ after the
    /// restart. In the order grid a bounded column wraps within its range: row 2, column 8, with
    /// range -1 to 3, gets -1 + (10 + 8) % 5 = 2. A free column gets row * 100 + column + 1, so row
    /// 1, column 2 gets 103.
    /// </summary>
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

        // A value of its own in every cell, inside what the generator writes in that column.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 24; c++)
                DateManager.Kya_Irai[r, c] = OrderColumns.TryGetValue(c, out var b) ? b.Lo + (r * 5 + c) % (b.Hi - b.Lo + 1) : r * 100 + c + 1;
        // Delivering, being cooked, and a freed slot that keeps its old columns.
        DateManager.Kya_Irai[0, 0] = DateManager.Kya_State_Delivering;
        DateManager.Kya_Irai[1, 0] = DateManager.Kya_State_Cooking;
        DateManager.Kya_Irai[2, 0] = DateManager.Kya_State_Empty;
        DateManager.Kya_Irai_Time = T(30);
        // Slot 1 is left without a time, so an unset text between two set ones is part of the
        // round trip.
        DateManager.Kya_Kobetu_Time[0] = T(12);
        DateManager.Kya_Kobetu_Time[2] = T(400);
        DateManager.Kya_Irai_Cnt = 9;

        DateManager.Shop_Time = T(1);
        DateManager.Shop_Time_Seeson = T(2);
        DateManager.Shop_Seeson = 3;
        DateManager.Shop_Time_Tairyoku = T(3);
        // Only even cases get a time, 60 minutes ago for case 0 and 62 for case 2; the odd ones
        // keep their unset text.
        for (int i = 0; i < 9; i += 2) DateManager.ShopCase_Time_Kigen[i] = T(60 + i);
        // Six usable cases are needed because the pieces of cases past this count are not written,
        // and case 4 is decorated below.
        DateManager.ShopCase_Cnt = 6;

        int[] books = { 0, 1, 2, 3, 4, 5, 6, 1, 2 };
        books.CopyTo(DateManager.ShopCase_Recipe, 0);
        // Trailing spaces, an empty name, full-width letters and Japanese and Chinese text must
        // all come back exactly, with nothing trimmed or converted.
        string[] names = { "いちごのケーキ ", "Lemon tart", "莓果塔", "", "ＡＢＣ", "Puff", "x", "y", "z" };
        names.CopyTo(DateManager.ShopCase_Recipe_Name, 0);
        Fill(DateManager.ShopCase_Cook_LV, 1);
        Fill(DateManager.ShopCase_Zairyou_LV, 2);
        Fill(DateManager.ShopCase_ShopP, 11);
        for (int i = 0; i < 9; i++) DateManager.ShopCase_Sale[i] = i % 2;
        Fill(DateManager.ShopCase_Rieki, 340);
        // The negative entries are legal values here and have to be told apart from 0, which is
        // what a missing key would read as.
        new[] { -1, 5, -2, 0, 12, -1, 3, -1, 7 }.CopyTo(DateManager.ShopCase_DodaiColor, 0);
        new[] { -1, 0, 1, 2, 3, 4, -1, 0, 1 }.CopyTo(DateManager.ShopCase_Cookie_Kata, 0);
        new[] { -1, 0, 1, 2, -1, 0, 1, 2, -1 }.CopyTo(DateManager.ShopCase_Donatu_Kata, 0);
        for (int i = 0; i < 9; i++)
        {
            DateManager.ShopCase_Donatu_Choco[i] = i % 2 == 0 ? -1 : 26;
            // Runs through 25, 26, 27 and 28 and starts over, so case 4 has 25 again.
            DateManager.ShopCase_Macaron_Choco[i] = 25 + i % 4;
            DateManager.ShopCase_Macaron_Sikiso[i] = i;
        }
        // Stocked: a cake, a pudding and a cream puff.
        new[] { 0, 6, 0, 0, 11, 20, 0, 0, 0 }.CopyTo(DateManager.ShopCase_Ryouri_Cnt, 0);

        new[] { 2, 6, 1 }.CopyTo(DateManager.Irai_Recipe, 0);
        new[] { "マカロン", "", "Cake " }.CopyTo(DateManager.Irai_Recipe_Name, 0);
        Fill(DateManager.Irai_Cook_LV, 4);
        Fill(DateManager.Irai_Zairyou_LV, 7);
        Fill(DateManager.Irai_ShopP, 12);
        Fill(DateManager.Irai_Rieki, 430);
        new[] { -1, -2, 9 }.CopyTo(DateManager.Irai_DodaiColor, 0);
        Fill(DateManager.Irai_Cookie_Kata, 2);
        Fill(DateManager.Irai_Donatu_Kata, 0);
        new[] { -1, 28, 25 }.CopyTo(DateManager.Irai_Donatu_Choco, 0);
        new[] { 26, 27, 28 }.CopyTo(DateManager.Irai_Macaron_Choco, 0);
        new[] { 8, 0, 4 }.CopyTo(DateManager.Irai_Macaron_Sikiso, 0);

        var parent = new GameObject("OrderBase");
        DateManager.ShopCase_Date_Set(4, Pieces(parent, new Vector3(0, 0, -2)), new List<int> { 0 }, new List<int> { -1 }, new List<int> { 0 });
        // Slots 0 and 2 are decorated and slot 1 is left bare, so a record saved under the wrong
        // slot would show in the key counts.
        DateManager.Irai_Date_Set(0, Pieces(parent, new Vector3(3, 1, 0), new Vector3(-3, 1, 0.25f)),
            new List<int> { 1, 1 }, new List<int> { 26, 27 }, new List<int> { 1, 2 });
        DateManager.Irai_Date_Set(2, Pieces(parent, new Vector3(0, -1, 1)), new List<int> { 0 }, new List<int> { 13 }, new List<int> { 9 });

        // A macaron run for order slot 1, stopped at its third step.
        Static_Date_Kaihatu.Book_Nam = 2;
        Static_Date_Kaihatu.Cooking_Chk = 1;
        Static_Date_Kaihatu.Cooking_Memo = 1;
        Static_Date_Kaihatu.Serect_Cooking = 2;
        // These arrays are replaced whole, so their lengths have to be restored along with their
        // contents.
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
        // Set to true so that the check after the restart shows the flag being dropped, not merely
        // keeping its default.
        Static_Date_Kaihatu.Haitatu_Start = true;
    }

    // The order columns the loader holds to what the generator writes (lowest, highest); the others take any value.
    private static readonly Dictionary<int, (int Lo, int Hi)> OrderColumns = new()
    {
        [1] = (0, 9), [3] = (-1, 6), [4] = (-1, 50), [5] = (-1, 50), [6] = (-1, 50), [7] = (-1, 11), [8] = (-1, 3),
        [9] = (-1, 5), [10] = (-1, 10), [11] = (-1, 10), [12] = (-1, 4), [13] = (-1, 8), [14] = (-1, 50), [15] = (-1, 4),
        [20] = (0, 1), [22] = (0, 1), [23] = (0, 1),
    };

    /// <summary>
    /// Gives neighbouring cells different numbers, so a shifted or swapped index shows. Filling the
    /// three order profits from 430 gives 430, 431 and 432.
    /// </summary>
    private static void Fill(int[] a, int first)
    {
        for (int i = 0; i < a.Length; i++) a[i] = first + i;
    }

    /// <summary>
    /// Makes one child object per position, in the order given. The position is set after the
    /// parent and as a local one, and those are the coordinates the records store.
    /// </summary>
    internal static List<GameObject> Pieces(GameObject parent, params Vector3[] at) =>
        at.Select((p, i) =>
        {
            var o = new GameObject("Piece" + i);
            o.Transform.SetParent(parent.Transform, false);
            o.Transform.LocalPosition = p;
            return o;
        }).ToList();

    /// <summary>
    /// Reads what was flushed, not what is pending. Sorting by ordinal gives a fixed order to
    /// compare with a literal list, and a prefix such as S_1 stays unambiguous because the nine
    /// cases have one-digit numbers.
    /// </summary>
    private static List<string> Decoration_Keys(MemoryKeyValueStore store, string prefix) =>
        store.FlushedSnapshot.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToList();

    /// <summary>Every static field of the game state and the cooking run, as comparable text.</summary>
    internal static Dictionary<string, string> Dump()
    {
        var d = new Dictionary<string, string>();
        // Constants are skipped, as a restart cannot change them. The type name in the key keeps
        // fields of the same name in the two types apart.
        foreach (var t in new[] { typeof(DateManager), typeof(Static_Date_Kaihatu) })
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (!f.IsLiteral) d[t.Name + "." + f.Name] = Text(f.GetValue(null));
        return d;
    }

    /// <summary>
    /// The order of the arms matters. A string is also a sequence of characters and a Vector3 is
    /// also formattable, so both come before the general arms. A grid comes before other sequences
    /// so that its shape is written too; otherwise 2x3 and 3x2 grids with the same cells would look
    /// equal. Nested lists are handled by recursion, and floats use a format that reads back to the
    /// same number.
    /// </summary>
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

[Collection("GameState")]
public class SaveRecordOperationTests
{
    public SaveRecordOperationTests() => GameStatics.ResetAll();

    /// <summary>
    /// Looks at the current snapshot, so it sees keys set or deleted since the last save, unlike a
    /// look at the flushed one.
    /// </summary>
    private static List<string> Keys(MemoryKeyValueStore store, string prefix) =>
        store.CurrentSnapshot.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Every list gets one entry of 1 per piece, since the tests using this care about how many
    /// there are and not what they hold. Zero pieces gives empty lists.
    /// </summary>
    private static void Record_Order(int slot, int pieces)
    {
        var parent = new GameObject("Base");
        var at = Enumerable.Range(0, pieces).Select(i => new Vector3(i, 1, 0)).ToArray();
        var filler = Enumerable.Repeat(1, pieces).ToList();
        DateManager.Irai_Date_Set(slot, SaveRoundTripTests.Pieces(parent, at), filler, filler, filler);
    }

    [Theory]
    [InlineData("I", 4, 24)]
    [InlineData("I", 0, 0)]
    // Any family name but "S" counts the order slots; the keys deleted are the ones under that name.
    [InlineData("X", 4, 0)]
    public void Delety_key_zeroes_the_order_slots_count_and_deletes_its_six_keys_per_piece(string dateSyu, int pieces, int deleted)
    {
        using var g = new GameStateHost();
        g.StartUp();
        Record_Order(2, pieces);
        g.Host.Pause();
        // A marker in the case with the same number: it must still be 7 afterwards, which shows
        // that deleting an order's keys leaves the cases' counts alone.
        DateManager.ShopCase_Obj_Cnt[2] = 7;
        // Taken after the pause, so any increase would come from the deletion itself.
        int saves = g.Store.SaveCount;
        Assert.Equal(6 * pieces, Keys(g.Store, "I_2").Count);

        DateManager.Delety_key(dateSyu, 2);

        Assert.Equal(0, DateManager.Irai_Obj_Cnt[2]);
        Assert.Equal(7, DateManager.ShopCase_Obj_Cnt[2]);
        Assert.Equal(6 * pieces - deleted, Keys(g.Store, "I_2").Count);
        // The lists in memory stay, and nothing is flushed.
        Assert.Equal(pieces, DateManager.Irai_Zai[2].Count);
        Assert.Equal(saves, g.Store.SaveCount);
        Assert.Equal(6 * pieces, g.Store.FlushedSnapshot.Keys.Count(k => k.StartsWith("I_2", StringComparison.Ordinal)));
    }

    [Fact]
    public void Recording_no_pieces_empties_the_lists_and_freeing_a_case_keeps_its_record()
    {
        using var g = new GameStateHost();
        g.StartUp();
        var parent = new GameObject("Base");
        // Makes case 4 usable; with the new game's three cases its pieces would not be written and
        // the key count below would be 0.
        DateManager.ShopCase_Cnt = 9;
        DateManager.ShopCase_Date_Set(4, SaveRoundTripTests.Pieces(parent, new Vector3(1, 1, 1)),
            new List<int> { 1 }, new List<int> { 12 }, new List<int> { 3 });
        DateManager.ShopCase_Ryouri_Cnt[4] = 8;
        DateManager.ShopCase_Recipe[4] = 5;
        g.Host.Pause();

        // Frees the case by clearing its stock alone. The recipe and the decoration remain, so the
        // next pause still writes the six keys of its one piece.
        DateManager.ShopCase_Syoki_Set(4);
        Assert.Equal(0, DateManager.ShopCase_Ryouri_Cnt[4]);
        Assert.Equal(5, DateManager.ShopCase_Recipe[4]);
        Assert.Equal(1, DateManager.ShopCase_Obj_Cnt[4]);
        Assert.Equal(new[] { 12 }, DateManager.ShopCase_Zai[4]);
        g.Host.Pause();
        Assert.Equal(6, g.Store.FlushedSnapshot.Keys.Count(k => k.StartsWith("S_4", StringComparison.Ordinal)));

        // Recording empty lists replaces the earlier record instead of adding to it, so the count
        // and all the lists end up empty together.
        DateManager.ShopCase_Date_Set(4, new List<GameObject>(), new List<int>(), new List<int>(), new List<int>());
        Assert.Equal(0, DateManager.ShopCase_Obj_Cnt[4]);
        Assert.Empty(DateManager.ShopCase_Obj_XYZ[4]);
        Assert.Empty(DateManager.ShopCase_Syu[4]);
        Assert.Empty(DateManager.ShopCase_Zai[4]);
        Assert.Empty(DateManager.ShopCase_Kakudo[4]);
    }

    [Fact]
    public void Cases_past_the_usable_count_and_missing_keys_load_by_the_programs_own_lengths()
    {
        var store = new MemoryKeyValueStore();
        using (var g = new GameStateHost(store))
        {
            g.StartUp();
            var parent = new GameObject("Base");
            // Three usable cases: case 3's pieces are neither written nor read.
            DateManager.ShopCase_Date_Set(2, SaveRoundTripTests.Pieces(parent, new Vector3(1, 2, 3)),
                new List<int> { 1 }, new List<int> { 12 }, new List<int> { 3 });
            DateManager.ShopCase_Date_Set(3, SaveRoundTripTests.Pieces(parent, new Vector3(4, 5, 6)),
                new List<int> { 1 }, new List<int> { 13 }, new List<int> { 4 });
            g.Host.Pause();
            Assert.Equal(6, Keys(store, "S_2").Count);
            Assert.Empty(Keys(store, "S_3"));
        }
        // Planted keys for a case past the usable three. If the loader read them, case 3 would
        // come back with a piece.
        store.SetFloat("S_3Obj_0_X", 9f);
        store.SetInt("S_3Zai_0", 30);
        store.DeleteKey("ShopCase_DodaiCR3");
        store.DeleteKey("Kigu_Lv3");
        // Kigu_Lv has seven entries, 0 to 6, so this key lies one past the end and must be ignored
        // instead of making the array longer.
        store.SetInt("Kigu_Lv7", 5);
        store.Save();

        using var again = GameStateHost.Restart(store);
        again.StartUp();
        // The count of case 3 is loaded even though its pieces are not, so for a case past the
        // usable ones the count and the list lengths can differ.
        Assert.Equal(1, DateManager.ShopCase_Obj_Cnt[3]);
        Assert.Empty(DateManager.ShopCase_Zai[3]);
        Assert.Equal(new[] { 12 }, DateManager.ShopCase_Zai[2]);
        Assert.Equal(new Vector3(1, 2, 3), DateManager.ShopCase_Obj_XYZ[2][0]);
        // A missing key reads 0, whatever a new game would have put there.
        Assert.Equal(new[] { -1, -1, -1, 0, -1, -1, -1, -1, -1 }, DateManager.ShopCase_DodaiColor);
        // Entry 3 is the deleted key.
        Assert.Equal(new[] { 1, 1, 1, 0, 0, 0, 0 }, DateManager.Kigu_Lv);
        Assert.Empty(again.Faults());
    }

    [Fact]
    public void The_array_layer_names_its_keys_and_loads_new_arrays_shaped_by_the_template()
    {
        // StartUp is not called, so the store holds nothing but the keys this test writes and the
        // full list of them can be compared.
        using var g = new GameStateHost();
        var grid = new int[2, 3];
        grid[1, 2] = 12;
        // Keys are the name, the row, an underscore and the column, so the 12 in row 1, column 2
        // lands in G1_2. One-dimensional arrays append just the index.
        Mirrowen_DateSaveLoad.Save_Int_2jigen("G", grid);
        Mirrowen_DateSaveLoad.Save_String_1jigen("T", new[] { "a", "い" });
        Assert.Equal(
            new[] { "G0_0", "G0_1", "G0_2", "G1_0", "G1_1", "G1_2", "T0", "T1" },
            g.Store.CurrentSnapshot.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(12, g.Store.CurrentSnapshot["G1_2"]);

        // Three rows by two columns, unlike the saved grid of two by three. The template gives the
        // shape to read: column 2 with its 12 is left out, and row 2 has no keys and reads 0.
        var template = new int[3, 2];
        var loaded = Mirrowen_DateSaveLoad.Load_Int_2jigen("G", template);
        Assert.NotSame(template, loaded);
        Assert.Equal((3, 2), (loaded.GetLength(0), loaded.GetLength(1)));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, template.Cast<int>());
        // Two texts were saved and three are asked for, so the last one comes back as an empty
        // string, not null.
        Assert.Equal(new[] { "a", "い", "" }, Mirrowen_DateSaveLoad.Load_String_1jigen("T", new string[3]));

        // Booleans are stored as ints: any non-zero reads true, a missing key false.
        g.Store.SetInt("B0", 0);
        g.Store.SetInt("B1", 7);
        g.Store.SetInt("B2", -1);
        Assert.Equal(new[] { false, true, true, false }, Mirrowen_DateSaveLoad.Load_Bool_1jigen("B", new bool[4]));
        Mirrowen_DateSaveLoad.Save_Bool_1jigen("C", new[] { true, false });
        Assert.Equal((1, 0), (g.Store.CurrentSnapshot["C0"], g.Store.CurrentSnapshot["C1"]));
    }
}
