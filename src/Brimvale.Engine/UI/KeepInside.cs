using System.Numerics;

namespace Brimvale.Engine.UI;

/// <summary>
/// Slides a rect sideways, after everything else has moved it this frame, so it stays inside another rect (a
/// price tag riding a marker to the end of its bar stays on the card). Where it was laid out, or where its
/// owner last put it, is where it rests whenever that is inside.
/// </summary>
public sealed class KeepInside : Behaviour
{
    /// <summary>The rect to stay inside; nothing moves without one.</summary>
    public RectTransform? Bounds { get; set; }

    /// <summary>Room kept from the bounds' edges, in the bounds' units.</summary>
    public float Margin { get; set; }

    private readonly Slide _self = new();

    public override void LateUpdate()
    {
        if (Bounds == null || Transform is not RectTransform rt || rt.Parent == null) return;
        _self.Restore(rt);
        var self = rt.GetWorldCorners();
        var box = Bounds.GetWorldCorners();
        float margin = Margin * Bounds.LossyScale.X;
        float left = box[0].X + margin - self[0].X, right = box[2].X - margin - self[2].X;
        float shift = left > 0f ? left : right < 0f ? right : 0f;
        float parentScale = rt.Parent.LossyScale.X;
        if (shift == 0f || parentScale == 0f) return;
        _self.Move(rt, shift / parentScale);
    }

    /// <summary>
    /// A sideways offset this widget put on a rect, taken off again next frame unless the rect's owner has
    /// placed it anew in between.
    /// </summary>
    private sealed class Slide
    {
        private float _offset;
        private Vector2 _placed;

        public void Restore(RectTransform rt)
        {
            if (_offset != 0f && rt.AnchoredPosition == _placed) rt.AnchoredPosition -= new Vector2(_offset, 0f);
            _offset = 0f;
        }

        public void Move(RectTransform rt, float offset)
        {
            _offset = offset;
            rt.AnchoredPosition += new Vector2(offset, 0f);
            _placed = rt.AnchoredPosition;
        }
    }
}
