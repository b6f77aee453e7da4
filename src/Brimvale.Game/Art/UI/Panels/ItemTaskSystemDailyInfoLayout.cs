/*
 * Builds a daily task row: description and progress bar on the left, the reward tile to their
 * right, and one shared place at the right end for the task's state. The bar and the reward count
 * come from UITaskSystemPanelLayout, so a change to those helpers also reaches this row. Both
 * state buttons and the finished stamp start hidden, and whatever fills the row has to turn on the
 * one that applies.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.Tasks.ItemTaskSystemDailyInfoPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One daily task row: its text and bar, its reward, and the running button, claim button or done stamp.</summary>
public static class ItemTaskSystemDailyInfoLayout
{
    private static readonly Vector2 RowSize = new(920f, 200f);

    public static UiNode Build() => new CardRowNode("ItemTaskSystemDailyInfo", RowSize)
    {
        Children =
        {
            new GroupNode("#")
            {
                // Filling the row with no size offset lets the children measure from the row's own
                // edges. At 920 wide the description ends at 550, the reward tile spans 564 to 684
                // and the buttons 706 to 896.
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new TextNode(Names.dtTopDesc) { Anchor = Anchor.TopLeft, Position = new Vector2(30f, -16f), Size = new Vector2(520f, 100f), FontSize = 34, Bold = true, Align = TextAnchor.MiddleLeft },
                    UITaskSystemPanelLayout.Bar(new Vector2(30f, 36f), 440f, Names.dtProgressValue, Names.dtProgressDesc),
                    new ImageNode(Names.dtRewardNode)
                    {
                        Anchor = Anchor.Right,
                        Position = new Vector2(-236f, 0f),
                        Size = new Vector2(120f, 120f),
                        Sprite = UiSprites.Rounded,
                        Color = UiPalette.CardShade,
                        RaycastTarget = false,
                        Children =
                        {
                            new ImageNode(Names.dtRewardImg) { Size = new Vector2(96f, 96f), PreserveAspect = true, RaycastTarget = false },
                            UITaskSystemPanelLayout.Count(Names.dtRewardNum),
                        },
                    },
                    StateButton(Names.dtInDoingStateBtn, Names.dtInDoingStateTxt, ButtonTone.Gray),
                    StateButton(Names.dtGetRewardBtn, Names.dtGetRewardBtnTxt, ButtonTone.Green),
                    new ImageNode(Names.dtFinishStateImg) { Anchor = Anchor.Right, Position = new Vector2(-50f, 0f), Size = new Vector2(140f, 140f), Sprite = TitleArt.FinishedStamp, RaycastTarget = false, Active = false },
                },
            },
        },
    };

    /// <summary>
    /// Both buttons get the same rectangle, and the stamp lies over it too, so no more than one of
    /// the three should be active at a time.
    /// </summary>
    private static ButtonNode StateButton(string name, string label, ButtonTone tone) =>
        CommonNodes.SkinButton(name, label, tone, Anchor.Right, new Vector2(-24f, 0f), new Vector2(190f, 100f), fontSize: 40, active: false);
}
