using System.Numerics;

namespace Brimvale.Game.Art;

/// <summary>
/// The appraisal screen as far as the car choice needs it: the bottom bar with "Next" and "Obtain". The
/// washing controls, the reward grid and the collection tab join it with the washing itself.
/// </summary>
public static class UIAppraisalLayout
{
    public static UiNode Build() => new PanelNode(PathUI.UIAppraisal)
    {
        SortingOrder = 0,
        Children =
        {
            new GroupNode("down")
            {
                Anchor = Anchor.BottomStretch,
                Size = new Vector2(0f, 420f),
                Children =
                {
                    new GroupNode("downSelect")
                    {
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Children =
                        {
                            UISelectCarLayout.BottomButton("change", "local_change", ButtonTone.Blue, -240f),
                            UISelectCarLayout.BottomButton("select", "local_select", ButtonTone.Orange, 240f),
                        },
                    },
                },
            },
        },
    };
}
