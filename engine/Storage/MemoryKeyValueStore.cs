namespace Brindlewick.Engine;

/// <summary>
/// A store that "flushes" into a second in-memory table, for tests: they see what a save made permanent apart from
/// what is still pending, and can make saves fail.
/// </summary>
public sealed class MemoryKeyValueStore : KeyValueTableStore
{
    private KeyValueTable _flushed = new();
    private readonly SaveFailureLog _failures = new("the memory store");

    /// <summary>When true, <see cref="Save"/> fails the way a full or read-only disk would: logged, nothing flushed.</summary>
    public bool FailSaves { get; set; }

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
    public bool HasPendingChanges => Table.Dirty;

    /// <summary>A copy of the contents as of the last successful save; values are boxed <see cref="int"/>, <see cref="float"/> or <see cref="string"/>.</summary>
    public IReadOnlyDictionary<string, object> FlushedSnapshot => _flushed.Snapshot();

    /// <summary>A copy of the current contents, pending writes included, boxed as in <see cref="FlushedSnapshot"/>.</summary>
    public IReadOnlyDictionary<string, object> CurrentSnapshot => Table.Snapshot();

    /// <summary>Drops every pending write, as quitting without a save and starting again would.</summary>
    public void DiscardPending()
    {
        Table.Clear();
        foreach (var (key, value) in _flushed.Entries) Table.Set(key, value);
        Table.Dirty = false;
    }

    /// <inheritdoc />
    public override void Save()
    {
        try
        {
            if (HoldAs != SaveHold.None) return;
            if (FailSaves) throw new IOException("saving is switched off for this test");
            _flushed = new KeyValueTable(Table);
            Table.Dirty = false;
            SaveCount++;
            _failures.Succeeded();
        }
        catch (Exception error)
        {
            _failures.Failed(error);
        }
    }
}
