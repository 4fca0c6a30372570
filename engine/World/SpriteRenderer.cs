using System.Numerics;

namespace Brindlewick.Engine;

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
