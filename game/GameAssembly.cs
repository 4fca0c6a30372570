using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>What a host needs to start the game.</summary>
public static class GameAssembly
{
    /// <summary>The scene the game starts in.</summary>
    public const string StartScene = "Logo";

    /// <summary>Makes the game's components known to scene descriptions.</summary>
    public static void Register() => ComponentRegistry.RegisterAssembly(typeof(GameAssembly).Assembly);
}
