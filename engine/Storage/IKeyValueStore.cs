namespace Brindlewick.Engine;

/// <summary>
/// A typed key-value store that holds the game's save. Each key remembers the type it was last written with:
/// reading it as another type gives the caller's default. Writes stay in memory until <see cref="Save"/> or <see cref="BeginSave"/>.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int, replacing any value of any type under the key.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float, replacing any value of any type under the key.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string (null is stored as ""), replacing any value of any type under the key.</summary>
    void SetString(string key, string value);

    /// <summary>Whether a value of any type is stored under the key.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; nothing happens when it is absent.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>The type of the value stored under the key, or <see cref="StoredType.None"/> when it is absent.</summary>
    StoredType TypeOf(string key);

    /// <summary>Why saves write nothing (<see cref="SaveHold.None"/> while they go through); decided when the store loads.</summary>
    SaveHold Hold { get; }

    /// <summary>
    /// The game found a value in the loaded save it cannot use: the save it came from is kept aside, as a damaged
    /// file is, before the next save writes over it (so the backup is not rotated from it either).
    /// </summary>
    void KeepLoadedAside(string why);

    /// <summary>
    /// Makes the current contents permanent before it returns, after any save still being written in the
    /// background. Never throws: a failure is logged and the values stay in memory, so a later save can still
    /// succeed.
    /// </summary>
    void Save();

    /// <summary>
    /// Starts a save of the current contents that is written on a worker thread: the contents are copied before
    /// this returns, so writes after it belong to the next save. At most one save is written at a time: while one
    /// is, nothing starts and the answer is false. Never throws; the outcome shows in <see cref="LastSave"/>.
    /// </summary>
    bool BeginSave();

    /// <summary>True while a save started by <see cref="BeginSave"/> is still being written.</summary>
    bool Saving { get; }

    /// <summary>Whether the contents differ from what the last successful save wrote (or what was loaded).</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>How the last save that has finished went (<see cref="SaveStatus.None"/> before the first).</summary>
    SaveResult LastSave { get; }
}

/// <summary>How a save went.</summary>
public enum SaveStatus
{
    /// <summary>No save has finished yet.</summary>
    None,
    /// <summary>The contents are on the disk, and the previous save is the backup.</summary>
    Saved,
    /// <summary>The contents are on the disk, but the previous save could not be kept as the backup.</summary>
    SavedWithoutBackup,
    /// <summary>Nothing was written; the contents stay in memory for the next try.</summary>
    Failed,
    /// <summary>Nothing was written on purpose: the save on the disk must be left alone (<see cref="IKeyValueStore.Hold"/>).</summary>
    Held,
}

/// <summary>The outcome of one save: its status and, when something went wrong, what.</summary>
public readonly record struct SaveResult(SaveStatus Status, string Problem = "");
