namespace Brindlewick.Engine;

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
