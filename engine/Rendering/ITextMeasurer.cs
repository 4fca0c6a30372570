using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Measures text for layout, in pixels at a font size.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the text.</summary>
    float Measure(ReadOnlySpan<char> text, FontFace face, float size);

    /// <summary>The distance between two lines' tops.</summary>
    float LineHeight(FontFace face, float size);
}
