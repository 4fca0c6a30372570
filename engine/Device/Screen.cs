namespace Brindlewick.Engine;

/// <summary>The drawing surface: the reference canvas the game lays out on.</summary>
public static class Screen
{
    /// <summary>Canvas width in pixels.</summary>
    public static int Width => (int)RectTransform.CanvasSize.X;

    /// <summary>Canvas height in pixels.</summary>
    public static int Height => (int)RectTransform.CanvasSize.Y;

    /// <summary>When -1 the screen never dims while the game runs.</summary>
    public static int SleepTimeout
    {
        get => GameEngine.Require().Services.System.SleepTimeout;
        set => GameEngine.Require().Services.System.SleepTimeout = value;
    }
}
