namespace Brindlewick.Engine;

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
