using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines wrap.</summary>
    Wrap,
    /// <summary>Lines run past the edge.</summary>
    Overflow,
}
