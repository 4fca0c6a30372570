using Brindlewick.Engine;
using Brindlewick.Game.Tests.shop.economy;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;

namespace Brindlewick.Game.Tests.shop.cases;

[Collection("GameState")]
public class SalesClockTests
{
    // Noon: season 0 (winter) on the shop's clock.
    private static readonly DateTime T0 = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Stocks case n with a cookie batch put in now.</summary>
    private static void Stock(int n, int pieces, int rieki = 100, int points = 3, int season = 0, int sale = 0, string? kigen = null)
    {
        DateManager.ShopCase_Recipe[n] = 0;
        DateManager.ShopCase_Recipe_Name[n] = "ケース" + n;
        DateManager.ShopCase_Ryouri_Cnt[n] = pieces;
        DateManager.ShopCase_Rieki[n] = rieki;
        DateManager.ShopCase_ShopP[n] = points;
        DateManager.ShopCase_Season[n] = season;
        DateManager.ShopCase_Sale[n] = sale;
        DateManager.ShopCase_Time_Kigen[n] = kigen ?? Stamp(T0);
    }

    private static Shop_Time_Manager Clock => GameEngine.Require().FindObjectOfType<Shop_Time_Manager>()!;

    private static GameObject Popup => GameEngine.Require().FindAny("Rusu_Canvas/Rusu_Uriage")!;

    /// <summary>Enters the shop at T0 with the stamp <paramref name="away"/> seconds before (null: no stamp yet).</summary>
    private static HeadlessHost Away(double? away, Action stock)
    {
        return InShop(_ =>
        {
            DateManager.Shop_Seeson = 0;
            DateManager.ShopCase_Cnt = 9;
            DateManager.My_Money = 0;
            DateManager.My_ShopP = 0;
            DateManager.Shop_Time = away is double s ? Stamp(T0.AddSeconds(-s)) : "";
            stock();
        }, T0);
    }

    private static int[] Pieces(params int[] cases) => cases.Select(c => DateManager.ShopCase_Ryouri_Cnt[c]).ToArray();

