using System.Numerics;

namespace Brindlewick.Engine;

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

    /// <summary>
    /// Draws one line of text whose glyphs may be made at <paramref name="rasterSize"/> pixels and scaled to
    /// the size the transform shows them at: a text whose scale is moving keeps to a few sizes rather than
    /// making glyphs at every size it passes through. Renderers without glyph pages draw it as the other overload.
    /// </summary>
    void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color, float rasterSize) =>
        DrawText(text, face, size, in transform, color);

    /// <summary>Ends the frame.</summary>
    void End();
}
