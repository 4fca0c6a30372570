namespace Brindlewick.Engine;

/// <summary>How a transition condition compares an integer parameter with its threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>parameter == threshold.</summary>
    Equals,
    /// <summary>parameter != threshold.</summary>
    NotEqual,
    /// <summary>parameter &gt; threshold.</summary>
    Greater,
    /// <summary>parameter &lt; threshold.</summary>
    Less,
}
