using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A colour of four bytes (0..255), as the catalogues and the sweets' tints give them.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    /// <summary>The same colour with float channels for the engine.</summary>
    public Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static implicit operator Color(Color32 c) => c.ToColor();
}
