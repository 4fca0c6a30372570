namespace Brindlewick.Engine;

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
