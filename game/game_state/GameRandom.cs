using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The one random source of the game; start-up and tests point it at the engine's or a scripted one.</summary>
public static class GameRandom
{
    public static IRandomSource Source { get; set; } = new SystemRandomSource();

    /// <summary>A fresh unseeded source, as at process start.</summary>
    internal static void ResetStatics() => Source = new SystemRandomSource();
}
