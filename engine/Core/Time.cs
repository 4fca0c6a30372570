namespace Brindlewick.Engine;

/// <summary>
/// The current engine's clocks (<see cref="GameEngine.Timing"/>). Game logic steps at a fixed 60 Hz.
/// With no engine on the calling thread it reads a clock of that thread's own that nothing advances.
/// </summary>
public static class Time
{
    /// <summary>The length of one logic step in seconds.</summary>
    public const float FixedStep = 1f / 60f;

    [ThreadStatic] private static EngineTime? _detached;

    private static EngineTime T => GameEngine.Current?.Timing ?? (_detached ??= new EngineTime());

    /// <summary>Scaled seconds of the current step (0 while the time scale is 0).</summary>
    public static float DeltaTime => T.DeltaTime;

    /// <summary>Real seconds of the current step.</summary>
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;

    /// <summary>Multiplies scaled time; 0 freezes scaled timers, delayed calls, waits and tweens.</summary>
    public static float TimeScale
    {
        get => T.TimeScale;
        set => T.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => T.TimeSinceStart;

    /// <summary>Real seconds since start.</summary>
    public static float UnscaledTime => T.UnscaledTime;

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceLevelLoad => T.TimeSinceLevelLoad;

    /// <summary>Steps run since start.</summary>
    public static int FrameCount => T.FrameCount;
}
