namespace Brindlewick.Engine;

/// <summary>
/// Makes its object a screen canvas. At the root of the scene the canvas is sized to
/// <see cref="RectTransform.CanvasSize"/> (x right, y up). Root canvases draw in order of
/// <see cref="SortingOrder"/> (then hierarchy order); a nested canvas with
/// <see cref="OverrideSorting"/> draws as its own layer by its order. Disabling the component hides
/// everything under it.
/// </summary>
public sealed class Canvas : Behaviour, ICanvasMarker
{
    /// <summary>Layers with a higher order draw on top and take the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw as a separate layer ordered by <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    internal override void OnAttached() => GameObject.Engine.Ui.Register(this);

    internal override void OnRemoved() => GameObject.Engine.Ui.Unregister(this);
}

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

/// <summary>Clips the descendants to this element's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask2D : Behaviour
{
}

/// <summary>
/// Clips the descendants to this element's rectangle, for drawing and for the pointer; its own
/// graphic is drawn only when <see cref="ShowMaskGraphic"/>.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Draw the graphic of the mask's own object.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
