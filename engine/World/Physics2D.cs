using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Queries over the 2D colliders of the running engine.</summary>
public static class Physics2D
{
    /// <summary>
    /// The topmost enabled collider containing the world point: highest sorting order of a renderer
    /// on its object, then lowest z, then the latest created; null when none.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point) => GameEngine.Require().World.OverlapPoint(point);
}
