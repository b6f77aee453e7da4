using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// On the tutorial's mask: a press, release or click on the mask reaches the one target object when the
/// pointer is over that object itself (a child of it does not count), and nothing else. Optional handlers run
/// just before and just after the event is handed on.
/// </summary>
public sealed class GuideMaskEventPermeate : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public GameObject? executeTarget;

    private Action<GameObject>? _beforeDown, _afterDown, _beforeClick, _afterClick, _beforeUp, _afterUp;

    public void SetClickTarget(GameObject? target) => executeTarget = target;

    public void SetDownHandler(Action<GameObject>? before, Action<GameObject>? after) => (_beforeDown, _afterDown) = (before, after);

    public void SetClickHandler(Action<GameObject>? before, Action<GameObject>? after) => (_beforeClick, _afterClick) = (before, after);

    public void SetUpHandler(Action<GameObject>? before, Action<GameObject>? after) => (_beforeUp, _afterUp) = (before, after);

    public void OnPointerDown(PointerEventData eventData) => PassOn(eventData, ExecuteEvents.PointerDown, _beforeDown, _afterDown);

    public void OnPointerUp(PointerEventData eventData) => PassOn(eventData, ExecuteEvents.PointerUp, _beforeUp, _afterUp);

    public void OnPointerClick(PointerEventData eventData) => PassOn(eventData, ExecuteEvents.PointerClick, _beforeClick, _afterClick);

    private void PassOn<T>(PointerEventData eventData, Action<T, BaseEventData> deliver, Action<GameObject>? before, Action<GameObject>? after)
        where T : class, IEventSystemHandler
    {
        var target = executeTarget;
        if (target == null || target.IsDestroyed) return;
        foreach (var hit in EventSystem.RaycastAll(eventData.Position))
        {
            if (hit.GameObject != target) continue;
            before?.Invoke(target);
            ExecuteEvents.Execute(target, eventData, deliver);
            after?.Invoke(target);
            return;
        }
    }
}
