using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The dough colours of the frying and oven stages: 8-bit readings and the seven-stage ramp.</summary>
public static class Kiji_Color
{
    /// <summary>A colour as 8-bit channels, rounded.</summary>
    public static Color32 To32(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Seven stage colours from s: five even steps toward c[0] (each step truncated toward zero, so the
    /// fifth may stop a little short of it), then c[1] and c[2]; all opaque.
    /// </summary>
    public static Color32[] Ramp(Color32 s, Color32[] c)
    {
        int dr = (c[0].r - s.r) / 5, dg = (c[0].g - s.g) / 5, db = (c[0].b - s.b) / 5;
        var ramp = new Color32[7];
        for (int i = 0; i < 5; i++)
            ramp[i] = new Color32((byte)(s.r + (i + 1) * dr), (byte)(s.g + (i + 1) * dg), (byte)(s.b + (i + 1) * db), 255);
        ramp[5] = c[1];
        ramp[6] = c[2];
        return ramp;
    }
}
