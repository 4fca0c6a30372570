using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A rectangle collider (a parallelogram once carried by a skewing hierarchy).</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units. Added to an object with a sprite, it fits the sprite.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (GameObject.GetComponent<SpriteRenderer>() is { Sprite: not null } sr)
        {
            var r = sr.LocalRect;
            Size = r.Size;
            Offset = r.Center;
        }
    }

    internal override Shape2D WorldShape()
    {
        var m = Transform.LocalToWorld;
        var c = Vector3.Transform(new Vector3(Offset, 0), m);
        var a = Vector3.TransformNormal(new Vector3(Size.X * 0.5f, 0, 0), m);
        var b = Vector3.TransformNormal(new Vector3(0, Size.Y * 0.5f, 0), m);
        return Shape2D.Box(new Vector2(c.X, c.Y), new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), c.Z);
    }
}
