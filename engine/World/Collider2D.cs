namespace Brindlewick.Engine;

/// <summary>The base of 2D colliders: pointer hits and trigger overlaps.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports overlaps instead of blocking.</summary>
    public bool IsTrigger { get; set; }
}
