using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// Keeps a panel's first-level node, placed off the middle, at its place on the dialog's card on any screen.
/// The UI camera is stretched on screens taller than the reference and the screen fitter undoes that for a
/// container's size, not for its offset from the middle; this undoes it for the offset, once, as the panel is made.
/// </summary>
public sealed class CardOffset : Behaviour
{
    /// <summary>Set once the offset is undone; a copy of a node already undone keeps it as it is.</summary>
    private bool _fitted;

    public override void Awake()
    {
        if (_fitted || UIFitter.realStandard <= 0f || Transform is not RectTransform rt) return;
        _fitted = true;
        var p = rt.AnchoredPosition;
        rt.AnchoredPosition = p with { Y = p.Y / UIFitter.realStandard };
    }
}
