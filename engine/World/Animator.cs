namespace Brindlewick.Engine;

/// <summary>How a transition condition compares an integer parameter with its threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>parameter == threshold.</summary>
    Equals,
    /// <summary>parameter != threshold.</summary>
    NotEqual,
    /// <summary>parameter &gt; threshold.</summary>
    Greater,
    /// <summary>parameter &lt; threshold.</summary>
    Less,
}

/// <summary>One state of an <see cref="AnimatorController"/>.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, string tag, float length, bool loop, Action<Animator, float>? onUpdate)
    {
        Name = name;
        Tag = tag;
        Length = length;
        Loop = loop;
        OnUpdate = onUpdate;
    }

    /// <summary>The state's name (unique in its controller).</summary>
    public string Name { get; }

    /// <summary>The state's tag ("" for none).</summary>
    public string Tag { get; }

    /// <summary>Length of one play in seconds.</summary>
    public float Length { get; }

    /// <summary>True when the state repeats; otherwise it holds its last pose once played.</summary>
    public bool Loop { get; }

    /// <summary>Speed multiplier of this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Called every animation step with the animator and the pose time in 0..1 (the fraction of the
    /// current loop; 1 once a one-shot state has played through), to set a sprite frame or a transform.
    /// </summary>
    public Action<Animator, float>? OnUpdate { get; set; }

    internal readonly List<AnimatorTransition> Transitions = new();

    /// <summary>An update action that shows frame ⌊t × n⌋ of the sprites on the animator object's sprite renderer.</summary>
    public static Action<Animator, float> Frames(params Sprite[] frames) => (animator, t) =>
    {
        if (frames.Length == 0) return;
        var sr = animator.GetComponent<SpriteRenderer>();
        if (sr is null) return;
        int i = Math.Clamp((int)(t * frames.Length), 0, frames.Length - 1);
        sr.Sprite = frames[i];
    };

    /// <inheritdoc />
    public override string ToString() => $"AnimatorState({Name})";
}

/// <summary>A transition between states: taken when all its conditions hold (and its exit time is reached, if it has one).</summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    internal readonly List<(int Parameter, AnimatorConditionMode Mode, int Threshold)> Conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        _controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    /// <summary>The destination state.</summary>
    public AnimatorState To { get; }

    /// <summary>When set, the transition waits until the source's normalised time reaches it.</summary>
    public float? ExitTime { get; set; }

    /// <summary>Adds a condition on an integer parameter of the controller.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, int threshold)
    {
        int index = _controller.ParameterIndex(parameter);
        if (index < 0) throw new ArgumentException($"Animator controller \"{_controller.Name}\" has no parameter \"{parameter}\"");
        Conditions.Add((index, mode, threshold));
        return this;
    }

    /// <summary>Waits for the source state's normalised time to reach exitTime (1 = played once).</summary>
    public AnimatorTransition After(float exitTime)
    {
        ExitTime = exitTime;
        return this;
    }

    internal bool Holds(int[] values, float normalizedTime)
    {
        if (ExitTime is float e && normalizedTime < e) return false;
        foreach (var (p, mode, threshold) in Conditions)
        {
            int v = values[p];
            bool ok = mode switch
            {
                AnimatorConditionMode.Equals => v == threshold,
                AnimatorConditionMode.NotEqual => v != threshold,
                AnimatorConditionMode.Greater => v > threshold,
                _ => v < threshold,
            };
            if (!ok) return false;
        }
        return true;
    }
}

