/*
 * Builds the node tree of one line under an area, with a picture on the left, texts in the middle
 * and the line's state on the right. Several nodes share a place and differ in their starting
 * Active flag, so a fresh line shows the description and the buy button. The code that fills the
 * line has to switch one node off when it switches its counterpart on. UIBuildParkingLayout calls
 * Build once for each line it needs and gets a separate tree each time.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Panels.UIBuildParkingItemPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One line of the build panel: title and progress, the description, and the build or unlock button or the finished mark.</summary>
internal static class UIBuildParkingItemLayout
{
    /// <summary>
    /// The width must match Inner in UIBuildParkingLayout; the height decides how far the list
    /// unfolds.
    /// </summary>
    private static readonly Vector2 RowSize = new(900f, 170f);

    /// <summary>
    /// The picture covers 24 to 144 from the left, so the texts start at 170. The level text ends
    /// at 650, just where the 220 wide buttons begin (900 - 30 - 220). In the buy button the cost
    /// is 220 - 80 = 140 wide and shifted right by 30, so it covers 70 to 210 and clears the coin,
    /// which ends at 66.
    /// </summary>
    public static UiNode Build() => new ImageNode(PathUI.UIBuildParkingItem)
    {
        Size = RowSize,
        PreferredSize = RowSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.CardShade,
        RaycastTarget = false,
        Children =
        {
            new ImageNode(Names.img) { Anchor = Anchor.Left, Position = new Vector2(24f, 0f), Size = new Vector2(120f, 120f), Sprite = UiSprites.Rounded, Color = UiPalette.Card, RaycastTarget = false,
                Children = { new ImageNode(Names.carIcon) { Size = new Vector2(100f, 100f), Sprite = UiSprites.CarBadge, Color = UiPalette.SubInk, PreserveAspect = true, RaycastTarget = false } } },
            new TextNode(Names.title) { Anchor = Anchor.TopLeft, Position = new Vector2(170f, -18f), Size = new Vector2(380f, 60f), FontSize = 38, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new TextNode(Names.levelText) { Anchor = Anchor.TopLeft, Position = new Vector2(550f, -18f), Size = new Vector2(100f, 60f), FontSize = 36, Bold = true, Color = UiPalette.Blue, Align = TextAnchor.MiddleLeft, Wrap = false },
            new GroupNode("#")
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new GroupNode(Names.unlockTrans) { Anchor = Anchor.BottomLeft, Position = new Vector2(170f, 20f), Size = new Vector2(400f, 50f), Active = false,
                        Children = { new TextNode(Names.unlockText) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 30, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, Wrap = false } } },
                    new TextNode(Names.descText) { Anchor = Anchor.BottomLeft, Position = new Vector2(170f, 20f), Size = new Vector2(460f, 60f), FontSize = 32, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, Wrap = false },
                },
            },
            new ImageNode(Names.finishedIcon) { Anchor = Anchor.Right, Position = new Vector2(-70f, 0f), Size = new Vector2(90f, 90f), Sprite = UiSprites.CheckMark, Color = UiPalette.Green, RaycastTarget = false, Active = false },
            new ButtonNode(Names.btnBuy)
            {
                Anchor = Anchor.Right,
                Position = new Vector2(-30f, 0f),
                Size = new Vector2(220f, 100f),
                Tone = ButtonTone.Green,
                Children =
                {
                    new ImageNode("coin") { Anchor = Anchor.Left, Position = new Vector2(20f, 4f), Size = new Vector2(46f, 46f), Sprite = UiSprites.Coin, RaycastTarget = false },
                    new TextNode(Names.costText) { Anchor = Anchor.Fill, Position = new Vector2(30f, 4f), Size = new Vector2(-80f, 0f), FontSize = 36, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                },
            },
            CommonNodes.SkinButton(Names.btnUnlock, Names.unlock1Text, ButtonTone.Blue, Anchor.Right, new Vector2(-30f, 0f), new Vector2(220f, 100f), fontSize: 38, active: false),
        },
    };
}
