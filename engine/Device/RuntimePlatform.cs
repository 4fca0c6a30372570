namespace Brindlewick.Engine;

/// <summary>What platform the game believes it runs on.</summary>
public enum RuntimePlatform
{
    /// <summary>A desktop computer.</summary>
    Desktop,
    /// <summary>An Android phone.</summary>
    Android,
    /// <summary>An iPhone.</summary>
    IPhone,
}
