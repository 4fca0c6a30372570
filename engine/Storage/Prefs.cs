namespace Brindlewick.Engine;

/// <summary>
/// The key-value store the game calls, forwarding to <see cref="Store"/>. The host sets the store at start;
/// until then it is an empty in-memory one.
/// </summary>
public static class Prefs
{
    private static IKeyValueStore _store = new MemoryKeyValueStore();

    /// <summary>The store every call goes to.</summary>
    public static IKeyValueStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <inheritdoc cref="IKeyValueStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    /// <inheritdoc cref="IKeyValueStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    /// <inheritdoc cref="IKeyValueStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    /// <inheritdoc cref="IKeyValueStore.SetInt"/>
    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    /// <inheritdoc cref="IKeyValueStore.SetFloat"/>
    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);

    /// <inheritdoc cref="IKeyValueStore.SetString"/>
    public static void SetString(string key, string value) => _store.SetString(key, value);

    /// <inheritdoc cref="IKeyValueStore.HasKey"/>
    public static bool HasKey(string key) => _store.HasKey(key);

    /// <inheritdoc cref="IKeyValueStore.DeleteKey"/>
    public static void DeleteKey(string key) => _store.DeleteKey(key);

    /// <inheritdoc cref="IKeyValueStore.DeleteAll"/>
    public static void DeleteAll() => _store.DeleteAll();

    /// <inheritdoc cref="IKeyValueStore.Save"/>
    public static void Save() => _store.Save();
}
