namespace Brindlewick.Engine;

/// <summary>
/// Clips the descendants to this element's rectangle, for drawing and for the pointer; its own
/// graphic is drawn only when <see cref="ShowMaskGraphic"/>.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Draw the graphic of the mask's own object.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
