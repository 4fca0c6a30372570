namespace Brindlewick.Engine;

/// <summary>A source of random numbers.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [min, max); returns min when max &lt;= min.</summary>
    int Range(int min, int max);

    /// <summary>A uniform float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A uniform float in [0, 1].</summary>
    float Value { get; }
}
