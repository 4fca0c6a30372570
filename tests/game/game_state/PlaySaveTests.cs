using Brindlewick.Engine;
using Brindlewick.Game.Tests.kitchen.finishing;
using Brindlewick.Game.Tests.shop.level_up;
using Brindlewick.Game.Tests.shop;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;
using static Brindlewick.Game.Tests.shop.orders.OrderKit;
using static Brindlewick.Game.Tests.shop.stores.StoreKit;

namespace Brindlewick.Game.Tests.game_state;

/// <summary>
/// The save while the game is played: progress reaches the disk within moments, without a pause or a close, so a
/// process killed at any moment after a result has shown loses nothing of it, and gains nothing either.
/// </summary>
[Collection("GameState")]
public class PlaySaveTests
{
    public PlaySaveTests() => GameStatics.ResetAll();

    private static MemoryKeyValueStore StoreOf(HeadlessHost host) => (MemoryKeyValueStore)host.Services.Store;

    /// <summary>The process is killed (nothing more is written) and the game starts again on what the disk holds.</summary>
    private static HeadlessHost Kill_And_Restart(HeadlessHost host, TimeSpan? later = null)
    {
        var store = StoreOf(host);
        var now = host.Clock!.Now + (later ?? TimeSpan.Zero);
        store.DiscardPending();
        GameStatics.ResetAll();
        var again = GameHostFixture.Create(store);
        again.Clock!.Now = now;
        again.LoadScene(GameAssembly.StartScene);
        Assert.True(again.StepUntil(() => DateManager.LoadCheck, 10));
        return again;
    }

    private static (int Money, int Level) Bought_An_Ingredient_Level(HeadlessHost host)
    {
        host.Click("Canvas/Content/Btn_Nouka");
        host.Step();
        var row = Rows<Shop_Syoku_Page_Pre>(SyokuStore).First(r => r._nam == 34);
        Buy(host, row);
        LevelUpKit.Press(host, LevelUpKit.Boxes().Single(), 1);
        return (DateManager.My_Money, DateManager.Syokuzai_List[34]);
    }

    [Fact]
    public void A_purchase_is_on_the_disk_as_soon_as_it_is_paid()
    {
        var host = InMap(() =>
        {
            DateManager.Syokuzai_List[34] = 2;
            DateManager.My_Money = 50_000;
        });
        host.StepSeconds(1);
        var (money, level) = Bought_An_Ingredient_Level(host);
        Assert.Equal(3, level);
        Assert.True(money < 50_000);

        // Killed in the very frame after the purchase showed.
        Kill_And_Restart(host);
        Assert.Equal((money, 3), (DateManager.My_Money, DateManager.Syokuzai_List[34]));
    }

    [Fact]
    public void A_live_sale_is_on_the_disk_once_its_popup_has_shown()
    {
        var host = InShop(_ =>
        {
            ShopRecords.Case(0, 0);
            DateManager.ShopCase_Cnt = 3;
            DateManager.My_Money = 0;
        });
        var clock = GameEngine.Require().FindObjectOfType<Shop_Time_Manager>()!;
        int pieces = DateManager.ShopCase_Ryouri_Cnt[0];
        clock._time_cnt[0] = 0.05f;
        // The popup arrives 1.2 s after the sale.
        host.StepSeconds(1.3f);
        Assert.Equal(pieces - 1, DateManager.ShopCase_Ryouri_Cnt[0]);
        int money = DateManager.My_Money;
        Assert.True(money > 0);

        Kill_And_Restart(host);
        Assert.Equal((money, pieces - 1), (DateManager.My_Money, DateManager.ShopCase_Ryouri_Cnt[0]));
    }

    [Fact]
    public void A_sweet_stored_by_the_finished_stage_is_on_the_disk_once_its_result_shows()
    {
        var host = FinishKit.Game();
        FinishKit.Run(0);
        FinishKit.Enter(host);
        Assert.True(host.StepUntil(() => FinishKit.Result.GameObject.ActiveInHierarchy, 120));
        int stocked = DateManager.ShopCase_Ryouri_Cnt[0];
        string name = DateManager.ShopCase_Recipe_Name[0];
        Assert.True(stocked > 0);

        Kill_And_Restart(host);
        Assert.Equal((stocked, name), (DateManager.ShopCase_Ryouri_Cnt[0], DateManager.ShopCase_Recipe_Name[0]));
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
    }

