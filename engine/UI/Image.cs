using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Draws a sprite (or a plain colour when it has none) in its rectangle.</summary>
public sealed class Image : Graphic
{
    private const float ReferencePixelsPerUnit = 100f;
    private const int MaxTiles = 4096;
    private float _fillAmount = 1f;

    /// <summary>The sprite, or null for a plain colour rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite fills the rectangle.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draw the centre of a sliced or tiled image.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The direction of a filled image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The filled fraction (0..1).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top.</summary>
    public int FillOrigin { get; set; }

    /// <inheritdoc />
    public override Texture MainTexture => Sprite?.Texture ?? Texture.White;

    /// <summary>Canvas pixels per sprite pixel.</summary>
    private float Scale => Sprite is { PixelsPerUnit: > 0 } s ? ReferencePixelsPerUnit / s.PixelsPerUnit : 1f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        var k = Scale;
        RectTransform.SetSize(Sprite.Width * k, Sprite.Height * k);
    }

    internal override void Draw(UiRenderContext ctx, in Matrix3x2 world, Rect rect, Color color)
    {
        var sprite = Sprite;
        if (sprite is null || sprite.Texture.Width <= 0 || sprite.Texture.Height <= 0)
        {
            if (Type == ImageType.Filled) DrawFilled(ctx, world, rect, color, null);
            else EmitQuad(ctx, Texture.White, world, rect.X, rect.Y, rect.XMax, rect.YMax, new Vector2(0, 1), new Vector2(1, 0), color);
            return;
        }
        switch (Type)
        {
            case ImageType.Sliced when HasBorder(sprite):
                DrawSliced(ctx, world, rect, color, sprite);
                break;
            case ImageType.Tiled:
                DrawTiled(ctx, world, rect, color, sprite);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, world, PreserveAspect ? Fit(rect, sprite) : rect, color, sprite);
                break;
            default:
                var r = PreserveAspect ? Fit(rect, sprite) : rect;
                EmitSprite(ctx, world, sprite, r.X, r.Y, r.XMax, r.YMax, 0, 0, sprite.Width, sprite.Height, color);
                break;
        }
    }

    private static bool HasBorder(Sprite s) => s.Border.X > 0 || s.Border.Y > 0 || s.Border.Z > 0 || s.Border.W > 0;

    /// <summary>The sprite's aspect fitted inside the rectangle, placed by the pivot.</summary>
    private Rect Fit(Rect r, Sprite s)
    {
        if (s.Width <= 0 || s.Height <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float spriteAspect = s.Width / s.Height;
        float rectAspect = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        if (spriteAspect > rectAspect)
        {
            float h = r.Width / spriteAspect;
            return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        float w = r.Height * spriteAspect;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }

    /// <summary>
    /// Emits the local rectangle (x0, y0)-(x1, y1) showing the sprite region (sx0, sy0)-(sx1, sy1),
    /// given in sprite pixels from the sprite's bottom-left.
    /// </summary>
    private static void EmitSprite(UiRenderContext ctx, in Matrix3x2 m, Sprite s, float x0, float y0, float x1, float y1,
        float sx0, float sy0, float sx1, float sy1, Color color)
    {
        var src = s.SourceRect;
        float tw = s.Texture.Width, th = s.Texture.Height;
        // Sprite rects are measured from the texture's top-left; sprite y runs up from the region's bottom.
        var bl = new Vector2((src.X + sx0) / tw, (src.Y + src.Height - sy0) / th);
        var tr = new Vector2((src.X + sx1) / tw, (src.Y + src.Height - sy1) / th);
        EmitQuad(ctx, s.Texture, m, x0, y0, x1, y1, bl, tr, color);
    }

    /// <summary>The borders in canvas pixels, shrunk in proportion where the rectangle is smaller than them.</summary>
    private Vector4 AdjustedBorders(Sprite s, Rect r)
    {
        var b = s.Border * Scale;
        float w = b.X + b.Z;
        if (w > r.Width && w > 0)
        {
            float k = r.Width / w;
            b.X *= k;
            b.Z *= k;
        }
        float h = b.Y + b.W;
        if (h > r.Height && h > 0)
        {
            float k = r.Height / h;
            b.Y *= k;
            b.W *= k;
        }
        return b;
    }

    private void DrawSliced(UiRenderContext ctx, in Matrix3x2 m, Rect r, Color color, Sprite s)
    {
        var b = AdjustedBorders(s, r);
        var sb = s.Border;
        Span<float> xs = stackalloc float[] { r.X, r.X + b.X, r.XMax - b.Z, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + b.Y, r.YMax - b.W, r.YMax };
        Span<float> us = stackalloc float[] { 0, sb.X, s.Width - sb.Z, s.Width };
        Span<float> vs = stackalloc float[] { 0, sb.Y, s.Height - sb.W, s.Height };
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            if (i == 1 && j == 1 && !FillCenter) continue;
            EmitSprite(ctx, m, s, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], color);
        }
    }

    private void DrawTiled(UiRenderContext ctx, in Matrix3x2 m, Rect r, Color color, Sprite s)
    {
        float k = Scale;
        if (!HasBorder(s))
        {
            Tile(ctx, m, s, r.X, r.Y, r.XMax, r.YMax, 0, 0, s.Width, s.Height, s.Width * k, s.Height * k, color);
            return;
        }
        var b = AdjustedBorders(s, r);
        var sb = s.Border;
        float innerW = s.Width - sb.X - sb.Z, innerH = s.Height - sb.Y - sb.W;
        float x0 = r.X, x1 = r.X + b.X, x2 = r.XMax - b.Z, x3 = r.XMax;
        float y0 = r.Y, y1 = r.Y + b.Y, y2 = r.YMax - b.W, y3 = r.YMax;
        float u1 = sb.X, u2 = s.Width - sb.Z, v1 = sb.Y, v2 = s.Height - sb.W;
        float tileW = innerW * k, tileH = innerH * k;
        // Centre, then the four edges repeating along their length, then the corners.
        if (FillCenter) Tile(ctx, m, s, x1, y1, x2, y2, u1, v1, u2, v2, tileW, tileH, color);
        Tile(ctx, m, s, x1, y0, x2, y1, u1, 0, u2, v1, tileW, float.PositiveInfinity, color);
        Tile(ctx, m, s, x1, y2, x2, y3, u1, v2, u2, s.Height, tileW, float.PositiveInfinity, color);
        Tile(ctx, m, s, x0, y1, x1, y2, 0, v1, u1, v2, float.PositiveInfinity, tileH, color);
        Tile(ctx, m, s, x2, y1, x3, y2, u2, v1, s.Width, v2, float.PositiveInfinity, tileH, color);
        EmitSprite(ctx, m, s, x0, y0, x1, y1, 0, 0, u1, v1, color);
        EmitSprite(ctx, m, s, x2, y0, x3, y1, u2, 0, s.Width, v1, color);
        EmitSprite(ctx, m, s, x0, y2, x1, y3, 0, v2, u1, s.Height, color);
        EmitSprite(ctx, m, s, x2, y2, x3, y3, u2, v2, s.Width, s.Height, color);
    }

    /// <summary>
    /// Repeats the sprite region over the local rectangle from its bottom-left, each copy tileW x
    /// tileH (infinite: stretched along that axis); the last row and column are cut short.
    /// </summary>
    private static void Tile(UiRenderContext ctx, in Matrix3x2 m, Sprite s, float x0, float y0, float x1, float y1,
        float sx0, float sy0, float sx1, float sy1, float tileW, float tileH, Color color)
    {
        float w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0 || sx1 <= sx0 || sy1 <= sy0) return;
        if (!(tileW > 0) || float.IsInfinity(tileW)) tileW = w;
        if (!(tileH > 0) || float.IsInfinity(tileH)) tileH = h;
        // A tiny tile over a big rectangle would flood the renderer: grow the tiles instead.
        float count = MathF.Ceiling(w / tileW) * MathF.Ceiling(h / tileH);
        if (count > MaxTiles)
        {
            float grow = MathF.Sqrt(count / MaxTiles);
            tileW *= grow;
            tileH *= grow;
        }
        for (float y = y0; y < y1 - 1e-3f; y += tileH)
        {
            float yEnd = MathF.Min(y + tileH, y1);
            float fy = (yEnd - y) / tileH;
            for (float x = x0; x < x1 - 1e-3f; x += tileW)
            {
                float xEnd = MathF.Min(x + tileW, x1);
                float fx = (xEnd - x) / tileW;
                EmitSprite(ctx, m, s, x, y, xEnd, yEnd, sx0, sy0, sx0 + (sx1 - sx0) * fx, sy0 + (sy1 - sy0) * fy, color);
            }
        }
    }

    private void DrawFilled(UiRenderContext ctx, in Matrix3x2 m, Rect r, Color color, Sprite? s)
    {
        float a = _fillAmount;
        if (a <= 0f) return;
        float x0 = r.X, x1 = r.XMax, y0 = r.Y, y1 = r.YMax;
        float sw = s?.Width ?? 1f, sh = s?.Height ?? 1f;
        float sx0 = 0, sx1 = sw, sy0 = 0, sy1 = sh;
        if (FillMethod == FillMethod.Horizontal)
        {
            if (FillOrigin == 1) { x0 = x1 - r.Width * a; sx0 = sw * (1 - a); }
            else { x1 = x0 + r.Width * a; sx1 = sw * a; }
        }
        else
        {
            if (FillOrigin == 1) { y0 = y1 - r.Height * a; sy0 = sh * (1 - a); }
            else { y1 = y0 + r.Height * a; sy1 = sh * a; }
        }
        if (s is null)
            EmitQuad(ctx, Texture.White, m, x0, y0, x1, y1, new Vector2(sx0, 1 - sy0), new Vector2(sx1, 1 - sy1), color);
        else
            EmitSprite(ctx, m, s, x0, y0, x1, y1, sx0, sy0, sx1, sy1, color);
    }
}
