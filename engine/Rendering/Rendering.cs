using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A picture file known by its resource path; the host makes the GPU texture on first draw.</summary>
public sealed class Texture
{
    /// <summary>Creates a texture record.</summary>
    public Texture(string resourcePath, string? filePath, int width, int height)
    {
        ResourcePath = resourcePath;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>The resource path, e.g. "Sprite/UI/panel".</summary>
    public string ResourcePath { get; }

    /// <summary>The file on disk, or null for a texture made in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The host's texture object, set on first draw.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>A 1x1 white texture for plain colour quads.</summary>
    public static Texture White { get; } = new("(white)", null, 1, 1);
}

/// <summary>A region of a texture with a pivot, a pixels-per-unit scale and optional slice borders.</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite.</summary>
    public Sprite(string name, Texture texture, Rect sourceRect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        SourceRect = sourceRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>The name (file name, or frame name in a sheet).</summary>
    public string Name { get; }

    /// <summary>The texture.</summary>
    public Texture Texture { get; }

    /// <summary>The region in texture pixels, measured from the top-left.</summary>
    public Rect SourceRect { get; }

    /// <summary>The pivot as a fraction of the region (0,0 bottom-left).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Width in pixels.</summary>
    public float Width => SourceRect.Width;

    /// <summary>Height in pixels.</summary>
    public float Height => SourceRect.Height;

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite FromTexture(Texture t, string? name = null) =>
        new(name ?? t.ResourcePath, t, new Rect(0, 0, t.Width, t.Height), new Vector2(0.5f, 0.5f));

    /// <inheritdoc />
    public override string ToString() => $"Sprite({Name})";
}

/// <summary>The two CJK faces; Latin text uses whichever is current.</summary>
public enum FontFace
{
    /// <summary>The Japanese face.</summary>
    Japanese,
    /// <summary>The traditional Chinese face.</summary>
    TraditionalChinese,
}

/// <summary>A textured quad in canvas pixels (x right, y up), corners bottom-left, top-left, top-right, bottom-right.</summary>
public struct Quad
{
    /// <summary>Bottom-left corner.</summary>
    public Vector2 P0;
    /// <summary>Top-left corner.</summary>
    public Vector2 P1;
    /// <summary>Top-right corner.</summary>
    public Vector2 P2;
    /// <summary>Bottom-right corner.</summary>
    public Vector2 P3;
    /// <summary>Texture coordinate (0..1, from the top-left) of the bottom-left corner.</summary>
    public Vector2 Uv0;
    /// <summary>Texture coordinate of the top-left corner.</summary>
    public Vector2 Uv1;
    /// <summary>Texture coordinate of the top-right corner.</summary>
    public Vector2 Uv2;
    /// <summary>Texture coordinate of the bottom-right corner.</summary>
    public Vector2 Uv3;
    /// <summary>Tint (straight alpha; the host premultiplies).</summary>
    public Color Color;
}

/// <summary>What the host draws with. Everything arrives in draw order.</summary>
public interface IRenderer
{
    /// <summary>Starts a frame.</summary>
    void Begin();

    /// <summary>Clears a region of the canvas (a camera's viewport) to a colour.</summary>
    void Clear(Rect canvasRect, Color color);

    /// <summary>Limits following draws to a canvas rectangle; null lifts the limit.</summary>
    void SetClip(Rect? canvasRect);

    /// <summary>Draws a textured quad.</summary>
    void DrawQuad(Texture texture, in Quad quad);

    /// <summary>
    /// Draws one line of text. The transform maps the line's own space (origin at the top-left of the
    /// line box, x right, y down, in pixels at the given size) into canvas space.
    /// </summary>
    void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color);

    /// <summary>Ends the frame.</summary>
    void End();
}

/// <summary>Measures text for layout, in pixels at a font size.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the text.</summary>
    float Measure(ReadOnlySpan<char> text, FontFace face, float size);

    /// <summary>The distance between two lines' tops.</summary>
    float LineHeight(FontFace face, float size);
}

/// <summary>
/// A deterministic measurer for tests: a wide (CJK, full-width) character is one em, any other half
/// an em; lines are 1.25 em apart.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    /// <summary>True for characters drawn one em wide.</summary>
    public static bool IsWide(char c) =>
        c >= 0x1100 && (c <= 0x115F || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3) ||
                        (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60) ||
                        (c >= 0xFFE0 && c <= 0xFFE6));

    /// <inheritdoc />
    public float Measure(ReadOnlySpan<char> text, FontFace face, float size)
    {
        float w = 0;
        foreach (var c in text) w += IsWide(c) ? size : size * 0.5f;
        return w;
    }

    /// <inheritdoc />
    public float LineHeight(FontFace face, float size) => size * 1.25f;
}

/// <summary>Records draw calls, for tests and the headless host.</summary>
public sealed class RecordingRenderer : IRenderer
{
    /// <summary>Quads drawn in the last frame.</summary>
    public List<(Texture Texture, Quad Quad)> Quads { get; } = new();

    /// <summary>Text lines drawn in the last frame.</summary>
    public List<(string Text, float Size, Matrix3x2 Transform, Color Color)> Texts { get; } = new();

    /// <inheritdoc />
    public void Begin()
    {
        Quads.Clear();
        Texts.Clear();
    }

    /// <inheritdoc />
    public void Clear(Rect canvasRect, Color color)
    {
    }

    /// <inheritdoc />
    public void SetClip(Rect? canvasRect)
    {
    }

    /// <inheritdoc />
    public void DrawQuad(Texture texture, in Quad quad) => Quads.Add((texture, quad));

    /// <inheritdoc />
    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color) =>
        Texts.Add((text, size, transform, color));

    /// <inheritdoc />
    public void End()
    {
    }
}
