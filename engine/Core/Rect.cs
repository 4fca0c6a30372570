using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>Minimum x.</summary>
    public float X;
    /// <summary>Minimum y.</summary>
    public float Y;
    /// <summary>Width.</summary>
    public float Width;
    /// <summary>Height.</summary>
    public float Height;

    /// <summary>Creates a rectangle.</summary>
    public Rect(float x, float y, float width, float height)
    {
        X = x; Y = y; Width = width; Height = height;
    }

    /// <summary>Maximum x.</summary>
    public readonly float XMax => X + Width;
    /// <summary>Maximum y.</summary>
    public readonly float YMax => Y + Height;
    /// <summary>The centre.</summary>
    public readonly Vector2 Center => new(X + Width / 2, Y + Height / 2);
    /// <summary>The size.</summary>
    public readonly Vector2 Size => new(Width, Height);

    /// <summary>True when the point lies inside (edges included).</summary>
    public readonly bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <inheritdoc />
    public readonly bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    /// <summary>Equality.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    /// <summary>Inequality.</summary>
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// <inheritdoc />
    public override readonly string ToString() => $"(x {X}, y {Y}, w {Width}, h {Height})";
}
