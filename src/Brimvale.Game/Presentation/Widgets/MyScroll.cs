/*
 * Runs the base scroll handling for each pointer event and then passes the same event data to the
 * matching delegate, so outside code can react without subclassing.
 */
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>A scroll view that also tells its listeners about drags and wheel turns.</summary>
public class MyScroll : ScrollRect
{
    public Action<PointerEventData>? BeginDragEvent;
    public Action<PointerEventData>? DragEvent;
    public Action<PointerEventData>? EndDragEvent;
    public Action<PointerEventData>? InitializePotentialDragEvent;
    public Action<PointerEventData>? ScrollEvent;

    /// <summary>
    /// The base call comes first here and in the other overrides, so a listener runs after the
    /// scroll view has handled the event. The delegates are plain fields: attach with +=, since =
    /// drops the listeners already there.
    /// </summary>
    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        BeginDragEvent?.Invoke(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        DragEvent?.Invoke(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        EndDragEvent?.Invoke(eventData);
    }

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        base.OnInitializePotentialDrag(eventData);
        InitializePotentialDragEvent?.Invoke(eventData);
    }

    public override void OnScroll(PointerEventData eventData)
    {
        base.OnScroll(eventData);
        ScrollEvent?.Invoke(eventData);
    }
}
