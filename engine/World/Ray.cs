using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A ray in world space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at a distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
