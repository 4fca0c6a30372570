/*
 * Checks how a cooking run survives a save and a load through Prefs. The round-trip tests fill the
 * static fields of Static_Date_Kaihatu, call Date_Save, clear the fields with GameStatics.ResetAll
 * and call Date_Load, so what comes back must have come from the store. The first class covers the
 * stored form itself, the second replays runs as play leaves them and saves them twice, and the
 * third edits single keys of a sound save to see what the load drops or cuts. Prefs.Store has to
 * be set before any save or load, which each constructor does.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.kitchen;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because two
/// running at once would overwrite each other's static fields.
/// </summary>
[Collection("GameState")]
public class CookingRunStorageTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row also starts from cleared
    /// fields and an empty store.
    /// </summary>
    public CookingRunStorageTests()
    {
        GameStatics.ResetAll();
        Prefs.Store = new MemoryKeyValueStore();
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    public void Beginning_a_run_gives_one_result_per_timed_step(int book, int steps)
    {
        // The book is chosen first because Syoki_Set takes the array lengths from it. The step of
        // 3 and the five results are leftovers planted on purpose: if Syoki_Set kept either, the
        // checks below would fail.
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Serect_Cooking = 3;
        Static_Date_Kaihatu.Cooking_Kekka_Lv = new[] { 5, 5, 5, 5, 5 };
        Static_Date_Kaihatu.Syoki_Set();
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(0, Static_Date_Kaihatu.Serect_Cooking);
        // Comparing with a new array checks the length and the zeros at once: book 0 must give
        // {0,0,0,0}, book 1 {0,0,0}.
        Assert.Equal(new int[steps], Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Equal(new int[steps], Static_Date_Kaihatu.Cooking_Kekka_Max);
    }

    [Fact]
    public void Only_the_current_books_choices_come_back_the_others_return_zeroed_at_their_lengths()
    {
        // Books 0, 1 and 3 get choices too, but book 2 is current when Date_Save runs, so only its
        // values should reach the store.
        Static_Date_Kaihatu.Item1_Kazari = new[] { 7, 8, 9 };
        Static_Date_Kaihatu.Item1_Cream = new[] { 11 };
        Static_Date_Kaihatu.Item0_Kata = 3;
        Static_Date_Kaihatu.Item3_Color = new Color32(1, 2, 3, 4);
        Static_Date_Kaihatu.Book_Nam = 2;
        Static_Date_Kaihatu.Item2_SyokuSikiso = 6;
        Static_Date_Kaihatu.Item2_Kazari = new[] { 14, -1, 3 };
        Static_Date_Kaihatu.Item2_Choco = new[] { 26 };
        Static_Date_Kaihatu.Date_Save();

        GameStatics.ResetAll();
        Static_Date_Kaihatu.Date_Load();

        Assert.Equal(2, Static_Date_Kaihatu.Book_Nam);
        Assert.Equal(6, Static_Date_Kaihatu.Item2_SyokuSikiso);
        Assert.Equal(new[] { 14, -1, 3 }, Static_Date_Kaihatu.Item2_Kazari);
        Assert.Equal(new[] { 26 }, Static_Date_Kaihatu.Item2_Choco);
        // The three slots come from a stored length, not from stored values. Without any save the
        // array would load empty, as the idle-run test below shows for Item1_Cream.
        Assert.Equal(new[] { 0, 0, 0 }, Static_Date_Kaihatu.Item1_Kazari);
        Assert.Equal(new[] { 0 }, Static_Date_Kaihatu.Item1_Cream);
        Assert.Equal(0, Static_Date_Kaihatu.Item0_Kata);
        Assert.Equal(default, Static_Date_Kaihatu.Item3_Color);
        // Proves that the zeros above come from a key that was never written, not from a stored 7
        // that the load ignored.
        Assert.False(Prefs.HasKey("Item1_Kazari0"));
    }

    [Fact]
    public void A_colour_is_stored_as_four_channels_and_read_back_by_their_low_bits()
    {
        Static_Date_Kaihatu.Book_Nam = 0;
        Static_Date_Kaihatu.Item0_Color = new Color32(200, 120, 40, 255);
        Static_Date_Kaihatu.Date_Save();
        // Each channel has its own integer key, the field's name followed by 0 to 3 in the order
        // red, green, blue, alpha.
        Assert.Equal(new[] { 200, 120, 40, 255 }, Enumerable.Range(0, 4).Select(i => Prefs.GetInt("Item0_Color" + i)));

        GameStatics.ResetAll();
        Static_Date_Kaihatu.Date_Load();
        Assert.Equal(new Color32(200, 120, 40, 255), Static_Date_Kaihatu.Item0_Color);

        // Only the low eight bits of each number count: 261 is 256 + 5 and gives 5, -1 has all
        // bits set and gives 255, 300 - 256 gives 44, and 511 - 256 gives 255.
        Assert.Equal(new Color32(5, 255, 44, 255), Static_Date_Kaihatu.color_modosu(new[] { 261, -1, 300, 511 }));
    }

    [Fact]
    public void A_save_from_before_any_run_loads_an_idle_run()
    {
        // The store holds nothing but this negative length, which must load as an empty array
        // instead of throwing on allocation.
        Prefs.SetInt("H_K_Lv", -4);
        Static_Date_Kaihatu.Date_Load();
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(0, Static_Date_Kaihatu.Book_Nam);
        Assert.Empty(Static_Date_Kaihatu.Cooking_Kekka_Max);
        Assert.Empty(Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Empty(Static_Date_Kaihatu.Item1_Cream);
        // With no element in the array, the lookup answers -1, the same value that marks an empty
        // slot.
        Assert.Equal(-1, Static_Date_Kaihatu.Item_Cream(1));
    }
}

/// <summary>
/// Runs as the game itself leaves them, in the order a player makes them: each comes back exactly as it
/// was saved, without a line in the log.
/// </summary>
[Collection("GameState")]
public class CookingRunWrittenTests
{
    private readonly HeadlessHost _host;

    public CookingRunWrittenTests()
    {
        _host = GameHostFixture.Create();
        // Date_Save writes through Prefs, so it must point at the host's store for the test to
        // read the same keys back from _host.
        Prefs.Store = _host.Services.Store;
    }

    // A run of the book begun by the make button after its page was opened, cleared up to the step.
    private static void Begun(int book, int step)
    {
        // The order matters: Syoki_Set sizes the results by Book_Nam and sets the step back to 0,
        // so the book goes before it and the step after it.
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = step;
        for (int k = 0; k < step && k < Static_Date_Kaihatu.Cooking_Kekka_Lv.Length; k++)
        {
            // The pairs stay within what the load accepts: k = 0, 1, 2, 3 gives maxima 3, 4, 5, 3
            // and stars 1, 2, 3, 1. Stars above their maximum, or a maximum above 5, would be cut
            // and logged.
            Static_Date_Kaihatu.Cooking_Kekka_Max[k] = 3 + k % 3;
            Static_Date_Kaihatu.Cooking_Kekka_Lv[k] = 1 + k % 3;
        }
    }

    // The stored book's page opened: its pads empty, its choice as the chooser last left it.
    private static void Page(int book)
    {
        // Only the book and its slots change. The step and the results of the last run stay, so an
        // idle save can pair one book with another's results. Book 0 has no slots to empty and
        // needs no case.
        Static_Date_Kaihatu.Book_Nam = book;
        switch (book)
        {
            case 1: Static_Date_Kaihatu.Item1_Cream = new[] { -1 }; Static_Date_Kaihatu.Item1_Kazari = new[] { -1, -1, -1 }; break;
            case 2: Static_Date_Kaihatu.Item2_Choco = new[] { -1 }; Static_Date_Kaihatu.Item2_Kazari = new[] { -1, -1, -1 }; break;
            case 3: Static_Date_Kaihatu.Item3_Choco = new[] { -1 }; break;
            case 4: Static_Date_Kaihatu.Item4_Cream = new[] { -1 }; Static_Date_Kaihatu.Item4_Kazari = new[] { -1, -1, -1 }; break;
            case 5: Static_Date_Kaihatu.Item5_Kazari = new[] { -1, -1, -1 }; break;
            case 6: Static_Date_Kaihatu.Item6_Kazari = new[] { -1, -1, -1 }; break;
        }
    }

    // A finished sweet: the store ends the run where it stands.
    private static void Finished() => Static_Date_Kaihatu.Cooking_Chk = 0;

    /// <summary>
    /// The actions only run when the test calls them, after its constructor has prepared the state.
    /// Building this list changes no field.
    /// </summary>
    public static TheoryData<string, Action> Runs => new()
    {
        { "a cake cut on decorating with one decoration", () =>
            { Begun(1, 3); Static_Date_Kaihatu.Item1_Cream = new[] { 3 }; Static_Date_Kaihatu.Item1_Kazari = new[] { 12 }; } },
        { "a cake cut on decorating with two decorations", () =>
            { Begun(1, 3); Static_Date_Kaihatu.Item1_Cream = new[] { -1 }; Static_Date_Kaihatu.Item1_Kazari = new[] { 12, 5 }; } },
        { "a cookie cut on die cutting after a decorated cake", () =>
            {
                // The cake leaves a decoration array of two behind. Its length must survive the
                // cookie's save even though its values do not, or the second save would differ.
                Begun(1, 3); Static_Date_Kaihatu.Item1_Cream = new[] { 3 }; Static_Date_Kaihatu.Item1_Kazari = new[] { 12, 5 }; Finished();
                Begun(0, 2); Static_Date_Kaihatu.Item0_Kata = 3; Static_Date_Kaihatu.Item0_Color = new Color32(200, 120, 40, 255);
            } },
        { "a macaron cut on decorating after a decorated pudding and tart", () =>
            {
                Begun(4, 3); Static_Date_Kaihatu.Item4_Cream = new[] { 7 }; Static_Date_Kaihatu.Item4_Kazari = new[] { 9 }; Finished();
                Begun(6, 3); Static_Date_Kaihatu.Item6_Kazari = new[] { 1, 2, 30 }; Finished();
                Begun(2, 3); Static_Date_Kaihatu.Item2_SyokuSikiso = 8; Static_Date_Kaihatu.Item2_Choco = new[] { 28 }; Static_Date_Kaihatu.Item2_Kazari = new[] { 0, 31 };
            } },
        { "a cream puff cut on mixing after a decorated cake", () =>
            {
                Begun(1, 3); Static_Date_Kaihatu.Item1_Kazari = new[] { 12 }; Finished();
                Begun(5, 0); Static_Date_Kaihatu.Item5_Kazari = new[] { -1, 4, -1 };
            } },
        { "a donut cut on frying, no glaze", () =>
            { Begun(3, 3); Static_Date_Kaihatu.Item3_Kata = 2; Static_Date_Kaihatu.Item3_Choco = new[] { -1 }; Static_Date_Kaihatu.Item3_Color = new Color32(230, 150, 70, 255); } },
        { "idle: a finished donut, then the macaron page opened", () =>
            { Begun(3, 4); Static_Date_Kaihatu.Item3_Choco = new[] { 26 }; Finished(); Page(2); } },
        { "idle: a finished cookie keeps its shape after a decorated cream puff", () =>
            {
                // Book 5 is left with two decoration slots, while the run that is saved belongs to
                // book 0 and has finished all four timed steps.
                Begun(5, 3); Static_Date_Kaihatu.Item5_Kazari = new[] { 4, 6 }; Finished();
                Page(0); Static_Date_Kaihatu.Item0_Kata = 4; Begun(0, 4); Finished();
            } },
        { "idle: a finished tart, then the cake page opened and left", () =>
            { Begun(6, 3); Static_Date_Kaihatu.Item6_Kazari = new[] { 2 }; Finished(); Page(1); } },
        { "a new game", () => { } },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_the_game_saved_comes_back_as_it_was(string run, Action play)
    {
        Assert.NotNull(run);
        play();
        Static_Date_Kaihatu.Date_Save();
        var saved = Keys((MemoryKeyValueStore)_host.Services.Store);
        // Copied into locals because ResetAll clears the fields before the comparison.
        int chk = Static_Date_Kaihatu.Cooking_Chk, book = Static_Date_Kaihatu.Book_Nam, step = Static_Date_Kaihatu.Serect_Cooking;
        int kata = Static_Date_Kaihatu.Item0_Kata;

        GameStatics.ResetAll();
        Static_Date_Kaihatu.Date_Load();

        Assert.Empty(_host.LogLines!.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
        Assert.Equal((chk, book, step), (Static_Date_Kaihatu.Cooking_Chk, Static_Date_Kaihatu.Book_Nam, Static_Date_Kaihatu.Serect_Cooking));
        // The shape is stored with its values only when book 0 is current; for another book it
        // loads as 0, so comparing it would prove nothing.
        if (book == 0) Assert.Equal(kata, Static_Date_Kaihatu.Item0_Kata);
        // Saved again, it writes every key as before.
        var again = new MemoryKeyValueStore();
        // An empty second store shows exactly what this save writes. In the first store, a key the
        // second save missed would still be there and hide the loss.
        Prefs.Store = again;
        Static_Date_Kaihatu.Date_Save();
        Assert.Equal(saved, Keys(again));
    }

    /// <summary>
    /// Ordinal sorting makes the two lists comparable whatever order the stores enumerate their
    /// keys in.
    /// </summary>
    private static List<string> Keys(MemoryKeyValueStore store) =>
        store.CurrentSnapshot.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => e.Key + "=" + e.Value).ToList();
}

/// <summary>
/// Hand-edited runs in the save: a broken shape (book, step, lengths, order slot) drops the run whole with
/// one log line, never sized from the bad value; a value with an obvious nearest one is cut to it.
/// </summary>
[Collection("GameState")]
public class CookingRunBadSaveTests
{
    private readonly HeadlessHost _host;

    public CookingRunBadSaveTests()
    {
        _host = GameHostFixture.Create();
        Prefs.Store = _host.Services.Store;
        // Leaves a sound macaron run in the store, so a test can break a single key and any
        // warning must come from that key.
        Saved(2);
    }

    // A run of the book under way at step 1 with its first step cleared, saved; the statics reset.
    private static void Saved(int book)
    {
        // Clears the fields first because the value theory calls this again after the constructor,
        // and the earlier run must not leak into the new one.
        GameStatics.ResetAll();
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = 1;
        Static_Date_Kaihatu.Cooking_Kekka_Lv[0] = 2;
        Static_Date_Kaihatu.Cooking_Kekka_Max[0] = 3;
        // Several books get choices so that one helper serves each row's book. Their arrays have
        // full length, which gives the length keys of other books sound values to start from.
        Static_Date_Kaihatu.Item0_Kata = 2;
        Static_Date_Kaihatu.Item1_Cream = new[] { 5 };
        Static_Date_Kaihatu.Item1_Kazari = new[] { 3, -1, 7 };
        Static_Date_Kaihatu.Item2_SyokuSikiso = 4;
        Static_Date_Kaihatu.Item2_Kazari = new[] { 3, -1, 7 };
        Static_Date_Kaihatu.Item2_Choco = new[] { 26 };
        Static_Date_Kaihatu.Item3_Kata = 1;
        Static_Date_Kaihatu.Item3_Choco = new[] { 25 };
        Static_Date_Kaihatu.Item6_Kazari = new[] { 3, -1, 7 };
        Static_Date_Kaihatu.Date_Save();
        // From here on, a test sees only what Date_Load reads back.
        GameStatics.ResetAll();
    }

    [Fact]
    public void The_run_as_saved_comes_back_whole()
    {
        Static_Date_Kaihatu.Date_Load();
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(new[] { 2, 0, 0 }, Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Equal(new[] { 3, -1, 7 }, Static_Date_Kaihatu.Item2_Kazari);
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// Each row breaks one key of the saved book 2 run. Many values lie just outside the accepted
    /// range, such as 7 and the books 0 to 6, or 4 results where this book has 3 timed steps.
    /// </summary>
    [Theory]
    [InlineData("Cooking_Chk", 2)]
    [InlineData("Cooking_Chk", -1)]
    [InlineData("Book_Nam", 7)]
    [InlineData("Book_Nam", -3)]
    [InlineData("Serect_Cooking", 4)]      // past the macaron's finishing step
    [InlineData("Serect_Cooking", -1)]
    [InlineData("H_K_Lv", 2)]              // not the book's timed steps
    [InlineData("H_C_K_Max", 4)]
    [InlineData("H_C_K_Max", 2000000000)]  // a huge length
    [InlineData("H_I2_K", 1000000000)]
    [InlineData("H_I2_K", -1)]
    [InlineData("H_I1_K", 4)]              // another book's slots: more than its pad has
    [InlineData("H_I3_C", 2)]
    [InlineData("Cooking_Memo", 3)]
    [InlineData("Cooking_Memo", -2)]
    public void A_run_of_a_broken_shape_is_dropped_with_one_log_line(string key, int value)
    {
        Prefs.SetInt(key, value);
        // Shows that a length is rejected before an array is made from it: 1000000000 ints would
        // take about 4 GB, against the 64 KB allowed below. The counter covers this thread only,
        // so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Static_Date_Kaihatu.Date_Load();
        // Read before the assertions, whose own allocations would otherwise count.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Empty(Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Empty(Static_Date_Kaihatu.Item2_Kazari);
        // Single fails on no warning as well as on two, so the load must stop at one line, and
        // that line must name the broken key.
        Assert.Contains(key, Assert.Single(Warnings()));
        Assert.True(bytes < 64 * 1024, $"{bytes} bytes allocated");
    }

    // Book, key, hand-edited value, and the value it is read as.
    [Theory]
    [InlineData(2, "Cooking_Kekka_Lv0", 4, 3)]    // more stars than the step's slots
    [InlineData(2, "Cooking_Kekka_Lv1", -1, 0)]
    [InlineData(2, "Cooking_Kekka_Max0", 6, 5)]   // past the top tool level
    [InlineData(2, "Item2_SyokuSikiso", 9, 8)]
    [InlineData(2, "Item2_SyokuSikiso", -3, 0)]
    [InlineData(2, "Item2_Kazari1", 51, 31)]      // no such ingredient
    [InlineData(2, "Item2_Kazari0", 40, 31)]      // an ingredient that decorates nothing
    [InlineData(2, "Item2_Kazari2", -9, -1)]
    [InlineData(2, "Item2_Choco0", -5, -1)]
    [InlineData(2, "Item2_Choco0", 24, 25)]       // not a chocolate
    [InlineData(2, "Item2_Choco0", 2000000000, 28)]
    [InlineData(0, "Item0_Kata", 7, 4)]
    [InlineData(0, "Item0_Kata", -1, 0)]
    [InlineData(3, "Item3_Kata", 3, 2)]
    [InlineData(3, "Item3_Choco0", 99, 28)]
    [InlineData(1, "Item1_Cream0", 45, 31)]
    [InlineData(6, "Item6_Kazari2", int.MinValue, -1)]
    public void A_value_out_of_range_is_cut_to_the_nearest_with_one_log_line_and_the_run_kept(int book, string key, int value, int readAs)
    {
        // Replaces the constructor's macaron save, since a choice is read back only for the
        // current book. This has to come before the edit, or the save would overwrite it.
        Saved(book);
        Prefs.SetInt(key, value);
        Static_Date_Kaihatu.Date_Load();

        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal((book, 1), (Static_Date_Kaihatu.Book_Nam, Static_Date_Kaihatu.Serect_Cooking));
        // The cut goes to the nearest allowed value, not always to an end of the whole range:
        // chocolates are -1 or 25 to 28, so 24 becomes 25, -5 becomes -1 and 2000000000 becomes
        // 28.
        Assert.Equal(readAs, Field(key));
        Assert.Contains(key + " " + value, Assert.Single(Warnings()));
        // The rest of the run is as saved.
        if (!key.StartsWith("Cooking_Kekka", StringComparison.Ordinal)) Assert.Equal(new[] { 2, 0, 0 }, Static_Date_Kaihatu.Cooking_Kekka_Lv[..3]);
    }

    // The run field behind a store key; an array element when the key ends in its index.
    private static int Field(string key)
    {
        // Item0_Kata is a field by itself and is returned here. Item2_Kazari1 is not, so the last
        // character is cut off and used as the index: Item2_Kazari, element 1. This works for
        // one-digit indexes only.
        var f = typeof(Static_Date_Kaihatu).GetField(key);
        if (f is not null) return (int)f.GetValue(null)!;
        var array = (int[])typeof(Static_Date_Kaihatu).GetField(key[..^1])!.GetValue(null)!;
        return array[key[^1] - '0'];
    }

    [Fact]
    public void An_idle_run_is_not_checked_against_its_book()
    {
        // A donut finished at its last step, then the macaron page opened: idle, four results, step 4 of book 2.
        Prefs.SetInt("Cooking_Chk", 0);
        // Step 4 and four results would each drop a macaron run under way, as the theory above
        // shows. With Cooking_Chk at 0 they must load untouched.
        Prefs.SetInt("Serect_Cooking", 4);
        Prefs.SetInt("H_C_K_Max", 4);
        Prefs.SetInt("H_K_Lv", 4);
        Static_Date_Kaihatu.Date_Load();
        Assert.Equal(4, Static_Date_Kaihatu.Cooking_Kekka_Lv.Length);
        // Book 2's choices were saved by the constructor and must still be there, so the idle run
        // is not emptied either.
        Assert.Equal(new[] { 3, -1, 7 }, Static_Date_Kaihatu.Item2_Kazari);
        Assert.Empty(Warnings());
    }

    private List<string> Warnings() =>
        _host.LogLines!.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
}