    [Fact]
    public void A_first_start_only_stamps_the_clock()
    {
        var host = Away(null, () => Stock(0, 9));
        Assert.False(Popup.ActiveSelf);
        Assert.Equal(9, DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.Equal(0, DateManager.My_Money);
        Assert.True(DateManager.Tick_Text_TryRead(DateManager.Shop_Time, out long stamp));
        Assert.InRange(stamp, T0.Ticks, Now(host).Ticks);
        Assert.Empty(Errors(host));
    }

    public static TheoryData<double, int, int> AwayCases => new()
    {
        // seconds away, pieces sold from one in-season case of nine, money shown (the shop opens a
        // second or two after the stamp's base: the values keep clear of the 120 s steps)
        { 110, 0, 0 },
        { 125, 1, 100 },
        { 245, 2, 200 },
        { 595, 4, 400 },
        { 36_000, 5, 500 },
        // Years away: the 64-bit seconds are capped like any other absence.
        { 400.0 * 365 * 24 * 3600, 5, 500 },
        // The clock set back before the stamp sells nothing.
        { -3600, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(AwayCases))]
    public void Time_away_sells_a_piece_per_120_s_up_to_600_s(double away, int sold, int money)
    {
        var host = Away(away, () => Stock(0, 9, points: 2));
        var wallet = Wallet;
        Assert.Equal(9 - sold, DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.Equal(money, DateManager.My_Money);
        Assert.Equal(money, wallet._money);
        Assert.Equal(2 * sold, DateManager.My_ShopP);
        Assert.Equal(sold > 0, Popup.ActiveSelf);
        if (sold > 0)
            Assert.Equal(MyFunction.Comma(money) + "円", Popup.Transform.Find("Panel/Money/Value")!.GameObject.GetComponent<Text>()!.Value);
        // Whatever the time away, the stamp is now.
        Assert.True(DateManager.Tick_Text_TryRead(DateManager.Shop_Time, out long stamp));
        Assert.InRange(stamp, T0.Ticks, Now(host).Ticks);
    }

    [Fact]
    public void The_popup_closes_itself_after_3_s_and_once_only_when_OK_came_first()
    {
        // Level-ups the points bring would cover the popup and take its touches; they are not this test's.
        var host = Away(600, () =>
        {
            Stock(0, 9);
            DateManager.My_LevelUP = Date_Other.ShopLV_Max;
        });
        Assert.True(Popup.ActiveSelf);
        int taps = host.Sound!.Played.Count(p => p.Clip == "Se0");
        // Its 3 s start when the fader's cover has gone: the time under it does not count.
        host.StepSeconds(2.9f);
        Assert.True(Popup.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(Popup.ActiveSelf);
        Assert.Equal(taps + 1, host.Sound.Played.Count(p => p.Clip == "Se0"));

        // Shown again by a resume, closed by its button: the timed close does not come after it.
        host.Pause();
        host.Clock!.Now = host.Clock.Now.AddSeconds(200);
        host.Resume();
        Assert.True(Popup.ActiveSelf);
        host.Step(5);
        host.Click("Rusu_Canvas/Rusu_Uriage/Panel/Btn_Ok");
        host.Step(3);
        Assert.False(Popup.ActiveSelf);
        host.StepSeconds(4f);
        Assert.Equal(taps + 2, host.Sound.Played.Count(p => p.Clip == "Se0"));
    }

    [Fact]
    public void The_passes_go_by_class_and_case_order_and_stop_at_a_sold_out_case()
    {
        // Two cases on sale, two pieces each: A, B, A, B, then the third pass stops at the empty A and the
        // last 120 s go to the off-season case.
        var host = Away(600, () =>
        {
            Stock(0, 2, rieki: 75, sale: 1);
            Stock(4, 2, rieki: 75, sale: 1);
            Stock(2, 3, rieki: 50, season: 1);
        });
        Assert.Equal(new[] { 0, 0, 2 }, Pieces(0, 4, 2));
        // Four pieces at 75 halved and truncated, then one at 50.
        Assert.Equal(4 * 37 + 50, DateManager.My_Money);
        Assert.Equal("198円", Popup.Transform.Find("Panel/Money/Value")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("15P", Popup.Transform.Find("Panel/ShopP/Value")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_cycle_sells_sale_then_in_season_then_all_season_then_off_season()
    {
        // 600 s: three sale passes, then two in-season passes; the all-season and off-season cases wait.
        Away(600, () =>
        {
            Stock(3, 9, rieki: 10, season: 3);
            Stock(2, 9, rieki: 10, season: 4);
            Stock(1, 9, rieki: 10, season: 0);
            Stock(0, 9, rieki: 10, sale: 1, season: 2);
        });
        Assert.Equal(new[] { 6, 7, 9, 9 }, Pieces(0, 1, 2, 3));
    }

    [Fact]
    public void An_expired_first_case_stops_its_list_while_the_other_lists_sell()
    {
        Away(600, () =>
        {
            Stock(0, 5, kigen: "");
            Stock(1, 5);
            Stock(2, 5, season: 4);
        });
        // The in-season list holds stock behind its expired head, so the cycles go on for the all-season case.
        Assert.Equal(new[] { 5, 5, 0 }, Pieces(0, 1, 2));
        Assert.Equal(500, DateManager.My_Money);
    }

    [Fact]
    public void A_resume_sells_the_paused_time_once_from_the_lists_planned_at_entry()
    {
        var host = Away(0, () =>
        {
            Stock(0, 3);
            Stock(1, 3);
        });
        var clock = host.Clock!;
        host.Pause();
        var pausedAt = Now(host);
        Assert.Equal(Stamp(pausedAt), DateManager.Shop_Time);
        // Case 0 sold out meanwhile: the stale list still holds it, and its pass stops there.
        DateManager.ShopCase_Ryouri_Cnt[0] = 0;
        clock.Now = pausedAt.AddSeconds(300);
        host.Step(10);
        Assert.Equal(3, DateManager.ShopCase_Ryouri_Cnt[1]);

        host.Resume();
        Assert.Equal(new[] { 0, 3 }, Pieces(0, 1));
        Assert.Equal(0, DateManager.My_Money);

        // The next pause sells its own 250 s: two pieces, nothing of the first pause again.
        DateManager.ShopCase_Ryouri_Cnt[0] = 2;
        host.Pause();
        clock.Now = clock.Now.AddSeconds(250);
        host.Resume();
        Assert.Equal(new[] { 1, 2 }, Pieces(0, 1));
        Assert.Equal(200, DateManager.My_Money);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_process_killed_after_a_pause_never_sells_time_already_spent_in_the_shop()
    {
        var store = SavedGame();
        var host = InShop(_ =>
        {
            DateManager.Shop_Time = "";
            DateManager.My_Money = 0;
            Stock(0, 9);
        }, T0, store);
        // Ten minutes in the shop, then the window is minimised and the process dies.
        host.Clock!.Now = T0.AddSeconds(600);
        host.Pause();
        store.DiscardPending();

        var again = Boot(store);
        again.Clock!.Now = T0.AddSeconds(600 + 130);
        RunUntilShown(again, "Shop");
        Assert.Equal(8, DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.Equal(100, DateManager.My_Money);
    }

    [Fact]
    public void Leaving_the_shop_stamps_the_clock_once_per_unload()
    {
        var host = Away(0, () => Stock(0, 9));
        host.Click("Btn_Map");
        RunUntilShown(host, "Map");
        Assert.True(DateManager.Tick_Text_TryRead(DateManager.Shop_Time, out long left));
        var leftAt = new DateTime(left);
        host.Click("Btn_Shop");
        RunUntilShown(host, "Shop");
        // Two visits register one handler: a stamp written by hand survives an unload of another scene.
        DateManager.Shop_Time = "";
        host.Click("Btn_Other");
        RunUntilShown(host, "Other");
        Assert.NotEqual("", DateManager.Shop_Time);
        host.Click("Btn_Map");
        string before = DateManager.Shop_Time;
        RunUntilShown(host, "Map");
        Assert.Equal(before, DateManager.Shop_Time);
        Assert.True(leftAt > T0);
        Assert.Equal(1, UnloadHandlers(host));
    }

    // The sales clock's handlers registered with the scene manager's unload event.
    private static int UnloadHandlers(HeadlessHost host)
    {
        var field = typeof(SceneManager).GetField(nameof(SceneManager.SceneUnloaded),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var handlers = (Delegate?)field.GetValue(host.Engine.Scenes);
        return handlers?.GetInvocationList().Count(d => d.Method.DeclaringType == typeof(Shop_Time_Manager)) ?? 0;
    }

    [Fact]
    public void A_level_reached_while_away_is_stored_before_the_counter_passes_it()
    {
        LevelUpProbe probe = null!;
        var host = Away(0, () =>
        {
            probe = LevelUpProbe.Install();
            DateManager.My_ShopLV = 1;
            DateManager.My_ShopP = 12;
            Stock(0, 9, points: 1);
        });
        host.Click("Btn_Map");
        RunUntilShown(host, "Map");
        // Ten minutes away from the shop, then back: the wallet is running when the away sales come.
        DateManager.Shop_Time = Stamp(Now(host).AddSeconds(-600));
        probe.Checks.Clear();
        host.Click("Btn_Shop");
        RunUntilShown(host, "Shop");
        Assert.Equal((2, 2), (DateManager.My_ShopLV, DateManager.My_ShopP));
        Assert.Equal((2, 2), (Wallet._shopLV, Wallet._shopP));
        // The check at the crossing finds the new level already stored.
        Assert.NotEmpty(probe.Checks);
        Assert.All(probe.Checks, lv => Assert.Equal(2, lv));
    }

    [Fact]
    public void Away_sales_in_the_first_frame_of_a_new_menu_bar_reach_its_counters_through_the_stored_values()
    {
        LevelUpProbe probe = null!;
        Away(600, () =>
        {
            probe = LevelUpProbe.Install();
            DateManager.My_ShopLV = 1;
            DateManager.My_ShopP = 12;
            Stock(0, 9, points: 1);
        });
        Assert.Equal((500, 2, 2), (Wallet._money, Wallet._shopLV, Wallet._shopP));
        Assert.Equal("500円", Wallet._text_money!.Value);
        // One check, from the wallet's start, with the level already stored.
        Assert.Equal(new[] { 2 }, probe.Checks);
    }

    public static TheoryData<int, int, int, int> ClassCases => new()
    {
        // sale, case season, shop season -> class
        { 1, 4, 0, Shop_Time_Manager.Uresuji_Sale },
        { 1, 2, 2, Shop_Time_Manager.Uresuji_Sale },
        { 0, 4, 1, Shop_Time_Manager.Uresuji_AllSeason },
        { 0, 1, 1, Shop_Time_Manager.Uresuji_InSeason },
        { 0, 1, 2, Shop_Time_Manager.Uresuji_OffSeason },
    };

    [Theory]
    [MemberData(nameof(ClassCases))]
    public void The_first_matching_class_wins(int sale, int season, int shopSeason, int cls)
    {
        InShop();
        Stock(5, 1, sale: sale, season: season);
        DateManager.Shop_Seeson = shopSeason;
        Assert.Equal(cls, Shop_Time_Manager.Uresuji_Of(5));
    }

    [Theory]
    [InlineData(75, 1, 37)]
    [InlineData(75, 0, 75)]
    [InlineData(1, 1, 0)]
    [InlineData(-20, 0, 0)]
    public void A_piece_on_sale_earns_half_truncated(int rieki, int sale, int money)
    {
        InShop();
        Stock(0, 1, rieki: rieki, sale: sale);
        Assert.Equal(money, Shop_Time_Manager.Piece_Money(0));
    }

    [Fact]
    public void Best_before_passes_at_the_recipe_limit_and_a_stamp_in_the_future_counts_as_now()
    {
        var host = Away(0, () =>
        {
            // Cookies keep 43200 s.
            Stock(0, 5, kigen: Stamp(T0.AddSeconds(-43_100)));
            Stock(1, 5, kigen: Stamp(T0.AddSeconds(-43_200)));
            Stock(2, 5, kigen: Stamp(T0.AddDays(20)));
            Stock(3, 5, kigen: "12x");
        });
        Assert.NotEqual("", DateManager.ShopCase_Time_Kigen[0]);
        Assert.Equal("", DateManager.ShopCase_Time_Kigen[1]);
        foreach (int n in new[] { 2, 3 })
        {
            Assert.True(DateManager.Tick_Text_TryRead(DateManager.ShopCase_Time_Kigen[n], out long t));
            Assert.InRange(t, T0.Ticks, Now(host).Ticks);
        }
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(40, 9)]
    [InlineData(-2, 0)]
    public void A_hand_edited_case_count_comes_back_into_range(int stored, int after)
    {
        var host = InShop(_ =>
        {
            DateManager.ShopCase_Cnt = stored;
            DateManager.Shop_Time = Stamp(T0.AddSeconds(-600));
            Stock(8, 2);
        }, T0);
        Assert.Equal(after, DateManager.ShopCase_Cnt);
        host.Step(120);
        Assert.Empty(Errors(host));
    }
}
