namespace Brindlewick.Engine;

/// <summary>
/// A store that "flushes" into a second in-memory table, for tests: they see what a save made permanent apart from
/// what is still pending, and can make saves fail. A background save is written at once, on the calling thread,
/// unless <see cref="HoldBackgroundSaves"/> keeps it in flight.
/// </summary>
public sealed class MemoryKeyValueStore : KeyValueTableStore
{
    private readonly KeyValueTable _flushed = new();
    private readonly SaveFailureLog _failures = new("save to the memory store", "the game keeps its values in memory and will retry at the next save.");
    private readonly SaveFailureLog _backupFailures = new("keep a backup in the memory store", "the save itself was written.");
    // A background save held in flight (one at most: a save begins only when none is in flight).
    private bool _held;

    /// <summary>When true, a save fails the way a full or read-only disk would: logged, nothing flushed.</summary>
    public bool FailSaves { get; set; }

    /// <summary>When true, a save is flushed but reports that its backup copy failed, as a folder at the backup's path would.</summary>
    public bool FailBackups { get; set; }

    /// <summary>
    /// When true, a background save stays in flight (<see cref="IKeyValueStore.Saving"/>) until
    /// <see cref="FinishBackgroundSave"/>; it writes the contents it was started with.
    /// </summary>
    public bool HoldBackgroundSaves { get; set; }

    /// <summary>How many background saves were started.</summary>
    public int BackgroundSavesStarted { get; private set; }

    /// <inheritdoc />
    /// <remarks>Tests set it to play a save the game must not write over: saves then flush nothing.</remarks>
    public override SaveHold Hold => HoldAs;

    /// <summary>The hold to play; <see cref="SaveHold.None"/> by default.</summary>
    public SaveHold HoldAs { get; set; }

    /// <summary>Why the game asked to keep the loaded save aside, in order.</summary>
    public List<string> KeptAside { get; } = new();

    /// <inheritdoc />
    public override void KeepLoadedAside(string why) => KeptAside.Add(why);

    /// <summary>How many saves have succeeded.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Whether any write since the last successful save changed the contents.</summary>
    public bool HasPendingChanges => HasUnsavedChanges;

    /// <summary>A copy of the contents as of the last successful save; values are boxed <see cref="int"/>, <see cref="float"/> or <see cref="string"/>.</summary>
    public IReadOnlyDictionary<string, object> FlushedSnapshot => _flushed.Snapshot();

    /// <summary>A copy of the current contents, pending writes included, boxed as in <see cref="FlushedSnapshot"/>.</summary>
    public IReadOnlyDictionary<string, object> CurrentSnapshot => Table.Snapshot();

    /// <summary>Drops every pending write, as a process killed and started again would (a save in flight never lands).</summary>
    public void DiscardPending()
    {
        _held = false;
        AbandonWrite();
        var table = new KeyValueTable();
        foreach (var (key, value) in _flushed.Entries) table.TryAdd(key, value);
        Table = table;
    }

    /// <summary>Lets the oldest background save held in flight land.</summary>
    public void FinishBackgroundSave()
    {
        if (!_held) throw new InvalidOperationException("No background save is in flight");
        _held = false;
        WriteNow();
    }

    private protected override void Hurry()
    {
        if (_held) FinishBackgroundSave();
    }

    // Written at once on the calling thread, or held until the test lets it land.
    private protected override void StartWrite()
    {
        BackgroundSavesStarted++;
        PrepareWrite();
        if (HoldBackgroundSaves) _held = true;
        else WriteNow();
    }

    private protected override SaveResult Write(KeyValueTable table, SaveNotes notes)
    {
        try
        {
            if (FailSaves) throw new IOException("saving is switched off for this test");
            _flushed.CopyFrom(table);
            SaveCount++;
            _failures.Succeeded(notes);
            if (FailBackups)
            {
                var error = new IOException("the backup is switched off for this test");
                _backupFailures.Failed(error, notes);
                return new SaveResult(SaveStatus.SavedWithoutBackup, error.Message);
            }
            _backupFailures.Succeeded(notes);
            return new SaveResult(SaveStatus.Saved);
        }
        catch (Exception error)
        {
            _failures.Failed(error, notes);
            return new SaveResult(SaveStatus.Failed, error.Message);
        }
    }
}
