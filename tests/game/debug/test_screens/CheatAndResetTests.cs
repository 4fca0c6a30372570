/*
 * Drives the cheat panel, the debug menu's delete and start buttons and the Test_Cheat screen
 * against a booted game, and checks the effect in DateManager, in the interface and in the
 * key-value store. Hub brings the game to the shop, Panel finds the cheat panel there, and the
 * tests then press buttons by click, by message or by direct call. Tests about saving keep the
 * store and launch again on it, since only a second launch shows what was really kept. Game state
 * is static, so a test sets the amounts it compares after booting, not before.
 */
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame;
using Xunit;

namespace Brindlewick.Game.Tests.debug.test_screens;

[Collection("GameState")]
public class CheatAndResetTests
{
    /// <summary>
    /// DebugRun.Begin comes after the boot but before the shop is shown, because whether the cheat
    /// panel exists in the shop depends on the debug run. Pass a store to look at the saved keys or
    /// to launch again on it.
    /// </summary>
    private static HeadlessHost Hub(bool debug, MemoryKeyValueStore? store = null)
    {
        var host = AppFrameKit.Boot(store ?? AppFrameKit.StoreWithOpeningSeen());
        if (debug) DebugRun.Begin();
        foreach (int t in new[] { 0, 5, 6 }) DateManager.Tyuto_Chk[t] = 1;
        AppFrameKit.RunUntilShown(host, "Shop");
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Null when the panel object is absent, as outside a debug run. The object can be found while
    /// the panel is closed, because only its _canvas child is switched off.
    /// </summary>
    private static Test_Manager? Panel() => GameObject.Find("UI_Root/Main_Canvas_Test")?.GetComponent<Test_Manager>();

    [Fact]
    public void Outside_a_debug_run_the_cheat_panel_is_gone_and_inside_it_starts_hidden_and_toggles()
    {
        Hub(debug: false);
        // Gone, not merely hidden.
        Assert.Null(GameObject.FindWithTag("DontDestroy")!.Transform.Find("Main_Canvas_Test"));

        Hub(debug: true);
        var panel = Panel()!;
        Assert.False(panel._canvas!.ActiveSelf);
        panel.Btn_OnOff();
        Assert.True(panel._canvas.ActiveSelf);
        panel.Btn_OnOff();
        Assert.False(panel._canvas.ActiveSelf);
    }

    /// <summary>
    /// The first column is a method name handed to SendMessage, so its spelling must match
    /// Test_Manager exactly. Getting adds 1000 money or 5 tickets, and emptying tickets that are
    /// already at 0 leaves them there.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Buttons => new()
    {
        // button, stored money and tickets before -> after
        { "Btn_Money_Get", 100, 3, 1100, 3 },
        { "Btn_Money_Zero", 100, 3, 0, 3 },
        { "Btn_Ticekt_Get", 100, 3, 100, 8 },
        { "Btn_Ticekt_Zero", 100, 3, 100, 0 },
        { "Btn_Ticekt_Zero", 100, 0, 100, 0 },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_wallet_button_changes_the_stored_and_the_shown_value_alike(string button, int money, int tickets, int moneyAfter, int ticketsAfter)
    {
        var host = Hub(debug: true);
        DateManager.My_Money = money;
        DateManager.My_Ticket = tickets;
        var wallet = GameObject.FindWithTag("UI_Mangaer")!.GetComponent<UI_Score_Mangaer>()!;
        // The wallet keeps its own copy of both amounts, still holding the booted values. Both
        // sides must start equal, or the comparison after the button would fail for a reason that
        // has nothing to do with the button.
        wallet._money = money;
        wallet._ticket = tickets;
        Panel()!.GameObject.SendMessage(button);
        host.Step();
        Assert.Equal(moneyAfter, DateManager.My_Money);
        Assert.Equal(ticketsAfter, DateManager.My_Ticket);
        Assert.Equal(moneyAfter, wallet._money);
        Assert.Equal(ticketsAfter, wallet._ticket);
    }

    [Fact]
    public void The_money_button_stops_at_the_wallets_cap_and_the_stamina_buttons_reach_the_bar()
    {
        var host = Hub(debug: true);
        // Ten below the cap, the button's 1000 would overshoot by 990. The result must be the cap
        // itself.
        DateManager.My_Money = Date_Other.Money_Max - 10;
        Panel()!.Btn_Money_Get();
        Assert.Equal(Date_Other.Money_Max, DateManager.My_Money);

        int before = DateManager.My_Tairyoku;
        Panel()!.Btn_Tairyoku_Use();
        Assert.Equal(before - 1, DateManager.My_Tairyoku);
        Panel()!.Btn_Tairyoku_Kaihuku();
        host.Step();
        // At least, not exactly: the button may give back more than the one point just used.
        Assert.True(DateManager.My_Tairyoku >= before);
    }

    /// <summary>
    /// Only an optional sign and ASCII digits pass. Full-width digits, a leading space, a fraction
    /// and a hex prefix are refused, and so are the first values past either end of int: 2147483648
    /// is one above the largest, -2147483649 one below the smallest.
    /// </summary>
    public static TheoryData<string, bool, int> ShopPoints => new()
    {
        { "12", true, 12 },
        { "-5", true, -5 },
        { "+7", true, 7 },
        { "", false, 0 },
        { "１２", false, 0 },
        { " 12", false, 0 },
        { "2147483648", false, 0 },
        { "-2147483649", false, 0 },
        { "1.5", false, 0 },
        { "0x10", false, 0 },
    };

    [Theory]
    [MemberData(nameof(ShopPoints))]
    public void The_shop_point_field_takes_only_a_signed_32_bit_decimal(string text, bool ok, int n)
    {
        Assert.Equal(ok, Test_Manager.TryReadShopP(text, out int got));
        // The number is compared only on success, so the 0 in the refused rows claims nothing
        // about the out value.
        if (ok) Assert.Equal(n, got);
    }

    [Fact]
    public void Bad_shop_point_text_changes_nothing_and_good_text_goes_through_the_wallet()
    {
        var host = Hub(debug: true);
        var panel = Panel()!;
        int lv = DateManager.My_ShopLV, p = DateManager.My_ShopP;
        panel._shopP_Field!.Text = "１２";
        panel.Btn_ShopP();
        Assert.Equal((lv, p), (DateManager.My_ShopLV, DateManager.My_ShopP));
        panel._shopP_Field.Text = "12";
        panel.Btn_ShopP();
        // Level and points are compared as a pair because added points may show up in either one.
        Assert.NotEqual((lv, p), (DateManager.My_ShopLV, DateManager.My_ShopP));
        host.Step();
    }

    /// <summary>
    /// The components sit on a plain object in a host without the shop's interface. The amounts
    /// must stay at 50 and 2, not become 1050 and 0, so the buttons may not change the stored
    /// values when there is no wallet to show them. The error log must stay empty too.
    /// </summary>
    [Fact]
    public void Without_the_interface_root_or_the_advertising_bridge_the_buttons_do_nothing()
    {
        var host = GameHostFixture.Create();
        DebugRun.Begin();
        var go = new GameObject("Panel");
        var panel = go.AddComponent<Test_Manager>();
        var ad = go.AddComponent<Test_Ad>();
        host.Step();
        DateManager.My_Money = 50;
        DateManager.My_Ticket = 2;
        panel.Btn_Money_Get();
        panel.Btn_Ticekt_Zero();
        Assert.Equal((50, 2), (DateManager.My_Money, DateManager.My_Ticket));
        ad.Btn_Put();
        ad.Btn_Baner_ON();
        ad.Btn_Inter_ON();
        Assert.False(AdMobManager.bannerView.IsShown);
        host.Step();
        Assert.Empty(AppFrameKit.Errors(host));
    }

    [Fact]
    public void Delete_all_while_a_game_is_loaded_then_start_builds_a_new_game_that_the_next_launch_keeps()
    {
        var store = AppFrameKit.StoreWithOpeningSeen();
        var host = Hub(debug: true, store);
        DateManager.My_Money = 4321;
        // Pausing writes the game to the store. Without it there would be no stored 4321 for the
        // delete button to remove.
        host.Pause();
        host.Resume();
        Assert.Equal(4321, store.GetInt("My_Money"));

        host.Engine.Scenes.LoadSceneNow(DebugRun.MenuScene);
        host.Step();
        host.Click("Canvas/Btn_Kesu");
        host.Step();
        // Deleting from the menu clears more than the keys: the loaded game is dropped from memory
        // and its root object destroyed, so that Start has to build everything again.
        Assert.False(store.HasKey("flg"));
        Assert.False(DateManager.LoadCheck);
        Assert.NotEqual(4321, DateManager.My_Money);
        Assert.Empty(GameObject.FindGameObjectsWithTag("RootMangaer"));

        host.Click("Canvas/Btn_Start");
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 30));
        Assert.Equal(1, store.GetInt("flg"));
        host.Close();

        // The next launch finds the new game.
        var next = GameHostFixture.StartGame(store);
        Assert.True(next.StepUntil(() => DateManager.LoadCheck, 10));
        Assert.Equal(1, DateManager.flg);
        Assert.NotEqual(4321, DateManager.My_Money);
    }

