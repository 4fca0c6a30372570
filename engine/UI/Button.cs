using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A button: a click (down and up on it, not cancelled by a drag) calls <see cref="OnClick"/>.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised by a click while interactable.</summary>
    public UiEvent OnClick { get; } = new();

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
