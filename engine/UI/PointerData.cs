using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// The state of the pointer handed to interface handlers. One instance per pointer is reused for
/// every event, so keep the values you need rather than the object.
/// </summary>
public sealed class PointerData
{
    /// <summary>The pointer's position in canvas pixels (y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel turn in notches (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True once the pointer has moved past the drag threshold while held.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object the pointer went down on (the topmost hit).</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that took the press (down or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer at the press or the release, or null.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>False once a drag into a scroll view cancelled the click.</summary>
    public bool EligibleForClick { get; internal set; }

    internal void Reset(Vector2 p)
    {
        Position = p;
        PressPosition = p;
        Delta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        Dragging = false;
        RawPointerPress = null;
        PointerPress = null;
        PointerDrag = null;
        Hit = null;
        EligibleForClick = false;
    }
}