    /// <summary>
    /// Unlike the menu's button, this one leaves the running game alone. The keys go while the
    /// values in memory stay, and the quit save later writes those values back.
    /// </summary>
    [Fact]
    public void Delete_all_from_the_cheat_panel_deletes_the_keys_and_the_run_plays_on_to_a_quit_save_without_flg()
    {
        var store = AppFrameKit.StoreWithOpeningSeen();
        var host = Hub(debug: true, store);
        DateManager.My_Money = 4321;
        var root = GameObject.FindWithTag("RootMangaer");
        // The panel starts closed, so it has to be opened before the button inside it can be
        // clicked.
        host.Click("UI_Root/Main_Canvas_Test/Btn_OnOff");
        host.Step();
        host.Click("UI_Root/Main_Canvas_Test/Canvas_Test/Btn_Destroy");
        host.Step(2);

        // The flushed snapshot is read rather than the live keys, to show that the deletion itself
        // was written out and would outlast a crash.
        Assert.False(store.FlushedSnapshot.ContainsKey("flg"));
        Assert.False(store.FlushedSnapshot.ContainsKey("My_Money"));
        // The game in memory, its root with the fader and the menu bar all stay, and the bar still changes screens.
        Assert.True(DateManager.LoadCheck);
        Assert.Equal(4321, DateManager.My_Money);
        Assert.Same(root, GameObject.FindWithTag("RootMangaer"));
        Assert.NotNull(FadeInOut.Instance);
        Assert.NotNull(Panel());
        host.Click("Btn_Kitchen");
        AppFrameKit.RunUntilShown(host, "Kitchen");
        Assert.Empty(AppFrameKit.Errors(host));

        // The quit save writes the game again, but not "flg": the next launch builds a new game.
        host.Close();
        Assert.Equal(4321, store.FlushedSnapshot["My_Money"]);
        Assert.False(store.FlushedSnapshot.ContainsKey("flg"));
        var next = GameHostFixture.StartGame(store);
        Assert.True(next.StepUntil(() => DateManager.LoadCheck, 10));
        // The store held 4321 under My_Money when this launch began. Another amount now shows that
        // the missing "flg" alone makes the launch build a new game.
        Assert.NotEqual(4321, DateManager.My_Money);
    }