    [Fact]
    public void A_paid_delivery_is_on_the_disk_at_once_and_a_restart_pays_nothing_again()
    {
        var host = InKitchen(16, _ =>
        {
            DateManager.Kya_Irai_Time = DateManager.Tick_Text_Now();
            DateManager.My_Money = 1000;
            Row(0, DateManager.Kya_State_Delivered, image: 3, conditions: (3, 6));
            ShopRecords.Slot(0, 6);
            DateManager.Irai_Rieki[0] = 100;
            DateManager.Irai_ShopP[0] = 7;
        });
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        host.StepSeconds(4);
        Result.Btn_Exit();
        host.Step();
        int money = DateManager.My_Money;
        Assert.True(money > 1000);

        Kill_And_Restart(host);
        Assert.Equal(money, DateManager.My_Money);
        Assert.Equal(DateManager.Kya_State_Empty, State(0));
    }

    [Fact]
    public void Time_sold_live_is_not_sold_again_as_time_away_after_a_kill()
    {
        var host = InShop(_ =>
        {
            ShopRecords.Case(0, 0);
            DateManager.ShopCase_Ryouri_Cnt[0] = 20;
            DateManager.ShopCase_Sale[0] = 1;
            DateManager.ShopCase_Cnt = 3;
            DateManager.Shop_Time = "";
        });
        // Sold live for two minutes: at 10 s a piece on sale, about twelve pieces.
        host.StepSeconds(120);
        int pieces = DateManager.ShopCase_Ryouri_Cnt[0];
        int money = DateManager.My_Money;
        Assert.InRange(pieces, 6, 10);
        host.StepSeconds(0.5f);
        Assert.Equal(pieces, DateManager.ShopCase_Ryouri_Cnt[0]);

        // Killed, and started again at once: back in the shop, the minutes sold live are not sold a second time.
        var again = Kill_And_Restart(host);
        RunUntilShown(again, "Shop");
        again.Step(3);
        Assert.Equal(pieces, DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.Equal(money, DateManager.My_Money);
    }

    [Fact]
    public void Changes_are_gathered_into_one_save_at_a_time_written_off_the_frame()
    {
        var host = InShop();
        var store = StoreOf(host);
        host.StepSeconds(2);
        int started = store.BackgroundSavesStarted;

        // Nothing changes: nothing is written.
        host.StepSeconds(5);
        Assert.Equal(started, store.BackgroundSavesStarted);

        // A change is written within a moment, in the background.
        store.HoldBackgroundSaves = true;
        DateManager.Tyuto_Kazari_Chk = 1;
        host.StepSeconds(DateManager.Play_Save_Check + 0.05f);
        Assert.Equal(started + 1, store.BackgroundSavesStarted);
        Assert.True(store.Saving);

        // While it is being written, more changes wait for it, the wallet's too: never two at a time.
        for (int i = 0; i < 30; i++)
        {
            DateManager.My_Money += 10;
            DateManager.Tyuto_Tyori_Chk[i % DateManager.Tyuto_Tyori_Max] = 1;
            host.Step();
        }
        Assert.Equal(started + 1, store.BackgroundSavesStarted);
        Assert.NotEqual(DateManager.My_Money, store.FlushedSnapshot["My_Money"]);

        // Once it lands, everything changed meanwhile goes in the next one.
        store.HoldBackgroundSaves = false;
        store.FinishBackgroundSave();
        host.Step(2);
        Assert.Equal(started + 2, store.BackgroundSavesStarted);
        Assert.Equal(DateManager.My_Money, store.FlushedSnapshot["My_Money"]);
        Assert.Equal(1, store.FlushedSnapshot["Tyuto_Tyori_Chk8"]);
        Assert.False(store.HasPendingChanges);
        Assert.Empty(Errors(host));
    }
}

/// <summary>A save that cannot be written is told to the player in the game, once, and tried again.</summary>
[Collection("GameState")]
public class SaveFailureNoticeTests
{
    public SaveFailureNoticeTests() => GameStatics.ResetAll();

