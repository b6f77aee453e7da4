using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// Keeps a full-screen container of a panel (a map behind everything) as tall as the screen. The screen
/// fitter undoes the UI camera's vertical stretch on a panel's containers, which keeps their content in
/// shape but would leave a container that fills its parent short of the screen's top and bottom; this
/// makes the container taller by the stretch, so it fills the screen again with its content in shape.
/// </summary>
public sealed class FillScreenHeight : Behaviour
{
    public override void LateUpdate()
    {
        if (Transform is not RectTransform rt || rt.Parent is not RectTransform parent) return;
        float stretch = UIFitter.realStandard > 0f ? UIFitter.realStandard : 1f;
        float extra = parent.Rect.Height * (stretch - 1f);
        if (MathF.Abs(rt.SizeDelta.Y - extra) > 0.01f) rt.SizeDelta = rt.SizeDelta with { Y = extra };
    }
}
