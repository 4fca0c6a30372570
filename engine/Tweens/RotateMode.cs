namespace Brindlewick.Engine;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation (never a full turn or more).</summary>
    Fast,
    /// <summary>Each Euler angle runs from its start to its end as given, so 360 is a full turn.</summary>
    FastBeyond360,
}
