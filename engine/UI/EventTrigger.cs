using System.Numerics;

namespace Brindlewick.Engine;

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
