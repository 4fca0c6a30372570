/*
 * Saves and loads a cooking run through Static_Date_Kaihatu and Prefs, and checks what comes back.
 * The first class covers starting a run, the round trip of choices and colours, and a store with
 * no run in it. The second saves one valid run in its constructor, then lets a test spoil a single
 * key before Date_Load. Run state and Prefs.Store are static, so statics are reset between saving
 * and loading; otherwise a load could pass on values still in memory.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.kitchen;

[Collection("GameState")]
public class CookingRunStorageTests
{
    public CookingRunStorageTests()
    {
        GameStatics.ResetAll();
        Prefs.Store = new MemoryKeyValueStore();
    }

    /// <summary>
    /// The step and the result array start out stale, with five entries of 5, so the test fails if
    /// Syoki_Set keeps old results or reuses their length. Book 0 must end with four zeros in both
    /// arrays, book 1 with three.
    /// </summary>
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
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Serect_Cooking = 3;
        Static_Date_Kaihatu.Cooking_Kekka_Lv = new[] { 5, 5, 5, 5, 5 };
        Static_Date_Kaihatu.Syoki_Set();
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(0, Static_Date_Kaihatu.Serect_Cooking);
        Assert.Equal(new int[steps], Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Equal(new int[steps], Static_Date_Kaihatu.Cooking_Kekka_Max);
    }

    [Fact]
    public void Only_the_current_books_choices_come_back_the_others_return_zeroed_at_their_lengths()
    {
        // Books 0, 1 and 3 get choices before the current book becomes 2, so Date_Save meets
        // leftovers from other books. Their values must not be written, but their array lengths
        // must survive: three decorations and one cream for book 1 come back as zeros.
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
        Assert.Equal(new[] { 0, 0, 0 }, Static_Date_Kaihatu.Item1_Kazari);
        Assert.Equal(new[] { 0 }, Static_Date_Kaihatu.Item1_Cream);
        Assert.Equal(0, Static_Date_Kaihatu.Item0_Kata);
        Assert.Equal(default, Static_Date_Kaihatu.Item3_Color);
        Assert.False(Prefs.HasKey("Item1_Kazari0"));
    }

    [Fact]
    public void A_colour_is_stored_as_four_channels_and_read_back_by_their_low_bits()
    {
        Static_Date_Kaihatu.Book_Nam = 0;
        Static_Date_Kaihatu.Item0_Color = new Color32(200, 120, 40, 255);
        Static_Date_Kaihatu.Date_Save();
        Assert.Equal(new[] { 200, 120, 40, 255 }, Enumerable.Range(0, 4).Select(i => Prefs.GetInt("Item0_Color" + i)));

        GameStatics.ResetAll();
        Static_Date_Kaihatu.Date_Load();
        Assert.Equal(new Color32(200, 120, 40, 255), Static_Date_Kaihatu.Item0_Color);

        // Only the low eight bits of a channel count: 261 - 256 = 5, -1 gives 255, 300 - 256 = 44,
        // and 511 gives 255.
        Assert.Equal(new Color32(5, 255, 44, 255), Static_Date_Kaihatu.color_modosu(new[] { 261, -1, 300, 511 }));
    }

    [Fact]
    public void A_save_from_before_any_run_loads_an_idle_run()
    {
        // The only key in the store is a negative length. It must load as an empty array rather
        // than reach an allocation.
        Prefs.SetInt("H_K_Lv", -4);
        Static_Date_Kaihatu.Date_Load();
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(0, Static_Date_Kaihatu.Book_Nam);
        Assert.Empty(Static_Date_Kaihatu.Cooking_Kekka_Max);
        Assert.Empty(Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Empty(Static_Date_Kaihatu.Item1_Cream);
        // With no cream stored for book 1, the lookup answers -1 instead of indexing the empty
        // array.
        Assert.Equal(-1, Static_Date_Kaihatu.Item_Cream(1));
    }
}

/// <summary>Hand-edited runs in the save: dropped whole with one log line, never sized from the bad value.</summary>
[Collection("GameState")]
public class CookingRunBadSaveTests
{
    /// <summary>
    /// Kept for its log, which Warnings reads to count what a load reported.
    /// </summary>
    private readonly HeadlessHost _host;

    public CookingRunBadSaveTests()
    {
        _host = GameHostFixture.Create();
        Prefs.Store = _host.Services.Store;
        // A macaron run under way at step 1 with its first step cleared.
        Static_Date_Kaihatu.Book_Nam = 2;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = 1;
        Static_Date_Kaihatu.Cooking_Kekka_Lv[0] = 2;
        Static_Date_Kaihatu.Cooking_Kekka_Max[0] = 3;
        Static_Date_Kaihatu.Item2_SyokuSikiso = 4;
        Static_Date_Kaihatu.Item2_Kazari = new[] { 3, -1, 7 };
        Static_Date_Kaihatu.Item2_Choco = new[] { 26 };
        Static_Date_Kaihatu.Date_Save();
        // Clears the run from memory, so what the tests see after Date_Load came out of the store.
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
    /// The saved run is valid, so the one changed key is the sole reason for a drop. Some limits
    /// depend on other values: 4 in Cooking_Kekka_Lv0 is refused because the saved
    /// Cooking_Kekka_Max0 is 3, and H_C_K_Max 4 because a macaron has three timed steps.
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
    [InlineData("H_I1_K", 5)]              // another book's slots of the wrong size
    [InlineData("Cooking_Kekka_Lv0", 4)]   // more stars than slots
    [InlineData("Cooking_Kekka_Max0", 6)]
    [InlineData("Cooking_Kekka_Lv1", -1)]
    [InlineData("Cooking_Memo", 3)]
    [InlineData("Cooking_Memo", -2)]
    [InlineData("Item2_SyokuSikiso", 9)]
    [InlineData("Item2_Kazari1", 51)]
    [InlineData("Item2_Choco0", -5)]
    public void A_hand_edited_run_is_dropped_with_one_log_line(string key, int value)
    {
        Prefs.SetInt(key, value);
        // Measures what the load allocates on this thread. Two billion ints would take about 8 GB,
        // so staying under 64 KB shows that a length is checked before an array is made from it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Static_Date_Kaihatu.Date_Load();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Empty(Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Empty(Static_Date_Kaihatu.Item2_Kazari);
        Assert.Single(Warnings());
        Assert.True(bytes < 64 * 1024, $"{bytes} bytes allocated");
    }

    [Fact]
    public void An_idle_run_may_keep_an_earlier_books_results()
    {
        // A cookie run finished, then a cake was chosen and planning left: idle, four results, book 1.
        Prefs.SetInt("Cooking_Chk", 0);
        Prefs.SetInt("Book_Nam", 1);
        Prefs.SetInt("H_C_K_Max", 4);
        Prefs.SetInt("H_K_Lv", 4);
        Static_Date_Kaihatu.Date_Load();
        // The cake has three timed steps, yet four results are accepted because Cooking_Chk is 0.
        // The same H_C_K_Max of 4 drops a run that is under way.
        Assert.Equal(4, Static_Date_Kaihatu.Cooking_Kekka_Lv.Length);
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// Filters the host's log to warnings; reading the messages afresh lets a test ask after its
    /// load.
    /// </summary>
    private List<string> Warnings() =>
        _host.LogLines!.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
}
