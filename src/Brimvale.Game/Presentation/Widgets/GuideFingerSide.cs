using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// The guide's finger points up into its hole from the hole's lower right corner; for a hole so low on the
/// screen that the finger would hang off the bottom, it points down into it from the upper right instead.
/// The finger's pivot is its tip, so turning it over keeps the tip on the corner.
/// </summary>
public sealed class GuideFingerSide : Behaviour
{
    private Vector2 _below;

    public override void Awake()
    {
        if (Transform is RectTransform rt) _below = rt.AnchoredPosition;
    }

    public override void LateUpdate()
    {
        if (Transform is not RectTransform rt) return;
        Place(rt, above: false);
        if (rt.GetWorldCorners().Min(c => c.Y) < 0f) Place(rt, above: true);
    }

    private void Place(RectTransform rt, bool above)
    {
        var corner = new Vector2(1f, above ? 1f : 0f);
        rt.AnchorMin = corner;
        rt.AnchorMax = corner;
        rt.AnchoredPosition = above ? _below with { Y = -_below.Y } : _below;
        rt.LocalEulerAngles = new Vector3(0f, 0f, above ? 180f : 0f);
    }
}
