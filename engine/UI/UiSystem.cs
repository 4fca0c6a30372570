using System.Numerics;
using UiText = Brindlewick.Engine.Text;

namespace Brindlewick.Engine;

/// <summary>
/// The interface kit's system: the canvases, raycasts, pointer routing, the focused text field and
/// drawing. Layers (root canvases and nested canvases that override sorting) draw in order of
/// sorting order, then hierarchy order; within a layer, later siblings and children draw on top
/// and take the pointer first.
/// </summary>
public sealed partial class UiSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layers = new();
    private readonly UiRenderContext _ctx = new();
    private readonly PointerData _pointer = new();
    private readonly PointerData _wheel = new();
    private bool _pressActive;
    private GameObject? _press;
    private GameObject? _drag;
    private bool _dragging;

    internal UiSystem(GameEngine engine) => _engine = engine;

    /// <summary>How far (canvas pixels) a held pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text field with the focus, or null; the desktop host starts text input while it is set.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>The object that took the current press, or null.</summary>
    public GameObject? PressedObject => _pressActive ? _press : null;

    /// <summary>Every canvas component (active or not).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    // ---- layers ----

    private void CollectLayers()
    {
        _layers.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!IsLayer(c)) continue;
            int at = _layers.Count;
            while (at > 0 && CompareLayers(_layers[at - 1], c) > 0) at--;
            _layers.Insert(at, c);
        }
    }

    private static bool IsLayer(Canvas c)
    {
        if (!c.IsAlive || !c.Enabled || c.GameObject.RectTransform is null || !c.GameObject.ActiveInHierarchy) return false;
        bool nested = false;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
        {
            var comps = t.GameObject._components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Canvas above || above.IsRemoved) continue;
                if (!above.Enabled) return false;
                nested = true;
            }
        }
        return !nested || c.OverrideSorting;
    }

    private int CompareLayers(Canvas a, Canvas b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return HierarchyCompare(a.Transform, b.Transform);
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    /// <summary>Orders two transforms as a depth-first walk of the scene meets them.</summary>
    private int HierarchyCompare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        Transform x = a, y = b;
        for (int d = da; d > db; d--) x = x.Parent!;
        for (int d = db; d > da; d--) y = y.Parent!;
        if (x == y) return da > db ? 1 : -1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        var siblings = x.Parent?._children ?? _engine.RootsOf(x.GameObject);
        return siblings.IndexOf(x).CompareTo(siblings.IndexOf(y));
    }

    private static Matrix3x2 ParentWorld(Transform t) => t.Parent is null ? Matrix3x2.Identity : UiMath.World(t.Parent);

    private static float InheritedAlpha(Transform t)
    {
        float alpha = 1f;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            var comps = p.GameObject._components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.IsRemoved || !g.Enabled) continue;
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        return alpha;
    }

    // ---- raycasts ----

    /// <summary>The topmost graphic under a canvas point that stops the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        CollectLayers();
        for (int i = _layers.Count - 1; i >= 0; i--)
        {
            var t = _layers[i].Transform;
            var hit = RaycastNode(t, ParentWorld(t), canvasPoint, true, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? RaycastNode(Transform t, in Matrix3x2 parentWorld, Vector2 p, bool blocks, bool layerRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || t is not RectTransform rt) return null;
        var comps = go._components;
        bool clip = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            switch (c)
            {
                case Canvas canvas:
                    if (!canvas.Enabled || (!layerRoot && canvas.OverrideSorting)) return null;
                    break;
                case CanvasGroup g when g.Enabled:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case RectMask2D m when m.Enabled:
                    clip = true;
                    break;
                case Mask m when m.Enabled:
                    clip = true;
                    break;
            }
        }
        var world = UiMath.Local(t) * parentWorld;
        if (clip && !UiMath.Bounds(rt.LocalRect, world).Contains(p)) return null;
        var children = t._children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(children[i], world, p, blocks, false);
            if (hit is not null) return hit;
        }
        if (!blocks) return null;
        int inside = -1;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || g.IsRemoved || !g.Enabled || !g.RaycastTarget) continue;
            if (inside < 0) inside = UiMath.Contains(rt, world, p) ? 1 : 0;
            if (inside == 1) return g;
        }
        return null;
    }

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

    // ---- drawing ----

    /// <summary>Draws the layers in order, each in hierarchy order, with group alpha and mask clipping.</summary>
    internal void Render(IRenderer renderer)
    {
        CollectLayers();
        _ctx.Begin(renderer);
        for (int i = 0; i < _layers.Count; i++)
        {
            var t = _layers[i].Transform;
            _ctx.SetClip(false, default);
            DrawNode(t, ParentWorld(t), InheritedAlpha(t), true);
        }
        _ctx.End();
    }

    private void DrawNode(Transform t, in Matrix3x2 parentWorld, float alpha, bool layerRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || t is not RectTransform rt) return;
        var comps = go._components;
        bool clip = false, showOwn = true;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            switch (c)
            {
                case Canvas canvas:
                    if (!canvas.Enabled || (!layerRoot && canvas.OverrideSorting)) return;
                    break;
                case CanvasGroup g when g.Enabled:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask2D m when m.Enabled:
                    clip = true;
                    break;
                case Mask m when m.Enabled:
                    clip = true;
                    showOwn = m.ShowMaskGraphic;
                    break;
            }
        }
        // Nothing below a fully transparent group can show (nested layers draw on their own).
        if (alpha <= 0f) return;
        var world = UiMath.Local(t) * parentWorld;
        Rect rect = default;
        bool haveRect = false;
        if (showOwn)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || g.IsRemoved || !g.Enabled) continue;
                if (!haveRect)
                {
                    rect = rt.LocalRect;
                    haveRect = true;
                }
                var color = g.Color * g.Tint;
                color.A *= alpha;
                if (color.A <= 0f) continue;
                g.Draw(_ctx, world, rect, color);
                if (g is UiText text && text._caretOwner is { IsFocused: true } field && field.TextComponent == text)
                    field.DrawCaret(_ctx, text, world, color);
            }
        }
        var children = t._children;
        if (children.Count == 0) return;
        bool savedHas = _ctx.HasClip;
        var savedClip = _ctx.Clip;
        if (clip)
        {
            if (!haveRect) rect = rt.LocalRect;
            var bounds = UiMath.Bounds(rect, world);
            _ctx.SetClip(true, savedHas ? Rect.Intersect(savedClip, bounds) : bounds);
        }
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], world, alpha, false);
        if (clip) _ctx.SetClip(savedHas, savedClip);
    }
}

