using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Kinds of pointer event.</summary>
public enum PointerEventKind
{
    /// <summary>The button went down.</summary>
    Down,
    /// <summary>The pointer moved (held or not).</summary>
    Move,
    /// <summary>The button went up.</summary>
    Up,
    /// <summary>The wheel turned.</summary>
    Wheel,
}
