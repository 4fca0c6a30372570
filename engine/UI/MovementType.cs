using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>How a scroll view treats its content at the edges.</summary>
public enum MovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past an edge and springs back.</summary>
    Elastic,
    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
