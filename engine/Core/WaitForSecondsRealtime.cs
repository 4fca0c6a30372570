using System.Collections;

namespace Brindlewick.Engine;

/// <summary>A routine wait in real seconds (runs while the time scale is 0).</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>Creates the wait.</summary>
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// <summary>The length.</summary>
    public float Seconds { get; }
}
