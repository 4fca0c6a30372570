using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// The base of 2D colliders: pointer hits (down, drag, up on its object) and trigger overlaps. A
/// collider's shape is its local shape carried by the transform and seen flat on the world XY plane,
/// at its centre's world z.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal int _id;

    /// <summary>A trigger reports overlaps (enter and exit) with any other collider.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True when the world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 world) => WorldShape().Contains(world);

    /// <summary>The world-space bounding rectangle.</summary>
    public Rect Bounds => WorldShape().Bounds;

    internal abstract Shape2D WorldShape();

    internal override void OnAttached() => GameObject.Engine.World.Add(this);

    internal override void OnRemoved() => GameObject.Engine.World.Remove(this);

    /// <summary>Sorting order of a sprite renderer on the same object (0 without one).</summary>
    internal int PickOrder(out int layer)
    {
        var r = GameObject.GetComponent<Renderer>();
        layer = r?.Layer ?? 0;
        return r?.SortingOrder ?? 0;
    }
}

/// <summary>A rectangle collider (a parallelogram once carried by a skewing hierarchy).</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units. Added to an object with a sprite, it fits the sprite.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (GameObject.GetComponent<SpriteRenderer>() is { Sprite: not null } sr)
        {
            var r = sr.LocalRect;
            Size = r.Size;
            Offset = r.Center;
        }
    }

    internal override Shape2D WorldShape()
    {
        var m = Transform.LocalToWorld;
        var c = Vector3.Transform(new Vector3(Offset, 0), m);
        var a = Vector3.TransformNormal(new Vector3(Size.X * 0.5f, 0, 0), m);
        var b = Vector3.TransformNormal(new Vector3(0, Size.Y * 0.5f, 0), m);
        return Shape2D.Box(new Vector2(c.X, c.Y), new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), c.Z);
    }
}

/// <summary>A circle collider; its radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units. Added to an object with a sprite, it fits the sprite's larger side.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (GameObject.GetComponent<SpriteRenderer>() is { Sprite: not null } sr)
        {
            var r = sr.LocalRect;
            Radius = MathF.Max(r.Width, r.Height) * 0.5f;
            Offset = r.Center;
        }
    }

    internal override Shape2D WorldShape()
    {
        var m = Transform.LocalToWorld;
        var c = Vector3.Transform(new Vector3(Offset, 0), m);
        var s = Transform.LossyScale;
        float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return Shape2D.Circle(new Vector2(c.X, c.Y), r, c.Z);
    }
}

/// <summary>A collider's shape in world XY: a box as a centre and two half axes, or a circle.</summary>
internal readonly struct Shape2D
{
    public readonly bool IsCircle;
    public readonly Vector2 Center;
    /// <summary>Box half axes (local x and y edges, halved).</summary>
    public readonly Vector2 A, B;
    public readonly float Radius;
    public readonly float Z;

    private Shape2D(bool circle, Vector2 c, Vector2 a, Vector2 b, float r, float z)
    {
        IsCircle = circle;
        Center = c;
        A = a;
        B = b;
        Radius = r;
        Z = z;
    }

    public static Shape2D Box(Vector2 c, Vector2 a, Vector2 b, float z) => new(false, c, a, b, 0, z);

    public static Shape2D Circle(Vector2 c, float r, float z) => new(true, c, default, default, r, z);

    public Rect Bounds
    {
        get
        {
            float hx = IsCircle ? Radius : MathF.Abs(A.X) + MathF.Abs(B.X);
            float hy = IsCircle ? Radius : MathF.Abs(A.Y) + MathF.Abs(B.Y);
            return new Rect(Center.X - hx, Center.Y - hy, hx * 2, hy * 2);
        }
    }

    private static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;

    public bool Contains(Vector2 p)
    {
        var d = p - Center;
        if (IsCircle) return d.LengthSquared() <= Radius * Radius;
        float det = Cross(A, B);
        if (MathF.Abs(det) < 1e-12f) return false;
        float u = Cross(d, B) / det, v = Cross(A, d) / det;
        const float Eps = 1e-5f;
        return MathF.Abs(u) <= 1f + Eps && MathF.Abs(v) <= 1f + Eps;
    }

    /// <summary>
    /// True when two shapes meet. Box/box and circle/circle are exact; box/circle is exact for
    /// rectangles at any rotation and approximate for boxes skewed by a non-uniformly scaled, rotated parent.
    /// </summary>
    public static bool Overlap(in Shape2D s, in Shape2D t)
    {
        if (s.IsCircle && t.IsCircle)
        {
            float r = s.Radius + t.Radius;
            return (s.Center - t.Center).LengthSquared() <= r * r;
        }
        if (s.IsCircle) return BoxCircle(t, s);
        if (t.IsCircle) return BoxCircle(s, t);
        return !Separated(s, t, Perp(s.A)) && !Separated(s, t, Perp(s.B)) &&
               !Separated(s, t, Perp(t.A)) && !Separated(s, t, Perp(t.B));
    }

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private static bool Separated(in Shape2D s, in Shape2D t, Vector2 axis)
    {
        if (axis.LengthSquared() < 1e-24f) return false;
        float rs = MathF.Abs(Vector2.Dot(s.A, axis)) + MathF.Abs(Vector2.Dot(s.B, axis));
        float rt = MathF.Abs(Vector2.Dot(t.A, axis)) + MathF.Abs(Vector2.Dot(t.B, axis));
        return MathF.Abs(Vector2.Dot(t.Center - s.Center, axis)) > rs + rt;
    }

    private static bool BoxCircle(in Shape2D box, in Shape2D circle)
    {
        float la = box.A.Length(), lb = box.B.Length();
        var d = circle.Center - box.Center;
        var closest = box.Center;
        if (la > 1e-12f)
        {
            var ua = box.A / la;
            closest += ua * Math.Clamp(Vector2.Dot(d, ua), -la, la);
        }
        if (lb > 1e-12f)
        {
            var ub = box.B / lb;
            closest += ub * Math.Clamp(Vector2.Dot(d, ub), -lb, lb);
        }
        return (circle.Center - closest).LengthSquared() <= circle.Radius * circle.Radius;
    }
}

/// <summary>Queries over the 2D colliders of the running engine.</summary>
public static class Physics2D
{
    /// <summary>
    /// The topmost enabled collider containing the world point: highest sorting order of a renderer
    /// on its object, then lowest z, then the latest created; null when none.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point) => GameEngine.Require().World.OverlapPoint(point);
}
