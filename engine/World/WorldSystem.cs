using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// The world's system: cameras, sprite and particle drawing, collider pointer events, 2D triggers,
/// animators and particle steps. Components register themselves when attached and leave when removed.
/// </summary>
public sealed class WorldSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<IWorldAnimated> _animated = new();
    private readonly List<Camera> _cameraOrder = new();
    private DrawItem[] _draw = new DrawItem[64];
    private int _nextColliderId;

    // Trigger contacts: the pairs touching after the last step, and this step's.
    private List<Contact> _contacts = new();
    private List<Contact> _nextContacts = new();
    private HashSet<long> _contactKeys = new();
    private HashSet<long> _nextKeys = new();
    private readonly List<(Collider2D Self, Collider2D Other, bool Enter)> _triggerEvents = new();
    private Shape2D[] _shapes = new Shape2D[32];
    private readonly List<Collider2D> _live = new();

    // The object the pointer went down on, which gets drag and up events.
    private GameObject? _pressed;
    private bool _pressedThisStep;
    // Where the pressed object last heard of the pointer (press or drag).
    private Vector2 _reportedAt;

    private static readonly Comparison<DrawItem> DrawOrder = static (a, b) =>
    {
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        return a.Sequence.CompareTo(b.Sequence);
    };

    private static readonly Comparison<Camera> CameraOrder = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a._sequence.CompareTo(b._sequence);

    internal WorldSystem()
    {
    }

    private struct DrawItem
    {
        public Renderer Renderer;
        public int Order;
        public float Distance;
        public long Sequence;
    }

    private readonly struct Contact
    {
        public Contact(Collider2D a, Collider2D b, long key)
        {
            A = a;
            B = b;
            Key = key;
        }

        public readonly Collider2D A;
        public readonly Collider2D B;
        public readonly long Key;
    }

    /// <summary>Every camera attached (active or not), in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>
    /// The first active, enabled camera tagged "MainCamera", else the first active, enabled camera,
    /// else null.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>A world point in canvas pixels through the main camera (x and y unchanged when there is none).</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var cam = MainCamera;
        if (cam is null) return new Vector2(world.X, world.Y);
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    // ---- registration ----

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(Renderer r)
    {
        _renderers.Add(r);
        if (r is IWorldAnimated a) _animated.Add(a);
    }

    internal void Remove(Renderer r)
    {
        _renderers.Remove(r);
        if (r is IWorldAnimated a) _animated.Remove(a);
    }

    internal void Add(Collider2D c)
    {
        c._id = ++_nextColliderId;
        _colliders.Add(c);
    }

    internal void Remove(Collider2D c) => _colliders.Remove(c);

    internal void Add(IWorldAnimated a) => _animated.Add(a);

    internal void Remove(IWorldAnimated a) => _animated.Remove(a);

    private static bool Live(Behaviour b) => !b.IsRemoved && b.IsActiveAndEnabled;

    // ---- triggers ----

    /// <summary>
    /// Finds the pairs of live colliders that touch, at least one of them a trigger, and sends enter
    /// and exit events on changes. A pair ends when a side moves away, is disabled or deactivated, or
    /// is destroyed.
    /// </summary>
    internal void PhysicsStep()
    {
        _live.Clear();
        foreach (var c in _colliders)
            if (Live(c)) _live.Add(c);
        if (_shapes.Length < _live.Count) _shapes = new Shape2D[Math.Max(_live.Count, _shapes.Length * 2)];
        for (int i = 0; i < _live.Count; i++) _shapes[i] = _live[i].WorldShape();

        _nextContacts.Clear();
        _nextKeys.Clear();
        for (int i = 0; i < _live.Count; i++)
        {
            var a = _live[i];
            for (int j = i + 1; j < _live.Count; j++)
            {
                var b = _live[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.GameObject == b.GameObject) continue;
                if (!Shape2D.Overlap(_shapes[i], _shapes[j])) continue;
                var (lo, hi) = a._id < b._id ? (a, b) : (b, a);
                long key = ((long)lo._id << 32) | (uint)hi._id;
                _nextContacts.Add(new Contact(lo, hi, key));
                _nextKeys.Add(key);
            }
        }

        _triggerEvents.Clear();
        foreach (var c in _contacts)
            if (!_nextKeys.Contains(c.Key))
            {
                _triggerEvents.Add((c.A, c.B, false));
                _triggerEvents.Add((c.B, c.A, false));
            }
        foreach (var c in _nextContacts)
            if (!_contactKeys.Contains(c.Key))
            {
                _triggerEvents.Add((c.A, c.B, true));
                _triggerEvents.Add((c.B, c.A, true));
            }
        (_contacts, _nextContacts) = (_nextContacts, _contacts);
        (_contactKeys, _nextKeys) = (_nextKeys, _contactKeys);
        _live.Clear();

        for (int i = 0; i < _triggerEvents.Count; i++)
        {
            var (self, other, enter) = _triggerEvents[i];
            SendTrigger(self.GameObject, other, enter);
        }
        _triggerEvents.Clear();
    }

    private static void SendTrigger(GameObject go, Collider2D other, bool enter)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsRemoved) continue;
            if ((ComponentRegistry.HooksOf(b.GetType()) & Hooks.Trigger) == 0) continue;
            try
            {
                if (enter) b.OnTriggerEnter2D(other);
                else b.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.{(enter ? "OnTriggerEnter2D" : "OnTriggerExit2D")} on \"{go.Name}\" threw: {e}");
            }
        }
    }

    // ---- pointer ----

    internal void PointerDown(Vector2 p)
    {
        _pressed = null;
        var hit = Pick(p);
        if (hit is null) return;
        _pressed = hit.GameObject;
        _pressedThisStep = true;
        _reportedAt = p;
        SendMouse(_pressed, MouseEvent.Down);
    }

    internal void PointerUp(Vector2 p)
    {
        var go = _pressed;
        _pressed = null;
        _pressedThisStep = false;
        if (go is null) return;
        // A move and the release in one step: the object hears the last move as a drag first, so
        // what it drags ends where the pointer let go.
        if (p != _reportedAt) SendMouse(go, MouseEvent.Drag);
        SendMouse(go, MouseEvent.Up);
    }

    internal void PointerHeldStep(Vector2 p)
    {
        if (_pressedThisStep)
        {
            // The press itself is this step's event; drags start with the next step.
            _pressedThisStep = false;
            return;
        }
        if (_pressed is { } go)
        {
            _reportedAt = p;
            SendMouse(go, MouseEvent.Drag);
        }
    }

    private enum MouseEvent
    {
        Down,
        Drag,
        Up,
    }

    private static void SendMouse(GameObject go, MouseEvent kind)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsRemoved) continue;
            if ((ComponentRegistry.HooksOf(b.GetType()) & Hooks.Mouse) == 0) continue;
            try
            {
                switch (kind)
                {
                    case MouseEvent.Down: b.OnMouseDown(); break;
                    case MouseEvent.Drag: b.OnMouseDrag(); break;
                    default: b.OnMouseUp(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.OnMouse{kind} on \"{go.Name}\" threw: {e}");
            }
        }
    }

    /// <summary>
    /// The collider under a canvas point: cameras are tried from the highest depth; through each, the
    /// ray meets every collider's plane at its z, and the hit with the highest renderer sorting order,
    /// then the nearest, then the latest created wins.
    /// </summary>
    internal Collider2D? Pick(Vector2 screen)
    {
        SortCameras();
        for (int ci = _cameraOrder.Count - 1; ci >= 0; ci--)
        {
            var cam = _cameraOrder[ci];
            if (cam.CullingMask == 0 || !cam.PixelRect.Contains(screen)) continue;
            var view = CameraView.Of(cam);
            var ray = view.RayThrough(screen);
            if (MathF.Abs(ray.Direction.Z) < 1e-6f) continue;
            Collider2D? best = null;
            int bestOrder = 0;
            float bestT = 0;
            foreach (var c in _colliders)
            {
                if (!Live(c)) continue;
                var shape = c.WorldShape();
                float t = (shape.Z - ray.Origin.Z) / ray.Direction.Z;
                if (t < 0 || t > view.Far - view.Near) continue;
                var at = ray.GetPoint(t);
                if (!shape.Contains(new Vector2(at.X, at.Y))) continue;
                int order = c.PickOrder(out int layer);
                if ((cam.CullingMask & (1 << (layer & 31))) == 0) continue;
                if (best is null || order > bestOrder || (order == bestOrder && (t < bestT || (t == bestT && c._sequence > best._sequence))))
                {
                    best = c;
                    bestOrder = order;
                    bestT = t;
                }
            }
            if (best is not null) return best;
        }
        return null;
    }

    internal Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? best = null;
        int bestOrder = 0;
        float bestZ = 0;
        foreach (var c in _colliders)
        {
            if (!Live(c)) continue;
            var shape = c.WorldShape();
            if (!shape.Contains(point)) continue;
            int order = c.PickOrder(out _);
            if (best is null || order > bestOrder || (order == bestOrder && (shape.Z < bestZ || (shape.Z == bestZ && c._sequence > best._sequence))))
            {
                best = c;
                bestOrder = order;
                bestZ = shape.Z;
            }
        }
        return best;
    }

    // ---- animation ----

    internal void AnimateStep(float scaled)
    {
        for (int i = 0; i < _animated.Count; i++)
        {
            var a = _animated[i];
            if (a is Behaviour b && !Live(b)) continue;
            a.Animate(scaled);
        }
    }

    // ---- drawing ----

    private void SortCameras()
    {
        _cameraOrder.Clear();
        foreach (var c in _cameras)
            if (Live(c)) _cameraOrder.Add(c);
        if (_cameraOrder.Count > 1) _cameraOrder.Sort(CameraOrder);
    }

    /// <summary>Each live camera, lowest depth first, clears its viewport and draws its renderers in order.</summary>
    internal void Render(IRenderer renderer)
    {
        SortCameras();
        foreach (var cam in _cameraOrder)
        {
            var view = CameraView.Of(cam);
            if (cam.ClearFlags == CameraClearFlags.SolidColor) renderer.Clear(view.Pixels, cam.BackgroundColor);
            if (cam.CullingMask == 0 || view.Pixels.Width <= 0 || view.Pixels.Height <= 0) continue;

            if (_draw.Length < _renderers.Count) _draw = new DrawItem[Math.Max(_renderers.Count, _draw.Length * 2)];
            int n = 0;
            foreach (var r in _renderers)
            {
                if (!Live(r) || !r.VisibleTo(cam)) continue;
                if (!r.Prepare(view, out float distance)) continue;
                _draw[n++] = new DrawItem { Renderer = r, Order = r.SortingOrder, Distance = distance, Sequence = r._sequence };
            }
            if (n == 0) continue;
            if (n > 1) _draw.AsSpan(0, n).Sort(DrawOrder);
            renderer.SetClip(view.Pixels);
            for (int i = 0; i < n; i++)
            {
                _draw[i].Renderer.Draw(view, renderer);
                _draw[i].Renderer = null!;
            }
            renderer.SetClip(null);
        }
        _cameraOrder.Clear();
    }
}
