using System.Numerics;

namespace Brindlewick.Engine;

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
