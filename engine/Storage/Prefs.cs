namespace Brindlewick.Engine;

/// <summary>
/// The key-value store the game calls, forwarding to <see cref="Store"/>: the current engine's store
/// (<see cref="GameEngine.Store"/>, from its services). With no engine on the calling thread, calls go to
/// an in-memory store of that thread's own.
/// </summary>
public static class Prefs
{
    [ThreadStatic] private static IKeyValueStore? _detached;

    /// <summary>The store every call goes to; setting it replaces the current engine's store.</summary>
    public static IKeyValueStore Store
    {
        get => GameEngine.Current?.Store ?? (_detached ??= new MemoryKeyValueStore());
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (GameEngine.Current is { } engine) engine.Store = value;
            else _detached = value;
        }
    }

    private static IKeyValueStore S => Store;

    /// <inheritdoc cref="IKeyValueStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    /// <inheritdoc cref="IKeyValueStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);

    /// <inheritdoc cref="IKeyValueStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    /// <inheritdoc cref="IKeyValueStore.SetInt"/>
    public static void SetInt(string key, int value) => S.SetInt(key, value);

    /// <inheritdoc cref="IKeyValueStore.SetFloat"/>
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);

    /// <inheritdoc cref="IKeyValueStore.SetString"/>
    public static void SetString(string key, string value) => S.SetString(key, value);

    /// <inheritdoc cref="IKeyValueStore.HasKey"/>
    public static bool HasKey(string key) => S.HasKey(key);

    /// <inheritdoc cref="IKeyValueStore.DeleteKey"/>
    public static void DeleteKey(string key) => S.DeleteKey(key);

    /// <inheritdoc cref="IKeyValueStore.DeleteAll"/>
    public static void DeleteAll() => S.DeleteAll();

    /// <inheritdoc cref="IKeyValueStore.TypeOf"/>
    public static StoredType TypeOf(string key) => S.TypeOf(key);

    /// <inheritdoc cref="IKeyValueStore.Hold"/>
    public static SaveHold Hold => S.Hold;

    /// <inheritdoc cref="IKeyValueStore.KeepLoadedAside"/>
    public static void KeepLoadedAside(string why) => S.KeepLoadedAside(why);

    /// <inheritdoc cref="IKeyValueStore.Save"/>
    public static void Save() => S.Save();
}
