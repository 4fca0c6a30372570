namespace Brindlewick.Engine;

/// <summary>Clips the descendants to this element's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask2D : Behaviour
{
}