/// <summary>
/// A state machine described in code: integer parameters, states with tags and lengths, and
/// transitions on parameter conditions. One controller may drive many animators; build it once.
/// Register it by name so scene descriptions can name it in <see cref="Animator.ControllerName"/>.
/// </summary>
public sealed class AnimatorController
{
    private static readonly Dictionary<string, AnimatorController> Registry = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    internal readonly List<int> Defaults = new();
    internal readonly List<AnimatorState> States = new();
    internal readonly List<AnimatorTransition> AnyState = new();

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The state an animator starts in: the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Declares an integer parameter.</summary>
    public AnimatorController AddInteger(string name, int defaultValue = 0)
    {
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"Animator controller \"{Name}\" already has parameter \"{name}\"");
        _parameterIndex[name] = Defaults.Count;
        Defaults.Add(defaultValue);
        return this;
    }

    /// <summary>Adds a state; the first one added is the default state.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = true, string tag = "",
        Action<Animator, float>? onUpdate = null)
    {
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"Animator controller \"{Name}\" already has state \"{name}\"");
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), "A state lasts longer than zero seconds");
        var s = new AnimatorState(name, tag, length, loop, onUpdate);
        States.Add(s);
        _stateByName[name] = s;
        DefaultState ??= s;
        return s;
    }

    /// <summary>Adds a transition between two named states; conditions are added on the result.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(this, RequireState(from), RequireState(to));
        t.From!.Transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition taken from any other state; these are tried before the current state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(this, null, RequireState(to));
        AnyState.Add(t);
        return t;
    }

    /// <summary>A state by name, or null.</summary>
    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;

    private AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"Animator controller \"{Name}\" has no state \"{name}\"");

    /// <summary>Registers a controller under its name (replacing one of the same name).</summary>
    public static void Register(AnimatorController controller)
    {
        lock (Registry) Registry[controller.Name] = controller;
    }

    /// <summary>A registered controller by name, or null.</summary>
    public static AnimatorController? Find(string name)
    {
        lock (Registry) return Registry.GetValueOrDefault(name);
    }
}

/// <summary>What an animator is playing.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime)
    {
        Name = state?.Name ?? "";
        Tag = state?.Tag ?? "";
        Length = state?.Length ?? 0f;
        Loop = state?.Loop ?? false;
        NormalizedTime = normalizedTime;
    }

    /// <summary>The state's name ("" when nothing plays).</summary>
    public string Name { get; }

    /// <summary>The state's tag.</summary>
    public string Tag { get; }

    /// <summary>Played time over the state's length: 1 when played once, past 1 as it goes on (loops count up).</summary>
    public float NormalizedTime { get; }

    /// <summary>The state's length in seconds.</summary>
    public float Length { get; }

    /// <summary>True when the state loops.</summary>
    public bool Loop { get; }

    /// <summary>True when the state carries the tag.</summary>
    public bool IsTag(string tag) => Tag == tag;

    /// <summary>True when the state has the name.</summary>
    public bool IsName(string name) => Name == name;
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on scaled time, stepping after the frame's late updates.
/// At most one transition is taken per step; the new state starts at time 0.
/// </summary>
public sealed class Animator : Behaviour, IWorldAnimated
{
    private AnimatorController? _controller;
    private string _controllerName = "";
    private bool _missingLogged;
    private int[] _values = Array.Empty<int>();
    private AnimatorState? _state;
    private float _time;

    /// <summary>The controller played; setting it restarts from the default state with default parameters.</summary>
    public AnimatorController? Controller
    {
        get
        {
            Resolve();
            return _controller;
        }
        set => Bind(value);
    }

