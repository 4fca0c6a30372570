namespace Brindlewick.Engine;

/// <summary>
/// One engine's clocks, advanced by its own step. <see cref="Time"/> reads those of the current engine,
/// so two engines in one process keep their own time.
/// </summary>
public sealed class EngineTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current step (0 while the time scale is 0).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds of the current step.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Multiplies scaled time; 0 freezes scaled timers, delayed calls, waits and tweens.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public float TimeSinceStart { get; internal set; }

    /// <summary>Real seconds since start.</summary>
    public float UnscaledTime { get; internal set; }

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public float TimeSinceLevelLoad { get; internal set; }

    /// <summary>Steps run since start.</summary>
    public int FrameCount { get; internal set; }
}
