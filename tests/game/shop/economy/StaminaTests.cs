/*
 * Drives the stamina bar through its 480 s recovery period and checks three things that must
 * agree: the count and start time stored in DateManager, the countdown text, and the icons. A
 * start is stored while stamina is below 6 and is the empty string at 6. Tests that need exact
 * times set the host's clock and call Engine.Step, which leaves that clock where it is; host.Step
 * moves it on and lets the icons finish moving.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;

namespace Brindlewick.Game.Tests.shop.economy;

[Collection("GameState")]
public class StaminaTests
{
    private static readonly DateTime T0 = new(2026, 3, 2, 10, 15, 20, DateTimeKind.Local);

    private static HeadlessHost WithStamina(int stamina, string start) =>
        InShop(_ =>
        {
            DateManager.My_Tairyoku = stamina;
            DateManager.Shop_Time_Tairyoku = start;
        }, T0);

    /// <summary>
    /// Counts active icons. This can lag behind the stored number while an icon is still shrinking,
    /// so tests step some frames after a spend or refill before they ask.
    /// </summary>
    private static int Shown(UI_Tairyoku_Mangaer bar) => bar._onigiriObj.Count(o => o.ActiveSelf);

    [Fact]
    public void Nothing_comes_back_until_the_period_has_strictly_passed()
    {
        // The start stands 480 s before the clock once the shop is shown.
        var host = InShop(h =>
        {
            DateManager.My_Tairyoku = 3;
            DateManager.Shop_Time_Tairyoku = "";
        }, T0);
        var bar = Stamina;
        long start = bar._old_time;
        var clock = host.Clock!;

        // Exactly 480 s have passed here, and 480 s plus one tick below: the smallest difference
        // that tells "at least" from "more than".
        clock.Now = new DateTime(start + 480 * TimeSpan.TicksPerSecond);
        host.Engine.Step();
        Assert.Equal(3, DateManager.My_Tairyoku);
        Assert.Equal("00:00", bar._text_Time!.Value);

        clock.Now = new DateTime(start + 480 * TimeSpan.TicksPerSecond + 1);
        host.Engine.Step();
        Assert.Equal(4, DateManager.My_Tairyoku);
        // The next period starts where the last one ended.
        Assert.Equal(Stamp(new DateTime(start + 480 * TimeSpan.TicksPerSecond)), DateManager.Shop_Time_Tairyoku);
    }

    [Fact]
    public void A_long_absence_gives_one_point_a_frame_carrying_the_rest_and_stops_at_full()
    {
        // 3600 s holds 7.5 periods of 480 s, but going from 2 to 6 takes four. The other 1680 s
        // are lost, because the stored start is emptied at full.
        var host = WithStamina(2, Stamp(T0.AddSeconds(-3600)));
        var bar = Stamina;
        var seen = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            host.Engine.Step();
            seen.Add(DateManager.My_Tairyoku);
        }
        // The shop's first frames already gave some back; what matters is one a frame, never more.
        Assert.Equal(6, DateManager.My_Tairyoku);
        Assert.Equal("", DateManager.Shop_Time_Tairyoku);
        Assert.Equal("00:00", bar._text_Time!.Value);
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i] - seen[i - 1], 0, 1);
        host.Step(30);
        Assert.Equal(6, Shown(bar));
    }

    [Fact]
    public void A_point_overdue_by_520_s_leaves_the_next_period_520_s_old()
    {
        var host = WithStamina(4, "");
        var bar = Stamina;
        var clock = host.Clock!;
        long start = bar._old_time;
        // 1000 s after the start one period is used up and 1000 - 480 = 520 s carry over. That is
        // again more than 480, so the next frame gives the sixth point and clears the start.
        clock.Now = new DateTime(start + 1000 * TimeSpan.TicksPerSecond);

        host.Engine.Step();
        Assert.Equal(5, DateManager.My_Tairyoku);
        Assert.Equal(Stamp(clock.Now.AddSeconds(-520)), DateManager.Shop_Time_Tairyoku);

        host.Engine.Step();
        Assert.Equal(6, DateManager.My_Tairyoku);
        Assert.Equal("", DateManager.Shop_Time_Tairyoku);
        Assert.Equal("00:00", bar._text_Time!.Value);
    }

    [Fact]
    public void A_spend_from_full_starts_the_clock_and_a_refill_to_the_top_stops_it()
    {
        var host = WithStamina(6, "");
        var bar = Stamina;
        Assert.Equal("00:00", bar._text_Time!.Value);

        bar.Tairyoku_Use(2);
        Assert.Equal(4, DateManager.My_Tairyoku);
        Assert.Equal(Stamp(Now(host)), DateManager.Shop_Time_Tairyoku);
        // Half a second after the spend 479.5 s remain, shown as 07:59.
        host.Step(30);
        Assert.Equal("07:59", bar._text_Time.Value);
        Assert.Equal(4, Shown(bar));

        // A refill below the top leaves the running clock alone.
        string running = DateManager.Shop_Time_Tairyoku;
        // 4 - 3 = 1, then 1 + 2 = 3: below 6 all the way, so the stored start must not change.
        bar.Tairyoku_Use(3);
        bar.Tairyoku_Kaifuku(2);
        Assert.Equal(3, DateManager.My_Tairyoku);
        Assert.Equal(running, DateManager.Shop_Time_Tairyoku);

        // 3 + 5 would be 8; the count stops at 6 and the start is emptied.
        bar.Tairyoku_Kaifuku(5);
        host.Step(30);
        Assert.Equal(6, DateManager.My_Tairyoku);
        Assert.Equal("", DateManager.Shop_Time_Tairyoku);
        Assert.Equal("00:00", bar._text_Time.Value);
        Assert.Equal(6, Shown(bar));
        // An icon that shrank away must be back at its resting scale, not merely active.
        Assert.All(bar._onigiriObj, o => Assert.Equal(bar._normal_Sca, o.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void A_spend_right_after_a_refill_hides_only_the_spent_icon()
    {
        var host = WithStamina(6, "");
        var bar = Stamina;
        bar.Tairyoku_Use(1);
        host.Step(5);
        // The shrinking icon comes back before its shrink has ended: it must stay.
        bar.Tairyoku_Kaifuku(1);
        // Sixty frames give a shrink that was still running time to hide its icon.
        host.Step(60);
        Assert.Equal(6, Shown(bar));
    }

    [Fact]
    public void The_clock_set_back_before_the_start_restarts_the_period_from_now()
    {
        var host = WithStamina(3, Stamp(T0.AddSeconds(-100)));
        var bar = Stamina;
        var clock = host.Clock!;

        // The stored start now lies almost five hours ahead of the clock. Kept as it is, it would
        // hold back the next point until the clock caught up.
        clock.Now = T0.AddHours(-5);
        host.Engine.Step();
        Assert.Equal(3, DateManager.My_Tairyoku);
        Assert.Equal(Stamp(clock.Now), DateManager.Shop_Time_Tairyoku);
        host.Step(60);
        Assert.Equal("07:59", bar._text_Time!.Value);
    }

    public static TheoryData<int, string, int, bool> HandEdited => new()
    {
        // stored stamina, stored start -> stamina, clock running
        { 9, Stamp(T0.AddSeconds(-10)), 6, false },
        { 6, Stamp(T0.AddSeconds(-10)), 6, false },
        { -4, "", 0, true },
        { 2, "not a number", 2, true },
        // A start later than now counts as now.
        { 2, Stamp(T0.AddDays(3)), 2, true },
    };

    [Theory]
    [MemberData(nameof(HandEdited))]
    public void A_hand_edited_bar_comes_back_into_range_at_its_first_frame(int stamina, string start, int after, bool running)
    {
        // Nothing is stepped after InShop: the stored values must be back in range by the time the
        // shop is shown.
        var host = WithStamina(stamina, start);
        var bar = Stamina;
        Assert.Equal(after, DateManager.My_Tairyoku);
        Assert.Equal(running, DateManager.Shop_Time_Tairyoku.Length > 0);
        Assert.Equal(after, Shown(bar));
        if (running)
        {
            Assert.True(DateManager.Tick_Text_TryRead(DateManager.Shop_Time_Tairyoku, out long t));
            // The start must lie between the load and now, which rules out keeping the one three
            // days ahead.
            Assert.InRange(t, T0.Ticks, Now(host).Ticks);
        }
        // Spending more than is held never goes below zero nor past the icons.
        bar.Tairyoku_Use(10);
        bar.Tairyoku_Kaifuku(int.MaxValue);
        host.Step(30);
        Assert.Equal(6, DateManager.My_Tairyoku);
        Assert.Empty(app_frame.AppFrameKit.Errors(host));
    }
}
