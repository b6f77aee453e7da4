/*
 * Builds the bargain card, whose upper part is shared and whose lower part holds two alternative
 * sections in the same place. Auction and Haggle both go through Node, which gives them one
 * position and size; the auction starts active and the haggle inactive, so the code that runs the
 * card must switch both when it changes mode. Bar, Fill and ActionButton make the parts these
 * sections are composed of. Nodes get names and starting values only; prices, texts and fill
 * amounts are set later by name.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Bargain.UIDiscountPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The bargain card: the message at the top, the character's bust with a speech bubble beside it, and below
/// them either the auction (full and reached price, discount, badge, the buy and counter-offer buttons) or the
/// haggle (seconds left, the price bar with its marker and ends, the action button).
/// </summary>
public static class UIDiscountLayout
{
    /// <summary>
    /// The widest pieces come close to this limit: the button pairs reach 272 + 210 = 482 from the
    /// centre, 18 short of the card's edge at 500.
    /// </summary>
    private const float CardWidth = 1000f;
    /// <summary>
    /// Half of it, 780, is the distance from the centre to the lower edge. The sections reach down
    /// to -300 - 380 = -680, which leaves 100 below them.
    /// </summary>
    private const float CardHeight = 1560f;
    /// <summary>
    /// Used for the bar and for the two value texts under its ends, so these follow when the bar's
    /// width changes.
    /// </summary>
    private const float BarWidth = 820f;
    /// <summary>
    /// Size of both lower sections. Inside them y runs from -380 to 380, the range for their
    /// children's positions.
    /// </summary>
    private static readonly Vector2 NodeSize = new(CardWidth - 60f, 760f);
    /// <summary>
    /// Shared by the buttons of both modes; at y -270 they cover -345 to -195 in their section.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(420f, 150f);

    /// <summary>
    /// The background is listed first to lie behind the rest, and the ribbon before its message for
    /// the same reason. The bust covers -450 to -110 across and the bubble -130 to 470, so they
    /// overlap by 20 with the bubble on top. The name hangs below the bust and ends 650 from the
    /// card's top, 50 above the lower sections.
    /// </summary>
    public static UiNode Build() => CommonNodes.CardPanel(PathUI.UIDiscount, new Vector2(CardWidth, CardHeight),
        new ImageNode("#")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Sprite = UiSprites.Panel,
            Color = UiPalette.Cream,
            Children =
            {
                new ImageNode("ribbon") { Anchor = Anchor.Top, Position = new Vector2(0f, -40f), Size = new Vector2(860f, 170f), Sprite = UiSprites.Rounded, Color = UiPalette.Orange, RaycastTarget = false },
                new TextNode(Names.systemMsg) { Anchor = Anchor.Top, Position = new Vector2(0f, -40f), Size = new Vector2(820f, 170f), FontSize = 44, Bold = true, Color = UiPalette.OnAccent },
            },
        },
        new ImageNode(Names.npcImg)
        {
            Anchor = Anchor.Top,
            Position = new Vector2(-280f, -240f),
            Size = new Vector2(340f, 340f),
            PreserveAspect = true,
            RaycastTarget = false,
            Children = { new TextNode(Names.name) { Anchor = Anchor.Bottom, Position = new Vector2(0f, -70f), Size = new Vector2(340f, 64f), FontSize = 46, Bold = true, Wrap = false } },
        },
        new ImageNode(Names.dialogBg)
        {
            Anchor = Anchor.Top,
            Position = new Vector2(170f, -240f),
            Size = new Vector2(600f, 330f),
            RaycastTarget = false,
            Children =
            {
                new TextNode(Names.dialog) { Anchor = Anchor.Fill, Position = new Vector2(0f, 10f), Size = new Vector2(-100f, -70f), FontSize = 38, Align = TextAnchor.MiddleLeft },
                new ImageNode(Names.face) { Anchor = Anchor.BottomRight, Position = new Vector2(10f, -10f), Size = new Vector2(96f, 96f), RaycastTarget = false },
            },
        },
        CommonNodes.CloseCross(Names.closeBtn, new Vector2(30f, 50f), Anchor.TopRight),
        Auction(),
        Haggle());

    /// <summary>
    /// The list passed in becomes the Children list itself by this assignment, so each caller
    /// builds a new one.
    /// </summary>
    private static GroupNode Node(string name, bool active, List<UiNode> children) => new(name)
    {
        // Centred, so the buttons' local positions (where the auction moves its buy button) read from its middle.
        Position = new Vector2(0f, -300f),
        Size = NodeSize,
        Active = active,
        Children = children,
    };

    /// <summary>
    /// The rows are stacked from 300 down to -270. The counter-offer button and the help button
    /// have the same position, and only the first starts active, so showing one means hiding the
    /// other. The status badge also starts hidden, in its own space between the discount and the
    /// buttons.
    /// </summary>
    private static UiNode Auction() => Node(Names.AuctionNode, true, new List<UiNode>
    {
        new TextNode(Names.auctionOrg) { Position = new Vector2(0f, 300f), Size = new Vector2(800f, 70f), FontSize = 42, Color = UiPalette.SubInk, Wrap = false },
        new TextNode(Names.local_newPrice) { Position = new Vector2(0f, 220f), Size = new Vector2(600f, 64f), FontSize = 42, Bold = true, Wrap = false },
        new GroupNode(Names.auctionNumAnim)
        {
            Position = new Vector2(0f, 120f),
            Size = new Vector2(700f, 130f),
            Children =
            {
                new ImageNode("coin") { Anchor = Anchor.Left, Position = new Vector2(150f, 0f), Size = new Vector2(100f, 100f), Sprite = UiSprites.Coin, RaycastTarget = false },
                new TextNode(Names.auctionNum) { Anchor = Anchor.Fill, Position = new Vector2(60f, 0f), Size = new Vector2(-140f, 0f), FontSize = 100, Bold = true, Color = UiPalette.Orange, Wrap = false },
            },
        },
        new TextNode(Names.auctionDis) { Position = new Vector2(0f, 10f), Size = new Vector2(600f, 70f), FontSize = 48, Bold = true, Color = UiPalette.DeepRed, Wrap = false },
        new ImageNode(Names.auctionStatus)
        {
            Position = new Vector2(0f, -100f),
            Size = new Vector2(520f, 100f),
            Sprite = UiSprites.Pill,
            Color = UiPalette.Green,
            RaycastTarget = false,
            Active = false,
            Children = { new TextNode(Names.state) { Anchor = Anchor.Fill, Size = new Vector2(-30f, 0f), FontSize = 46, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
        },
        ActionButton(Names.auctionBuyBtn, Names.buyBtnTxt, ButtonTone.Blue, new Vector2(-272f, -270f)),
        ActionButton(Names.auctionDisBtn, Names.local_actionDis, ButtonTone.Green, new Vector2(272f, -270f)),
        ActionButton(Names.auctionHelpBtn, Names.local_aucion, ButtonTone.Yellow, new Vector2(272f, -270f), active: false),
    });

    /// <summary>
    /// Starts inactive because it lies over the auction's place. The value texts are centred 60
    /// inside the bar's ends, at -410 + 60 = -350 and 350.
    /// </summary>
    private static UiNode Haggle() => Node(Names.HaggleNode, false, new List<UiNode>
    {
        new TextNode(Names.local_defaultPrice) { Position = new Vector2(-200f, 320f), Size = new Vector2(360f, 64f), FontSize = 40, Color = UiPalette.SubInk, Align = TextAnchor.MiddleRight, Wrap = false },
        new GroupNode(Names.moneyNode)
        {
            Position = new Vector2(170f, 320f),
            Size = new Vector2(360f, 70f),
            Children =
            {
                new TextNode(Names.normalMoney)
                {
                    // Fills the money group, which starts at 170 - 180 = -10, ten units right of
                    // where the price label ends.
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    FontSize = 48,
                    Bold = true,
                    Color = UiPalette.Orange,
                    Align = TextAnchor.MiddleLeft,
                    Wrap = false,
                    Children =
                    {
                        new GroupNode("#")
                        {
                            // The unnamed group is the inactive one, not the text in it: switching
                            // on worthRatio alone shows nothing until its parent is active too. As
                            // a child of the price text, it also disappears with that text. Its
                            // right edge lies 40 beyond the price box, so it covers 220 to 400
                            // counted from the box's left.
                            Anchor = Anchor.Right,
                            Position = new Vector2(40f, 0f),
                            Size = new Vector2(180f, 70f),
                            Active = false,
                            Children = { new TextNode(Names.worthRatio) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 52, Bold = true, Color = UiPalette.DeepRed, Align = TextAnchor.MiddleLeft, Wrap = false } },
                        },
                    },
                },
            },
        },
        new TextNode(Names.leftTime) { Position = new Vector2(0f, 215f), Size = new Vector2(200f, 110f), FontSize = 96, Bold = true, Color = UiPalette.DeepRed, Wrap = false },
        Bar(),
        new TextNode(Names.leftValue) { Position = new Vector2(-BarWidth / 2f + 60f, -90f), Size = new Vector2(300f, 60f), FontSize = 38, Bold = true, Color = UiPalette.Blue, Wrap = false },
        new TextNode(Names.rightValue) { Position = new Vector2(BarWidth / 2f - 60f, -90f), Size = new Vector2(300f, 60f), FontSize = 38, Bold = true, Color = UiPalette.DeepRed, Wrap = false },
        ActionButton(Names.haggleActivityBtn, Names.btnDesc, ButtonTone.Orange, new Vector2(0f, -270f)),
    });

    /// <summary>The bar: the low side fills blue from the left, the high side red from the right, the marker rides on it.</summary>
    private static UiNode Bar() => new ImageNode(Names.haggleRangeImg)
    {
        Position = new Vector2(0f, 10f),
        Size = new Vector2(BarWidth, 56f),
        Sprite = UiSprites.Pill,
        Color = UiPalette.CardShade,
        RaycastTarget = false,
        Children =
        {
            Fill(Names.leftRectImg, UiPalette.Blue, FillOrigin.Left),
            Fill(Names.rightRectImg, UiPalette.DeepRed, FillOrigin.Right),
            new ImageNode(Names.haggleValueImg)
            {
                Size = new Vector2(36f, 110f),
                Sprite = UiSprites.Pill,
                Color = UiPalette.Gold,
                RaycastTarget = false,
                Children =
                {
                    new ImageNode("#")
                    {
                        // The tag's top is 80 above the marker's top and the tag is 76 high, so 4
                        // units stay free between them. It reaches 150 to each side of the marker:
                        // with the marker at the bar's end, 410 from the centre, it would extend
                        // to 560, past the card's edge at 500, which is the case Setup handles.
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, 80f),
                        Size = new Vector2(300f, 76f),
                        Sprite = UiSprites.Pill,
                        Color = UiPalette.Ink,
                        RaycastTarget = false,
                        // At either end of the bar the tag slides back onto the card instead of hanging off it.
                        Setup = CommonNodes.StayOnCard(60f),
                        Children = { new TextNode(Names.haggleValue) { Anchor = Anchor.Fill, Size = new Vector2(-20f, 0f), FontSize = 42, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
                    },
                },
            },
        },
    };

    /// <summary>
    /// Both fills span the whole bar, and origin decides from which end the visible part grows. At
    /// 0.5 each shows 410 of the 820 units and they meet in the middle; 0.25 would show 205. If the
    /// two amounts add up to more than 1, they overlap and the right one, added later, lies on top.
    /// </summary>
    private static UiNode Fill(string name, Color color, int origin) => new ImageNode(name)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Color = color,
        Kind = ImageType.Filled,
        FillMethod = FillMethod.Horizontal,
        FillOrigin = origin,
        FillAmount = 0.5f,
        RaycastTarget = false,
    };

    /// <summary>
    /// Both strings are node names, one for the button and one for its text; no wording is set
    /// here. The text colour comes from the tone, so a new tone brings its matching label colour.
    /// The label is 420 - 40 = 380 wide and does not wrap.
    /// </summary>
    private static ButtonNode ActionButton(string name, string label, ButtonTone tone, Vector2 position, bool active = true) => new(name)
    {
        Position = position,
        Size = ButtonSize,
        Tone = tone,
        Active = active,
        Children = { new TextNode(label) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-40f, 0f), FontSize = 50, Bold = true, Color = ButtonTones.Label(tone), Wrap = false } },
    };
}
