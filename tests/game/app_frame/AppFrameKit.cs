using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.app_frame;

/// <summary>Helpers for driving the real start-up through the fader.</summary>
internal static class AppFrameKit
{
    public static FadeInOut Fader => FadeInOut.Instance!;

    public static AudioManager Sound => AudioManager.Instance!;

    /// <summary>Starts the game and runs until the start-up sequence has finished.</summary>
    public static HeadlessHost Boot(MemoryKeyValueStore? store = null)
    {
        var host = GameHostFixture.StartGame(store);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10), "the start-up sequence did not finish");
        return host;
    }

    /// <summary>Runs until the scene is shown and its fade-out has ended.</summary>
    public static void RunUntilShown(HeadlessHost host, string scene)
    {
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == scene && !Fader._move, 600),
            $"\"{scene}\" was not reached");
    }

    /// <summary>A store holding a game whose opening has been seen.</summary>
    public static MemoryKeyValueStore StoreWithOpeningSeen()
    {
        var host = Boot();
        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening] = 1;
        host.Close();
        var store = (MemoryKeyValueStore)host.Services.Store;
        store.DiscardPending();
        return store;
    }

    /// <summary>Errors the engine caught in hooks, scene events or delayed calls.</summary>
    public static List<string> Errors(HeadlessHost host) =>
        host.LogLines!.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
}

/// <summary>Counts the "Screen_End" calls its object gets.</summary>
internal sealed class ScreenEndProbe : Behaviour
{
    public int Count;

    private void Screen_End() => Count++;
}
