/*
 * Builds the node tree of the match result as plain data. Build gives MatchCardView.Build an empty
 * first list, puts its nodes in the second, and wraps the card in DialogLook.Root under
 * PathUI.UIMatchResult. RankBlock makes both rank boxes, and the current one alone gets the up and
 * down marks. The plain collect button carries the name Names.closeBtn, and Build adds no separate
 * close cross.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Extras.UIMatchResultPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The match result: this rank (with its better or worse mark) beside the last one, the award under them, and the
/// two ways to collect it: plain under a tick, or doubled through an advertisement.
/// </summary>
internal static class UIMatchResultLayout
{
    private static readonly Vector2 CardSize = new(900f, 1100f);
    /// <summary>
    /// Two boxes of 360 centred at x -200 and 200 leave a gap of 40 and span -380 to 380, the same
    /// edges as the 760-wide award block. They end at 230 - 150 = 80, which is 105 above the
    /// award's top at -25.
    /// </summary>
    private static readonly Vector2 RankBox = new(360f, 300f);

    public static UiNode Build() => DialogLook.Root(PathUI.UIMatchResult,
        MatchCardView.Build(CardSize,
            Array.Empty<UiNode>(),
            new UiNode[]
            {
                RankBlock(Names.cur_, Names.curRankText1, Names.curRankText2, -200f, UiPalette.Orange, marks: true),
                RankBlock(Names.last_, Names.lastRankText1, Names.lastRankText2, 200f, UiPalette.SubInk, marks: false),
                new ImageNode(Names.awd_)
                {
                    Position = new Vector2(0f, -110f),
                    Size = new Vector2(760f, 170f),
                    Sprite = UiSprites.Rounded,
                    Color = UiPalette.Card,
                    RaycastTarget = false,
                    Children =
                    {
                        new TextNode(Names.text3) { Position = new Vector2(-220f, 0f), Size = new Vector2(260f, 80f), FontSize = 42, Bold = true, Wrap = false, Color = UiPalette.SubInk },
                        new ImageNode("coin") { Position = new Vector2(-40f, 0f), Size = new Vector2(90f, 90f), Sprite = UiSprites.Coin, RaycastTarget = false },
                        new TextNode(Names.awardText) { Position = new Vector2(170f, 0f), Size = new Vector2(320f, 110f), FontSize = 64, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.Orange },
                    },
                },
                new ButtonNode(Names.closeBtn)
                {
                    Tone = ButtonTone.Orange,
                    Position = new Vector2(-210f, -380f),
                    Size = new Vector2(340f, 150f),
                    Children = { new ImageNode("tick") { Size = new Vector2(84f, 84f), Sprite = UiSprites.CheckMark, RaycastTarget = false } },
                },
                DialogLook.Action(Names.adBtn, Names.adText2, ButtonTone.Green, new Vector2(200f, -380f), new Vector2(380f, 150f),
                    icon: new ImageNode("icon") { Anchor = Anchor.Left, Position = new Vector2(50f, 5f), Size = new Vector2(64f, 64f), Sprite = DialogArt.VideoMark, RaycastTarget = false }),
            }));

    /// <summary>
    /// The text widths and the marks' x offset derive from RankBox and follow a change of its
    /// width, while the vertical offsets are fixed and would need adjusting by hand.
    /// </summary>
    private static UiNode RankBlock(string name, string label, string number, float x, Color numberColor, bool marks)
    {
        var block = new ImageNode(name)
        {
            Position = new Vector2(x, 230f),
            Size = RankBox,
            Sprite = UiSprites.Rounded,
            Color = UiPalette.Card,
            RaycastTarget = false,
            Children =
            {
                new TextNode(label) { Position = new Vector2(0f, 90f), Size = new Vector2(RankBox.X - 30f, 70f), FontSize = 38, Bold = true, Wrap = false, Color = UiPalette.SubInk },
                new TextNode(number) { Position = new Vector2(0f, -30f), Size = new Vector2(RankBox.X - 30f, 150f), FontSize = 110, Bold = true, Wrap = false, Color = numberColor },
            },
        };
        // The marks take fixed names from Names, not names passed in, so adding them to both
        // blocks would put duplicate names in one panel.
        if (marks)
        {
            // Both marks take the same spot, 360 / 2 - 50 = 130 right of the centre and level with
            // the number. Neither is hidden here, so showing them together would draw one over the
            // other.
            block.Children.Add(new ImageNode(Names.arrowUp) { Position = new Vector2(RankBox.X / 2f - 50f, -30f), Size = new Vector2(64f, 64f), Sprite = MatchArt.RankUp, RaycastTarget = false });
            block.Children.Add(new ImageNode(Names.arrowDown) { Position = new Vector2(RankBox.X / 2f - 50f, -30f), Size = new Vector2(64f, 64f), Sprite = MatchArt.RankDown, RaycastTarget = false });
        }
        return block;
    }
}
