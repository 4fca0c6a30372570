using System.Numerics;

namespace Brindlewick.Engine;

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
