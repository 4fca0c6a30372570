using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The visual state of a selectable.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,
    /// <summary>The pointer is held on it.</summary>
    Pressed,
    /// <summary>Not interactable (itself or through a canvas group).</summary>
    Disabled,
}
