using System.Numerics;

namespace Brindlewick.Engine;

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
