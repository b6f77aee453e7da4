using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.World;

/// <summary>
/// Turns presses on a 3D object's collider into press, release and tap callbacks. A tap is a release at most
/// 0.3 s after the press and at most 0.2 screen pixels from it, of a press the detector took. While a panel of
/// the sorting stack is open the world takes no presses and no releases at all, and a tap plays the collider
/// sound of what was tapped.
/// </summary>
public class BaseColliderClick : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float ClickTime = 0.3f;
    public const float ClickDistance = 0.2f;

    // Summed frame times and float pixel coordinates drift by a hair; both limits are meant inclusive.
    private const float TimeSlack = 1e-4f;
    private const float DistanceSlack = 1e-3f;

    public bool isClick;
    public float time;
    public Vector2 clickPos;
    public Action<PointerEventData>? clickAction;
    public Action<PointerEventData>? downAction;
    public Action<PointerEventData>? upAction;

    public void SetClickAction(Action<PointerEventData>? action) => clickAction = action;
    public void SetDownAction(Action<PointerEventData>? action) => downAction = action;
    public void SetUpAction(Action<PointerEventData>? action) => upAction = action;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (UIMgr.IsExistOccludeUI()) return;
        time = 0f;
        isClick = true;
        clickPos = eventData.Position;
        downAction?.Invoke(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (UIMgr.IsExistOccludeUI()) return;
        upAction?.Invoke(eventData);
        // Only a press this detector took can end in a tap: one refused while a panel was open left the time and
        // position of the tap before it, and its release after the panel closed would replay that tap.
        if (isClick && time <= ClickTime + TimeSlack && Vector2.Distance(clickPos, eventData.Position) <= ClickDistance + DistanceSlack)
        {
            clickAction?.Invoke(eventData);
            var hit = eventData.PointerCurrentRaycast.GameObject;
            if (hit != null) SoundMgr.PlaySoundOnTrigger(SoundMgr.SoundTriggerEnum.ColliderClick, SoundName(hit));
        }
        isClick = false;
    }

    /// <summary>The engine's click is not ours: a tap is decided on release, by time and distance.</summary>
    public virtual void OnPointerClick(PointerEventData eventData) { }

    public override void Update()
    {
        if (isClick) time += Time.DeltaTime;
    }

    /// <summary>
    /// The sound table's name for a tapped object: the copy's own name when it is a copy, else its parent's
    /// (colliders sit on a child of the copied template), without any "(Clone)".
    /// </summary>
    public static string SoundName(GameObject hit)
    {
        string name = hit.Name.Contains("Clone") || hit.Transform.Parent == null ? hit.Name : hit.Transform.Parent.GameObject.Name;
        return name.Replace("(Clone)", "");
    }
}
