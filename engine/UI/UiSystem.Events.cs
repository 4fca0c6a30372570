using System.Numerics;
using UiText = Brindlewick.Engine.Text;

namespace Brindlewick.Engine;

public sealed partial class UiSystem
{
    // ---- event routing ----

    private static bool Handles(Component c, UiEventKind kind)
    {
        if (c.IsRemoved || (c is Behaviour b && !b.Enabled)) return false;
        bool has = kind switch
        {
            UiEventKind.PointerDown => c is IPointerDownHandler,
            UiEventKind.PointerUp => c is IPointerUpHandler,
            UiEventKind.PointerClick => c is IPointerClickHandler,
            UiEventKind.BeginDrag => c is IBeginDragHandler,
            UiEventKind.Drag => c is IDragHandler,
            UiEventKind.EndDrag => c is IEndDragHandler,
            UiEventKind.InitializePotentialDrag => c is IInitializePotentialDragHandler,
            UiEventKind.Scroll => c is IScrollHandler,
            _ => false,
        };
        return has && (c is not ISelectiveHandler s || s.Wants(kind));
    }

    /// <summary>The nearest object, from start up its parents, with a handler for the kind.</summary>
    private static GameObject? FindHandler(GameObject? start, UiEventKind kind)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject._components;
            for (int i = 0; i < comps.Count; i++)
                if (Handles(comps[i], kind)) return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls the kind's handler on every component of the object that has one.</summary>
    private static void Execute(GameObject go, UiEventKind kind, PointerData data)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Handles(c, kind)) continue;
            try
            {
                switch (kind)
                {
                    case UiEventKind.PointerDown: ((IPointerDownHandler)c).OnPointerDown(data); break;
                    case UiEventKind.PointerUp: ((IPointerUpHandler)c).OnPointerUp(data); break;
                    case UiEventKind.PointerClick: ((IPointerClickHandler)c).OnPointerClick(data); break;
                    case UiEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
                    case UiEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
                    case UiEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
                    case UiEventKind.InitializePotentialDrag:
                        ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(data);
                        break;
                    case UiEventKind.Scroll: ((IScrollHandler)c).OnScroll(data); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name} {kind} on \"{go.Name}\" threw: {e}");
            }
        }
    }

    private static bool IsWithin(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
    }

    /// <summary>The pointer went down; true when the interface took it (the world below does not get it).</summary>
    internal bool PointerDown(Vector2 p)
    {
        if (_pressActive) CancelPress();
        var hit = Raycast(p)?.GameObject;
        if (FocusedField is { } field && (!field.IsAlive || hit is null || !IsWithin(hit, field.GameObject)))
        {
            if (field.IsAlive) field.DeactivateInputField();
            else FocusedField = null;
        }
        if (hit is null) return false;
        var d = _pointer;
        d.Reset(p);
        d.Hit = hit;
        d.RawPointerPress = hit;
        d.EligibleForClick = true;
        _pressActive = true;
        _dragging = false;
        var press = FindHandler(hit, UiEventKind.PointerDown);
        if (press is not null) Execute(press, UiEventKind.PointerDown, d);
        press ??= FindHandler(hit, UiEventKind.PointerClick);
        _press = press;
        d.PointerPress = press;
        _drag = FindHandler(hit, UiEventKind.Drag);
        d.PointerDrag = _drag;
        if (_drag is not null) Execute(_drag, UiEventKind.InitializePotentialDrag, d);
        return true;
    }

    /// <summary>The pointer moved: a held press may become a drag of the object that takes drags.</summary>
    internal void PointerMove(Vector2 p, bool held)
    {
        if (!_pressActive || !held) return;
        var d = _pointer;
        d.Delta = p - d.Position;
        d.Position = p;
        var drag = _drag;
        if (drag is null || drag.IsDestroyed || !drag.ActiveInHierarchy) return;
        if (!_dragging)
        {
            if ((p - d.PressPosition).LengthSquared() < DragThreshold * DragThreshold) return;
            _dragging = true;
            d.Dragging = true;
            Execute(drag, UiEventKind.BeginDrag, d);
            // Dragging something else than the pressed button (a scroll view around it) cancels the click.
            if (_press is not null && _press != drag)
            {
                Execute(_press, UiEventKind.PointerUp, d);
                d.EligibleForClick = false;
                _press = null;
                d.PointerPress = null;
            }
        }
        Execute(drag, UiEventKind.Drag, d);
    }

    /// <summary>The pointer was released: up to the pressed object, a click when still over it, the end of a drag.</summary>
    internal void PointerUp(Vector2 p)
    {
        if (!_pressActive) return;
        var d = _pointer;
        d.Delta = p - d.Position;
        d.Position = p;
        var hit = Raycast(p)?.GameObject;
        d.Hit = hit;
        var press = _press;
        var drag = _drag;
        bool dragging = _dragging;
        _pressActive = false;
        _press = null;
        _drag = null;
        _dragging = false;
        if (press is not null)
        {
            Execute(press, UiEventKind.PointerUp, d);
            if (d.EligibleForClick && FindHandler(hit, UiEventKind.PointerClick) == press)
                Execute(press, UiEventKind.PointerClick, d);
        }
        if (dragging && drag is not null) Execute(drag, UiEventKind.EndDrag, d);
        d.PointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
    }

    /// <summary>Ends a press whose release never came: up and end of drag, no click.</summary>
    private void CancelPress()
    {
        var d = _pointer;
        var press = _press;
        var drag = _drag;
        bool dragging = _dragging;
        _pressActive = false;
        _press = null;
        _drag = null;
        _dragging = false;
        d.EligibleForClick = false;
        if (press is not null) Execute(press, UiEventKind.PointerUp, d);
        if (dragging && drag is not null) Execute(drag, UiEventKind.EndDrag, d);
    }

    /// <summary>The wheel turned (notches, positive away from the user) over a canvas point.</summary>
    internal void Wheel(Vector2 p, float delta)
    {
        var hit = Raycast(p)?.GameObject;
        var target = FindHandler(hit, UiEventKind.Scroll);
        if (target is null) return;
        var d = _wheel;
        d.Reset(p);
        d.Hit = hit;
        d.ScrollDelta = new Vector2(0, delta);
        Execute(target, UiEventKind.Scroll, d);
    }

    /// <summary>A key for the focused field.</summary>
    internal void Key(Key key) => LiveFocusedField()?.ProcessKey(key);

    /// <summary>Typed text for the focused field.</summary>
    internal void Text(string text) => LiveFocusedField()?.Insert(text);

    // A field destroyed while focused drops the focus.
    private InputField? LiveFocusedField()
    {
        var field = FocusedField;
        if (field is not null && !field.IsAlive) FocusedField = field = null;
        return field;
    }
}
