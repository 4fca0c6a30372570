using System.Numerics;

namespace Brindlewick.Engine;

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

    /// <inheritdoc />
    public override string ToString() => $"Sprite({Name})";
}