    [Fact]
    public void In_a_debug_run_the_test_screen_brings_the_game_up_so_the_read_outs_show_the_stored_run_and_the_ad_bridge_pays()
    {
        // A game quit halfway through a cake: two steps graded, the third to come.
        var first = AppFrameKit.Boot(AppFrameKit.StoreWithOpeningSeen());
        DateManager.Recipe_Book[1] = 2;
        foreach (int t in Date_Kigu.Book_Kigu_List[1]) DateManager.Kigu_Lv[t] = 3;
        Static_Date_Kaihatu.Book_Nam = 1;
        Static_Date_Kaihatu.Syoki_Set();
        // The grades are set after Syoki_Set so that these values are the ones saved, whatever
        // that call puts there.
        Static_Date_Kaihatu.Cooking_Kekka_Max = new[] { 3, 3, 3 };
        Static_Date_Kaihatu.Cooking_Kekka_Lv = new[] { 3, 2, 0 };
        Static_Date_Kaihatu.Serect_Cooking = 2;
        // Taken before closing, to compare with what the second launch reads back from the store.
        int stored = Static_Date_Kaihatu.Cooking_Chk;
        first.Close();
        var store = (MemoryKeyValueStore)first.Services.Store;
        // Drops writes that were never flushed, so the second launch sees only what the quit
        // really saved.
        store.DiscardPending();

        var host = GameHostFixture.Create(store, language: "en-US");
        DebugRun.Begin();
        host.LoadScene(DebugRun.MenuScene);
        host.Step();
        host.Click("Canvas/Btn_Test_Cheat");
        host.Step(2);
        Assert.Equal("Test_Cheat", host.Engine.Scenes.ActiveSceneName);
        Assert.True(DateManager.LoadCheck);

        // Each line is a step's index and its grade, so the grades 3, 2, 0 read 0/3, 1/2, 2/0. The
        // book's name is looked up with DateManager.Word, which keeps the check right for the
        // language in use.
        Assert.Equal("選択されたレシピ本1/" + Date_Recipe.Language_Recipe_Book[1, DateManager.Word] + "\n評価:\n0/3\n1/2\n2/0\n",
            GameObject.Find("Canvas/ReadOut/Kansei")!.GetComponent<Text>()!.Value);
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture),
            GameObject.Find("Canvas/ReadOut/Tyudan")!.GetComponent<Text>()!.Value);

        // The bridge is there: the banner answers, and a paid video reaches the screen, which credits nothing.
        var label = GameObject.Find("Canvas/Ad/Label")!.GetComponent<Text>()!;
        int tickets = DateManager.My_Ticket;
        host.Click("Canvas/Ad/Btn_Baner_ON");
        Assert.True(AdMobManager.bannerView.IsShown);
        host.Click("Canvas/Ad/Btn_Baner_OFF");
        Assert.False(AdMobManager.bannerView.IsShown);
        host.Click("Canvas/Ad/Btn_Put");
        host.Step();
        var bonus = GameObject.FindObjectOfType<BonusBreak>()!;
        // The claim has to wait until the video is ready; only then does it lead to the reward
        // message.
        Assert.True(host.StepUntil(() => bonus.Ready, 600));
        bonus.Btn_Claim();
        host.Step(2);
        Assert.Equal("アイテムゲット！", label.Value);
        Assert.Equal(tickets, DateManager.My_Ticket);

        // Back in the menu and in again: the kept objects are not brought a second time.
        host.Click("Canvas/Btn_Back");
        host.Step();
        host.Click("Canvas/Btn_Test_Cheat");
        host.Step(2);
        Assert.Single(GameObject.FindGameObjectsWithTag("RootMangaer"));
        Assert.Single(GameObject.FindGameObjectsWithTag("AdMobManager"));
        Assert.Empty(AppFrameKit.Errors(host));
    }

    [Fact]
    public void The_read_outs_show_the_cooking_run_and_a_book_outside_its_table_by_number_only()
    {
        GameHostFixture.Create(language: "en-US");
        DateManager.Word = 1;
        Static_Date_Kaihatu.Book_Nam = 1;
        Static_Date_Kaihatu.Cooking_Kekka_Lv = new[] { 3, 2 };
        Assert.Equal("選択されたレシピ本1/" + Date_Recipe.Language_Recipe_Book[1, 1] + "\n評価:\n0/3\n1/2\n", Test_Kansei.Read_Out());
        // Book 99 has no name in the table, so the slash and the name are left out instead of the
        // lookup failing. An empty grade array ends the text after its heading.
        Static_Date_Kaihatu.Book_Nam = 99;
        Static_Date_Kaihatu.Cooking_Kekka_Lv = Array.Empty<int>();
        Assert.Equal("選択されたレシピ本99\n評価:\n", Test_Kansei.Read_Out());
    }

    [Fact]
    public void The_turn_counter_and_the_ad_screen_answer_in_their_scene()
    {
        var host = GameHostFixture.Create();
        DebugRun.Begin();
        host.LoadScene("Test_Cheat");
        host.Step();
        var tests = GameObject.Find("Tests")!;
        // Both messages change their labels within the call, so no step is needed before reading
        // them. The number below is different: it is read from the static on the next frame.
        tests.SendMessage("Send_Message_MouseDrageArea");
        Assert.Equal("回転の数：1", GameObject.Find("Canvas/Turns")!.GetComponent<Text>()!.Value);
        Assert.Equal("アイテム未獲得", GameObject.Find("Canvas/Ad/Label")!.GetComponent<Text>()!.Value);
        tests.SendMessage("Ad_Move_End");
        Assert.Equal("アイテムゲット！", GameObject.Find("Canvas/Ad/Label")!.GetComponent<Text>()!.Value);
        Static_Date_Kaihatu.Cooking_Chk = 7;
        host.Step();
        Assert.Equal("7", GameObject.Find("Canvas/ReadOut/Tyudan")!.GetComponent<Text>()!.Value);
    }
}
