using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// An invisible hit zone, larger than the button it sits on, so a small close cross is easy to hit. Presses,
/// releases and clicks in the zone reach the button as if made on it.
/// </summary>
public class ExtendButtonArea : Behaviour
{
    public const string HitZoneName = "Button Hit Zone";

    /// <summary>The zone's size in interface units; never smaller than the button itself.</summary>
    public float width;
    public float height;

    /// <summary>Draws nothing, yet the pointer finds it.</summary>
    public class EmptyGraphic : Brimvale.Engine.UI.EmptyGraphic { }

    public override void Awake()
    {
        if (Transform is RectTransform own)
        {
            width = MathF.Max(width, own.Rect.Width);
            height = MathF.Max(height, own.Rect.Height);
        }

        // A copy of a layout already carries the zone: keep it, resize it and wire it anew.
        var zone = Transform.Find(HitZoneName)?.GameObject ?? GameObject.CreateUI(HitZoneName, Transform);
        var rect = zone.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width, height);
        // Local zero is the button's pivot: the zone is centred there.
        rect.LocalPosition = Vector3.Zero;
        rect.LocalScale = Vector3.One;
        if (zone.GetComponent<Graphic>() == null) zone.AddComponent<EmptyGraphic>();

        var trigger = zone.GetComponent<EventTrigger>() ?? zone.AddComponent<EventTrigger>();
        trigger.Triggers.Clear();
        var target = GameObject;
        addEventTriggerListener(trigger, EventTriggerType.PointerDown, data => ExecuteEvents.Execute(target, data, ExecuteEvents.PointerDown));
        addEventTriggerListener(trigger, EventTriggerType.PointerUp, data => ExecuteEvents.Execute(target, data, ExecuteEvents.PointerUp));
        addEventTriggerListener(trigger, EventTriggerType.PointerClick, data => ExecuteEvents.Execute(target, data, ExecuteEvents.PointerClick));
    }

    public static void addEventTriggerListener(EventTrigger trigger, EventTriggerType eventType, Action<BaseEventData> method) =>
        trigger.Add(eventType, method);
}
