/*
 * Checks the wallet's two sides. The Date_ methods change the money, tickets, points and level
 * stored in DateManager; the Set_ methods change the numbers the wallet shows and play an effect.
 * A sale calls the Date_ method first, so that a level check sent by the shown side finds the new
 * level already stored. The tests set DateManager either in the InShop setup, to see what the
 * wallet does at its start, or after it, to see one call alone.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;

namespace Brindlewick.Game.Tests.shop.economy;

[Collection("GameState")]
public class WalletTests
{
    /// <summary>
    /// Money lies in 0 to 999,999. The stored value is brought into range before the amount is
    /// added: -40 becomes 0, then 0 + 10 = 10, where limiting just the sum would give 0.
    /// </summary>
    public static TheoryData<int, int, int> MoneyCases => new()
    {
        // stored, amount, stored after
        { 100, 50, 150 },
        { 100, -150, 0 },
        { 999_990, 50, 999_999 },
        { 999_999, int.MaxValue, 999_999 },
        { 5, int.MinValue, 0 },
        // Hand-edited out of range: back in range at first use.
        { -40, 10, 10 },
        { int.MaxValue, 1, 999_999 },
    };

    [Theory]
    [MemberData(nameof(MoneyCases))]
    public void Stored_money_stays_inside_its_caps_without_wrapping(int stored, int amount, int after)
    {
        InShop();
        DateManager.My_Money = stored;
        Wallet.Date_Money(amount);
        Assert.Equal(after, DateManager.My_Money);
    }

    /// <summary>
    /// The last row adds nothing, yet 5000 becomes 999: a zero amount also brings the stored count
    /// into range.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(998, 5, 999)]
    [InlineData(3, -4, 0)]
    [InlineData(5000, 0, 999)]
    public void Stored_tickets_stay_inside_their_caps(int stored, int amount, int after)
    {
        InShop();
        DateManager.My_Ticket = stored;
        Wallet.Date_Ticket(amount);
        Assert.Equal(after, DateManager.My_Ticket);
    }

    /// <summary>
    /// Level 1 costs 15 points and level 2 costs 20, so 10 + 30 = 40 leaves 40 - 15 - 20 = 5 at
    /// level 3. A gain of 0 still turns points already held into levels, as the last row shows.
    /// </summary>
    public static TheoryData<int, int, int, int, int> PointCases => new()
    {
        // level, points, gain -> level, points
        { 1, 10, 30, 3, 5 },
        { 1, 0, 14, 1, 14 },
        { 1, 0, 15, 2, 0 },
        { 98, 395, 10, 99, 1 },
        // At the top nothing moves; the surplus of the last level is dropped.
        { 99, 1, 500, 99, 1 },
        { 97, 0, 5000, 99, 1 },
        { 1, 0, int.MaxValue, 99, 1 },
        { 5, int.MaxValue, int.MaxValue, 99, 1 },
        // Hand-edited levels and points come back into the table's range.
        { 0, 3, 0, 1, 3 },
        { 250, 7, 4, 99, 1 },
        { 2, -30, 5, 2, 5 },
        { 1, 40, 0, 3, 5 },
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void Stored_points_raise_the_level_through_the_points_table(int lv, int p, int gain, int lvAfter, int pAfter)
    {
        InShop();
        DateManager.My_ShopLV = lv;
        DateManager.My_ShopP = p;
        Wallet.Date_ShopP(gain);
        Assert.Equal((lvAfter, pAfter), (DateManager.My_ShopLV, DateManager.My_ShopP));
    }

    [Fact]
    public void One_shown_gain_crossing_two_levels_restarts_the_gauge_and_checks_each_level_once()
    {
        LevelUpProbe probe = null!;
        InShop(_ => { probe = LevelUpProbe.Install(); DateManager.My_ShopLV = 1; DateManager.My_ShopP = 10; });
        var wallet = Wallet;
        // The wallet's start has already sent a check, so later ones are counted from here.
        int atStart = probe.Checks.Count;

        wallet.Date_ShopP(30);
        wallet.Set_ShopP(30);

        Assert.Equal((3, 5), (wallet._shopLV, wallet._shopP));
        Assert.Equal("3", wallet._text_shopLV!.Value);
        // Stored first, shown after (as a sale does): each check finds the new level already stored.
        Assert.Equal(new[] { 3, 3 }, probe.Checks.Skip(atStart));
    }

    [Fact]
    public void The_shown_level_stops_at_the_top_with_a_full_gauge_and_takes_no_more_points()
    {
        LevelUpProbe probe = null!;
        var host = InShop(_ => { probe = LevelUpProbe.Install(); DateManager.My_ShopLV = 98; DateManager.My_ShopP = 395; });
        var wallet = Wallet;
        int checks = probe.Checks.Count;

        // 395 + 10 points are enough to leave level 98. The points then read 1 while the gauge
        // stands full.
        wallet.Date_ShopP(10);
        wallet.Set_ShopP(10);
        host.Step(30);
        Assert.Equal((99, 1), (wallet._shopLV, wallet._shopP));
        Assert.Equal(checks + 1, probe.Checks.Count);
        var bar = wallet._barMove!.Transform.Find("Bar")!;
        float full = bar.LocalScale.X;
        Assert.True(full > 0.99f, $"gauge at {full}");

        int effects = host.Sound!.Played.Count;
        // At level 99 further points must change nothing: no number, no effect, no check.
        wallet.Set_ShopP(50);
        host.Step(30);
        Assert.Equal((99, 1), (wallet._shopLV, wallet._shopP));
        Assert.Equal(effects, host.Sound.Played.Count);
        Assert.Equal(checks + 1, probe.Checks.Count);
    }

    [Fact]
    public void A_counter_at_its_cap_holds_until_the_next_reread_outside_the_shop()
    {
        var host = InShop(_ => { DateManager.My_Money = 999_999; DateManager.My_Ticket = 999; });
        var wallet = Wallet;

        // A purchase: stored at once, the counter shows the cap and does not move.
        wallet.Date_Money(-1500);
        wallet.Set_Money(-1500);
        wallet.Date_Ticket(-4);
        wallet.Set_Ticket(-4);
        Assert.Equal((999_999, 999), (wallet._money, wallet._ticket));

        // In the shop the fade's end leaves the counters to the popups.
        wallet.Screen_End();
        Assert.Equal(999_999, wallet._money);

        // Entering the map makes the wallet reread what is stored: 999,999 - 1,500 = 998,499 and
        // 999 - 4 = 995.
        host.Click("Btn_Map");
        RunUntilShown(host, "Map");
        Assert.Equal((998_499, 995), (wallet._money, wallet._ticket));
        Assert.Equal(("998,499", "995"), (wallet._text_money!.Value, wallet._text_ticket!.Value));
    }

    [Fact]
    public void The_money_counter_shows_its_unit_until_the_first_change()
    {
        InShop(_ => { DateManager.Word = 1; DateManager.My_Money = 1234; });
        var wallet = Wallet;
        Assert.Equal("1,234＄", wallet._text_money!.Value);
        // 1234 + 66 = 1300; the text written by Set_Money keeps the separator but has no unit.
        wallet.Set_Money(66);
        Assert.Equal("1,300", wallet._text_money.Value);
    }

    [Fact]
    public void Hand_edited_counts_come_back_into_range_when_the_wallet_starts()
    {
        LevelUpProbe probe = null!;
        InShop(_ =>
        {
            // The probe must stand before the wallet starts, or the check sent at that start would
            // go unrecorded.
            probe = LevelUpProbe.Install();
            DateManager.My_Money = -7;
            DateManager.My_Ticket = 100_000;
            DateManager.My_ShopLV = 400;
            DateManager.My_ShopP = -9;
        });
        var wallet = Wallet;
        // Level 400 falls to 99, and there -9 points become 1, the value held at the top, not 0.
        Assert.Equal((0, 999, 99, 1), (DateManager.My_Money, DateManager.My_Ticket, DateManager.My_ShopLV, DateManager.My_ShopP));
        Assert.Equal((0, 999, 99, 1), (wallet._money, wallet._ticket, wallet._shopLV, wallet._shopP));
        Assert.Equal("99", wallet._text_shopLV!.Value);
        // The wallet's start lets pending level-ups play.
        Assert.Single(probe.Checks);
    }

    /// <summary>
    /// For points and stamina an amount of 0 already takes the second clip, so those rows need no
    /// negative amount.
    /// </summary>
    public static TheoryData<string, int, string, float> Effects => new()
    {
        { "Set_Money", 10, "Se1", 0.1f },
        { "Set_Money", -10, "Se13", 0.1f },
        { "Set_Ticket", 5, "Se14", 0.2f },
        { "Set_Ticket", -1, "Se15", 0.2f },
        { "Set_ShopP", 3, "Se14", 0.2f },
        { "Set_ShopP", 0, "Se15", 0.2f },
        { "Set_Tairyoku", 1, "Se14", 0.2f },
        { "Set_Tairyoku", 0, "Se15", 0.2f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_counter_plays_its_effect_after_its_delay(string op, int amount, string clip, float delay)
    {
        var host = InShop(_ => { DateManager.My_Money = 500; DateManager.My_Ticket = 5; });
        // Two seconds of frames let the effects of the shop's start pass before the record is
        // marked.
        host.Step(120);
        var wallet = Wallet;
        int from = host.Sound!.Played.Count;

        // The row names its method as text, so renaming a Set_ method means changing its rows as
        // well.
        wallet.GameObject.SendMessage(op, amount, true);
        // One frame short of the delay: nothing yet.
        host.Step((int)MathF.Round(delay * 60) - 1);
        // 0.1 s is 6 frames, so 5 have run; 0.2 s is 12, so 11 have. The call is qualified because
        // this class's own Effects, the theory data, hides the imported helper.
        Assert.Empty(WalletKit.Effects(host, from));
        // The sound service starts a requested effect a frame or two later.
        host.Step(4);
        Assert.Equal(new[] { clip }, WalletKit.Effects(host, from));
    }

    [Fact]
    public void Gaining_no_points_still_bounces_the_level()
    {
        var host = InShop();
        var wallet = Wallet;
        var level = wallet._shopLV_MoveBigSmall!.Transform;
        // Lets any bounce from the start settle, so the scale read below comes from the zero gain.
        host.Step(60);
        wallet.Set_ShopP(0);
        host.Step(5);
        Assert.True(level.LocalScale.X > 1.05f);
    }
}
