using System.Numerics;

namespace Brindlewick.Engine;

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
