namespace Brindlewick.Engine;

/// <summary>The local wall clock.</summary>
public interface IClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that tests set and advance by hand.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Starts at the given instant.</summary>
    public ManualClock(DateTime start) => Now = start;

    /// <inheritdoc />
    public DateTime Now { get; set; }

    /// <summary>Moves the clock on.</summary>
    public void Advance(TimeSpan by) => Now += by;
}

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

/// <summary>Facts about the device and the system's settings.</summary>
public interface ISystemInfo
{
    /// <summary>The system language as a culture name such as "ja-JP", "en-US" or "zh-TW".</summary>
    string LanguageTag { get; }

    /// <summary>The platform.</summary>
    RuntimePlatform Platform { get; }

    /// <summary>The app's persistent data folder (where the save, settings and screenshots live).</summary>
    string DataFolder { get; }

    /// <summary>When set to -1 the screen never dims while the game runs.</summary>
    int SleepTimeout { get; set; }
}

/// <summary>A plain settable <see cref="ISystemInfo"/>.</summary>
public sealed class SystemInfo : ISystemInfo
{
    /// <summary>Creates the record.</summary>
    public SystemInfo(string languageTag, string dataFolder, RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        LanguageTag = languageTag;
        DataFolder = dataFolder;
        Platform = platform;
    }

    /// <inheritdoc />
    public string LanguageTag { get; set; }

    /// <inheritdoc />
    public RuntimePlatform Platform { get; set; }

    /// <inheritdoc />
    public string DataFolder { get; set; }

    /// <inheritdoc />
    public int SleepTimeout { get; set; }
}

/// <summary>Opens links outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>Opens the address; the caller has already checked it.</summary>
    void Open(string url);
}

/// <summary>Records opened links, for tests and headless runs.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    /// <summary>Every address opened, in order.</summary>
    public List<string> Opened { get; } = new();

    /// <inheritdoc />
    public void Open(string url) => Opened.Add(url);
}
