/*
 * Defines a four-channel float colour as a small value type, with named constants, hex parsing,
 * blending and exact equality. The constructor and the operators store what they are given, so
 * channels may leave 0..1; FromHex yields values inside that range, and Lerp limits only its blend
 * factor.
 */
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
        // The leading '#' is optional, so "FF8000" and "#FF8000" parse alike.
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        // Checking the length here keeps the fixed offsets 0, 2, 4 and 6 below within the string;
        // short forms such as "#FFF" are rejected.
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"Bad colour \"{hex}\"");
        // Reads two hex digits starting at index i as one byte; a character that is not a hex
        // digit makes the conversion throw.
        byte P(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        // Dividing by 255 maps 0..255 onto 0..1: "#FF8000" gives R 1, G 128/255 (about 0.502), B
        // 0, and alpha 1 because no fourth pair is present.
        return new Color(P(0) / 255f, P(2) / 255f, P(4) / 255f, s.Length == 8 ? P(6) / 255f : 1f);
    }

    /// <summary>Linear blend.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping prevents extrapolation past either colour: t = 1.5 acts as 1, while t = 0.25
        // between red 0.2 and 0.6 gives 0.3.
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
