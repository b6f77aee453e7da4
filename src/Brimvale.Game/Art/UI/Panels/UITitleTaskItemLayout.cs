/*
 * Builds one task row on a CardRowNode: text and progress bar on the left, an empty reward group,
 * and a right-hand place shared by two buttons and a mark. Which of those three is seen is left to
 * the code that fills the row.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.UI.UITitleTaskItemPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// One title task row: its text over a progress bar, its reward icon, and at the right either the claim
/// button, the go button or the finished mark (the panel shows one).
/// </summary>
public static class UITitleTaskItemLayout
{
    /// <summary>
    /// As wide as the task list's 928, and three rows fit its height of 630.
    /// </summary>
    private static readonly Vector2 RowSize = new(928f, 190f);
    /// <summary>
    /// Used for both buttons, so that they cover the same area, x 704 to 904.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(200f, 96f);

    /// <summary>
    /// The reward group stretches its icons: one gets the full 150 width, two get (150 - 8) / 2 =
    /// 71 each. It ends at 678, clear of the buttons. The mark starts inactive and must be switched
    /// on when the task is over.
    /// </summary>
    public static UiNode Build() => new CardRowNode("UITitleTaskItem", RowSize)
    {
        Children =
        {
            new TextNode(Names.Sub_descText) { Anchor = Anchor.TopLeft, Position = new Vector2(30f, -22f), Size = new Vector2(520f, 64f), FontSize = 40, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new SliderNode(Names.taskSlider)
            {
                Anchor = Anchor.BottomLeft,
                Position = new Vector2(30f, 40f),
                Size = new Vector2(440f, 44f),
                Children = { new TextNode(Names.taskProcessText) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 32, Bold = true, Wrap = false } },
            },
            new GroupNode(Names.rewardLayout)
            {
                Anchor = Anchor.Right,
                Position = new Vector2(-250f, 0f),
                Size = new Vector2(150f, 170f),
                Layout = new Row { Spacing = 8f, FillWidth = true, FillHeight = true },
            },
            Button(Names.finishBtn, Names.local_get, ButtonTone.Green),
            Button(Names.jumpBtn, Names.goText, ButtonTone.Blue),
            new ImageNode(Names.overImg) { Anchor = Anchor.Right, Position = new Vector2(-40f, 0f), Size = new Vector2(150f, 150f), Sprite = TitleArt.FinishedStamp, RaycastTarget = false, Active = false },
        },
    };

    /// <summary>
    /// Both buttons get the same anchor and offset, so they overlap exactly and only one should be
    /// active at a time.
    /// </summary>
    private static ButtonNode Button(string name, string label, ButtonTone tone) =>
        CommonNodes.SkinButton(name, label, tone, Anchor.Right, new Vector2(-24f, 0f), ButtonSize, fontSize: 40);
}
