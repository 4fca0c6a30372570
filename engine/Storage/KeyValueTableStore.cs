namespace Brindlewick.Engine;

/// <summary>The part both stores share: typed reads and writes on an in-memory table; saving is theirs.</summary>
public abstract class KeyValueTableStore : IKeyValueStore
{
    private protected KeyValueTable Table { get; set; } = new();

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => Table.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Table.Set(key, StoredValue.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Table.Set(key, StoredValue.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value) => Table.Set(key, StoredValue.OfString(value ?? ""));

    /// <inheritdoc />
    public bool HasKey(string key) => Table.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => Table.Delete(key);

    /// <inheritdoc />
    public void DeleteAll() => Table.Clear();

    /// <inheritdoc />
    public StoredType TypeOf(string key) => Table.TypeOf(key);

    /// <inheritdoc />
    public abstract SaveHold Hold { get; }

    /// <inheritdoc />
    public abstract void KeepLoadedAside(string why);

    /// <inheritdoc />
    public abstract void Save();
}
