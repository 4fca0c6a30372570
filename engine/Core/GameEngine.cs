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
        Time.Reset();
        Timers = new TimerSystem();
        Routines = new RoutineSystem();
        Tweens = new TweenSystem(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        World = new WorldSystem(this);
        Audio = new AudioSystem(this, services.Audio);
        Scenes = new SceneManager(this);
        Prefs.Store = services.Store;
        Log.Sink = services.Log;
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

    /// <summary>Number of live objects.</summary>
    public int ObjectCount => _all.Count;

    /// <summary>All live objects (read-only view).</summary>
    public IReadOnlyList<GameObject> AllObjects => _all;

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    internal List<Transform> RootsOf(GameObject _) => _rootTransforms;
    private readonly List<Transform> _rootTransforms = new();

    internal void Register(GameObject go, Transform? parent)
    {
        go._sequence = ++_sequence;
        go.SceneName = Scenes?.ActiveSceneName ?? "";
        _all.Add(go);
        if (parent is null)
        {
            AddRoot(go);
        }
        else
        {
            go.Transform.SetParentInitial(parent);
            go.KeptAcrossLoads = parent.GameObject.KeptAcrossLoads;
            if (go.KeptAcrossLoads) go.SceneName = parent.GameObject.SceneName;
        }
    }

    internal void AddRoot(GameObject go)
    {
        _roots.Add(go);
        _rootTransforms.Add(go.Transform);
    }

    internal void RemoveRoot(GameObject go)
    {
        _roots.Remove(go);
        _rootTransforms.Remove(go.Transform);
    }

    internal void IndexTag(GameObject go, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<GameObject>();
        // Keep creation order so "the first object with a tag" is stable.
        int i = list.Count;
        while (i > 0 && list[i - 1]._sequence > go._sequence) i--;
        list.Insert(i, go);
    }

    internal void UnindexTag(GameObject go, string tag)
    {
        if (_byTag.TryGetValue(tag, out var list)) list.Remove(go);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        var result = new List<GameObject>(list.Count);
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) result.Add(go);
        return result.ToArray();
    }

    /// <summary>Every object with the tag, active or not (for tests and tools).</summary>
    public IReadOnlyList<GameObject> AllWithTag(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list : Array.Empty<GameObject>();

    /// <summary>An active object by name (or a "/" path from a root).</summary>
    public GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var r in _roots)
                if (r.Name == rootName && r.ActiveInHierarchy)
                {
                    var t = r.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            return null;
        }
        foreach (var go in _all)
            if (go.Name == nameOrPath && !go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Any object by name or path, active or not (for tests and tools).</summary>
    public GameObject? FindAny(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var r in _roots)
                if (r.Name == rootName)
                {
                    var t = r.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null) return t.GameObject;
                }
            return null;
        }
        foreach (var go in _all)
            if (go.Name == nameOrPath && !go.IsDestroyed) return go;
        return null;
    }

    /// <summary>The first component of the type on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var go in _all)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of the type on active objects.</summary>
    public List<T> FindObjectsOfType<T>() where T : Component
    {
        var result = new List<T>();
        foreach (var go in _all)
            if (!go.IsDestroyed && go.ActiveInHierarchy) go.GetComponents(result);
        return result;
    }

    // ---- components and lifecycle ----

    internal Component AttachComponent(GameObject go, Component c, bool runHooks = true)
    {
        c.Attach(go);
        go._components.Add(c);
        if (c is Behaviour b)
        {
            b._sequence = ++_sequence;
            b._order = ComponentRegistry.OrderOf(b.GetType());
            var hooks = ComponentRegistry.HooksOf(b.GetType());
            if ((hooks & Hooks.Update) != 0) _updaters.Add(b);
            if ((hooks & Hooks.LateUpdate) != 0) _lateUpdaters.Add(b);
            if ((hooks & (Hooks.Pause | Hooks.Quit)) != 0) _lifecycle.Add(b);
        }
        c.OnAttached();
        if (runHooks && go.ActiveInHierarchy && c is Behaviour beh) Activate(beh);
        return c;
    }

    /// <summary>Runs wake-up, enable and queues the first frame of a behaviour that just became live.</summary>
    private void Activate(Behaviour b)
    {
        if (!b._awokenFlag)
        {
            b._awokenFlag = true;
            Guard(b, "Awake", static x => x.Awake());
            if (!b.IsAlive) return;
        }
        if (b.Enabled && !b._enabledCalled && b.GameObject.ActiveInHierarchy)
        {
            b._enabledCalled = true;
            Guard(b, "OnEnable", static x => x.OnEnable());
            QueueStart(b);
        }
    }

    private void QueueStart(Behaviour b)
    {
        if (b._started || b._startQueued) return;
        b._startQueued = true;
        _startQueue.Add(b);
    }

    /// <summary>Activates the hooks of components added while building a scene or template, in order.</summary>
    internal void ActivateTree(GameObject root)
    {
        if (!root.ActiveInHierarchy) return;
        var list = new List<Behaviour>();
        CollectBehaviours(root, list, activeOnly: true);
        foreach (var b in list) if (b.IsAlive && b.GameObject.ActiveInHierarchy) Activate(b);
    }

    private static void CollectBehaviours(GameObject go, List<Behaviour> into, bool activeOnly)
    {
        if (activeOnly && !go.ActiveInHierarchy) return;
        foreach (var c in go._components)
            if (c is Behaviour b && !b.IsRemoved) into.Add(b);
        foreach (var child in go.Transform._children) CollectBehaviours(child.GameObject, into, activeOnly);
    }

    internal void EnabledChanged(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else if (b._enabledCalled)
        {
            b._enabledCalled = false;
            Guard(b, "OnDisable", static x => x.OnDisable());
        }
    }

    internal void PropagateActive(GameObject go, bool nowActive)
    {
        var list = new List<Behaviour>();
        CollectBehaviours(go, list, activeOnly: false);
        if (nowActive)
        {
            foreach (var b in list)
                if (b.IsAlive && b.GameObject.ActiveInHierarchy) Activate(b);
        }
        else
        {
            foreach (var b in list)
            {
                if (!b.IsAlive || !b._enabledCalled) continue;
                b._enabledCalled = false;
                Guard(b, "OnDisable", static x => x.OnDisable());
                Routines.StopAll(b);
            }
        }
    }

    private static void Guard(Behaviour b, string hook, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Error($"{b.GetType().Name}.{hook} on \"{(b.IsAlive ? b.Name : "?")}\" threw: {e}");
        }
    }

    // ---- destroy ----

    internal void Destroy(GameObject go)
    {
        if (go.IsDestroyPending || go.IsDestroyed) return;
        go.IsDestroyPending = true;
        _destroyQueue.Add(go);
    }

    internal void DestroyLater(GameObject go, float delay)
    {
        if (delay <= 0) { Destroy(go); return; }
        _delayedDestroys.Add((go, delay));
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsRemoved || _componentDestroyQueue.Contains(c)) return;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys an object and its children at once (used by scene unloads and the end of a frame).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        bool wasActive = go.ActiveInHierarchy;
        // Children first, like the usual engines' destroy order does not matter to callers here.
        for (int i = go.Transform._children.Count - 1; i >= 0; i--)
            DestroyNow(go.Transform._children[i].GameObject);
        foreach (var c in go._components.ToArray()) RemoveComponentNow(c, wasActive);
        go.IsDestroyed = true;
        go.IsDestroyPending = true;
        foreach (var t in go.Tags) UnindexTag(go, t);
        if (go.Transform.Parent is null) RemoveRoot(go);
        else go.Transform.DetachFromParentForDestroy();
        _all.Remove(go);
        Routines.StopAllOf(go);
    }

    private void RemoveComponentNow(Component c, bool objectWasActive)
    {
        if (c.IsRemoved) return;
        if (c is Behaviour b)
        {
            if (b._enabledCalled && objectWasActive)
            {
                b._enabledCalled = false;
                Guard(b, "OnDisable", static x => x.OnDisable());
            }
            if (b._awokenFlag) Guard(b, "OnDestroy", static x => x.OnDestroy());
            Routines.StopAll(b);
            Timers.Cancel(b, null);
            _updaters.Remove(b);
            _lateUpdaters.Remove(b);
            _lifecycle.Remove(b);
        }
        c.IsRemoved = true;
        c.OnRemoved();
        c.GameObject._components.Remove(c);
    }

    private void FlushDestroys()
    {
        for (int guard = 0; guard < 8 && (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0); guard++)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                var comps = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in comps)
                    if (!c.IsRemoved && !c.GameObject.IsDestroyed) RemoveComponentNow(c, c.GameObject.ActiveInHierarchy);
            }
            if (_destroyQueue.Count > 0)
            {
                var objs = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var go in objs) DestroyNow(go);
            }
        }
    }

    internal void KeepAcrossLoads(GameObject go)
    {
        var root = go;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.GameObject;
        MarkKept(root);
    }

    private static void MarkKept(GameObject go)
    {
        go.KeptAcrossLoads = true;
        go.SceneName = "DontDestroyOnLoad";
        foreach (var c in go.Transform._children) MarkKept(c.GameObject);
    }

    // ---- the step ----

    /// <summary>Runs one fixed 1/60 s logic step.</summary>
    public void Step()
    {
        _current = this;
        if (_quitting) return;
        float real = Time.FixedStep;
        float scaled = real * Time.TimeScale;
        Time.UnscaledDeltaTime = real;
        Time.DeltaTime = scaled;
        Time.TimeSinceStart += scaled;
        Time.UnscaledTime += real;
        Time.TimeSinceLevelLoad += scaled;

        RunStarts();
        World.PhysicsStep();
        Input.Dispatch();
        RunStarts();

        for (int i = 0; i < _updaters.Count; i++)
        {
            var b = _updaters[i];
            if (!b._started || !b.Enabled || b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            try
            {
                b.Update();
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.Update on \"{b.Name}\" threw: {e}");
            }
        }

        Timers.Update(scaled);
        Routines.Update(scaled, real);
        Tweens.Update(scaled, real);
        UpdateDelayedDestroys(scaled);

        for (int i = 0; i < _lateUpdaters.Count; i++)
        {
            var b = _lateUpdaters[i];
            if (!b._started || !b.Enabled || b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            try
            {
                b.LateUpdate();
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.LateUpdate on \"{b.Name}\" threw: {e}");
            }
        }

        World.AnimateStep(scaled);
        Audio.Update();
        Routines.EndOfFrame();
        FlushDestroys();
        Scenes.ProcessPendingLoad();
        FlushDestroys();
        Input.EndStep();
        Time.FrameCount++;
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        // Priority first, then creation order.
        _startBatch.Sort(static (a, b) => a._order != b._order ? a._order.CompareTo(b._order) : a._sequence.CompareTo(b._sequence));
        foreach (var b in _startBatch)
        {
            b._startQueued = false;
            if (b._started || b.IsRemoved) continue;
            if (!b.Enabled || !b.GameObject.ActiveInHierarchy) continue;
            // An object destroyed before its first frame never gets one.
            if (b.GameObject.IsDestroyPending) continue;
            b._started = true;
            Guard(b, "Start", static x => x.Start());
        }
        _startBatch.Clear();
    }

    private void UpdateDelayedDestroys(float scaled)
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, remaining) = _delayedDestroys[i];
            remaining -= scaled;
            if (remaining <= 0 || obj.IsDestroyed)
            {
                _delayedDestroys.RemoveAt(i);
                if (!obj.IsDestroyed) Destroy(obj);
            }
            else _delayedDestroys[i] = (obj, remaining);
        }
    }

    /// <summary>Raises the pause hook (minimised: true; restored: false).</summary>
    public void SetPaused(bool paused)
    {
        _current = this;
        Paused = paused;
        foreach (var b in LifecycleInOrder())
        {
            if (b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            Guard(b, "OnApplicationPause", paused ? static x => x.OnApplicationPause(true) : static x => x.OnApplicationPause(false));
        }
    }

    /// <summary>Raises the quit hook once; the host exits after it.</summary>
    public void RaiseQuit()
    {
        _current = this;
        if (_quitting) return;
        _quitting = true;
        foreach (var b in LifecycleInOrder())
        {
            if (b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            Guard(b, "OnApplicationQuit", static x => x.OnApplicationQuit());
        }
    }

    // Pause and quit follow the same priority as first frames, so a component can rely on running
    // before another's save (lower first, then creation order).
    private Behaviour[] LifecycleInOrder()
    {
        var arr = _lifecycle.ToArray();
        Array.Sort(arr, static (a, b) => a._order != b._order ? a._order.CompareTo(b._order) : a._sequence.CompareTo(b._sequence));
        return arr;
    }

    /// <summary>The game asks to quit; the host closes as if the window were closed.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Draws the world cameras, then the screen canvases, into the renderer.</summary>
    public void Render(IRenderer renderer)
    {
        _current = this;
        renderer.Begin();
        World.Render(renderer);
        Ui.Render(renderer);
        renderer.End();
    }

    /// <summary>Destroys every object (tests and shutdown).</summary>
    public void DestroyAll()
    {
        foreach (var r in _roots.ToArray()) DestroyNow(r);
        FlushDestroys();
    }

    internal void DestroySceneObjects()
    {
        foreach (var r in _roots.ToArray())
            if (!r.KeptAcrossLoads) DestroyNow(r);
        _delayedDestroys.RemoveAll(d => d.Obj.IsDestroyed);
    }
}
