/*
 * Copies a camera's position, unit axes and projection settings once, then converts points between
 * world, view and canvas pixels. Later changes to the camera only show in a new view from Of.
 * World points go through ToView, then ViewToScreen; ScreenToView and FromView run the other way,
 * and RayThrough builds on those two. In view space, z is the distance along Forward.
 */
using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A camera's frame for one use: position, unit axes and projection.</summary>
internal readonly struct CameraView
{
    public readonly Vector3 Position;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    public readonly Vector3 Forward;
    public readonly bool Ortho;
    /// <summary>Orthographic half height, or the tangent of half the vertical field of view.</summary>
    public readonly float Half;
    public readonly float Aspect;
    public readonly Rect Pixels;
    public readonly float Near;
    public readonly float Far;

    private CameraView(Camera c)
    {
        var m = c.Transform.LocalToWorld;
        Position = m.Translation;
        // The camera's scale does not stretch the view.
        Right = Unit(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX);
        Up = Unit(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY);
        Forward = Unit(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ);
        Ortho = c.Orthographic;
        // A 60 degree field of view gives tan(30°), about 0.577, so at depth 10 the view reaches
        // about 5.77 units above and below its centre.
        Half = Ortho ? c.OrthographicSize : MathF.Tan(c.FieldOfView * 0.5f * Mathf.Deg2Rad);
        Aspect = c.Aspect;
        Pixels = c.PixelRect;
        Near = c.NearClip;
        Far = c.FarClip;
    }

    public static CameraView Of(Camera c) => new(c);

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        // An axis scaled to zero has no direction; the fallback avoids a division by zero that
        // would put NaN in the frame.
        return len > 1e-12f ? v / len : fallback;
    }

    public Vector3 ToView(Vector3 world)
    {
        var d = world - Position;
        return new Vector3(Vector3.Dot(d, Right), Vector3.Dot(d, Up), Vector3.Dot(d, Forward));
    }

    public Vector3 FromView(Vector3 v) => Position + Right * v.X + Up * v.Y + Forward * v.Z;

    /// <summary>Half the view height in world units at a distance.</summary>
    public float HalfHeightAt(float depth) => Ortho ? Half : MathF.Max(depth, 1e-6f) * Half;

    /// <summary>Canvas pixels per world unit at a distance.</summary>
    public float PixelsPerUnitAt(float depth)
    {
        float h = HalfHeightAt(depth);
        return h > 0 ? Pixels.Height / (2f * h) : 0f;
    }

    public Vector2 ViewToScreen(Vector3 v)
    {
        // In perspective the depth is floored at 1e-6, so an off-axis point behind the camera
        // lands far out instead of mirrored; callers must test z themselves.
        float hh = HalfHeightAt(v.Z);
        float hw = hh * Aspect;
        float nx = hw != 0 ? v.X / hw : 0f;
        float ny = hh != 0 ? v.Y / hh : 0f;
        return new Vector2(Pixels.X + (nx + 1f) * 0.5f * Pixels.Width, Pixels.Y + (ny + 1f) * 0.5f * Pixels.Height);
    }

    public Vector3 ScreenToView(Vector2 s, float depth)
    {
        float nx = Pixels.Width != 0 ? (s.X - Pixels.X) / Pixels.Width * 2f - 1f : 0f;
        float ny = Pixels.Height != 0 ? (s.Y - Pixels.Y) / Pixels.Height * 2f - 1f : 0f;
        float hh = HalfHeightAt(depth);
        return new Vector3(nx * hh * Aspect, ny * hh, depth);
    }

    public Ray RayThrough(Vector2 s)
    {
        var origin = FromView(ScreenToView(s, Near));
        if (Ortho) return new Ray(origin, Forward);
        // A second point on the same pixel, one unit deeper, gives the perspective ray its
        // direction.
        var far = FromView(ScreenToView(s, Near + 1f));
        return new Ray(origin, Vector3.Normalize(far - origin));
    }
}
