using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// Input queued by the host and dispatched at the start of each step: the pointer (one, the mouse
/// standing in for touch), the wheel, keys and typed text.
/// </summary>
public sealed class InputSystem
{
    private readonly GameEngine _engine;
    private readonly Queue<PointerEvent> _pointer = new();
    private readonly Queue<Key> _keys = new();
    private readonly Queue<string> _text = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _downThisStep = new();

    internal InputSystem(GameEngine engine) => _engine = engine;

    /// <summary>The pointer's position in canvas pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the step the button went down.</summary>
    public bool PointerDownThisStep { get; private set; }

    /// <summary>True in the step the button went up.</summary>
    public bool PointerUpThisStep { get; private set; }

    /// <summary>Wheel turn in this step (positive away from the user).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The text being composed by an input method (shown in the focused field, not yet typed).</summary>
    public string Composition { get; set; } = "";

    /// <summary>Queues a pointer event.</summary>
    public void QueuePointer(PointerEvent e) => _pointer.Enqueue(e);

    /// <summary>Queues a key press.</summary>
    public void QueueKey(Key key) => _keys.Enqueue(key);

    /// <summary>Queues typed text (one or more characters).</summary>
    public void QueueText(string text)
    {
        if (!string.IsNullOrEmpty(text)) _text.Enqueue(text);
    }

    /// <summary>Sets whether a key is held (for polling, such as the back key).</summary>
    public void SetKeyHeld(Key key, bool held)
    {
        if (held) { if (_held.Add(key)) _downThisStep.Add(key); }
        else _held.Remove(key);
    }

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True in the step the key went down.</summary>
    public bool GetKeyDown(Key key) => _downThisStep.Contains(key);

    internal void Dispatch()
    {
        while (_pointer.Count > 0)
        {
            var e = _pointer.Dequeue();
            PointerPosition = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    PointerHeld = true;
                    PointerDownThisStep = true;
                    if (!_engine.Ui.PointerDown(e.Position)) _engine.World.PointerDown(e.Position);
                    break;
                case PointerEventKind.Move:
                    _engine.Ui.PointerMove(e.Position, PointerHeld);
                    break;
                case PointerEventKind.Up:
                    PointerHeld = false;
                    PointerUpThisStep = true;
                    _engine.Ui.PointerUp(e.Position);
                    _engine.World.PointerUp(e.Position);
                    break;
                case PointerEventKind.Wheel:
                    WheelDelta += e.Wheel;
                    _engine.Ui.Wheel(e.Position, e.Wheel);
                    break;
            }
        }
        if (PointerHeld) _engine.World.PointerHeldStep(PointerPosition);
        while (_keys.Count > 0) _engine.Ui.Key(_keys.Dequeue());
        while (_text.Count > 0) _engine.Ui.Text(_text.Dequeue());
    }

    internal void EndStep()
    {
        PointerDownThisStep = false;
        PointerUpThisStep = false;
        WheelDelta = 0;
        _downThisStep.Clear();
    }
}
