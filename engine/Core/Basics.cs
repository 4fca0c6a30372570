using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A colour with float channels in 0..1 (straight alpha).</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>Red.</summary>
    public float R;
    /// <summary>Green.</summary>
    public float G;
    /// <summary>Blue.</summary>
    public float B;
    /// <summary>Alpha.</summary>
    public float A;

    /// <summary>Creates a colour.</summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r; G = g; B = b; A = a;
    }

    /// <summary>Opaque white.</summary>
    public static Color White => new(1, 1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static Color Black => new(0, 0, 0, 1);
    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0, 0, 0, 0);
    /// <summary>Opaque red.</summary>
    public static Color Red => new(1, 0, 0, 1);
    /// <summary>Opaque grey.</summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"Bad colour \"{hex}\"");
        byte P(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        return new Color(P(0) / 255f, P(2) / 255f, P(4) / 255f, s.Length == 8 ? P(6) / 255f : 1f);
    }

    /// <summary>Linear blend.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Channel-wise product.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>This colour with another alpha.</summary>
    public readonly Color WithAlpha(float a) => new(R, G, B, a);

    /// <inheritdoc />
    public readonly bool Equals(Color o) => R == o.R && G == o.G && B == o.B && A == o.A;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    /// <summary>Equality.</summary>
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    /// <summary>Inequality.</summary>
    public static bool operator !=(Color a, Color b) => !a.Equals(b);
    /// <inheritdoc />
    public override readonly string ToString() => $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}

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

/// <summary>Small maths helpers in the style game code expects.</summary>
public static class Mathf
{
    /// <summary>Degrees to radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Radians to degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Clamps to 0..1.</summary>
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    /// <summary>Linear blend with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Moves current towards target by at most maxDelta.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Euler angles in degrees (applied Z, then X, then Y, like the usual game engines) to a rotation.</summary>
    public static Quaternion Euler(Vector3 deg) =>
        Quaternion.CreateFromYawPitchRoll(deg.Y * Deg2Rad, deg.X * Deg2Rad, deg.Z * Deg2Rad);

    /// <summary>A rotation back to Euler angles in degrees, each in 0..360.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (Y yaw, X pitch, Z roll).
        float sinp = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinp) >= 1f ? MathF.CopySign(MathF.PI / 2, sinp) : MathF.Asin(sinp);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        static float N(float r)
        {
            var d = r * Rad2Deg % 360f;
            if (d < 0) d += 360f;
            return MathF.Abs(d - 360f) < 1e-3f || MathF.Abs(d) < 1e-3f ? 0f : d;
        }
        return new Vector3(N(pitch), N(yaw), N(roll));
    }
}
