namespace Brindlewick.Engine.Testing;

/// <summary>Plays back a script of values, for tests; then repeats the last value (or 0).</summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<float> _values = new();

    /// <summary>Queues values; an int draw takes the next value and truncates it.</summary>
    public ScriptedRandomSource(params float[] values)
    {
        foreach (var v in values) _values.Enqueue(v);
    }

    /// <summary>Every int draw made, as (min, max).</summary>
    public List<(int Min, int Max)> IntDraws { get; } = new();

    /// <summary>Queues more values.</summary>
    public void Enqueue(params float[] values)
    {
        foreach (var v in values) _values.Enqueue(v);
    }

    private float Next() => _values.Count > 0 ? _values.Dequeue() : 0f;

    /// <inheritdoc />
    public int Range(int min, int max)
    {
        IntDraws.Add((min, max));
        if (max <= min) return min;
        var v = (int)Next();
        return Math.Clamp(v, min, max - 1);
    }

    /// <inheritdoc />
    public float Range(float min, float max) => Math.Clamp(Next(), Math.Min(min, max), Math.Max(min, max));

    /// <inheritdoc />
    public float Value => Next();
}
