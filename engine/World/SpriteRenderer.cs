using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// Something the world cameras draw. Cameras draw renderers by <see cref="SortingOrder"/> (lower
/// first), then farther from the camera first, then in creation order.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Draw order: higher draws on top, and wins pointer picks on its object's collider.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Layer 0..31, matched against <see cref="Camera.CullingMask"/>.</summary>
    public int Layer { get; set; }

    internal bool VisibleTo(Camera camera) => (camera.CullingMask & (1 << (Layer & 31))) != 0;

    /// <summary>Prepares drawing for one camera; false when nothing of it is in view.</summary>
    internal abstract bool Prepare(in CameraView view, out float distance);

    /// <summary>Draws what <see cref="Prepare"/> readied for the same camera.</summary>
    internal abstract void Draw(in CameraView view, IRenderer target);

    internal override void OnAttached() => GameObject.Engine.World.Add(this);

    internal override void OnRemoved() => GameObject.Engine.World.Remove(this);

    /// <summary>Sort distance of a world point: along the view axis when orthographic, straight-line when perspective.</summary>
    internal static float SortDistance(in CameraView view, Vector3 world) =>
        view.Ortho ? view.ToView(world).Z : Vector3.Distance(world, view.Position);
}

/// <summary>
/// Draws a sprite (or a sheet frame) in the world: its size is the sprite's pixel size over its
/// pixels per unit, placed by the sprite's pivot and the object's transform.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    private Quad _quad;

    /// <summary>The sprite drawn; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>The sprite's size in local units (zero without a sprite).</summary>
    public Vector2 Size => Sprite is { } s && s.PixelsPerUnit > 0 ? new Vector2(s.Width, s.Height) / s.PixelsPerUnit : Vector2.Zero;

    /// <summary>The sprite's local rectangle (pivot at the origin), before flips.</summary>
    internal Rect LocalRect
    {
        get
        {
            var s = Sprite;
            if (s is null) return default;
            var size = Size;
            return new Rect(-s.Pivot.X * size.X, -s.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal override bool Prepare(in CameraView view, out float distance)
    {
        distance = 0;
        var s = Sprite;
        if (s is null || Color.A <= 0f) return false;
        var r = LocalRect;
        float x0 = r.X, x1 = r.XMax, y0 = r.Y, y1 = r.YMax;
        if (FlipX) (x0, x1) = (-x1, -x0);
        if (FlipY) (y0, y1) = (-y1, -y0);
        var m = Transform.LocalToWorld;
        var w0 = Vector3.Transform(new Vector3(x0, y0, 0), m);
        var w1 = Vector3.Transform(new Vector3(x0, y1, 0), m);
        var w2 = Vector3.Transform(new Vector3(x1, y1, 0), m);
        var w3 = Vector3.Transform(new Vector3(x1, y0, 0), m);
        if (!WorldQuad.Project(view, w0, w1, w2, w3, ref _quad)) return false;

        var tex = s.Texture;
        float tw = tex.Width > 0 ? tex.Width : 1, th = tex.Height > 0 ? tex.Height : 1;
        var src = s.SourceRect;
        float u0 = src.X / tw, u1 = src.XMax / tw, vTop = src.Y / th, vBottom = src.YMax / th;
        if (FlipX) (u0, u1) = (u1, u0);
        if (FlipY) (vTop, vBottom) = (vBottom, vTop);
        _quad.Uv0 = new Vector2(u0, vBottom);
        _quad.Uv1 = new Vector2(u0, vTop);
        _quad.Uv2 = new Vector2(u1, vTop);
        _quad.Uv3 = new Vector2(u1, vBottom);
        _quad.Color = Color;
        distance = SortDistance(view, (w0 + w2) * 0.5f);
        return true;
    }

    internal override void Draw(in CameraView view, IRenderer target) => target.DrawQuad(Sprite!.Texture, in _quad);
}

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
