using System.Numerics;

namespace Brindlewick.Engine.Testing;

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
