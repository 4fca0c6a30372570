namespace Brindlewick.Engine;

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
