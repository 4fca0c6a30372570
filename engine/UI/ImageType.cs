using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>How an <see cref="Image"/> fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine slices: corners at their size, edges and centre stretched.</summary>
    Sliced,
    /// <summary>The sprite repeated at its native size (with borders, the centre and edges repeat).</summary>
    Tiled,
    /// <summary>A part of the sprite by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
