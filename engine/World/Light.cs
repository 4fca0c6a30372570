using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A light that can be switched on and off. The 2D drawing does not shade with it.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach in world units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>True while switched on (enabled on an active object).</summary>
    public bool IsLit => IsActiveAndEnabled;
}
