namespace Brindlewick.Engine;

/// <summary>Anything with a single alpha the tweens can fade (a canvas group).</summary>
public interface IAlphaTarget
{
    /// <summary>The alpha, 0..1.</summary>
    float Alpha { get; set; }
}
