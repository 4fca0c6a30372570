namespace Brindlewick.Engine;

/// <summary>The engine's clocks. Game logic steps at a fixed 60 Hz.</summary>
public static class Time
{
    /// <summary>The length of one logic step in seconds.</summary>
    public const float FixedStep = 1f / 60f;

    private static float _timeScale = 1f;

    /// <summary>Scaled seconds of the current step (0 while the time scale is 0).</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Real seconds of the current step.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Multiplies scaled time; 0 freezes scaled timers, delayed calls, waits and tweens.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart { get; internal set; }

    /// <summary>Real seconds since start.</summary>
    public static float UnscaledTime { get; internal set; }

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceLevelLoad { get; internal set; }

    /// <summary>Steps run since start.</summary>
    public static int FrameCount { get; internal set; }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = TimeSinceStart = UnscaledTime = TimeSinceLevelLoad = 0;
        FrameCount = 0;
    }
}
