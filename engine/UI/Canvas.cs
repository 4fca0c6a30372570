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
