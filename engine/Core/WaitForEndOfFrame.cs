using System.Collections;

namespace Brindlewick.Engine;

/// <summary>A routine wait until the end of the current frame.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance (the wait carries no state).</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
