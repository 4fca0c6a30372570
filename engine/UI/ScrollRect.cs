using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// A scroll view: a content rectangle moved inside a viewport by drags (with inertia) and by the
/// mouse wheel. Normalised positions run from 0 (left, bottom) to 1 (right, top). A drag that starts
/// on a button inside the view scrolls and cancels the button's click.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IScrollHandler
{
    private RectTransform? _viewport;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    private readonly Action<float> _onHorizontalBar;
    private readonly Action<float> _onVerticalBar;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private bool _hasPrev;
    private Vector2 _prevPosition;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;

    /// <summary>Creates a scroll view.</summary>
    public ScrollRect()
    {
        _onHorizontalBar = v => SetNormalizedPosition(v, 0);
        _onVerticalBar = v => SetNormalizedPosition(v, 1);
    }

    /// <summary>The moving content (usually a child of the viewport).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    /// <summary>Scrolls along x.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scrolls along y.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the edges.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>How long an elastic edge takes to spring back, in seconds (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content keeps moving after a drag and slows down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels scrolled per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The current speed in canvas pixels per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Raised with the normalised position whenever the content, the view or their sizes changed.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The horizontal scrollbar, driven by and driving the view; null for none.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            _horizontalScrollbar?.OnValueChanged.RemoveListener(_onHorizontalBar);
            _horizontalScrollbar = value;
            value?.OnValueChanged.AddListener(_onHorizontalBar);
        }
    }

    /// <summary>The vertical scrollbar, driven by and driving the view; null for none.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            _verticalScrollbar?.OnValueChanged.RemoveListener(_onVerticalBar);
            _verticalScrollbar = value;
            value?.OnValueChanged.AddListener(_onVerticalBar);
        }
    }

    private RectTransform ViewRect => _viewport ?? RectTransform;

    /// <summary>Both normalised positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 with the content's left edge at the view's left, 1 with its right edge at the view's right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            var c = _contentBounds;
            var v = _viewBounds;
            if (c.Width <= v.Width || MathF.Abs(c.Width - v.Width) < 1e-4f) return v.X > c.X ? 1 : 0;
            return (v.X - c.X) / (c.Width - v.Width);
        }
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 with the content's bottom at the view's bottom, 1 with its top at the view's top.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            var c = _contentBounds;
            var v = _viewBounds;
            if (c.Height <= v.Height || MathF.Abs(c.Height - v.Height) < 1e-4f) return v.Y > c.Y ? 1 : 0;
            return (v.Y - c.Y) / (c.Height - v.Height);
        }
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops inertia and springing.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        var content = Content;
        if (content is null) return;
        UpdateBounds();
        float hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        float contentMin = (axis == 0 ? _viewBounds.X : _viewBounds.Y) - value * hidden;
        float delta = contentMin - (axis == 0 ? _contentBounds.X : _contentBounds.Y);
        if (MathF.Abs(delta) <= 0.01f) return;
        var p = content.AnchoredPosition;
        Set(ref p, axis, Get(p, axis) + delta);
        content.AnchoredPosition = p;
        Set(ref _velocity, axis, 0);
        UpdateBounds();
    }

    /// <summary>The view's and the content's rectangles in the view's local space.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        var vr = view.LocalRect;
        _viewBounds = vr;
        var content = Content;
        if (content is null || !Matrix3x2.Invert(UiMath.World(view), out var toViewLocal))
        {
            _contentBounds = default;
            return;
        }
        var cb = UiMath.Bounds(content.LocalRect, UiMath.World(content) * toViewLocal);
        // Content smaller than the view behaves as the view's size, placed by the content's pivot.
        var size = cb.Size;
        var centre = cb.Center;
        var pivot = content.Pivot;
        float excessX = vr.Width - size.X;
        if (excessX > 0)
        {
            centre.X -= excessX * (pivot.X - 0.5f);
            size.X = vr.Width;
        }
        float excessY = vr.Height - size.Y;
        if (excessY > 0)
        {
            centre.Y -= excessY * (pivot.Y - 0.5f);
            size.Y = vr.Height;
        }
        _contentBounds = new Rect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content, moved by delta, would have to move back to sit inside the edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var c = _contentBounds;
        var v = _viewBounds;
        if (Horizontal)
        {
            float minOffset = v.X - (c.X + delta.X);
            float maxOffset = v.XMax - (c.XMax + delta.X);
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            float minOffset = v.Y - (c.Y + delta.Y);
            float maxOffset = v.YMax - (c.YMax + delta.Y);
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = current - change + (change + temp) * exp;
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            velocity = (output - originalTo) / dt;
        }
        return output;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => _hasPrev = false;

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerData eventData) => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        if (!UiMath.ToLocal(ViewRect, eventData.Position, out _pointerStartLocal)) return;
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerData eventData)
    {
        var content = Content;
        if (!_dragging || !IsActiveAndEnabled || content is null) return;
        if (!UiMath.ToLocal(ViewRect, eventData.Position, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Past an edge the content follows the pointer less and less.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerData eventData)
    {
        var content = Content;
        if (!IsActiveAndEnabled || content is null) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // The wheel turned away from the user shows what is above: the content moves down.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        _scrolling = true;
        var position = content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content is null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var start = content.AnchoredPosition;
            var position = start;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Get(offset, axis);
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    float speed = Get(_velocity, axis);
                    float smooth = _scrolling ? Elasticity * 3f : Elasticity;
                    float p = Get(position, axis);
                    Set(ref position, axis, SmoothDamp(p, p + o, ref speed, smooth, dt));
                    if (MathF.Abs(speed) < 1) speed = 0;
                    Set(ref _velocity, axis, speed);
                }
                else if (Inertia)
                {
                    float speed = Get(_velocity, axis) * MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    Set(ref _velocity, axis, speed);
                    Set(ref position, axis, Get(position, axis) + speed * dt);
                }
                else Set(ref _velocity, axis, 0);
            }
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - start);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia)
        {
            var newVelocity = (content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1, dt * 10));
        }
        if (!_hasPrev)
        {
            // The first frame records where things are; only later changes are reported.
            UpdateScrollbars(offset);
            UpdatePrev(content);
            _hasPrev = true;
        }
        else if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            UpdatePrev(content);
        }
        _scrolling = false;
    }

    private void UpdatePrev(RectTransform content)
    {
        _prevPosition = content.AnchoredPosition;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar is { IsAlive: true } h)
        {
            h.Size = _contentBounds.Width > 0 ? Mathf.Clamp01((_viewBounds.Width - MathF.Abs(offset.X)) / _contentBounds.Width) : 1;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalScrollbar is { IsAlive: true } v)
        {
            v.Size = _contentBounds.Height > 0 ? Mathf.Clamp01((_viewBounds.Height - MathF.Abs(offset.Y)) / _contentBounds.Height) : 1;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }
}
