/*
 * Starts the game on saves holding bad values and checks what loads, which warnings are logged and
 * what is written afterwards. Most tests take a new game's save in a memory store, overwrite a few
 * keys, save, then restart on that store and read the loaded values from the static fields of
 * DateManager. The two tests of the save flag use real files in a temporary folder, because they
 * compare the copy kept aside byte for byte with the damaged save. As the loaded state is static,
 * it has to be reset before each start, or values of an earlier run could pass for loaded ones.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.game_state;

/// <summary>Hand-edited, damaged and foreign saves: what the start-up makes of them.</summary>
[Collection("GameState")]
public class SaveFaultTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this reset runs before every one of them,
    /// theory rows included. The shared collection keeps the classes in it from running in parallel
    /// on the same statics.
    /// </summary>
    public SaveFaultTests() => GameStatics.ResetAll();

    /// <summary>A store holding a new game's save, as the first run leaves it.</summary>
    private static MemoryKeyValueStore A_saved_new_game()
    {
        // The store outlives the host, so what the first run saved is still there for a test to
        // edit. The statics are reset afterwards so that the new game's values in memory do not
        // leak into the run under test.
        var store = new MemoryKeyValueStore();
        using (var g = new GameStateHost(store)) g.StartUp();
        GameStatics.ResetAll();
        return store;
    }

    /// <summary>
    /// The list is a copy made at the call. Tests take it right after start-up, so warnings logged
    /// later, by a pause for example, are not in it.
    /// </summary>
    private static List<string> Warnings(GameStateHost g) =>
        g.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    [Fact]
    public void Counts_and_texts_beyond_what_the_game_makes_are_cut_with_one_warning_naming_the_key()
    {
        // Four keys get values out of bounds and one, Irai_Recipe_Name0, a valid text as a
        // control. That is why exactly four warnings are expected further down.
        var store = A_saved_new_game();
        store.SetInt("ShopCase_Obj_Cnt0", 100_000_000);
        store.SetInt("Irai_Obj_Cnt1", -5);
        store.SetInt("ShopCase_Cnt", 1_000_000);
        store.SetString("ShopCase_Recipe_Name2", new string('あ', 1_000_000));
        store.SetString("Irai_Recipe_Name0", "Lemon tart");
        store.Save();

        using var g = GameStateHost.Restart(store);
        g.StartUp();

        Assert.Equal(DateManager.DecorationObjectMax, DateManager.ShopCase_Obj_Cnt[0]);
        // The count and the list are cut together: the list is filled to the cut count although
        // the edited save has no keys for those pieces.
        Assert.Equal(DateManager.DecorationObjectMax, DateManager.ShopCase_Obj_XYZ[0].Count);
        Assert.Equal(0, DateManager.Irai_Obj_Cnt[1]);
        Assert.Equal(DateManager.ShopCase_Max, DateManager.ShopCase_Cnt);
        Assert.Equal(DateManager.SavedTextMax, DateManager.ShopCase_Recipe_Name[2].Length);
        Assert.Equal("Lemon tart", DateManager.Irai_Recipe_Name[0]);
        var warnings = Warnings(g);
        // The space after the key ends the match there, so a longer key that merely begins with
        // the same letters does not count as a second warning.
        foreach (var key in new[] { "ShopCase_Obj_Cnt0", "Irai_Obj_Cnt1", "ShopCase_Cnt", "ShopCase_Recipe_Name2" })
            Assert.Single(warnings, w => w.Contains(key + " ", StringComparison.Ordinal));
        Assert.Equal(4, warnings.Count);

        // The next save writes the cut count, not the edited one.
        g.Host.Pause();
        Assert.Equal(DateManager.DecorationObjectMax, store.FlushedSnapshot["ShopCase_Obj_Cnt0"]);
        // Each piece takes six keys: its X, Y and Z, and one each under Kak, Syu and Zai. A case
        // cut to the maximum therefore writes six times that number under S_0.
        Assert.Equal(6 * DateManager.DecorationObjectMax, store.FlushedSnapshot.Keys.Count(k => k.StartsWith("S_0", StringComparison.Ordinal)));
        Assert.Empty(g.Faults());
    }

    [Theory]
    [InlineData(3, "en-US", 1)]
    [InlineData(-1, "zh-TW", 2)]
    [InlineData(99, "ja-JP", 0)]
    public void A_language_outside_the_three_is_unset_and_the_device_language_applies(int word, string device, int expected)
    {
        var store = A_saved_new_game();
        // As any save after the first has it: the language was taken from the device once.
        store.SetInt("My_Language", 1);
        // Valid languages are 0, 1 and 2, so 3 lies just above the range and -1 just below it.
        // With 3 on an en-US device the stored value is dropped and 1 is loaded.
        store.SetInt("Word", word);
        store.Save();

        using var g = GameStateHost.Restart(store, device);
        g.StartUp();
        g.Host.Step(5);

        Assert.Equal(expected, DateManager.Word);
        Assert.Equal(1, DateManager.My_Language);
        // A text for the button shows that the language in use is one the text tables can serve,
        // not merely that the number was corrected.
        Assert.NotEqual("", Language_Other.Language_Btn.Text(0));
        Assert.Single(Warnings(g), w => w.Contains("Word", StringComparison.Ordinal));
        Assert.DoesNotContain(g.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_unset_with_a_warning_and_the_loaded_save_is_kept_aside()
    {
        var store = A_saved_new_game();
        store.SetString("My_Money", "lots");
        // The one valid edit here: it must load as 12, which shows that a bad value elsewhere does
        // not cost the player the rest of the save.
        store.SetInt("My_Ticket", 12);
        store.SetFloat("Syokuzai_List3", 2.5f);
        // An int where a float is read counts as the wrong type too. It is not converted to 1, so
        // the volume loads as 0.
        store.SetInt("Snd_Bgm", 1);
        // The cooking run reads this one twice (its check, then its load): still one warning.
        store.SetString("Serect_Cooking", "two");
        store.Save();

        using var g = GameStateHost.Restart(store);
        g.StartUp();

        Assert.Equal(0, DateManager.My_Money);
        Assert.Equal(12, DateManager.My_Ticket);
        Assert.Equal(0, DateManager.Syokuzai_List[3]);
        Assert.Equal(0f, DateManager.Snd_Bgm);
        var warnings = Warnings(g);
        foreach (var key in new[] { "My_Money", "Syokuzai_List3", "Snd_Bgm", "Serect_Cooking" })
            Assert.Single(warnings, w => w.Contains(key + " holds", StringComparison.Ordinal));
        // Four entries match the four wrongly typed values; the valid My_Ticket adds none.
        Assert.Equal(4, store.KeptAside.Count);
        Assert.Empty(g.Faults());
    }

    [Theory]
    [InlineData(SaveHold.NewerVersion, "ja-JP", "新しいバージョン")]
    [InlineData(SaveHold.NewerVersion, "en-US", "newer version")]
    [InlineData(SaveHold.NewerVersion, "zh-TW", "較新版本")]
    [InlineData(SaveHold.Unreadable, "ja-JP", "権限")]
    [InlineData(SaveHold.Unreadable, "en-US", "permissions")]
    [InlineData(SaveHold.Unreadable, "zh-TW", "權限")]
    public void A_save_the_game_must_leave_alone_is_said_plainly_and_never_written(SaveHold hold, string language, string said)
    {
        var store = new MemoryKeyValueStore { HoldAs = hold };
        var host = GameHostFixture.StartGame(store, language);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10));
        host.Step(3);

        // The search runs anew at each call, so the same check serves before the answer, after it
        // and in each scene loaded in between.
        bool Shown() => host.Engine.FindObjectsOfType<Text>().Any(t => t.Value.Contains(said, StringComparison.Ordinal));
        Assert.True(Shown());
        // Play goes on from a new game in memory; the notice follows into the next scene until it is answered.
        Assert.Equal(1, DateManager.flg);
        host.LoadScene("Map");
        host.Step(3);
        Assert.True(Shown());
        // The box's one button, as a player presses it.
        var ok = host.Engine.AllObjects.Single(o => o.Name == "Btn_0" && !o.IsDestroyed && o.ActiveInHierarchy
            && o.GetComponentInChildren<Text>()?.Value == SaveNoticeTexts.Table.Text(SaveNoticeTexts.Ok));
        // Single has already failed the test if no such button or more than one is active, so a
        // notice doubled by the scene change would be caught here too.
        host.Click(ok);
        host.Step(3);
        Assert.False(Shown());
        host.LoadScene("Other");
        host.Step(3);
        Assert.False(Shown());
        // A pause writes the save in the other tests. Here it must write nothing, which the save
        // count of 0 and the empty snapshot confirm.
        host.Pause();
        Assert.Equal(0, store.SaveCount);
        Assert.Empty(store.FlushedSnapshot);
        Assert.DoesNotContain(host.LogLines!.Lines, l => l.Level == LogLevel.Error);
        host.Engine.DestroyAll();
    }

    [Fact]
    public void A_save_flag_of_the_wrong_type_keeps_the_save_aside_before_the_new_game_is_written()
    {
        string folder = Path.Combine(Path.GetTempPath(), "brindlewick-flag-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "save.dat");
        try
        {
            var file = new FileKeyValueStore(path);
            // The flag holds the text 1 instead of the number 1. Its type alone makes it unusable,
            // even though the text looks like the value of a normal save.
            file.SetString("flg", "1");
            file.SetInt("My_Money", 5000);
            file.Save();
            // Read before the game starts, because these bytes are what the copy kept aside must
            // equal.
            var bytes = File.ReadAllBytes(path);

            // A fresh store on the same path makes the game read the file itself rather than
            // values still held by the instance that wrote it.
            var host = GameHostFixture.StartGame(new FileKeyValueStore(path));
            Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10));

            // A new game was written, and the save it replaced is kept as it was.
            Assert.Equal(0, DateManager.My_Money);
            var aside = Assert.Single(Directory.GetFiles(folder, "save.dat.damaged-*"));
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Equal(1, new FileKeyValueStore(path).GetInt("flg"));
            host.Engine.DestroyAll();
        }
        finally
        {
            // The folder is first made by the store's own save, so it may not exist if the test
            // fails before that. Without this check the clean-up would throw and hide the real
            // failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(null)]
    public void A_save_flag_out_of_range_is_damage_the_game_in_the_file_is_kept_aside_never_written_over(int? flag)
    {
        string folder = Path.Combine(Path.GetTempPath(), "brindlewick-flag-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "save.dat");
        try
        {
            var file = new FileKeyValueStore(path);
            // The null case writes no flag at all, leaving a file with money and a shop level but
            // nothing to say that a game was saved.
            if (flag is int f) file.SetInt("flg", f);
            file.SetInt("My_Money", 5000);
            file.SetInt("My_ShopLV", 12);
            file.Save();
            var bytes = File.ReadAllBytes(path);

            var host = GameHostFixture.StartGame(new FileKeyValueStore(path));
            Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10));
            // Closing gives the game another chance to write before the files are checked, so the
            // kept copy has to survive more than the start-up.
            host.Close();

            Assert.Single(host.LogLines!.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Save: flg ", StringComparison.Ordinal));
            var aside = Assert.Single(Directory.GetFiles(folder, "save.dat.damaged-*"));
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            // The new game is saved beside it; neither it nor its backup took the place of the kept file.
            Assert.Equal(1, new FileKeyValueStore(path).GetInt("flg"));
            Assert.Equal(0, new FileKeyValueStore(path).GetInt("My_Money"));
            // The backup is only required not to hold the old game's 5000; what else it holds is
            // left open.
            Assert.NotEqual(5000, new FileKeyValueStore(path + ".bak").GetInt("My_Money"));
            host.Engine.DestroyAll();
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // (key, hostile value, the field as it loads, what it loads as): the wallet, the cases and their pieces, the orders.
    private static readonly (string Key, object Stored, Func<object> Read, object Loaded)[] Hostile =
    {
        ("My_Money", -5, () => DateManager.My_Money, 0),
        ("My_Ticket", 100_000, () => DateManager.My_Ticket, Date_Other.Ticket_Max),
        ("My_ShopLV", 500, () => DateManager.My_ShopLV, Date_Other.ShopLV_Max),
        ("My_ShopP", -9, () => DateManager.My_ShopP, 0),
        ("My_LevelUP", 0, () => DateManager.My_LevelUP, 1),
        ("My_Tairyoku", 40, () => DateManager.My_Tairyoku, Date_Other.My_Tairyoku_Max),
        ("ShopCase_Ryouri_Cnt2", 9999, () => DateManager.ShopCase_Ryouri_Cnt[2], 20),
        ("ShopCase_Rieki1", int.MinValue, () => DateManager.ShopCase_Rieki[1], 0),
        ("ShopCase_Recipe0", 42, () => DateManager.ShopCase_Recipe[0], 0),
        ("ShopCase_Sale3", 7, () => DateManager.ShopCase_Sale[3], 0),
        ("ShopCase_Cook_LV4", 99, () => DateManager.ShopCase_Cook_LV[4], 10),
        ("ShopCase_DodaiCR5", 777, () => DateManager.ShopCase_DodaiColor[5], -1),
        ("ShopCase_Time_Kigen0", "tomorrow", () => DateManager.ShopCase_Time_Kigen[0], ""),
        ("Irai_ShopP1", -1, () => DateManager.Irai_ShopP[1], 0),
        ("Irai_Macaron_Sikiso2", 3000, () => DateManager.Irai_Macaron_Sikiso[2], 0),
        ("Kya_Irai0_0", 9, () => DateManager.Kya_Irai[0, 0], DateManager.Kya_State_Empty),
        ("Kya_Irai1_3", 50, () => DateManager.Kya_Irai[1, 3], -1),
        ("Kya_Irai2_1", 12, () => DateManager.Kya_Irai[2, 1], 0),
        ("Kya_Irai0_20", 2, () => DateManager.Kya_Irai[0, 20], 0),
        ("Kya_Kobetu_Time1", "soon", () => DateManager.Kya_Kobetu_Time[1], ""),
        ("S_0Kak_0", 40, () => DateManager.ShopCase_Kakudo[0][0], 0),
        ("S_0Zai_0", -8, () => DateManager.ShopCase_Zai[0][0], -1),
        ("S_0Obj_0_X", float.NaN, () => DateManager.ShopCase_Obj_XYZ[0][0].X, 0f),
    };

    [Fact]
    public void Each_hostile_value_in_the_wallet_cases_and_orders_is_cut_or_refused_with_one_warning_naming_its_key()
    {
        var store = A_saved_new_game();
        // Case 0 needs one piece, because the loader reads as many pieces as the count says. With
        // a count of 0 the S_0 rows of the table would not be read, and their lookups at index 0
        // would fail.
        store.SetInt("ShopCase_Obj_Cnt0", 1);
        foreach (var (key, stored, _, _) in Hostile)
        {
            switch (stored)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, (string)stored); break;
            }
        }
        store.Save();

        using var g = GameStateHost.Restart(store);
        g.StartUp();

        var warnings = Warnings(g);
        foreach (var (key, _, read, loaded) in Hostile)
        {
            // The table is built before any save is loaded, so it holds functions that fetch the
            // field now. Both sides are boxed and must agree in type as well: an int field is
            // compared with 0, a float one with 0f. For example, My_Ticket 100,000 is cut to its
            // maximum, while ShopCase_Recipe0 42 is refused and loads as 0.
            Assert.Equal(loaded, read());
            Assert.Single(warnings, w => w.StartsWith("Save: " + key + " is ", StringComparison.Ordinal));
        }
        // The total rules out warnings about anything else, such as the piece's other keys, which
        // this save does not contain.
        Assert.Equal(Hostile.Length, warnings.Count);
        // What the loader made of them is what the next save writes.
        g.Host.Pause();
        // One value from each end: -5 was raised to 0 and 9999 was cut to 20, and those replace
        // the edited numbers on disk.
        Assert.Equal(0, store.FlushedSnapshot["My_Money"]);
        Assert.Equal(20, store.FlushedSnapshot["ShopCase_Ryouri_Cnt2"]);
        Assert.Empty(g.Faults());
    }
}
