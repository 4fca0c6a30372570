/*
 * Checks what starting a game does to a key/value store and to the static DateManager state.
 * SaveFormat is the reference: its two tables are expanded into full key names with a kind, and
 * the new-game test overlays the non-zero starting values before comparing them with the flushed
 * store. The other tests drive a GameStateHost through start-up, pause, close or restart and read
 * the outcome from DateManager, the store or the host's own objects. Because the state is static,
 * a later run is played by GameStateHost.Restart on the same store, and both test classes reset
 * the statics before a test.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.game_state;

/// <summary>The save format: every key a game save writes, as the store holds it.</summary>
internal static class SaveFormat
{
    // Game-state keys in the order of writing: name, kind (i int, f float, t text), elements (0 = one scalar key).
    private static readonly (string Name, char Kind, int Length)[] GameState =
    {
        ("Snd_Se", 'f', 0), ("Snd_Bgm", 'f', 0), ("My_Language", 'i', 0), ("Word", 'i', 0),
        ("My_Money", 'i', 0), ("My_Ticket", 'i', 0), ("My_ShopLV", 'i', 0), ("My_ShopP", 'i', 0),
        ("My_Tairyoku", 'i', 0), ("My_LevelUP", 'i', 0),
        ("Tyuto_Chk", 'i', 30), ("Tyuto_Tyori_Chk", 'i', 9), ("Tyuto_Kazari_Chk", 'i', 0),
        ("Syokuzai_List", 'i', 51), ("Recipe_Book", 'i', 7), ("Recipe_Book_New", 'i', 7), ("Kigu_Lv", 'i', 7),
        // "Kya_Irai" (3 x 24) comes here; see Keys().
        ("Kya_Irai_Time", 't', 0), ("Kya_Kobetu_Time", 't', 3), ("Kya_Irai_Cnt", 'i', 0),
        ("Shop_Time", 't', 0), ("Shop_Time_Seeson", 't', 0), ("Shop_Seeson", 'i', 0), ("Shop_Time_Tairyoku", 't', 0),
        ("ShopCase_Time_Kigen", 't', 9), ("ShopCase_Cnt", 'i', 0),
        ("ShopCase_Obj_Cnt", 'i', 9), ("ShopCase_Recipe", 'i', 9), ("ShopCase_Recipe_Name", 't', 9),
        ("ShopCase_Cook_LV", 'i', 9), ("ShopCase_Zairyou_LV", 'i', 9), ("ShopCase_ShopP", 'i', 9),
        ("ShopCase_Sale", 'i', 9), ("ShopCase_Rieki", 'i', 9), ("ShopCase_DodaiCR", 'i', 9),
        ("ShopCase_Cookie_Kata", 'i', 9), ("ShopCase_Donatu_Kata", 'i', 9), ("ShopCase_Donatu_Choco", 'i', 9),
        ("ShopCase_Macaron_Choco", 'i', 9), ("ShopCase_Macaron_Sikiso", 'i', 9), ("ShopCase_Ryouri_Cnt", 'i', 9),
        ("Irai_Obj_Cnt", 'i', 3), ("Irai_Recipe", 'i', 3), ("Irai_Recipe_Name", 't', 3), ("Irai_Cook_LV", 'i', 3),
        ("Irai_Zairyou_LV", 'i', 3), ("Irai_ShopP", 'i', 3), ("Irai_Rieki", 'i', 3), ("Irai_DodaiCR", 'i', 3),
        ("Irai_Cookie_Kata", 'i', 3), ("Irai_Donatu_Kata", 'i', 3), ("Irai_Donatu_Choco", 'i', 3),
        ("Irai_Macaron_Choco", 'i', 3), ("Irai_Macaron_Sikiso", 'i', 3),
    };

    // The cooking run's keys when no run was ever begun (the cookie book, empty arrays).
    private static readonly (string Name, char Kind, int Length)[] IdleCookingRun =
    {
        ("H_C_K_Max", 'i', 0), ("H_K_Lv", 'i', 0), ("H_I1_C", 'i', 0), ("H_I1_K", 'i', 0), ("H_I2_K", 'i', 0),
        ("H_I2_C", 'i', 0), ("H_I3_C", 'i', 0), ("H_I4_C", 'i', 0), ("H_I4_K", 'i', 0), ("H_I5_K", 'i', 0),
        ("H_I6_K", 'i', 0), ("Cooking_Chk", 'i', 0), ("Cooking_Memo", 'i', 0), ("Book_Nam", 'i', 0),
        ("Serect_Cooking", 'i', 0), ("Cooking_Memo_Time", 't', 0), ("Item0_Kata", 'i', 0),
        ("Item0_Color", 'i', 4),
    };

    /// <summary>The sound service's own keys, which it writes whenever the volumes are set.</summary>
    public static readonly string[] SoundKeys = { "bgm_volume_key", "se_volume_key" };

    /// <summary>
    /// Walks the table from top to bottom and yields one key per element, so the keys come out in
    /// the order of writing. The new-game test sorts both sides, so it checks the set of keys and
    /// not this order.
    /// </summary>
    public static IEnumerable<(string Key, char Kind)> GameStateKeys()
    {
        foreach (var (name, kind, length) in GameState)
        {
            foreach (var key in Expand(name, length)) yield return (key, kind);
            // A table row can describe only one index, so the 3 x 24 grid is spliced in by hand
            // once Kigu_Lv6 is out: Kya_Irai0_0, Kya_Irai0_1, up to Kya_Irai2_23, 72 integer keys.
            // Renaming the Kigu_Lv row without changing this test would drop them all.
            if (name == "Kigu_Lv")
                for (int r = 0; r < 3; r++)
                    for (int c = 0; c < 24; c++)
                        yield return ($"Kya_Irai{r}_{c}", 'i');
        }
    }

    /// <summary>
    /// Yields 21 keys: 17 scalars, then Item0_Color0 to Item0_Color3. They stay apart from
    /// GameStateKeys so that its count covers the game state alone.
    /// </summary>
    public static IEnumerable<(string Key, char Kind)> IdleCookingRunKeys() =>
        IdleCookingRun.SelectMany(k => Expand(k.Name, k.Length).Select(key => (key, k.Kind)));

    /// <summary>
    /// The index is appended without a separator and starts at 0: ("Kigu_Lv", 7) gives Kigu_Lv0 to
    /// Kigu_Lv6, while ("Word", 0) gives just Word.
    /// </summary>
    private static IEnumerable<string> Expand(string name, int length) =>
        length == 0 ? new[] { name } : Enumerable.Range(0, length).Select(i => name + i);

    /// <summary>
    /// The value is boxed with the exact type of its kind, which matters because the comparison
    /// uses object equality: a boxed 0 does not equal a boxed 0f. Any kind other than 'i' and 'f'
    /// counts as text.
    /// </summary>
    public static object Zero(char kind) => kind switch
    {
        'i' => 0,
        'f' => 0f,
        _ => "",
    };
}

[Collection("GameState")]
public class NewGameTests
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so this clears the static
    /// state every time. The shared collection name keeps the classes that use it from running in
    /// parallel on that state.
    /// </summary>
    public NewGameTests() => GameStatics.ResetAll();

    /// <summary>
    /// Holds only the keys whose new-game value is not the zero of their kind. The lookup runs from
    /// the format's side, so a name here must match an expanded key exactly, index included, to
    /// have an effect.
    /// </summary>
    private static readonly Dictionary<string, object> NewGameValues = BuildNewGameValues();

    private static Dictionary<string, object> BuildNewGameValues()
    {
        var v = new Dictionary<string, object>
        {
            ["flg"] = 1, ["Snd_Se"] = 1f, ["Snd_Bgm"] = 1f, ["My_Language"] = -1, ["My_ShopLV"] = 1,
            ["My_LevelUP"] = 1, ["My_Tairyoku"] = 6, ["ShopCase_Cnt"] = 3, ["Recipe_Book0"] = 2,
        };
        // Kigu_Lv4 to Kigu_Lv6 are not listed and so are expected to be 0.
        foreach (int t in new[] { 0, 1, 2, 3 }) v["Kigu_Lv" + t] = 1;
        // 32, 33, 34, 35 and 39 are the five basics of the cookie, the book the sweet figures
        // tests number 0.
        foreach (int i in new[] { 32, 33, 34, 35, 39, 41 }) v["Syokuzai_List" + i] = 1;
        // -1 means no base cream was chosen, as 0 is itself a valid ingredient id. All nine cases
        // get it, although ShopCase_Cnt starts at 3.
        for (int i = 0; i < 9; i++) v["ShopCase_DodaiCR" + i] = -1;
        for (int i = 0; i < 3; i++) v["Irai_DodaiCR" + i] = -1;
        return v;
    }

    [Fact]
    public void A_new_game_writes_every_key_of_the_format_with_its_new_game_value()
    {
        using var g = new GameStateHost(language: "en-US");
        g.StartUp();

        var gameKeys = SaveFormat.GameStateKeys().ToList();
        // Guards the reference list itself: 122 keys up to Kigu_Lv6, 72 for the Kya_Irai grid and
        // 193 after it. A key added to the save format must be added to the table and to this
        // number.
        Assert.Equal(387, gameKeys.Count);
        // ToDictionary throws on a repeated key, so a name listed twice in the tables fails here.
        // With the 21 cooking keys and flg, 409 keys are expected.
        var expected = gameKeys.Concat(SaveFormat.IdleCookingRunKeys()).Append((Key: "flg", Kind: 'i'))
            .ToDictionary(k => k.Key, k => NewGameValues.TryGetValue(k.Key, out var v) ? v : SaveFormat.Zero(k.Kind));

        var saved = g.Store.FlushedSnapshot;
        // The sound service writes its two keys on its own account, so they are taken out before
        // the key sets are compared.
        var savedKeys = saved.Keys.Except(SaveFormat.SoundKeys).OrderBy(k => k, StringComparer.Ordinal);
        Assert.Equal(expected.Keys.OrderBy(k => k, StringComparer.Ordinal), savedKeys);
        // Every expected key is known to be in the store by now, so the indexer cannot miss.
        // Equals compares type as well as value, which is why the message prints both types;
        // collecting all mismatches shows them in one run.
        var wrong = expected.Where(e => !Equals(e.Value, saved[e.Key]))
            .Select(e => $"{e.Key}: {saved[e.Key]} ({saved[e.Key].GetType().Name}), expected {e.Value} ({e.Value.GetType().Name})")
            .ToList();
        Assert.Empty(wrong);
        Assert.DoesNotContain(saved.Keys, k => k.StartsWith("S_", StringComparison.Ordinal) || k.StartsWith("I_", StringComparison.Ordinal));

        // The language is picked after the save, in memory only.
        Assert.Equal(1, DateManager.Word);
        // The store got -1 for this key a moment earlier, the mark of a pick still open. Only a
        // later save writes the 1.
        Assert.Equal(1, DateManager.My_Language);
        Assert.Equal("#Brindlewick", DateManager.TweetTitle);
        Assert.True(DateManager.LoadCheck);
        Assert.Empty(g.Faults());
    }

    /// <summary>
    /// The rows pin how a tag is read: any English gives 1, Chinese gives 2 only with a Traditional
    /// script or a TW, HK or MO region, and everything else, the empty tag included, gives 0. The
    /// script outranks the region, so zh-Hans-HK gives 0. The hashtag differs only for 0.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", 0, "#Saffrane")]
    [InlineData("en-US", 1, "#Brindlewick")]
    [InlineData("en-GB", 1, "#Brindlewick")]
    [InlineData("en", 1, "#Brindlewick")]
    [InlineData("zh-TW", 2, "#Brindlewick")]
    [InlineData("zh-HK", 2, "#Brindlewick")]
    [InlineData("zh-MO", 2, "#Brindlewick")]
    [InlineData("zh-Hant", 2, "#Brindlewick")]
    [InlineData("zh-Hant-HK", 2, "#Brindlewick")]
    [InlineData("zh_TW.UTF-8", 2, "#Brindlewick")]
    [InlineData("zh-CN", 0, "#Saffrane")]
    [InlineData("zh-Hans-HK", 0, "#Saffrane")]
    [InlineData("zh", 0, "#Saffrane")]
    [InlineData("fr-FR", 0, "#Saffrane")]
    [InlineData("", 0, "#Saffrane")]
    public void A_first_run_takes_the_text_language_from_the_device(string tag, int word, string hashtag)
    {
        using var g = new GameStateHost(language: tag);
        g.StartUp();
        Assert.Equal(word, DateManager.Word);
        Assert.Equal(hashtag, DateManager.TweetTitle);
    }

    [Fact]
    public void The_device_language_counts_only_until_a_save_holds_the_pick()
    {
        var store = new MemoryKeyValueStore();
        // This run ends without a pause, so the store still holds the start-up save with
        // My_Language at -1.
        using (var first = new GameStateHost(store, "en-US")) first.StartUp();

        // Ended before any later save: the stored pick is still open, so the device is asked again.
        using (var second = GameStateHost.Restart(store, "zh-HK"))
        {
            second.StartUp();
            Assert.Equal(2, DateManager.Word);
            // This save puts the pick into the store. The third run reports en-US, which would
            // give 1, so the 2 it ends with can only come from the save.
            second.Host.Pause();
        }

        using var third = GameStateHost.Restart(store, "en-US");
        third.StartUp();
        Assert.Equal(2, DateManager.Word);
        Assert.Equal(1, DateManager.My_Language);
        Assert.Equal("#Brindlewick", DateManager.TweetTitle);
    }

    [Fact]
    public void The_store_failing_to_write_leaves_the_game_running_from_memory()
    {
        // With saving refused from the start, start-up must still set flg and the new-game values
        // in memory.
        var store = new MemoryKeyValueStore { FailSaves = true };
        using var g = new GameStateHost(store);
        g.StartUp();

        Assert.True(DateManager.LoadCheck);
        Assert.Equal(1, DateManager.flg);
        Assert.Equal(6, DateManager.My_Tairyoku);
        Assert.Empty(store.FlushedSnapshot);

        DateManager.My_Money = 250;
        g.Host.Pause();
        g.Host.Resume();
        g.Host.Step(10);
        Assert.Equal(250, DateManager.My_Money);
        Assert.Empty(store.FlushedSnapshot);

        // Once the disk takes writes again, the next save carries everything, the flag included.
        store.FailSaves = false;
        // Closing saves too. My_Money was changed while writes failed, so finding 250 here shows
        // that the failed saves lost nothing.
        g.Host.Close();
        Assert.Equal(1, store.FlushedSnapshot["flg"]);
        Assert.Equal(250, store.FlushedSnapshot["My_Money"]);
        Assert.Empty(g.Faults());
    }
}

[Collection("GameState")]
public class StartUpOrderTests
{
    public StartUpOrderTests() => GameStatics.ResetAll();

    /// <summary>
    /// A type without the attribute counts as order 0; lower orders run first.
    /// </summary>
    private static int OrderOf(Type t) => t.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;

    private static List<GameObject> Pieces(GameObject parent, params Vector3[] at) => SaveRoundTripTests.Pieces(parent, at);

    [Fact]
    public void Start_up_loads_into_fresh_lists_then_derives_figures_then_picks_the_language_and_raises_LoadCheck_last()
    {
        // The sound service sets up its sources in a first frame that runs before the game state's.
        Assert.True(OrderOf(typeof(AudioManager)) < OrderOf(typeof(DateManager)));

        var store = new MemoryKeyValueStore();
        using (var first = new GameStateHost(store))
        {
            first.StartUp();
            var parent = new GameObject("Base");
            // Case 2: a cake with a yellow and a green piece, both sour.
            DateManager.ShopCase_Ryouri_Cnt[2] = 5;
            DateManager.ShopCase_Recipe[2] = 1;
            DateManager.ShopCase_Date_Set(2, Pieces(parent, new Vector3(1, 2, 0), new Vector3(-1, 0, 0.5f)),
                new List<int> { 1, 1 }, new List<int> { 12, 16 }, new List<int> { 0, 3 });
            // Order slot 1, open: a pudding with one vegetable piece.
            DateManager.Kya_Irai[1, DateManager.Kya_Col_State] = DateManager.Kya_State_Open;
            DateManager.Irai_Recipe[1] = 4;
            DateManager.Irai_Date_Set(1, Pieces(parent, new Vector3(0, 1, 0)), new List<int> { 1 }, new List<int> { 19 }, new List<int> { 2 });
            DateManager.Word = 2;
            first.Host.Pause();
        }

        using var g = GameStateHost.Restart(store, "en-US");
        // The restart has emptied the statics, so whatever the checks after StartUp find was
        // loaded or derived by it.
        Assert.False(DateManager.LoadCheck);
        Assert.Equal(0, DateManager.flg);
        Assert.Empty(DateManager.ShopCase_Zai);
        // Derived figures of a free case and an empty slot are left as they are.
        DateManager.ShopCase_Aji[0] = 3;
        DateManager.Irai_Aji[0] = 3;

        g.StartUp();

        Assert.True(DateManager.LoadCheck);
        Assert.Equal(1, DateManager.flg);
        Assert.Equal(9, DateManager.ShopCase_Zai.Count);
        Assert.Equal(3, DateManager.Irai_Zai.Count);
        Assert.Equal(new[] { 12, 16 }, DateManager.ShopCase_Zai[2]);
        // Taste, season and category are rebuilt from the loaded pieces: two sour fruits give
        // taste 2, all year 4 and fruit 0. The order's single vegetable 19 gives taste 0, summer 2
        // and vegetable 1.
        Assert.Equal((2, 4, 0), (DateManager.ShopCase_Aji[2], DateManager.ShopCase_Season[2], DateManager.ShopCase_Kubun[2]));
        Assert.Equal(new[] { 3, 7, 8 }, DateManager.ShopCase_Color[2]);
        Assert.Equal((0, 2, 1), (DateManager.Irai_Aji[1], DateManager.Irai_Season[1], DateManager.Irai_Kubun[1]));
        Assert.Equal(new[] { 1, 7 }, DateManager.Irai_Color[1]);
        Assert.Equal(3, DateManager.ShopCase_Aji[0]);
        Assert.Equal(3, DateManager.Irai_Aji[0]);
        Assert.True(Date_Syokuzai.recipe_list_chk);
        Assert.Equal(new[] { 25, 26, 27, 28 }, Date_Syokuzai.Recipe_Choco);
        // A loaded game keeps its language whatever the device says.
        Assert.Equal(2, DateManager.Word);
        Assert.Equal("#Brindlewick", DateManager.TweetTitle);
        Assert.Empty(g.Faults());
    }

    [Fact]
    public void A_pause_or_quit_before_start_up_writes_nothing()
    {
        var empty = new MemoryKeyValueStore();
        using (var g = new GameStateHost(empty))
        {
            // Until StartUp has loaded the save, the statics hold blanks. Saving them would put
            // zeros over a player's progress, which the second half checks with a store that holds
            // 500.
            g.Host.Close();
            Assert.Empty(empty.CurrentSnapshot);
            Assert.Equal(0, empty.SaveCount);
        }

        var store = new MemoryKeyValueStore();
        using (var first = new GameStateHost(store))
        {
            first.StartUp();
            DateManager.My_Money = 500;
            first.Host.Pause();
        }
        var saved = store.FlushedSnapshot;
        int saves = store.SaveCount;

        using var second = GameStateHost.Restart(store);
        second.Host.Pause();
        second.Host.Close();
        Assert.Equal(saves, store.SaveCount);
        Assert.False(store.HasPendingChanges);
        Assert.Equal(saved, store.FlushedSnapshot);
        Assert.Equal(500, store.FlushedSnapshot["My_Money"]);
    }

    [Fact]
    public void The_pause_save_stores_the_shops_stamp_taken_in_the_same_pause()
    {
        // The shop stamps Shop_Time in a pause handler of order -50, which runs before the game state's save.
        Assert.True(-50 < OrderOf(typeof(DateManager)));

        using var g = new GameStateHost();
        g.StartUp();
        // Moving the clock makes this stamp differ from any taken during start-up, so an old value
        // in the store would be noticed.
        g.Clock.Advance(TimeSpan.FromMinutes(5));
        DateManager.Shop_Time = DateManager.Tick_Text_Now();
        g.Host.Pause();
        Assert.Equal(DateManager.Shop_Time, g.Store.FlushedSnapshot["Shop_Time"]);
        Assert.Equal(g.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), DateManager.Shop_Time);
    }

    [Fact]
    public void A_second_root_from_a_reloaded_start_scene_removes_itself_without_starting_again()
    {
        using var g = new GameStateHost();
        g.StartUp();
        int saves = g.Store.SaveCount;

        var second = g.NewRoot();
        g.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.False(g.Root.IsDestroyed);
        // Still nine lists: a second start that appended its own would show up in this count.
        Assert.Equal(9, DateManager.ShopCase_Color.Count);
        Assert.Equal(saves, g.Store.SaveCount);
        g.Host.Pause();
        // Exactly one more save, so only the surviving root answers the pause.
        Assert.Equal(saves + 1, g.Store.SaveCount);
        Assert.Empty(g.Faults());
    }

    /// <summary>
    /// Numbers without a hub scene, negative ones included, must leave the fader untouched: no
    /// movement and an empty scene name.
    /// </summary>
    [Theory]
    [InlineData(0, "Opening")]
    [InlineData(3, "Shop")]
    [InlineData(4, "Kitchen")]
    [InlineData(6, "Map")]
    [InlineData(7, "Other")]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(5, null)]
    [InlineData(8, null)]
    [InlineData(-1, null)]
    public void ScreenChange_fades_to_the_hub_scene_of_its_stage_number(int stg, string? scene)
    {
        using var g = new GameStateHost();
        g.StartUp();
        DateManager.ScreenChange(stg);
        Assert.Equal(scene is not null, g.Fader._move);
        Assert.Equal(scene ?? "", g.Fader._screen_name);
    }
}
