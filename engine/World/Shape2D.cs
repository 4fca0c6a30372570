/*
 * Holds a collider's outline as plain values and answers whether it contains a point or meets
 * another outline. WorldSystem takes a shape from each live collider, then calls Contains for
 * pointer picks and Overlap for trigger pairs. Z takes no part in these tests; the picks use it
 * for the ray's plane and for ordering.
 */
using System.Numerics;

namespace Brindlewick.Engine;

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
            // A box corner is Center ± A ± B, so its reach along x is the sum of both absolute x
            // parts, at any rotation or skew.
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
        // Parallel or zero half axes enclose no area and would divide by zero below, so such a box
        // contains nothing.
        if (MathF.Abs(det) < 1e-12f) return false;
        // Solves d = u*A + v*B; inside means both lie in -1..1. With A (2,0), B (0,1) and d
        // (1,0.5), det is 2 and u and v are both 0.5.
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
        // Convex boxes are apart only if a gap shows along some edge normal, so one separating
        // axis settles it.
        return !Separated(s, t, Perp(s.A)) && !Separated(s, t, Perp(s.B)) &&
               !Separated(s, t, Perp(t.A)) && !Separated(s, t, Perp(t.B));
    }

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private static bool Separated(in Shape2D s, in Shape2D t, Vector2 axis)
    {
        // A collapsed half axis gives no direction to test, so the other axes decide.
        if (axis.LengthSquared() < 1e-24f) return false;
        float rs = MathF.Abs(Vector2.Dot(s.A, axis)) + MathF.Abs(Vector2.Dot(s.B, axis));
        float rt = MathF.Abs(Vector2.Dot(t.A, axis)) + MathF.Abs(Vector2.Dot(t.B, axis));
        // The axis needs no normalising because its length scales both sides alike. Boxes that
        // just touch count as meeting.
        return MathF.Abs(Vector2.Dot(t.Center - s.Center, axis)) > rs + rt;
    }

    private static bool BoxCircle(in Shape2D box, in Shape2D circle)
    {
        float la = box.A.Length(), lb = box.B.Length();
        var d = circle.Center - box.Center;
        var closest = box.Center;
        // Skipping a zero-length axis avoids dividing by zero and leaves the box as a segment or a
        // point.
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
