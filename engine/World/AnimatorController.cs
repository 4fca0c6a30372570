namespace Brindlewick.Engine;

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
