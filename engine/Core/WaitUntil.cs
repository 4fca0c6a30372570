using System.Collections;

namespace Brindlewick.Engine;

/// <summary>A routine wait until a condition holds.</summary>
public sealed class WaitUntil
{
    /// <summary>Creates the wait.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition;

    /// <summary>The condition, tested once per frame.</summary>
    public Func<bool> Condition { get; }
}
