namespace Brindlewick.Engine;

/// <summary>The type a key was written with.</summary>
internal enum StoredKind : byte { Int, Float, String }

/// <summary>One stored value with its type.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    /// <summary>
    /// Kind tells which of the other fields carries the value. The factories leave the rest at zero
    /// or null, so equality and hashing can go over all of them.
    /// </summary>
    public readonly StoredKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? String;

    private StoredValue(StoredKind kind, int i, float f, string? s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        String = s;
    }

    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, 0f, null);
    public static StoredValue OfFloat(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue OfString(string value) => new(StoredKind.String, 0, 0f, value);

    /// <summary>The value boxed as int, float or string, for test snapshots.</summary>
    public object Boxed => Kind switch
    {
        StoredKind.Int => Int,
        StoredKind.Float => Float,
        _ => String!,
    };

    // Floats compare by bits so that rewriting NaN or -0 with the same bits is not a change.
    public bool Equals(StoredValue other) =>
        Kind == other.Kind && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(String, other.String, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoredValue other && Equals(other);

    /// <summary>
    /// Hashes the float's bits because Equals compares bits; the two must stay in step or equal
    /// values could hash differently.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), String);
}

/// <summary>The in-memory contents shared by the store implementations.</summary>
internal sealed class KeyValueTable
{
    private readonly Dictionary<string, StoredValue> _values;

    public KeyValueTable() => _values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);

    public KeyValueTable(KeyValueTable source)
    {
        _values = new Dictionary<string, StoredValue>(source._values, StringComparer.Ordinal);
        Version = source.Version;
    }

    /// <summary>
    /// Makes this table a copy of <paramref name="source"/>, its count of changes included, reusing its own room: a
    /// save made while the game is played copies the table without making a new one.
    /// </summary>
    public void CopyFrom(KeyValueTable source)
    {
        _values.Clear();
        _values.EnsureCapacity(source._values.Count);
        foreach (var (key, value) in source._values) _values[key] = value;
        Version = source.Version;
    }

    /// <summary>Counts the writes that changed the contents; a copy starts from the count of its source.</summary>
    public long Version { get; private set; }

    public int Count => _values.Count;

    /// <summary>
    /// A live view in no promised order, which is why SaveFileFormat.Write sorts it. Adding a key
    /// while walking it throws.
    /// </summary>
    public IEnumerable<KeyValuePair<string, StoredValue>> Entries => _values;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Nothing is converted: after a float 2 is stored under a key, GetInt with default 5
        // returns 5.
        return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // String is non-null here because SetString turns null into "" before storing.
        return _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.String! : defaultValue;
    }

    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        Version++;
    }

    /// <summary>Adds a value while reading a file; false when the key is already there.</summary>
    public bool TryAdd(string key, StoredValue value) => _values.TryAdd(key, value);

    public StoredType TypeOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Absence must be ruled out first: a failed lookup leaves v at its default, whose Kind is
        // Int.
        if (!_values.TryGetValue(key, out var v)) return StoredType.None;
        return v.Kind switch
        {
            StoredKind.Int => StoredType.Int,
            StoredKind.Float => StoredType.Float,
            _ => StoredType.String,
        };
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key)) Version++;
    }

    public void Clear()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        Version++;
    }

    public Dictionary<string, object> Snapshot()
    {
        var copy = new Dictionary<string, object>(_values.Count, StringComparer.Ordinal);
        foreach (var (key, value) in _values) copy[key] = value.Boxed;
        return copy;
    }
}
