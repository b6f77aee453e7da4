/*
 * Describes the money-shortfall offer as a node tree: two amount rows from AmountRow above two
 * buttons, one for the advertisement and one for paying with diamonds. Node names come from
 * Ad_CoinInadequatePaths.Names, and no amounts or words are set here, so the panel's own code has
 * to supply them.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Money.Ad_CoinInadequatePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The money-shortfall offer: the cash the stage needs and what is missing, then an advertisement or diamonds to cover it.</summary>
internal static class Ad_CoinInadequateLayout
{
    /// <summary>
    /// Half of this size gives the card's edges, 450 and 480 from its middle, from which the title
    /// tab and the cross take their places.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 960f);
    /// <summary>
    /// Leaves 70 units free on each side of the card. The button pair keeps to the same width: two
    /// buttons of 360 and a gap of 40 make 760. In an amount row it is shared by the label, up to
    /// 396 from the left, then the coin, then the amount, which takes the last 286 units.
    /// </summary>
    private const float InnerWidth = 760f;
    /// <summary>
    /// The rows are centred at y = 80 and -50, 130 apart, so this height leaves a gap of 20 between
    /// them; above 130 they would overlap.
    /// </summary>
    private const float RowHeight = 110f;

    /// <summary>
    /// The diamond price is inset by 120 in its 360 wide button and shifted 40 to the right, so its
    /// box is 240 wide and runs from 100 to 340, leaving the left side to the icon.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.Ad_CoinInadequate,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.DeepRed),
                DialogLook.TitleOnTab(Names.local_title, CardSize.Y / 2f),
                new ImageNode("coin") { Position = new Vector2(0f, 250f), Size = new Vector2(150f, 150f), Sprite = UiSprites.Coin, RaycastTarget = false },
                AmountRow(Names.targetBack, Names.local_des, Names.target, 80f, UiPalette.Ink),
                AmountRow(Names.needBack, Names.local_need, Names.need, -50f, UiPalette.DeepRed),
                DialogLook.Action(Names.ad, Names.local_earn, ButtonTone.Green, new Vector2(-200f, -230f), new Vector2(360f, 140f),
                    icon: new ImageNode("video") { Anchor = Anchor.Left, Position = new Vector2(60f, 5f), Size = new Vector2(64f, 64f), Sprite = DialogArt.VideoMark, RaycastTarget = false }),
                new ButtonNode(Names.pay)
                {
                    Position = new Vector2(200f, -230f),
                    Size = new Vector2(360f, 140f),
                    Tone = ButtonTone.Blue,
                    Children =
                    {
                        new ImageNode("diamond") { Anchor = Anchor.Left, Position = new Vector2(60f, 5f), Size = new Vector2(64f, 64f), Sprite = UiSprites.Diamond, RaycastTarget = false },
                        new TextNode(Names.diamondNum) { Anchor = Anchor.Fill, Position = new Vector2(40f, 5f), Size = new Vector2(-120f, 0f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = UiPalette.OnAccent },
                    },
                },
                new TextNode(Names.remain) { Position = new Vector2(0f, -370f), Size = new Vector2(InnerWidth, 70f), FontSize = 36, Wrap = false, Color = UiPalette.SubInk },
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });

    /// <summary>A white row with a label on the left and an amount on the right.</summary>
    private static UiNode AmountRow(string name, string label, string amount, float y, Color amountColor) => new ImageNode(name)
    {
        Position = new Vector2(0f, y),
        Size = new Vector2(InnerWidth, RowHeight),
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        RaycastTarget = false,
        Children =
        {
            new TextNode(label) { Anchor = Anchor.Left, Position = new Vector2(36f, 0f), Size = new Vector2(360f, RowHeight), FontSize = 40, Align = TextAnchor.MiddleLeft, Wrap = false, Color = UiPalette.SubInk },
            new ImageNode("coin") { Anchor = Anchor.Right, Position = new Vector2(-300f, 0f), Size = new Vector2(56f, 56f), Sprite = UiSprites.Coin, RaycastTarget = false },
            new TextNode(amount) { Anchor = Anchor.Right, Position = new Vector2(-36f, 0f), Size = new Vector2(250f, RowHeight), FontSize = 50, Bold = true, Align = TextAnchor.MiddleRight, Wrap = false, Color = amountColor },
        },
    };
}
