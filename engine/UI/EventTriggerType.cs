using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The kinds of entry an <see cref="EventTrigger"/> has.</summary>
public enum EventTriggerType
{
    /// <summary>The pointer went down.</summary>
    PointerDown,
    /// <summary>The pointer was released.</summary>
    PointerUp,
    /// <summary>A click (down and up on the object).</summary>
    PointerClick,
    /// <summary>A drag began.</summary>
    BeginDrag,
    /// <summary>The pointer moved during a drag.</summary>
    Drag,
    /// <summary>A drag ended.</summary>
    EndDrag,
}