/// <summary>Forwards draws to the renderer, emitting clip changes only when a draw needs them.</summary>
internal sealed class UiRenderContext
{
    private IRenderer? _renderer;
    private bool _wantClip;
    private Rect _want;
    private bool _emittedClip;
    private Rect _emitted;

    public bool HasClip => _wantClip;

    public Rect Clip => _want;

    public void Begin(IRenderer renderer)
    {
        _renderer = renderer;
        _wantClip = false;
        _emittedClip = false;
    }

    public void SetClip(bool has, Rect rect)
    {
        _wantClip = has;
        _want = rect;
    }

    private void Sync()
    {
        if (_wantClip == _emittedClip && (!_wantClip || _want == _emitted)) return;
        _renderer!.SetClip(_wantClip ? _want : null);
        _emittedClip = _wantClip;
        _emitted = _want;
    }

    public void DrawQuad(Texture texture, in Quad quad)
    {
        Sync();
        _renderer!.DrawQuad(texture, in quad);
    }

    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color)
    {
        Sync();
        _renderer!.DrawText(text, face, size, in transform, color);
    }

    public void End()
    {
        if (_emittedClip) _renderer!.SetClip(null);
        _emittedClip = false;
        _renderer = null;
    }
}

/// <summary>2D transform helpers for canvas space (the z scale of interface elements may be 0).</summary>
internal static class UiMath
{
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Local space to canvas space.</summary>
    public static Matrix3x2 World(Transform t) => To2D(t.LocalToWorld);

    /// <summary>Local space to the parent's space.</summary>
    public static Matrix3x2 Local(Transform t) => To2D(t.LocalMatrix);

    /// <summary>A canvas point in the element's local space.</summary>
    public static bool ToLocal(RectTransform rt, Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(World(rt), out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inv);
        return true;
    }

    /// <summary>True when the canvas point lies in the element's (possibly turned) rectangle.</summary>
    public static bool Contains(RectTransform rt, in Matrix3x2 world, Vector2 p)
    {
        if (!Matrix3x2.Invert(world, out var inv)) return false;
        var l = Vector2.Transform(p, inv);
        var r = rt.LocalRect;
        return l.X >= r.X && l.X <= r.XMax && l.Y >= r.Y && l.Y <= r.YMax;
    }

    /// <summary>The axis-aligned bounds of a local rectangle through a transform.</summary>
    public static Rect Bounds(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