    private static bool Shown(HeadlessHost host, string said) =>
        host.Engine.FindObjectsOfType<Text>().Any(t => t.Value.Contains(said, StringComparison.Ordinal));

    private static void Press_OK(HeadlessHost host)
    {
        var ok = host.Engine.AllObjects.Single(o => o.Name == "Btn_0" && !o.IsDestroyed && o.ActiveInHierarchy
            && o.GetComponentInChildren<Text>()?.Value == SaveNoticeTexts.Table.Text(SaveNoticeTexts.Ok));
        host.Click(ok);
        host.Step(2);
    }

    private static MemoryKeyValueStore In(string language)
    {
        var store = SavedGame();
        store.SetInt("Word", language switch { "en" => 1, "zh" => 2, _ => 0 });
        store.SetInt("My_Language", 1);
        store.Save();
        GameStatics.ResetAll();
        return store;
    }

    [Theory]
    [InlineData("ja", false, "保存できませんでした")]
    [InlineData("en", false, "could not be saved")]
    [InlineData("zh", false, "無法儲存遊戲進度")]
    [InlineData("ja", true, "バックアップ")]
    [InlineData("en", true, "backup copy")]
    [InlineData("zh", true, "備份檔")]
    public void A_failing_save_is_told_once_in_the_players_language_and_saving_goes_on(string language, bool backupOnly, string said)
    {
        var store = In(language);
        var host = InShop(store: store);
        host.StepSeconds(1);
        Assert.False(Shown(host, said));
        if (backupOnly) store.FailBackups = true;
        else store.FailSaves = true;
        int saved = store.SaveCount;

        DateManager.Tyuto_Kazari_Chk = 1;
        host.StepSeconds(0.5f);
        Assert.True(Shown(host, said));
        Press_OK(host);
        Assert.False(Shown(host, said));

        // Failing on, it is not told again; the game keeps trying every few seconds (or, for the backup, saving).
        int tries = store.BackgroundSavesStarted;
        for (int i = 0; i < 4; i++)
        {
            DateManager.Tyuto_Tyori_Chk[i] = 1;
            host.StepSeconds(DateManager.Play_Save_Retry);
        }
        Assert.False(Shown(host, said));
        Assert.InRange(store.BackgroundSavesStarted - tries, 3, 5);
        Assert.Equal(backupOnly ? saved + 5 : saved, store.SaveCount);

        // Once the disk takes the save again, it carries everything; a new failure is told anew.
        store.FailSaves = store.FailBackups = false;
        DateManager.Tyuto_Tyori_Chk[4] = 1;
        host.StepSeconds(DateManager.Play_Save_Retry + 0.5f);
        Assert.Equal(1, store.FlushedSnapshot["Tyuto_Tyori_Chk3"]);
        Assert.Equal(1, store.FlushedSnapshot["Tyuto_Tyori_Chk4"]);
        Assert.False(Shown(host, said));
        if (backupOnly) store.FailBackups = true;
        else store.FailSaves = true;
        DateManager.Tyuto_Tyori_Chk[5] = 1;
        host.StepSeconds(0.5f);
        Assert.True(Shown(host, said));
        Assert.DoesNotContain(Errors(host), e => !e.StartsWith("Save store:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failure_in_a_cooking_stage_is_told_on_the_next_screen()
    {
        var host = FinishKit.Game();
        var store = (MemoryKeyValueStore)host.Services.Store;
        FinishKit.Run(0);
        host.StepSeconds(1);
        store.FailSaves = true;
        // The stage stores the sweet as it starts: that save fails in the stage.
        FinishKit.Enter(host);
        host.StepSeconds(2);
        Assert.Equal(SaveStatus.Failed, store.LastSave.Status);
        string said = SaveNoticeTexts.Table.Text(SaveNoticeTexts.SaveFailed);
        Assert.False(Shown(host, said));

        host.LoadScene("Kitchen");
        host.Step(3);
        Assert.True(Shown(host, said));
    }
}
