namespace Brindlewick.Engine;

/// <summary>Random numbers from <see cref="System.Random"/>.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    /// <summary>Seeded from the system when no seed is given.</summary>
    public SystemRandomSource(int? seed = null) => _random = seed is int s ? new Random(s) : new Random();

    /// <inheritdoc />
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <inheritdoc />
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <inheritdoc />
    public float Value => (float)_random.NextDouble();
}
