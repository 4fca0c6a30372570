namespace Brindlewick.Engine;

/// <summary>Anything with a tint the tweens can fade or recolour (interface graphics, sprites).</summary>
public interface IColorTarget
{
    /// <summary>The colour (straight alpha).</summary>
    Color Color { get; set; }
}
