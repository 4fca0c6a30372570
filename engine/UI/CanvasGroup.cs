namespace Brindlewick.Engine;

/// <summary>
/// Affects every interface element below it: <see cref="Alpha"/> multiplies their colours,
/// <see cref="Interactable"/> false disables their selectables, <see cref="BlocksRaycasts"/> false
/// lets the pointer pass through them.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into the descendants (0..1).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>False disables the buttons and fields below.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False makes the elements below invisible to the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True stops the groups above from affecting this one's descendants.</summary>
    public bool IgnoreParentGroups { get; set; }
}
