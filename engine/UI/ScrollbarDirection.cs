using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The direction in which a scrollbar's value grows.</summary>
public enum ScrollbarDirection
{
    /// <summary>0 at the left.</summary>
    LeftToRight,
    /// <summary>0 at the right.</summary>
    RightToLeft,
    /// <summary>0 at the bottom.</summary>
    BottomToTop,
    /// <summary>0 at the top.</summary>
    TopToBottom,
}
