using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The visual state of a selectable.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,
    /// <summary>The pointer is held on it.</summary>
    Pressed,
    /// <summary>Not interactable (itself or through a canvas group).</summary>
    Disabled,
}

/// <summary>How a selectable shows its state.</summary>
public enum Transition
{
    /// <summary>No change.</summary>
    None,
    /// <summary>The target graphic is tinted by the state's colour.</summary>
    ColorTint,
}

/// <summary>
/// The base of buttons and other controls: an interactable flag and a colour tint of the target
/// graphic (normal, pressed, disabled). The tint multiplies the graphic's own colour, which stays as set.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private bool _pointerDown;

    /// <summary>False disables the control (it still stops the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state (by default the graphic on the same object).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            Unlink();
            _targetGraphic = value;
            Link();
        }
    }

    /// <summary>How the state is shown.</summary>
    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The tint at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(200f / 255f, 200f / 255f, 200f / 255f, 1f);

    /// <summary>The tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(200f / 255f, 200f / 255f, 200f / 255f, 128f / 255f);

    /// <summary>Multiplies the tint colours.</summary>
    public float ColorMultiplier { get; set; } = 1f;

    /// <summary>True while the pointer that went down on it is held.</summary>
    public bool IsPointerDown => _pointerDown;

    /// <summary>True when interactable and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject._components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.IsRemoved || !g.Enabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        return true;
    }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled : _pointerDown ? SelectionState.Pressed : SelectionState.Normal;

    internal Color CurrentTint
    {
        get
        {
            if (Transition != Transition.ColorTint) return Color.White;
            var c = CurrentSelectionState switch
            {
                SelectionState.Disabled => DisabledColor,
                SelectionState.Pressed => PressedColor,
                _ => NormalColor,
            };
            float k = ColorMultiplier;
            return new Color(MathF.Min(1, c.R * k), MathF.Min(1, c.G * k), MathF.Min(1, c.B * k), MathF.Min(1, c.A * k));
        }
    }

    private void Link()
    {
        if (!IsAlive) return;
        _targetGraphic ??= GameObject.GetComponent<Graphic>();
        if (_targetGraphic is not null && IsActiveAndEnabled) _targetGraphic._tintSource = this;
    }

    private void Unlink()
    {
        if (_targetGraphic is not null && _targetGraphic._tintSource == this) _targetGraphic._tintSource = null;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Link();

    /// <inheritdoc />
    protected internal override void Start() => Link();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _pointerDown = false;
        Unlink();
    }

    internal override void OnRemoved() => Unlink();

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerData eventData) => _pointerDown = true;

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerData eventData) => _pointerDown = false;
}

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

/// <summary>The direction in which a scrollbar's value grows.</summary>
public enum ScrollbarDirection
{
    /// <summary>0 at the left.</summary>
    LeftToRight,
    /// <summary>0 at the right.</summary>
    RightToLeft,
    /// <summary>0 at the bottom.</summary>
    BottomToTop,
    /// <summary>0 at the top.</summary>
    TopToBottom,
}

/// <summary>
/// A scrollbar: a handle (a child of a sliding area) placed by <see cref="Value"/> and sized by
/// <see cref="Size"/>; dragging the handle changes the value. A scroll view drives it and follows it.
/// </summary>
public sealed class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private RectTransform? _handleRect;
    private ScrollbarDirection _direction = ScrollbarDirection.LeftToRight;
    private Vector2 _offset;

    /// <summary>The handle; its parent is the area it slides in.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The direction in which the value grows.</summary>
    public ScrollbarDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The position (0..1); setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The handle's length as a fraction of the sliding area (0..1).</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>Raised with the new value.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Sets the value without raising the event.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        value = Mathf.Clamp01(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (_handleRect is null) return;
        float movement = _value * (1 - _size);
        float lo = Reversed ? 1 - movement - _size : movement;
        float hi = lo + _size;
        var min = _handleRect.AnchorMin;
        var max = _handleRect.AnchorMax;
        if (Axis == 0) { min.X = lo; max.X = hi; }
        else { min.Y = lo; max.Y = hi; }
        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        base.Start();
        UpdateVisuals();
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerData eventData) => _offset = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerData eventData)
    {
        _offset = Vector2.Zero;
        if (!IsInteractable() || _handleRect?.Parent is not RectTransform area) return;
        // Grabbing the handle off-centre keeps that grip while dragging.
        if (UiMath.Contains(_handleRect, UiMath.World(_handleRect), eventData.PressPosition) &&
            UiMath.ToLocal(area, eventData.PressPosition, out var p))
        {
            var handleCentre = Vector2.Transform(_handleRect.LocalRect.Center, UiMath.World(_handleRect));
            if (UiMath.ToLocal(area, handleCentre, out var c)) _offset = p - c;
        }
    }

    /// <inheritdoc />
    public void OnDrag(PointerData eventData)
    {
        if (!IsInteractable() || _handleRect?.Parent is not RectTransform area) return;
        if (!UiMath.ToLocal(area, eventData.Position, out var p)) return;
        p -= _offset;
        var r = area.LocalRect;
        int axis = Axis;
        float length = axis == 0 ? r.Width : r.Height;
        float remaining = length * (1 - _size);
        if (remaining <= 0) return;
        float low = (axis == 0 ? p.X - r.X : p.Y - r.Y) - length * _size * 0.5f;
        float v = Mathf.Clamp01(low / remaining);
        Set(Reversed ? 1 - v : v, true);
    }
}
