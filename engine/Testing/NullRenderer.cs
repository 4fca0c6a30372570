using System.Numerics;

namespace Brindlewick.Engine.Testing;

/// <summary>Takes every draw call and does nothing: a frame's canvas walk costed without any drawing.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <inheritdoc />
    public void Begin() { }

    /// <inheritdoc />
    public void Clear(Rect canvasRect, Color color) { }

    /// <inheritdoc />
    public void SetClip(Rect? canvasRect) { }

    /// <inheritdoc />
    public void DrawQuad(Texture texture, in Quad quad) { }

    /// <inheritdoc />
    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color) { }

    /// <inheritdoc />
    public void End() { }
}
