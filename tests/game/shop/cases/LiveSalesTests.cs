/*
 * Checks how the shop's sales clock sells from stocked cases frame by frame while the scene is
 * open. Each test seeds the static `DateManager` through `Stock`, opens the scene with `Shop`,
 * then shortens `_time_cnt` on the live `Shop_Time_Manager` so that a sale falls due within known
 * frames. Seeding has to come before the scene opens, because the clock plans its class lists from
 * that data on entry. The seeded state is static, so these tests share the "GameState" collection,
 * within which xUnit runs nothing in parallel.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;

namespace Brindlewick.Game.Tests.shop.cases;

/// <summary>Sales while the shop is shown, through the real display cases.</summary>
[Collection("GameState")]
public class LiveSalesTests
{
    private static readonly DateTime T0 = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private static Shop_Time_Manager Clock => GameEngine.Require().FindObjectOfType<Shop_Time_Manager>()!;

    /// <summary>
    /// Lays down a batch of book 0 first and then overwrites the sales fields, so a test's own
    /// numbers stand whatever the record helper wrote. Stamping the batch with T0, the moment the
    /// shop opens, gives it an age of zero.
    /// </summary>
    private static void Stock(int n, int pieces, int rieki = 100, int points = 3, int season = 0, int sale = 0)
    {
        ShopRecords.Case(n, 0);
        DateManager.ShopCase_Ryouri_Cnt[n] = pieces;
        DateManager.ShopCase_Rieki[n] = rieki;
        DateManager.ShopCase_ShopP[n] = points;
        DateManager.ShopCase_Season[n] = season;
        DateManager.ShopCase_Sale[n] = sale;
        DateManager.ShopCase_Time_Kigen[n] = Stamp(T0);
    }

    /// <summary>
    /// The empty `Shop_Time` means there is no earlier stamp, so entry sells nothing for time away
    /// and each piece missing later was sold live or on a resume. Money and points start at zero,
    /// which lets tests compare totals directly.
    /// </summary>
    private static HeadlessHost Shop(Action stock) =>
        InShop(_ =>
        {
            DateManager.Shop_Seeson = 0;
            DateManager.ShopCase_Cnt = 9;
            DateManager.My_Money = 0;
            DateManager.My_ShopP = 0;
            DateManager.Shop_Time = "";
            stock();
        }, T0);

    [Fact]
    public void A_spent_timer_sells_one_piece_and_restarts_at_its_full_period()
    {
        var host = Shop(() => Stock(0, 5, rieki: 75, sale: 1));
        var clock = Clock;
        var wallet = Wallet;
        int shown = wallet._money;
        clock._time_cnt[0] = 0.05f;

        // At 60 frames a second 0.05 s is spent within these four frames, and the restarted timer
        // can have lost at most 4/60 s of its 10 s.
        host.Step(4);
        Assert.Equal(4, DateManager.ShopCase_Ryouri_Cnt[0]);
        // 75 on sale: 37 stored at once, shown when the popup arrives.
        Assert.Equal((37, 3), (DateManager.My_Money, DateManager.My_ShopP));
        Assert.Equal(shown, wallet._money);
        Assert.InRange(clock._time_cnt[0], 10f - 4 / 60f, 10f);

        host.StepSeconds(1.3f);
        Assert.Equal(shown + 37, wallet._money);
        Assert.Equal(4, DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Every_timer_starts_inside_its_class_period_and_sells_at_its_pace()
    {
        var host = Shop(() =>
        {
            // Cases are stocked in class order (sale, in season, all season, off season), so index
            // c below serves both as case number and as index into `_time_max`. Fifty pieces
            // outlast the twelve that the fastest case can sell.
            Stock(0, 50, sale: 1);
            Stock(1, 50, season: 0);
            Stock(2, 50, season: 4);
            Stock(3, 50, season: 3);
        });
        var clock = Clock;
        for (int c = 0; c < 4; c++) Assert.InRange(clock._time_cnt[c], clock._time_small, clock._time_max[c]);
        host.StepSeconds(120f);
        int[] sold = Enumerable.Range(0, 4).Select(c => 50 - DateManager.ShopCase_Ryouri_Cnt[c]).ToArray();
        // 120 s at 10, 20, 40 and 60 s a piece, give or take the first timer.
        Assert.InRange(sold[0], 11, 12);
        // For example, a first timer of 15 s sells at 15, 35, 55, 75, 95 and 115 s: six pieces.
        Assert.InRange(sold[1], 6, 7);
        Assert.InRange(sold[2], 3, 4);
        Assert.InRange(sold[3], 2, 3);
    }

    [Fact]
    public void A_season_change_replans_every_case_at_the_next_sale()
    {
        var host = Shop(() =>
        {
            Stock(0, 9, season: 2);
            Stock(1, 9, season: 0);
        });
        var clock = Clock;
        Assert.Equal(new[] { 3, 1 }, clock._uresuji.Take(2));
        Assert.Equal(new[] { 1 }, clock._item_ure_1);

        DateManager.Shop_Seeson = 2;
        host.Step();
        // Noticed only at a sale.
        Assert.Equal(new[] { 3, 1 }, clock._uresuji.Take(2));
        // Less than one frame of 1/60 s, so case 1 sells in the next steps and that sale triggers
        // the replan. Case 0 moves from off season (3) to in season (1) although it sold nothing
        // itself.
        clock._time_cnt[1] = 0.01f;
        host.Step(2);
        Assert.Equal(new[] { 1, 3 }, clock._uresuji.Take(2));
        Assert.Equal(new[] { 0 }, clock._item_ure_1);
        Assert.Equal(new[] { 1 }, clock._item_ure_3);
        Assert.Equal(2, clock._old_kisetu);
    }

    [Fact]
    public void Nothing_sells_live_while_paused_and_the_paused_time_sells_once_on_resume()
    {
        var host = Shop(() => Stock(0, 30));
        var clock = Clock;
        host.Step(30);
        int before = DateManager.ShopCase_Ryouri_Cnt[0];
        host.Pause();
        // Left almost spent to show that the pause freezes the live timer: it sells nothing during
        // the 250 s, then falls due in the first frame after the resume, which is the third piece.
        clock._time_cnt[0] = 0.01f;
        host.StepSeconds(250f);
        Assert.Equal(before, DateManager.ShopCase_Ryouri_Cnt[0]);

        host.Resume();
        // 250 s away: two pieces, and the stamp restarts the count.
        Assert.Equal(before - 2, DateManager.ShopCase_Ryouri_Cnt[0]);
        host.Step();
        Assert.Equal(before - 3, DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_batch_past_its_best_before_sells_its_next_piece_then_shows_expired()
    {
        var host = Shop(() => Stock(0, 9));
        var clock = Clock;
        // Cookies keep 43,200 s, so the batch is 100 s too old. Moving the wall clock does not
        // spend the sale timer, and the stamp stays until a sale looks at it.
        host.Clock!.Now = T0.AddSeconds(43_300);
        host.Step(10);
        Assert.NotEqual("", DateManager.ShopCase_Time_Kigen[0]);
        clock._time_cnt[0] = 0.01f;
        host.Step(2);
        Assert.Equal(8, DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.Equal("", DateManager.ShopCase_Time_Kigen[0]);
        clock._time_cnt[0] = 0.01f;
        // Longer than the 20 s in-season period, so a case that still sold would have lost a piece
        // by now.
        host.StepSeconds(30f);
        Assert.Equal(8, DateManager.ShopCase_Ryouri_Cnt[0]);
    }

    [Fact]
    public void The_last_piece_sold_live_still_sends_its_popups_and_the_case_empties()
    {
        var host = Shop(() => Stock(0, 1));
        var clock = Clock;
        var wallet = Wallet;
        int shown = wallet._money;
        clock._time_cnt[0] = 0.01f;
        host.Step(2);
        Assert.Equal(0, DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.Equal(100, DateManager.My_Money);
        host.StepSeconds(1.5f);
        Assert.Equal(shown + 100, wallet._money);
        // Three more in-season periods pass over the empty case without adding money.
        host.StepSeconds(60f);
        Assert.Equal(100, DateManager.My_Money);
        Assert.Empty(Errors(host));
    }
}
