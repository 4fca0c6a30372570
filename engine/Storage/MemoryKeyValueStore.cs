namespace Brindlewick.Engine;

/// <summary>
/// A store that "flushes" into a second in-memory table, for tests: they see what a save made permanent apart from
/// what is still pending, and can make saves fail.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly KeyValueTable _table = new();
    private KeyValueTable _flushed = new();
    private readonly SaveFailureLog _failures = new("the memory store");

    /// <summary>When true, <see cref="Save"/> fails the way a full or read-only disk would: logged, nothing flushed.</summary>
    public bool FailSaves { get; set; }

    /// <summary>How many saves have succeeded.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Whether any write since the last successful save changed the contents.</summary>
    public bool HasPendingChanges => _table.Dirty;

    /// <summary>A copy of the contents as of the last successful save; values are boxed <see cref="int"/>, <see cref="float"/> or <see cref="string"/>.</summary>
    public IReadOnlyDictionary<string, object> FlushedSnapshot => _flushed.Snapshot();

    /// <summary>A copy of the current contents, pending writes included, boxed as in <see cref="FlushedSnapshot"/>.</summary>
    public IReadOnlyDictionary<string, object> CurrentSnapshot => _table.Snapshot();

    /// <summary>Drops every pending write, as quitting without a save and starting again would.</summary>
    public void DiscardPending()
    {
        _table.Clear();
        foreach (var (key, value) in _flushed.Entries) _table.Set(key, value);
        _table.Dirty = false;
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => _table.Set(key, StoredValue.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => _table.Set(key, StoredValue.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value) => _table.Set(key, StoredValue.OfString(value ?? ""));

    /// <inheritdoc />
    public bool HasKey(string key) => _table.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => _table.Delete(key);

    /// <inheritdoc />
    public void DeleteAll() => _table.Clear();

    /// <inheritdoc />
    public void Save()
    {
        try
        {
            if (FailSaves) throw new IOException("saving is switched off for this test");
            _flushed = new KeyValueTable(_table);
            _table.Dirty = false;
            SaveCount++;
            _failures.Succeeded();
        }
        catch (Exception error)
        {
            _failures.Failed(error);
        }
    }
}
