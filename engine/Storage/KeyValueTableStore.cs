namespace Brindlewick.Engine;

/// <summary>
/// The part both stores share: typed reads and writes on an in-memory table, and the bookkeeping of saves (which
/// contents are on the disk, the one save that may be written in the background). Writing is theirs.
/// </summary>
/// <remarks>
/// Every member is called from the thread that plays the game; only <see cref="Write"/> of a background save runs
/// on a worker, on a copy of the table, and its log lines wait for that thread.
/// </remarks>
public abstract class KeyValueTableStore : IKeyValueStore
{
    private KeyValueTable _table = new();
    // The table version the last successful save wrote (or the load read).
    private long _savedVersion;
    private SaveResult _lastSave;
    private bool _holdLogged;

    // The save being written in the background, with what it was made from.
    private Task<SaveResult>? _writing;
    private long _writingVersion;
    private SaveNotes? _writingNotes;

    private protected KeyValueTable Table
    {
        get => _table;
        set
        {
            _table = value;
            // What was just loaded is what is on the disk.
            _savedVersion = value.Version;
        }
    }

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
    public bool HasUnsavedChanges
    {
        get
        {
            Collect();
            return Table.Version != _savedVersion;
        }
    }

    /// <inheritdoc />
    public bool Saving => !Collect();

    /// <inheritdoc />
    public SaveResult LastSave
    {
        get
        {
            Collect();
            return _lastSave;
        }
    }

    /// <inheritdoc />
    public void Save()
    {
        WaitForWrite();
        if (Held()) return;
        var notes = new SaveNotes();
        long version = Table.Version;
        // Written from the table itself: nothing else touches it until this returns.
        var result = Write(Table, notes);
        notes.Publish();
        Finish(result, version);
    }

    /// <inheritdoc />
    public bool BeginSave()
    {
        if (!Collect()) return false;
        if (Held()) return true;
        var copy = new KeyValueTable(Table);
        var notes = new SaveNotes();
        _writingVersion = copy.Version;
        _writingNotes = notes;
        _writing = RunWrite(() => Write(copy, notes));
        Collect();
        return true;
    }

    /// <summary>
    /// Writes <paramref name="table"/> where the store keeps it; its log lines go to <paramref name="notes"/>. Never
    /// throws. Runs on a worker for <see cref="BeginSave"/>, never two at a time.
    /// </summary>
    private protected abstract SaveResult Write(KeyValueTable table, SaveNotes notes);

    /// <summary>How a background save runs: on the thread pool, unless a store says otherwise.</summary>
    private protected virtual Task<SaveResult> RunWrite(Func<SaveResult> write) => Task.Run(write);

    // The hold is decided at load: every save of the session writes nothing, and says so once.
    private bool Held()
    {
        if (Hold == SaveHold.None) return false;
        if (!_holdLogged) Log.Warning($"Save store: nothing is saved this session; {HeldWhy()}");
        _holdLogged = true;
        _lastSave = new SaveResult(SaveStatus.Held, HeldWhy());
        return true;
    }

    /// <summary>Why the store is held, for its one log line.</summary>
    private protected virtual string HeldWhy() => "the save on the disk must be left as it is.";

    private void WaitForWrite()
    {
        if (_writing is null) return;
        Hurry();
        // Never throws: Write catches everything.
        _writing.Wait();
        Collect();
    }

    // True when no background save is being written; takes in the outcome of one that has finished.
    private bool Collect()
    {
        if (_writing is null) return true;
        if (!_writing.IsCompleted) return false;
        var result = _writing.IsCompletedSuccessfully
            ? _writing.Result
            : new SaveResult(SaveStatus.Failed, _writing.Exception?.GetBaseException().Message ?? "the save stopped");
        _writing = null;
        _writingNotes?.Publish();
        _writingNotes = null;
        Finish(result, _writingVersion);
        return true;
    }

    private void Finish(SaveResult result, long version)
    {
        _lastSave = result;
        if (result.Status is SaveStatus.Saved or SaveStatus.SavedWithoutBackup) _savedVersion = version;
    }

    /// <summary>Called before a save waits for the one in flight: a store that holds it back lets it go.</summary>
    private protected virtual void Hurry()
    {
    }

    /// <summary>Forgets the save in flight, as a process killed in the middle of it would: it never lands.</summary>
    private protected void AbandonWrite()
    {
        _writing = null;
        _writingNotes = null;
    }
}
