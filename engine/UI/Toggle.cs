using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; the <see cref="Graphic"/> (check mark) shows when on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private Graphic? _graphic;

    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            Apply();
        }
    }

    /// <summary>The state; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Raised with the new state.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Sets the state without raising the event.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        bool changed = _isOn != value;
        _isOn = value;
        Apply();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void Apply()
    {
        if (_graphic is not null && _graphic.IsAlive) _graphic.Enabled = _isOn;
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        base.Start();
        Apply();
    }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }
}
