/*
 * Checks the advertising bridge: when an interstitial may show, how the sound is muted around a
 * video, who is paid for a watched one and which unit ids are used. Tests that pass a
 * RecordingAdService raise ad events on it and then step the host, because events wait in a queue
 * until the bridge takes them during a frame. Tests that pass no service exercise the desktop
 * behaviour, where a bonus break panel takes the place of the video. The boot helper holds the
 * start screen, so askers and wallets made by a test are not swept away by a scene change.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.app_frame.bridges.BridgeKit;

namespace Brindlewick.Game.Tests.app_frame.bridges;

/// <summary>
/// These tests write static state such as DateManager, AudioListener.Volume and
/// AdMobManager.ServiceFactory. Classes in one xUnit collection do not run in parallel, which keeps
/// them from overwriting each other's values.
/// </summary>
[Collection("GameState")]
public class AdMobManagerTests
{
    // ---- the interstitial rule ----

    [Theory]
    // From shop level 4 the third confirmed result of a launch shows it, then every second one.
    [InlineData(4, 7, "..X.X.X")]
    [InlineData(12, 5, "..X.X")]
    // Below level 4 nothing shows and the count holds.
    [InlineData(3, 5, ".....")]
    public void Interstitial_follows_the_third_result_of_a_launch_and_every_second_after(int shopLv, int results, string expected)
    {
        var ads = new RecordingAdService();
        var host = BootOnStartScreen(ads);
        DateManager.My_ShopLV = shopLv;

        var seen = "";
        for (int i = 0; i < results; i++)
        {
            // The total covers replaced interstitials as well, so it keeps growing by one per show
            // after the bridge has swapped in a new ad.
            int before = ads.InterstitialShows;
            bool shown = AdMobManager.Ad_Cnt_Set();
            Assert.Equal(shown, ads.InterstitialShows == before + 1);
            seen += shown ? "X" : ".";
            // Showing an ad queues its close event. This step lets the bridge take it and put a
            // freshly loaded interstitial in place before the next one is due.
            host.Step();
        }

        Assert.Equal(expected, seen);
        if (shopLv < DateManager.Ad_Start) Assert.Equal(DateManager.Ad_Max, DateManager.Ad_Cnt);
    }

    /// <summary>
    /// Only results at level 4 count. The first leaves the count at 1, the two at level 3 leave it
    /// there, and the next two at level 4 are the second and third counted results, so the last one
    /// shows the ad.
    /// </summary>
    [Fact]
    public void Counting_starts_at_level_4_from_where_it_was_left()
    {
        var ads = new RecordingAdService();
        var host = BootOnStartScreen(ads);
        DateManager.My_ShopLV = 4;
        Assert.False(AdMobManager.Ad_Cnt_Set());
        DateManager.My_ShopLV = 3;
        Assert.False(AdMobManager.Ad_Cnt_Set());
        Assert.False(AdMobManager.Ad_Cnt_Set());
        Assert.Equal(1, DateManager.Ad_Cnt);

        DateManager.My_ShopLV = 4;
        Assert.False(AdMobManager.Ad_Cnt_Set());
        Assert.True(AdMobManager.Ad_Cnt_Set());
        Assert.Equal(1, ads.InterstitialShows);
    }

    [Fact]
    public void A_closed_interstitial_is_replaced_by_a_freshly_loaded_one()
    {
        var ads = new RecordingAdService();
        var host = BootOnStartScreen(ads);
        // Single also proves that start-up created exactly one interstitial.
        var first = ads.Interstitials.Single();
        Assert.True(first.Loaded);

        AdMobManager.interstitial.Show();
        // Until this step the close event is only queued, so the old ad is neither destroyed nor
        // replaced.
        host.Step();

        Assert.True(first.Destroyed);
        Assert.Equal(2, ads.Interstitials.Count);
        Assert.True(AdMobManager.interstitial.IsLoaded());
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void On_the_desktop_banner_and_interstitial_cost_nothing()
    {
        var host = BootOnStartScreen();
        Assert.False(AdMobManager.bannerView.IsShown);
        AdMobManager.bannerView.Show();
        Assert.True(AdMobManager.bannerView.IsShown);

        // The desktop interstitial closes at once; the next one is ready a frame later.
        var shown = AdMobManager.interstitial;
        // The static field gets a new object after the close, so the shown one is kept in a local
        // to compare against.
        Assert.True(shown.IsLoaded());
        shown.Show();
        host.Step();
        Assert.NotSame(shown, AdMobManager.interstitial);
        Assert.True(AdMobManager.interstitial.IsLoaded());
        // The bonus break belongs to rewarded videos; an interstitial must not open it.
        Assert.Null(GameObject.Find(nameof(BonusBreak)));
        Assert.Empty(Errors(host));
    }

    // ---- the mute around a video ----

    [Theory]
    [InlineData("Opening Closed")]
    // Two openings in a row: the second must not take the muted 0 as the volume to give back.
    [InlineData("Opening Opening Closed")]
    [InlineData("Opening Rewarded Closed")]
    // A close with no opening before it leaves the sound alone.
    [InlineData("Closed")]
    public void The_game_is_muted_while_a_video_plays_and_the_volume_comes_back(string events)
    {
        var ads = new RecordingAdService();
        var host = BootOnStartScreen(ads);
        AudioListener.Volume = 0.6f;

        foreach (var name in events.Split(' '))
        {
            // Builds the enum name from the row, so "Opening" becomes RewardedOpening and
            // "Rewarded" becomes RewardedRewarded. A misspelt word makes Parse throw instead of
            // passing unnoticed.
            var e = Enum.Parse<AdEvent>("Rewarded" + name);
            ads.Raise(e);
            host.Step();
            // The mute has to last through the reward and end only with the close, so every other
            // event expects 0.
            if (e != AdEvent.RewardedClosed) Assert.Equal(0f, AudioListener.Volume);
        }

        Assert.Equal(0.6f, AudioListener.Volume);
        // The next video is asked for once the last one closed.
        Assert.Equal(2, ads.RewardedVideoAd.Loads);
    }

    [Fact]
    public void The_bonus_break_mutes_counts_down_and_pays_on_claim()
    {
        var host = BootOnStartScreen();
        AudioListener.Volume = 0.8f;
        var asker = Asker();
        host.Step();
        Assert.True(Bridge.Get_Reword_chk());

        Bridge.Reword_Move_Start(asker.GameObject);
        host.Step();
        var panel = GameObject.FindObjectOfType<BonusBreak>()!;
        Assert.NotNull(panel);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.False(panel.Ready);
        // The claim button must not be findable before the countdown ends, or a player could be
        // paid without waiting.
        Assert.Null(GameObject.Find("Btn_Claim"));

        // The wait is read from the panel, so the test still holds if the length of the break
        // changes.
        host.StepSeconds(panel._seconds);
        Assert.True(panel.Ready);
        // Sitting out the countdown pays nothing by itself; the click on the claim button does.
        Assert.Equal(0, asker.Paid);
        host.Click("Btn_Claim");
        host.Step();

        Assert.Equal(1, asker.Paid);
        Assert.Equal(0.8f, AudioListener.Volume);
        Assert.True(panel.GameObject.IsDestroyed);
        // The next break is ready at once.
        Assert.True(Bridge.Get_Reword_chk());
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Closing_the_bonus_break_early_pays_nothing()
    {
        var host = BootOnStartScreen();
        AudioListener.Volume = 0.8f;
        var asker = Asker();
        host.Step();
        Bridge.Reword_Move_Start(asker.GameObject);
        host.StepSeconds(2);

        host.Click("Btn_Close");
        // The extra seconds give a countdown that outlived the panel time to pay by mistake before
        // the checks.
        host.StepSeconds(5);

        Assert.Equal(0, asker.Paid);
        Assert.Equal(0.8f, AudioListener.Volume);
        Assert.Null(GameObject.FindObjectOfType<BonusBreak>());
        Assert.Empty(Errors(host));
    }

    // ---- Ad_Move_End and the ticket credit ----

    [Fact]
    public void Ad_Move_End_reaches_the_last_asker_only_and_only_for_a_watched_video()
    {
        // Loaded is set by hand because the recording video only counts its LoadAd calls and would
        // otherwise report that nothing is ready.
        var ads = new RecordingAdService { RewardedVideoAd = { Loaded = true } };
        var host = BootOnStartScreen(ads);
        var first = Asker("First");
        var second = Asker("Second");

        Bridge.Reword_Move_Start(first.GameObject);
        Bridge.Reword_Move_Start(second.GameObject);
        ads.Raise(AdEvent.RewardedOpening, AdEvent.RewardedRewarded, AdEvent.RewardedClosed);
        host.Step();
        // Both requests showed a video, but the second asker replaced the first, so the single
        // reward goes to the second alone.
        Assert.Equal((0, 1), (first.Paid, second.Paid));

        // Closed before its end: no reward event, nothing paid.
        ads.Raise(AdEvent.RewardedOpening, AdEvent.RewardedClosed);
        host.Step();
        Assert.Equal((0, 1), (first.Paid, second.Paid));
        // The two shows come from the two Reword_Move_Start calls; raising events adds none.
        Assert.Equal(2, ads.RewardedVideoAd.Shows);
    }

    [Fact]
    public void Without_a_loaded_video_nothing_shows_but_the_asker_is_remembered()
    {
        var ads = new RecordingAdService();
        var host = BootOnStartScreen(ads);
        var asker = Asker();

        Bridge.Reword_Move_Start(asker.GameObject);
        Assert.Equal(0, ads.RewardedVideoAd.Shows);
        Assert.False(Bridge.Get_Reword_chk());

        // Only the event is raised here and the video's own Loaded field stays false, so the
        // readiness checked below comes from the event.
        ads.Raise(AdEvent.RewardedLoaded);
        host.Step();
        Assert.True(Bridge.Get_Reword_chk());
        // No second request is made, so the payment proves that the asker from the refused request
        // was kept.
        ads.Raise(AdEvent.RewardedRewarded);
        host.Step();
        Assert.Equal(1, asker.Paid);
    }

    /// <summary>
    /// A reward is worth 5 tickets and the count stops at 999: 0 becomes 5, while 997 + 5 = 1002 is
    /// held at 999.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(997, 999)]
    public void Tickets_earned_while_the_asker_went_away_still_reach_the_stored_count(int before, int after)
    {
        var ads = new RecordingAdService { RewardedVideoAd = { Loaded = true } };
        var host = BootOnStartScreen(ads);
        var asker = new GameObject("Video_Button").AddComponent<Btn_Ad_Move_Mangaer>();
        host.Step();
        DateManager.My_Ticket = before;

        Bridge.Reword_Move_Start(asker.GameObject);
        ads.Raise(AdEvent.RewardedOpening);
        host.Step();
        GameObject.Destroy(asker.GameObject);
        // Lets the destruction finish before the reward arrives, so the button cannot collect the
        // tickets itself.
        host.Step();
        ads.Raise(AdEvent.RewardedRewarded, AdEvent.RewardedClosed);
        host.Step();

        Assert.Equal(after, DateManager.My_Ticket);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void The_credit_of_a_vanished_asker_goes_through_the_wallet_when_there_is_one()
    {
        var ads = new RecordingAdService { RewardedVideoAd = { Loaded = true } };
        var host = BootOnStartScreen(ads);
        var ui = new GameObject("UI_Mangaer");
        ui.AddTag("UI_Mangaer");
        // Set before the wallet is added and gets its first step, so that it can start from 10
        // like the stored count.
        DateManager.My_Ticket = 10;
        var wallet = ui.AddComponent<UI_Score_Mangaer>();
        var asker = new GameObject("Video_Button").AddComponent<Btn_Ad_Move_Mangaer>();
        host.Step();

        Bridge.Reword_Move_Start(asker.GameObject);
        GameObject.Destroy(asker.GameObject);
        host.Step();
        ads.Raise(AdEvent.RewardedRewarded);
        host.Step();

        // Wallet and stored count must agree on 10 + 5. A credit made both through the wallet and
        // directly would leave 20 in the store.
        Assert.Equal((15, 15), (wallet._ticket, DateManager.My_Ticket));
    }

    /// <summary>
    /// The asker here is a probe that only counts calls, not a ticket button. The stored count
    /// staying at 10 shows that the credit for a vanished asker depends on what that asker was, not
    /// on the reward event alone.
    /// </summary>
    [Fact]
    public void An_asker_that_pays_nothing_is_not_paid_for_when_it_went_away()
    {
        var ads = new RecordingAdService { RewardedVideoAd = { Loaded = true } };
        var host = BootOnStartScreen(ads);
        var asker = Asker();
        DateManager.My_Ticket = 10;

        Bridge.Reword_Move_Start(asker.GameObject);
        GameObject.Destroy(asker.GameObject);
        host.Step();
        ads.Raise(AdEvent.RewardedRewarded);
        host.Step();

        Assert.Equal(10, DateManager.My_Ticket);
    }

    [Fact]
    public void The_ids_come_from_the_settings_and_the_test_switch_picks_the_test_ids()
    {
        var ads = new RecordingAdService();
        // The settings hold both sets of ids with the test switch on, so a plain id in the checks
        // below would mean the switch was ignored. They are written before the start scene loads,
        // in time for the bridge's start-up.
        BootOnStartScreen(ads, """
            { "ad_app_id": "app", "ad_banner_id": "banner", "ad_interstitial_id": "inter", "ad_reward_id": "reward",
              "ad_test": true, "ad_test_app_id": "t-app", "ad_test_banner_id": "t-banner",
              "ad_test_interstitial_id": "t-inter", "ad_test_reward_id": "t-reward",
              "ad_test_device_id": "0123456789ABCDEF0123456789ABCDEF" }
            """);

        Assert.Equal("t-app", ads.AppId);
        var banner = ads.Banners.Single();
        Assert.Equal("t-banner", banner.UnitId);
        Assert.Equal("0123456789ABCDEF0123456789ABCDEF", banner.Request.TestDevice);
        Assert.Equal("t-inter", ads.Interstitials.Single().UnitId);
        // The recording video does not keep the unit id passed to LoadAd, so the reward id is read
        // from the bridge.
        Assert.Equal("t-reward", Bridge.my_Reward);
    }
}
