using System.Collections;

namespace Brindlewick.Engine;

/// <summary>A routine wait in scaled seconds.</summary>
public sealed class WaitForSeconds
{
    /// <summary>Creates the wait.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The length.</summary>
    public float Seconds { get; }
}
