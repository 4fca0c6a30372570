using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// The base of 2D colliders: pointer hits (down, drag, up on its object) and trigger overlaps. A
/// collider's shape is its local shape carried by the transform and seen flat on the world XY plane,
/// at its centre's world z.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal int _id;

    /// <summary>A trigger reports overlaps (enter and exit) with any other collider.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True when the world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 world) => WorldShape().Contains(world);

    /// <summary>True when the two shapes meet where they stand now (no trigger step needed).</summary>
    public bool Overlaps(Collider2D other) => Shape2D.Overlap(WorldShape(), other.WorldShape());

    /// <summary>The world-space bounding rectangle.</summary>
    public Rect Bounds => WorldShape().Bounds;

    internal abstract Shape2D WorldShape();

    internal override void OnAttached() => GameObject.Engine.World.Add(this);

    internal override void OnRemoved() => GameObject.Engine.World.Remove(this);

    /// <summary>Sorting order of a sprite renderer on the same object (0 without one).</summary>
    internal int PickOrder(out int layer)
    {
        var r = GameObject.GetComponent<Renderer>();
        layer = r?.Layer ?? 0;
        return r?.SortingOrder ?? 0;
    }
}
