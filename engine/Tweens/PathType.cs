namespace Brindlewick.Engine;

/// <summary>The curve a path tween follows through its points.</summary>
public enum PathType
{
    /// <summary>Straight segments.</summary>
    Linear,
    /// <summary>A Catmull-Rom spline through every point.</summary>
    CatmullRom,
}
