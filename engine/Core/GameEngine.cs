namespace Brindlewick.Engine;

/// <summary>
/// One engine loop: objects, hooks, the fixed 60 Hz step, timers, routines, tweens, input,
/// scenes and services. Hosts (headless or desktop) drive it with <see cref="Step"/> and
/// <see cref="Render"/>.
/// </summary>
public sealed partial class GameEngine
{
    [ThreadStatic] private static GameEngine? _current;

    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _all = new();
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _lifecycle = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(GameObject Obj, float Remaining)> _delayedDestroys = new();
    private long _sequence;
    private bool _quitting;

    /// <summary>Creates an engine and makes it current.</summary>
    public GameEngine(EngineServices services)
    {
        Services = services;
        _current = this;
        Store = services.Store;
        LogSink = services.Log;
        Timers = new TimerSystem();
        Routines = new RoutineSystem();
        Tweens = new TweenSystem(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        World = new WorldSystem();
        Audio = new AudioSystem(this, services.Audio);
        Scenes = new SceneManager(this);
    }

    /// <summary>The engine of this thread, or null.</summary>
    public static GameEngine? Current => _current;

    /// <summary>The current engine; throws when none runs.</summary>
    public static GameEngine Require() => _current ?? throw new InvalidOperationException("No engine is running");

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>The injected services.</summary>
    public EngineServices Services { get; }

    /// <summary>Delayed calls by name.</summary>
    public TimerSystem Timers { get; }

    /// <summary>Resumable routines.</summary>
    public RoutineSystem Routines { get; }

    /// <summary>Tweens.</summary>
    public TweenSystem Tweens { get; }

    /// <summary>Pointer, wheel, key and text input.</summary>
    public InputSystem Input { get; }

    /// <summary>The interface kit (canvases, raycasts, focus).</summary>
    public UiSystem Ui { get; }

    /// <summary>The world (cameras, sprites, colliders, triggers, animators, particles).</summary>
    public WorldSystem World { get; }

    /// <summary>Audio sources and the listener.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>True once quit was requested (by the game or the host).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the host shows a start-up splash screen (the desktop shows none).</summary>
    public bool SplashShowing { get; set; }

    /// <summary>True while the app is paused by the host (minimised).</summary>
    public bool Paused { get; private set; }
}
