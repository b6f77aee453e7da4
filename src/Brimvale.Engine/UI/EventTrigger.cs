namespace Brimvale.Engine.UI;

public enum EventTriggerType
{
    PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick,
    InitializePotentialDrag, BeginDrag, Drag, EndDrag, Scroll,
}

/// <summary>
/// Forwards pointer events to callbacks listed per event type. It takes every kind of pointer event it lists
/// and none it does not, so an object with a trigger for clicks alone still lets drags reach a scroll view
/// behind it.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public sealed class Entry
    {
        public EventTriggerType EventId { get; set; }
        public UiEvent<BaseEventData> Callback { get; set; } = new();
    }

    public List<Entry> Triggers { get; private set; } = new();

    /// <summary>Adds a callback for one event type.</summary>
    public void Add(EventTriggerType type, Action<BaseEventData> callback)
    {
        var entry = new Entry { EventId = type };
        entry.Callback.AddListener(callback);
        Triggers.Add(entry);
    }

    public bool Handles(EventTriggerType type) => Triggers.Any(t => t.EventId == type);

    /// <summary>Whether this trigger lists the event behind handler interface <typeparamref name="T"/>.</summary>
    internal bool Handles<T>() where T : IEventSystemHandler => TypeOf<T>() is { } type && Handles(type);

    private static EventTriggerType? TypeOf<T>() => typeof(T) switch
    {
        var t when t == typeof(IPointerEnterHandler) => EventTriggerType.PointerEnter,
        var t when t == typeof(IPointerExitHandler) => EventTriggerType.PointerExit,
        var t when t == typeof(IPointerDownHandler) => EventTriggerType.PointerDown,
        var t when t == typeof(IPointerUpHandler) => EventTriggerType.PointerUp,
        var t when t == typeof(IPointerClickHandler) => EventTriggerType.PointerClick,
        var t when t == typeof(IInitializePotentialDragHandler) => EventTriggerType.InitializePotentialDrag,
        var t when t == typeof(IBeginDragHandler) => EventTriggerType.BeginDrag,
        var t when t == typeof(IDragHandler) => EventTriggerType.Drag,
        var t when t == typeof(IEndDragHandler) => EventTriggerType.EndDrag,
        var t when t == typeof(IScrollHandler) => EventTriggerType.Scroll,
        _ => null,
    };

    private void Raise(EventTriggerType type, BaseEventData data)
    {
        foreach (var entry in Triggers.ToArray())
            if (entry.EventId == type) entry.Callback.Invoke(data);
    }

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);
    public void OnInitializePotentialDrag(PointerEventData eventData) => Raise(EventTriggerType.InitializePotentialDrag, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);
    public void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);

    protected override Component Clone()
    {
        var copy = (EventTrigger)base.Clone();
        // Entries copy with their types; callbacks bound at run time stay with the original.
        copy.Triggers = Triggers.Select(t => new Entry { EventId = t.EventId }).ToList();
        return copy;
    }
}
