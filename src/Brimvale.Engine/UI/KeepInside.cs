using System.Numerics;

namespace Brimvale.Engine.UI;

/// <summary>
/// Slides a rect sideways, after everything else has moved it this frame, so it stays inside another rect (a
/// price tag riding a marker to the end of its bar stays on the card). It rests where it was laid out
/// whenever that is inside.
/// </summary>
public sealed class KeepInside : Behaviour
{
    /// <summary>The rect to stay inside; nothing moves without one.</summary>
    public RectTransform? Bounds { get; set; }

    /// <summary>Room kept from the bounds' edges, in the bounds' units.</summary>
    public float Margin { get; set; }

    private Vector2? _rest;

    public override void LateUpdate()
    {
        if (Bounds == null || Transform is not RectTransform rt || rt.Parent == null) return;
        _rest ??= rt.AnchoredPosition;
        rt.AnchoredPosition = _rest.Value;
        var self = rt.GetWorldCorners();
        var box = Bounds.GetWorldCorners();
        float margin = Margin * Bounds.LossyScale.X;
        float left = box[0].X + margin - self[0].X, right = box[2].X - margin - self[2].X;
        float shift = left > 0f ? left : right < 0f ? right : 0f;
        if (shift == 0f) return;
        float scale = rt.Parent.LossyScale.X;
        if (scale != 0f) rt.AnchoredPosition = _rest.Value + new Vector2(shift / scale, 0f);
    }
}
