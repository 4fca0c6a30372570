using System.Numerics;
using UiText = Brindlewick.Engine.Text;

namespace Brindlewick.Engine;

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
