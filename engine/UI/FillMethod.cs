using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The direction of a filled image.</summary>
public enum FillMethod
{
    /// <summary>Fills along x; origin 0 left, 1 right.</summary>
    Horizontal,
    /// <summary>Fills along y; origin 0 bottom, 1 top.</summary>
    Vertical,
}
