/*
 * Sets the host's clock by hand, steps frames, then reads the stored season in DateManager
 * together with the icon and text of the clock component. DateManager is static state, so the
 * shared collection keeps these tests from running beside others in it.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;

namespace Brindlewick.Game.Tests.shop.economy;

[Collection("GameState")]
public class SeasonClockTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(16, 0)]
    [InlineData(23, 3)]
    public void The_season_is_the_hour_modulo_four(int hour, int season)
    {
        // The stored season starts one off, as (3 + 1) % 4 = 0 for hour 11, so the clock has to
        // write 11 % 4 = 3 itself.
        var host = InShop(_ => DateManager.Shop_Seeson = (season + 1) % 4, new DateTime(2026, 5, 5, hour, 20, 0, DateTimeKind.Local));
        host.StepSeconds(0.5f);
        var clock = Season;
        Assert.Equal(season, DateManager.Shop_Seeson);
        Assert.Same(clock._kisetu_ImageGloop[season], clock._kisetu_Image!.Sprite);
        Assert.True(clock._kisetu_Image.Enabled);
    }

    [Fact]
    public void The_text_shows_the_time_to_the_next_hour_once_a_second()
    {
        var host = InShop();
        var clock = Season;
        Assert.True(clock._kisetu_Image!.Enabled);
        // At 10:15:19.9 about 2680.1 s remain and the part second is dropped: 44:40. A quarter
        // second later 2679.8 s remain: 44:39.
        host.Clock!.Now = new DateTime(2026, 5, 5, 10, 15, 19, 900, DateTimeKind.Local);
        host.Step();
        Assert.Equal("44:40", clock._Text_NokoriTime!.Value);
        host.StepSeconds(0.25f);
        Assert.Equal("44:39", clock._Text_NokoriTime.Value);
    }

    [Fact]
    public void The_icon_bounces_only_when_the_season_changes()
    {
        var host = InShop();
        var clock = Season;
        var icon = clock._kisetu_moveBigSmall!.Transform;
        host.StepSeconds(2f);
        // 10 % 4 = 2, so moving the clock to 10:59:58 changes no season and the icon must rest at
        // scale 1.
        DateManager.Shop_Seeson = 2;
        host.Clock!.Now = new DateTime(2026, 5, 5, 10, 59, 58, DateTimeKind.Local);
        host.StepSeconds(1.5f);
        Assert.Equal(2, DateManager.Shop_Seeson);
        Assert.Equal(1f, icon.LocalScale.X, 3);
        Assert.Equal("00:00", clock._Text_NokoriTime!.Value);

        // 1.5 + 0.6 s carries the clock to about 11:00:00.1, where 11 % 4 = 3.
        host.StepSeconds(0.6f);
        Assert.Equal(3, DateManager.Shop_Seeson);
        Assert.Equal("59:59", clock._Text_NokoriTime.Value);
        host.Step(5);
        Assert.True(icon.LocalScale.X > 1.05f, "no bounce at the change");
    }

    [Fact]
    public void A_clock_set_back_an_hour_sets_the_season_again_at_once()
    {
        var host = InShop(now: new DateTime(2026, 5, 5, 13, 30, 0, DateTimeKind.Local));
        host.StepSeconds(0.5f);
        Assert.Equal(1, DateManager.Shop_Seeson);
        host.Clock!.Now = new DateTime(2026, 5, 5, 12, 30, 10, DateTimeKind.Local);
        // One frame must be enough, with no wait for the next full hour.
        host.Step();
        Assert.Equal(0, DateManager.Shop_Seeson);
        Assert.Equal("29:49", Season._Text_NokoriTime!.Value);
    }
}
