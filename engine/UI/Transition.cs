using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>How a selectable shows its state.</summary>
public enum Transition
{
    /// <summary>No change.</summary>
    None,
    /// <summary>The target graphic is tinted by the state's colour.</summary>
    ColorTint,
}
