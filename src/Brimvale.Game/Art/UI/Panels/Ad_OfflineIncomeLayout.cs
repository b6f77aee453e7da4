/*
 * Builds the node tree of the dialog that shows a sum earned while away. Build puts the card and a
 * group of the same size side by side under the root, the card first so that the group's contents
 * lie over it. The sum, the time value and the fill of the bar are left blank or at zero, and the
 * panel's code reaches them through the Names constants. No state is kept between calls.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Money.Ad_OfflineIncomePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The offline-income offer: a coin over the sum, the time away on a bar, and the double-up advertisement.</summary>
internal static class Ad_OfflineIncomeLayout
{
    /// <summary>
    /// The tab, title and cross derive their places from this size (the top edge is 1000 / 2 =
    /// 500), but the rows in between use fixed offsets and don't follow a change.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 1000f);
    /// <summary>
    /// Shared by the time row and the bar below it so that their ends line up. The row's two texts
    /// are 260 and 500 wide, which add up to exactly 760; a smaller value would make them overlap.
    /// </summary>
    private const float InnerWidth = 760f;

    /// <summary>
    /// The order of the children is the drawing order: glow, then coin, and the pill before the
    /// number written on it. The ad and pay buttons share the centre (0, -350), so they cover each
    /// other and pay starts inactive; code that turns pay on has to hide ad first. The cross comes
    /// last, which keeps its 200-wide hit zone above the tab and title it overlaps.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.Ad_OfflineIncome,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Blue),
                DialogLook.TitleOnTab(Names.local_title, CardSize.Y / 2f),
                DialogLook.Body(Names.local_des, new Vector2(0f, 320f), new Vector2(InnerWidth + 40f, 110f), fontSize: 38),
                new ImageNode("glow") { Position = new Vector2(0f, 170f), Size = new Vector2(230f, 230f), Sprite = UiSprites.Circle, Color = UiPalette.Yellow.WithAlpha(0.3f), RaycastTarget = false },
                new ImageNode("coin") { Position = new Vector2(0f, 170f), Size = new Vector2(150f, 150f), Sprite = UiSprites.Coin, RaycastTarget = false },
                new ImageNode("numBack") { Position = new Vector2(0f, 0f), Size = new Vector2(560f, 120f), Sprite = UiSprites.Pill, Color = UiPalette.Card, RaycastTarget = false },
                new TextNode(Names.num) { Position = new Vector2(0f, 0f), Size = new Vector2(520f, 110f), FontSize = 72, Bold = true, Wrap = false, Color = UiPalette.Orange },
                new GroupNode(Names.timeBack)
                {
                    Position = new Vector2(0f, -120f),
                    Size = new Vector2(InnerWidth, 80f),
                    Children =
                    {
                        new TextNode(Names.local_time) { Anchor = Anchor.Left, Position = new Vector2(0f, 0f), Size = new Vector2(260f, 80f), FontSize = 38, Align = TextAnchor.MiddleLeft, Wrap = false, Color = UiPalette.SubInk },
                        new TextNode(Names.timeValue) { Anchor = Anchor.Right, Position = new Vector2(0f, 0f), Size = new Vector2(500f, 80f), FontSize = 36, Align = TextAnchor.MiddleRight, Wrap = false },
                    },
                },
                new ImageNode(Names.bar)
                {
                    Position = new Vector2(0f, -190f),
                    Size = new Vector2(InnerWidth, 36f),
                    Sprite = UiSprites.Pill,
                    Color = UiPalette.CardShade,
                    RaycastTarget = false,
                    Children =
                    {
                        new ImageNode(Names.fill) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Pill, Color = UiPalette.Green, FillAmount = 0f, FillMethod = FillMethod.Horizontal, RaycastTarget = false },
                    },
                },
                DialogLook.Action(Names.ad, Names.local_ad, ButtonTone.Green, new Vector2(0f, -350f), new Vector2(520f, 150f),
                    icon: new ImageNode("video") { Anchor = Anchor.Left, Position = new Vector2(70f, 5f), Size = new Vector2(72f, 72f), Sprite = DialogArt.VideoMark, RaycastTarget = false }),
                new ButtonNode(Names.pay)
                {
                    Position = new Vector2(0f, -350f),
                    Size = new Vector2(400f, 140f),
                    Tone = ButtonTone.White,
                    Active = false,
                    Children = { new TextNode(Names.payNum) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 44, Bold = true, Wrap = false } },
                },
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
