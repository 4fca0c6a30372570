using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A circle collider; its radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units. Added to an object with a sprite, it fits the sprite's larger side.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (GameObject.GetComponent<SpriteRenderer>() is { Sprite: not null } sr)
        {
            var r = sr.LocalRect;
            Radius = MathF.Max(r.Width, r.Height) * 0.5f;
            Offset = r.Center;
        }
    }

    internal override Shape2D WorldShape()
    {
        var m = Transform.LocalToWorld;
        var c = Vector3.Transform(new Vector3(Offset, 0), m);
        var s = Transform.LossyScale;
        float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return Shape2D.Circle(new Vector2(c.X, c.Y), r, c.Z);
    }
}
