using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors (fractions of the parent's
/// rectangle), a pivot (fraction of its own rectangle) and a size. Canvas space is in reference
/// pixels with x to the right and y up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchoredPosition;
    private float _z;

    internal RectTransform(GameObject owner) : base(owner)
    {
    }

    /// <summary>The reference size of a screen canvas, in pixels.</summary>
    public static readonly Vector2 ReferenceCanvasSize = new(640, 1136);

    [ThreadStatic] private static Vector2? _detachedCanvasSize;

    /// <summary>The size of a screen canvas in reference pixels: the current engine's (<see cref="GameEngine.CanvasSize"/>).</summary>
    public static Vector2 CanvasSize
    {
        get => GameEngine.Current is { } engine ? engine.CanvasSize : _detachedCanvasSize ?? ReferenceCanvasSize;
        set
        {
            if (GameEngine.Current is { } engine) engine.CanvasSize = value;
            else _detachedCanvasSize = value;
        }
    }

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the rectangle turns and scales about, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => _anchoredPosition = value;
    }

    /// <summary>The size added to the span of the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Sets both anchors to the same point.</summary>
    public void SetAnchors(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
    }

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
    }

    private bool IsCanvasRoot => Parent is not RectTransform;

    /// <summary>The size of the parent's rectangle (the canvas at the root).</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.Size : CanvasSize;

    private Vector2 ParentPivot => Parent is RectTransform p ? p.Pivot : Vector2.Zero;

    /// <summary>The rectangle's size.</summary>
    public Vector2 Size
    {
        get
        {
            if (IsCanvasRoot && GameObject.HasCanvas) return CanvasSize;
            var ps = ParentSize;
            return new Vector2(ps.X * (AnchorMax.X - AnchorMin.X) + SizeDelta.X,
                ps.Y * (AnchorMax.Y - AnchorMin.Y) + SizeDelta.Y);
        }
    }

    /// <summary>The rectangle in local space (relative to the pivot).</summary>
    public Rect LocalRect
    {
        get
        {
            var s = Size;
            var p = Pivot;
            return new Rect(-p.X * s.X, -p.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Width of the rectangle.</summary>
    public float Width => Size.X;

    /// <summary>Height of the rectangle.</summary>
    public float Height => Size.Y;

    /// <summary>Position relative to the parent's pivot; kept consistent with <see cref="AnchoredPosition"/>.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            if (IsCanvasRoot)
            {
                if (GameObject.HasCanvas) return new Vector3(Pivot * CanvasSize, _z);
                return new Vector3(_anchoredPosition, _z);
            }
            return new Vector3(AnchorReference() + _anchoredPosition, _z);
        }
        set
        {
            _z = value.Z;
            if (IsCanvasRoot)
            {
                if (!GameObject.HasCanvas) _anchoredPosition = new Vector2(value.X, value.Y);
                return;
            }
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        }
    }

    private Vector2 AnchorReference()
    {
        var ps = ParentSize;
        var lerp = new Vector2(AnchorMin.X + (AnchorMax.X - AnchorMin.X) * Pivot.X,
            AnchorMin.Y + (AnchorMax.Y - AnchorMin.Y) * Pivot.Y);
        return -ParentPivot * ps + ps * lerp;
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSize(float width, float height)
    {
        var ps = ParentSize;
        SizeDelta = new Vector2(width - ps.X * (AnchorMax.X - AnchorMin.X), height - ps.Y * (AnchorMax.Y - AnchorMin.Y));
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = LocalToWorld;
        corners[0] = Xf(new Vector2(r.X, r.Y), m);
        corners[1] = Xf(new Vector2(r.X, r.YMax), m);
        corners[2] = Xf(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Xf(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas space.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
            for (int i = 1; i < 4; i++)
            {
                x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
                y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
            }
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>True when the canvas point lies inside the (possibly rotated) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        var local = InverseTransformPoint(LocalToWorld, new Vector3(point, 0));
        if (float.IsNaN(local.X)) return false;
        var r = LocalRect;
        return local.X >= r.X && local.X <= r.XMax && local.Y >= r.Y && local.Y <= r.YMax;
    }

    private static Vector2 Xf(Vector2 p, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }
}