    /// <summary>The name of a registered controller, for scene descriptions; resolved on first use.</summary>
    public string ControllerName
    {
        get => _controller?.Name ?? _controllerName;
        set
        {
            _controllerName = value;
            _missingLogged = false;
            if (_controller is not null && _controller.Name != value) Bind(null);
        }
    }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value)
    {
        int i = Index(name);
        if (i >= 0) _values[i] = value;
    }

    /// <summary>An integer parameter (0 when unknown).</summary>
    public int GetInteger(string name)
    {
        int i = Index(name);
        return i >= 0 ? _values[i] : 0;
    }

    /// <summary>The state playing on the layer (only layer 0 exists).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex = 0)
    {
        if (layerIndex != 0) throw new ArgumentOutOfRangeException(nameof(layerIndex), "Animators have one layer");
        Resolve();
        return new AnimatorStateInfo(_state, _time);
    }

    /// <summary>Jumps to a state at a normalised time.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        Resolve();
        var s = _controller?.FindState(stateName);
        if (s is null)
        {
            Log.Warning($"Animator on \"{Name}\": no state \"{stateName}\"");
            return;
        }
        _state = s;
        _time = normalizedTime;
    }

    void IWorldAnimated.Animate(float dt)
    {
        Resolve();
        var s = _state;
        if (s is null) return;
        _time += dt * Speed * s.Speed / s.Length;
        var next = NextState(s);
        if (next is not null)
        {
            _state = s = next;
            _time = 0f;
        }
        if (s.OnUpdate is { } action)
        {
            float t = s.Loop ? _time - MathF.Floor(_time) : Math.Clamp(_time, 0f, 1f);
            try
            {
                action(this, t);
            }
            catch (Exception e)
            {
                Log.Error($"Animator state \"{s.Name}\" on \"{Name}\" threw: {e}");
            }
        }
    }

    private AnimatorState? NextState(AnimatorState current)
    {
        var c = _controller!;
        foreach (var t in c.AnyState)
            if (t.To != current && t.Holds(_values, _time)) return t.To;
        foreach (var t in current.Transitions)
            if (t.Holds(_values, _time)) return t.To;
        return null;
    }

    private int Index(string name)
    {
        Resolve();
        // A missing controller was logged already.
        if (_controller is null) return -1;
        int i = _controller.ParameterIndex(name);
        if (i < 0) Log.Warning($"Animator on \"{(IsAlive ? Name : "?")}\": no parameter \"{name}\"");
        return i;
    }

    private void Resolve()
    {
        if (_controller is not null || _controllerName.Length == 0) return;
        var c = AnimatorController.Find(_controllerName);
        if (c is null)
        {
            if (!_missingLogged) Log.Error($"Animator on \"{(IsAlive ? Name : "?")}\": no controller named \"{_controllerName}\" is registered");
            _missingLogged = true;
            return;
        }
        Bind(c);
    }

    private void Bind(AnimatorController? c)
    {
        _controller = c;
        if (c is not null) _controllerName = c.Name;
        _values = c is null ? Array.Empty<int>() : c.Defaults.ToArray();
        _state = c?.DefaultState;
        _time = 0f;
    }

    internal override void OnAttached() => GameObject.Engine.World.Add(this);

    internal override void OnRemoved() => GameObject.Engine.World.Remove(this);
}

/// <summary>Flips a sprite renderer on the same object through frames at a fixed rate, on scaled time.</summary>
public sealed class SpriteAnimation : Behaviour, IWorldAnimated
{
    private float _time;
    private SpriteRenderer? _target;

    /// <summary>The frames in order.</summary>
    public Sprite[] Frames { get; set; } = Array.Empty<Sprite>();

    /// <summary>Frames per second.</summary>
    public float FramesPerSecond { get; set; } = 12f;

    /// <summary>Repeats from the first frame after the last; otherwise holds the last.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>True while the frames advance.</summary>
    public bool Playing { get; set; } = true;

    /// <summary>The frame shown.</summary>
    public int Frame { get; private set; }

    /// <summary>Restarts from the first frame.</summary>
    public void Play()
    {
        _time = 0;
        Playing = true;
        Show(0);
    }

    /// <summary>Stops on the frame shown.</summary>
    public void Stop() => Playing = false;

    void IWorldAnimated.Animate(float dt)
    {
        if (!Playing || Frames.Length == 0 || FramesPerSecond <= 0) return;
        _time += dt;
        int i = (int)(_time * FramesPerSecond);
        if (i >= Frames.Length)
        {
            if (Loop)
            {
                float period = Frames.Length / FramesPerSecond;
                _time %= period;
                i = Math.Min((int)(_time * FramesPerSecond), Frames.Length - 1);
            }
            else
            {
                i = Frames.Length - 1;
                Playing = false;
            }
        }
        Show(i);
    }

    private void Show(int i)
    {
        if (Frames.Length == 0) return;
        Frame = Math.Clamp(i, 0, Frames.Length - 1);
        if (_target is null || !_target.IsAlive) _target = GetComponent<SpriteRenderer>();
        if (_target is not null) _target.Sprite = Frames[Frame];
    }

    internal override void OnAttached() => GameObject.Engine.World.Add(this);

    internal override void OnRemoved() => GameObject.Engine.World.Remove(this);
}

/// <summary>A world component stepped on scaled time after the frame's late updates.</summary>
internal interface IWorldAnimated
{
    void Animate(float dt);
}
