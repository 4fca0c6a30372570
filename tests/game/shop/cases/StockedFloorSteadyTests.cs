using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.shop.cases;

/// <summary>A stocked floor with the case panel open allocates nothing while nothing changes.</summary>
[Collection("GameState")]
public class StockedFloorSteadyTests
{
    [Fact]
    public void Nine_decorated_batches_and_the_open_case_panel_allocate_nothing_per_steady_frame()
    {
        int[] books = { 1, 2, 4, 5, 6, 1, 2, 4, 6 };
        var shop = new ShopScene(() =>
        {
            for (int n = 0; n < 9; n++) ShopRecords.Case(n, books[n], dodaiColor: n % 4, pieces: ShopRecords.Decoration(19));
            DateManager.Shop_Time = "";
        });
        // No sale while measuring: every case's next sale is far off.
        var clock = GameObject.FindObjectOfType<Shop_Time_Manager>()!;
        for (int i = 0; i < clock._time_cnt.Length; i++) clock._time_cnt[i] = 1e6f;
        var renderer = new CountingRenderer();
        for (int i = 0; i < 120; i++)
        {
            shop.Host.Step();
            shop.Host.Engine.Render(renderer);
        }
        shop.CasePanel.Btn_Sweet(0);
        shop.Host.Step();
        shop.Host.Engine.Render(renderer);
        renderer.Calls = 0;

        // Engine steps leave the wall clock still, so the countdown shows one second throughout.
        GameHostFixture.SettleSaves(shop.Host);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            shop.Host.Engine.Step();
            shop.Host.Engine.Render(renderer);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(renderer.Calls > 300 * 100, "the floor drew little");
        Assert.Equal(0, allocated);
    }
}
