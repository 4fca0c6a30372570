using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// The state of the pointer handed to interface handlers. One instance per pointer is reused for
/// every event, so keep the values you need rather than the object.
/// </summary>
public sealed class PointerData
{
    /// <summary>The pointer's position in canvas pixels (y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel turn in notches (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True once the pointer has moved past the drag threshold while held.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object the pointer went down on (the topmost hit).</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that took the press (down or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer at the press or the release, or null.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>False once a drag into a scroll view cancelled the click.</summary>
    public bool EligibleForClick { get; internal set; }

    internal void Reset(Vector2 p)
    {
        Position = p;
        PressPosition = p;
        Delta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        Dragging = false;
        RawPointerPress = null;
        PointerPress = null;
        PointerDrag = null;
        Hit = null;
        EligibleForClick = false;
    }
}

/// <summary>Marks interfaces whose methods the interface kit calls on components.</summary>
public interface IEventSystemHandler
{
}

/// <summary>The pointer went down on this object or a child.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called on the nearest object (from the hit up) that has the handler.</summary>
    void OnPointerDown(PointerData eventData);
}

/// <summary>The pointer was released after going down on this object.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called on the object that took the press.</summary>
    void OnPointerUp(PointerData eventData);
}

/// <summary>The pointer went down and up on this object without a drag cancelling it.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called on the object that took the press, when the release is over it.</summary>
    void OnPointerClick(PointerData eventData);
}

/// <summary>The pointer went down on this drag target (a drag may follow).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>Called at the press, before any drag.</summary>
    void OnInitializePotentialDrag(PointerData eventData);
}

/// <summary>A drag began on this object.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called once the pointer has moved past the drag threshold.</summary>
    void OnBeginDrag(PointerData eventData);
}

/// <summary>This object takes drags.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called at each pointer move of a drag.</summary>
    void OnDrag(PointerData eventData);
}

/// <summary>A drag on this object ended.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer is released after a drag.</summary>
    void OnEndDrag(PointerData eventData);
}

/// <summary>The wheel turned over this object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>Called on the nearest object (from the hit up) that has the handler.</summary>
    void OnScroll(PointerData eventData);
}

/// <summary>A handler that takes only the kinds of event it has listeners for.</summary>
internal interface ISelectiveHandler
{
    bool Wants(UiEventKind kind);
}

internal enum UiEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    InitializePotentialDrag,
    Scroll,
}

/// <summary>The kinds of entry an <see cref="EventTrigger"/> has.</summary>
public enum EventTriggerType
{
    /// <summary>The pointer went down.</summary>
    PointerDown,
    /// <summary>The pointer was released.</summary>
    PointerUp,
    /// <summary>A click (down and up on the object).</summary>
    PointerClick,
    /// <summary>A drag began.</summary>
    BeginDrag,
    /// <summary>The pointer moved during a drag.</summary>
    Drag,
    /// <summary>A drag ended.</summary>
    EndDrag,
}

/// <summary>
/// Calls listeners on pointer events of its object. Each kind has an event without data (bindable
/// by method name in scene descriptions) and one with the <see cref="PointerData"/>. The trigger
/// takes only the kinds that have listeners, so a trigger for pointer-down inside a scroll view
/// does not stop the view from being dragged.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, ISelectiveHandler
{
    private const int KindCount = 6;
    private readonly UiEvent<PointerData>?[] _withData = new UiEvent<PointerData>?[KindCount];

    /// <summary>The pointer went down on the object.</summary>
    public UiEvent PointerDown { get; } = new();

    /// <summary>The pointer was released after going down on the object.</summary>
    public UiEvent PointerUp { get; } = new();

    /// <summary>A click on the object.</summary>
    public UiEvent PointerClick { get; } = new();

    /// <summary>A drag began on the object.</summary>
    public UiEvent BeginDrag { get; } = new();

    /// <summary>The pointer moved during a drag.</summary>
    public UiEvent Drag { get; } = new();

    /// <summary>A drag on the object ended.</summary>
    public UiEvent EndDrag { get; } = new();

    /// <summary>The event with pointer data for a kind of entry.</summary>
    public UiEvent<PointerData> Entry(EventTriggerType type) => _withData[(int)type] ??= new UiEvent<PointerData>();

    /// <summary>Adds a listener with pointer data for a kind of entry.</summary>
    public void AddListener(EventTriggerType type, Action<PointerData> listener) => Entry(type).AddListener(listener);

    private UiEvent Plain(EventTriggerType type) => type switch
    {
        EventTriggerType.PointerDown => PointerDown,
        EventTriggerType.PointerUp => PointerUp,
        EventTriggerType.PointerClick => PointerClick,
        EventTriggerType.BeginDrag => BeginDrag,
        EventTriggerType.Drag => Drag,
        _ => EndDrag,
    };

    private bool Has(EventTriggerType type) => Plain(type).Count > 0 || (_withData[(int)type]?.Count ?? 0) > 0;

    bool ISelectiveHandler.Wants(UiEventKind kind) => kind switch
    {
        UiEventKind.PointerDown => Has(EventTriggerType.PointerDown),
        UiEventKind.PointerUp => Has(EventTriggerType.PointerUp),
        UiEventKind.PointerClick => Has(EventTriggerType.PointerClick),
        // A trigger that follows drags takes the whole drag, begin and end included.
        UiEventKind.BeginDrag or UiEventKind.Drag or UiEventKind.EndDrag =>
            Has(EventTriggerType.BeginDrag) || Has(EventTriggerType.Drag) || Has(EventTriggerType.EndDrag),
        _ => false,
    };

    private void Fire(EventTriggerType type, PointerData data)
    {
        Plain(type).Invoke();
        _withData[(int)type]?.Invoke(data);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerData eventData) => Fire(EventTriggerType.PointerDown, eventData);

    /// <inheritdoc />
    public void OnPointerUp(PointerData eventData) => Fire(EventTriggerType.PointerUp, eventData);

    /// <inheritdoc />
    public void OnPointerClick(PointerData eventData) => Fire(EventTriggerType.PointerClick, eventData);

    /// <inheritdoc />
    public void OnBeginDrag(PointerData eventData) => Fire(EventTriggerType.BeginDrag, eventData);

    /// <inheritdoc />
    public void OnDrag(PointerData eventData) => Fire(EventTriggerType.Drag, eventData);

    /// <inheritdoc />
    public void OnEndDrag(PointerData eventData) => Fire(EventTriggerType.EndDrag, eventData);
}
