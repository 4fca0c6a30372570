/*
 * Runs the shop with the stamina and season countdowns both live and measures the bytes the thread
 * allocates over 300 stepped and rendered frames. The order matters: warm up, settle the saves,
 * then measure.
 */
using Brindlewick.Engine.Testing;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;

namespace Brindlewick.Game.Tests.shop.economy;

/// <summary>The menu bar's clocks rewrite their texts every second without making anything new.</summary>
[Collection("GameState")]
public class CountdownFrameTests
{
    [Fact]
    public void Running_countdowns_allocate_nothing_per_frame()
    {
        var host = InShop(_ =>
        {
            // Stamina 2 is below the full 6, so the bar's countdown runs; at full its text would
            // stand at "00:00".
            DateManager.My_Tairyoku = 2;
            DateManager.Shop_Time_Tairyoku = "";
        });
        var renderer = new NullRenderer();
        host.StepSeconds(3f);
        // Rendering is part of the warm-up too, so what either path allocates on first use falls
        // before the count starts.
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        var stamina = Stamina._text_Time!;
        var season = Season._Text_NokoriTime!;
        string s0 = stamina.Value, k0 = season.Value;

        GameHostFixture.SettleSaves(host);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Five seconds went by: both texts moved on.
        Assert.NotEqual(s0, stamina.Value);
        Assert.NotEqual(k0, season.Value);
        Assert.Equal(0, allocated);
    }
}
