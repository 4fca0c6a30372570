using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>What text does at the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are not shown.</summary>
    Truncate,
    /// <summary>Lines run past the edge.</summary>
    Overflow,
}
