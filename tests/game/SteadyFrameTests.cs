using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests;

/// <summary>Nothing allocates once a hub screen stands still: the step and the drawing.</summary>
[Collection("GameState")]
public class SteadyFrameTests
{
    [Theory]
    [InlineData("Shop")]
    [InlineData("Other")]
    public void A_standing_hub_screen_allocates_nothing_per_frame(string scene)
    {
        var store = new MemoryKeyValueStore();
        var host = GameHostFixture.StartGame(store);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 60));
        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening] = 1;
        host.LoadScene("Shop");
        if (scene != "Shop") host.LoadScene(scene);
        var renderer = new CountingRenderer();
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        renderer.Calls = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            host.Engine.Step();
            host.Engine.Render(renderer);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(renderer.Calls > 300, "the screen drew nothing");
        Assert.Equal(0, allocated);
    }
}
