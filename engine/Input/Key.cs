using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Keys the engine cares about.</summary>
public enum Key
{
    /// <summary>Erase before the caret.</summary>
    Backspace,
    /// <summary>Erase after the caret.</summary>
    Delete,
    /// <summary>Confirm.</summary>
    Enter,
    /// <summary>The back key (Escape on the desktop).</summary>
    Escape,
    /// <summary>Caret left.</summary>
    Left,
    /// <summary>Caret right.</summary>
    Right,
    /// <summary>Caret to the start.</summary>
    Home,
    /// <summary>Caret to the end.</summary>
    End,
}
