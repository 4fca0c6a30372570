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
