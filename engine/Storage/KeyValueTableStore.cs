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

    // The one save that may be written in the background: a copy of the table, kept and refilled for every save so
    // that saving while the game is played makes nothing new on the game's thread, and the writer that runs it.
    private readonly KeyValueTable _snapshot = new();
    private readonly SaveNotes _snapshotNotes = new();
    private BackgroundWrite? _background;
    // A background save was begun and its outcome is not taken in yet.
    private bool _inFlight;
    private long _writingVersion;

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
        _snapshot.CopyFrom(Table);
        _writingVersion = _snapshot.Version;
        _inFlight = true;
        StartWrite();
        Collect();
        return true;
    }

    /// <summary>
    /// Writes <paramref name="table"/> where the store keeps it; its log lines go to <paramref name="notes"/>. Never
    /// throws. Runs on a worker for <see cref="BeginSave"/>, never two at a time.
    /// </summary>
    private protected abstract SaveResult Write(KeyValueTable table, SaveNotes notes);

    /// <summary>
    /// Starts the background save of the copy just made: on the thread pool, unless a store says otherwise (it then
    /// lets the save land with <see cref="WriteNow"/>).
    /// </summary>
    private protected virtual void StartWrite()
    {
        var writer = Writer();
        writer.Prepare();
        writer.Queue();
    }

    /// <summary>For a store that runs its background saves itself: the save begun is written now, on this thread.</summary>
    private protected void WriteNow() => Writer().RunHere();

    /// <summary>For a store that runs its background saves itself: the save begun is marked as not written yet.</summary>
    private protected void PrepareWrite() => Writer().Prepare();

    private BackgroundWrite Writer() => _background ??= new BackgroundWrite(this);

    /// <summary>
    /// Runs the background save's write, on a pool thread or on the calling one. One object for every save: queueing
    /// it and taking its result in make nothing new.
    /// </summary>
    private sealed class BackgroundWrite(KeyValueTableStore store) : IThreadPoolWorkItem
    {
        private readonly ManualResetEventSlim _done = new(true);
        private volatile bool _finished = true;
        private SaveResult _result;

        /// <summary>True once the write has run; its <see cref="Result"/> is then there to read.</summary>
        public bool Finished => _finished;

        public SaveResult Result => _result;

        public void Prepare()
        {
            _finished = false;
            _done.Reset();
        }

        public void Queue() => ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

        public void RunHere() => ((IThreadPoolWorkItem)this).Execute();

        public void Wait() => _done.Wait();

        void IThreadPoolWorkItem.Execute()
        {
            SaveResult result;
            try
            {
                result = store.Write(store._snapshot, store._snapshotNotes);
            }
            catch (Exception e)
            {
                // Write never throws; should it, the save failed, and the game goes on.
                result = new SaveResult(SaveStatus.Failed, e.Message);
            }
            _result = result;
            // Published after the result: the game's thread reads the result once it sees this.
            _finished = true;
            _done.Set();
        }
    }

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
        if (!_inFlight) return;
        Hurry();
        _background!.Wait();
        Collect();
    }

    // True when no background save is being written; takes in the outcome of one that has finished.
    private bool Collect()
    {
        if (!_inFlight) return true;
        var writer = _background!;
        if (!writer.Finished) return false;
        _inFlight = false;
        _snapshotNotes.Publish();
        Finish(writer.Result, _writingVersion);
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
        _inFlight = false;
        _snapshotNotes.Clear();
    }
}
