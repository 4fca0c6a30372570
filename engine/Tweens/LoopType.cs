namespace Brindlewick.Engine;

/// <summary>How a tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}
