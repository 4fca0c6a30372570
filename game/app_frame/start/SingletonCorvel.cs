using System.Diagnostics.CodeAnalysis;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Base of the game's one-per-run services. <see cref="Instance"/> answers the cached component, else
/// the first active one in the loaded scenes; it never creates one.
/// </summary>
public abstract class SingletonCorvel<T> : Behaviour where T : SingletonCorvel<T>
{
    private static T? instance;

    static SingletonCorvel() => SingletonLookup.OnReset(ResetCache);

    public static T? Instance
    {
        get
        {
            if (SingletonLookup.IsUsable(instance)) return instance;
            instance = GameObject.FindObjectOfType<T>();
            if (instance is null) Log.Error(typeof(T).Name + "is nothing");
            return instance;
        }
    }

    internal static void ResetCache() => instance = null;
}

internal static class SingletonLookup
{
    private static readonly List<Action> Resets = new();

    // A component of an engine that has since been replaced (a test, a restart) counts as destroyed.
    public static bool IsUsable([NotNullWhen(true)] Component? c) => c is not null && c.IsAlive && c.GameObject.Engine == GameEngine.Current;

    public static void OnReset(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>Forgets every cached instance.</summary>
    public static void ResetAll()
    {
        lock (Resets)
            foreach (var reset in Resets) reset();
    }
}

/// <summary>A component with a once-only initialisation.</summary>
public abstract class CorvelWithInit : Behaviour
{
    private bool _isInitialized;

    protected virtual void Init()
    {
    }

    protected override void Awake()
    {
    }

    public void InitIfNeeded()
    {
        if (_isInitialized) return;
        Init();
        _isInitialized = true;
    }
}

/// <summary>
/// A singleton base that also initialises the instance it finds; a second component of the type only
/// reports itself.
/// </summary>
public abstract class SingletonCorvel_Review<T> : CorvelWithInit where T : SingletonCorvel_Review<T>
{
    private static T? _instance;

    static SingletonCorvel_Review() => SingletonLookup.OnReset(ResetCache);

    public static T? Instance
    {
        get
        {
            if (!SingletonLookup.IsUsable(_instance))
            {
                _instance = GameObject.FindObjectOfType<T>();
                if (_instance is null)
                {
                    Log.Error(typeof(T).Name + " is nothing");
                    return null;
                }
            }
            _instance.InitIfNeeded();
            return _instance;
        }
    }

    protected sealed override void Awake()
    {
        if (Instance != this) Log.Error(typeof(T).Name + " is duplicated");
    }

    internal static void ResetCache() => _instance = null;
}
