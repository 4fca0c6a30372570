using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Projection of world quads into a camera's viewport.</summary>
internal static class WorldQuad
{
    /// <summary>
    /// Projects four world corners (bottom-left, top-left, top-right, bottom-right) to canvas pixels;
    /// false when the quad lies wholly outside the view. Corners nearer than the near plane are drawn
    /// as if on it (there is no polygon clipping), which only bends quads that cross it.
    /// </summary>
    public static bool Project(in CameraView view, Vector3 w0, Vector3 w1, Vector3 w2, Vector3 w3, ref Quad quad)
    {
        var v0 = view.ToView(w0);
        var v1 = view.ToView(w1);
        var v2 = view.ToView(w2);
        var v3 = view.ToView(w3);
        float near = view.Near, far = view.Far;
        if (v0.Z < near && v1.Z < near && v2.Z < near && v3.Z < near) return false;
        if (v0.Z > far && v1.Z > far && v2.Z > far && v3.Z > far) return false;
        quad.P0 = view.ViewToScreen(Clamp(v0, near));
        quad.P1 = view.ViewToScreen(Clamp(v1, near));
        quad.P2 = view.ViewToScreen(Clamp(v2, near));
        quad.P3 = view.ViewToScreen(Clamp(v3, near));
        return Overlaps(view.Pixels, quad.P0, quad.P1, quad.P2, quad.P3);
    }

    private static Vector3 Clamp(Vector3 v, float near) => v.Z < near ? new Vector3(v.X, v.Y, near) : v;

    public static bool Overlaps(Rect r, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX >= r.X && minX <= r.XMax && maxY >= r.Y && minY <= r.YMax;
    }
}
