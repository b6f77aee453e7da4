/*
 * Builds the car info panel from one private method per section, which Build places in a group of
 * the card's size. The level and star sections share the same place below the tabs; the level
 * section starts visible and its tab starts on, while the star section starts hidden. Nothing here
 * reacts to a tab or a button: the panel's code finds the nodes by their names, fills them and
 * switches the sections. Sections hang from the card's top by fixed offsets, so a change of height
 * in one means moving those below it.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Cars.UI.UICarInfoPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The car info panel: a cream card with the model's name over a picture of the car and its price, two tabs
/// below it, and the tab content: the parts tray, prices and level-up button, or the stars, attribute bars
/// and refit button. The part row, star row and attribute list start empty; the panel fills them.
/// </summary>
public static class UICarInfoLayout
{
    /// <summary>
    /// Most sections use CardWidth - 72 = 928, which leaves a margin of 36 on each side.
    /// </summary>
    private const float CardWidth = 1000f;
    /// <summary>
    /// With TabTop at -780, a tab has 1620 - 780 = 840 units down to the card's lower edge. The
    /// lowest node, the refit button, ends at 648 + 132 = 780.
    /// </summary>
    private const float CardHeight = 1620f;
    /// <summary>Where the tab content starts, below the picture and the tabs.</summary>
    private const float TabTop = -780f;

    /// <summary>
    /// Set once when the type is initialised, as the result of a call cannot be a const; only the
    /// ground behind the parts row uses it.
    /// </summary>
    private static readonly Color Tray = UiPalette.Hex(0x5C4437);

    public static UiNode Build() => new PanelNode("UICarInfo")
    {
        Backdrop = UiPalette.Backdrop,
        SortingOrder = 0,
        Children =
        {
            new GroupNode("#")
            {
                // Card comes first because it fills the whole group and has to lie behind the
                // other sections.
                Size = new Vector2(CardWidth, CardHeight),
                Children =
                {
                    Card(),
                    Tabs(),
                    Picture(),
                    LevelTab(),
                    StarTab(),
                },
            },
        },
    };

    /// <summary>
    /// Fills the parent group, so its size follows CardWidth and CardHeight without repeating them.
    /// </summary>
    private static UiNode Card() => new ImageNode(Names.combg)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Sprite = UiSprites.Panel,
        Color = UiPalette.Cream,
        Children =
        {
            new ImageNode("#")
            {
                // A stretch anchor reads the x of Size as a difference: -72 gives a strip 928
                // wide. It covers 36 to 176 from the top, and the picture follows at 200.
                Anchor = Anchor.TopStretch,
                Position = new Vector2(0f, -36f),
                Size = new Vector2(-72f, 140f),
                Sprite = UiSprites.Rounded,
                Color = UiPalette.Card,
                Children =
                {
                    new GroupNode("#")
                    {
                        // The name's box is 400 narrower than the strip, 200 on each side, so the
                        // name stays centred and clears the car type, which ends at 178. The cross
                        // is offset outwards from the strip's top right corner, by 40 and 56.
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Children =
                        {
                            new ImageNode(Names.carType) { Anchor = Anchor.Left, Position = new Vector2(28f, 0f), Size = new Vector2(150f, 96f), PreserveAspect = true, RaycastTarget = false },
                            new TextNode(Names.carName) { Anchor = Anchor.Fill, Size = new Vector2(-400f, 0f), FontSize = 60, Bold = true, Wrap = false },
                            CommonNodes.CloseCross(Names.close, new Vector2(40f, 56f), Anchor.TopRight),
                        },
                    },
                },
            },
        },
    };

    /// <summary>
    /// The pill named stage covers 266 to 306 from the top and the car 8 to 308, so the car's foot
    /// overlaps it; the pill is listed first to lie behind. The burst is a child of the car icon
    /// and so moves and hides with it. In the price line the label ends at -50, the coin covers -42
    /// to 18 and the number starts at 30, and all three share the same middle height.
    /// </summary>
    private static UiNode Picture() => new ImageNode(Names.carPictureNode)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, -200f),
        Size = new Vector2(CardWidth - 72f, 420f),
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        Children =
        {
            new ImageNode("stage") { Anchor = Anchor.Top, Position = new Vector2(0f, -266f), Size = new Vector2(560f, 40f), Sprite = UiSprites.Pill, Color = UiPalette.CardShade, RaycastTarget = false },
            new ImageNode(Names.carIcon)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -8f),
                Size = new Vector2(600f, 300f),
                PreserveAspect = true,
                RaycastTarget = false,
                Children = { Burst() },
            },
            new TextNode(Names.local_sale) { Anchor = Anchor.Bottom, Position = new Vector2(-180f, 18f), Size = new Vector2(260f, 76f), FontSize = 40, Color = UiPalette.SubInk, Align = TextAnchor.MiddleRight, Wrap = false },
            new ImageNode("coin") { Anchor = Anchor.Bottom, Position = new Vector2(-12f, 26f), Size = new Vector2(60f, 60f), Sprite = UiSprites.Coin, RaycastTarget = false },
            new TextNode(Names.saleNumber) { Anchor = Anchor.Bottom, Position = new Vector2(190f, 18f), Size = new Vector2(320f, 76f), FontSize = 58, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false },
        },
    };

    /// <summary>The level-up flourish over the car picture.</summary>
    private static UiNode Burst() => CommonNodes.UpgradeBurstNode(ringSize: 300f, sparkles: 8, sparkleSize: 54f);

    /// <summary>
    /// The row shares its width between the two tabs: (640 - 28) / 2 = 306 each. The isOn values
    /// must agree with the Active flags of LevelTab and StarTab, or the panel opens with a tab lit
    /// over the other tab's content.
    /// </summary>
    private static UiNode Tabs() => new GroupNode(Names.toggle)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, -650f),
        Size = new Vector2(640f, 100f),
        Layout = new Row { Spacing = 28f, FillWidth = true, FillHeight = true },
        Children = { CommonNodes.TabToggle(Names.togLevel, Names.togLevelTxt, Names.togLevelRedPoint, isOn: true), CommonNodes.TabToggle(Names.togStar, Names.togStarTxt, Names.togStarRedPoint, isOn: false) },
    };

    /// <summary>
    /// Offsets count down from TabTop: tip 10 to 80, tray 90 to 380, prices 410 to 520, button 570
    /// to 720. The group keeps its default Active, to match the tab that starts on.
    /// </summary>
    private static UiNode LevelTab() => new GroupNode(Names.carLevelNode)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, TabTop),
        Size = new Vector2(CardWidth - 72f, 1000f),
        Children =
        {
            new TextNode(Names.carLv) { Anchor = Anchor.TopLeft, Size = Vector2.Zero },
            new TextNode(Names.carLevelTip) { Anchor = Anchor.Top, Position = new Vector2(0f, -10f), Size = new Vector2(620f, 70f), FontSize = 46, Bold = true, Wrap = false },
            new ButtonNode(Names.helpBtn)
            {
                Anchor = Anchor.TopRight,
                Position = new Vector2(-10f, 0f),
                Size = new Vector2(84f, 84f),
                Sprite = UiSprites.Circle,
                Tone = ButtonTone.Blue,
                Label = "?",
                FontSize = 52,
            },
            new ImageNode("#")
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -90f),
                Size = new Vector2(CardWidth - 72f, 290f),
                Sprite = UiSprites.Rounded,
                Color = Tray,
                Children =
                {
                    new GroupNode(Names.gridPart)
                    {
                        // No Size is given because Fit.Both takes it from the parts added later;
                        // the group then stays centred in the tray however many there are.
                        Layout = new Row { Spacing = 22f, Align = TextAnchor.MiddleCenter },
                        Fit = Fit.Both,
                    },
                },
            },
            new ImageNode(Names.levelPriceNode)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -410f),
                Size = new Vector2(CardWidth - 72f, 110f),
                Sprite = UiSprites.Rounded,
                Color = UiPalette.Card,
                Children =
                {
                    new TextNode(Names.curPrice) { Anchor = Anchor.Left, Position = new Vector2(36f, 0f), Size = new Vector2(560f, 90f), FontSize = 40, Align = TextAnchor.MiddleLeft, Wrap = false },
                    new ImageNode("arrow") { Anchor = Anchor.Right, Position = new Vector2(-300f, 0f), Size = new Vector2(56f, 56f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Green, RaycastTarget = false },
                    new TextNode(Names.nextPrice) { Anchor = Anchor.Right, Position = new Vector2(-36f, 0f), Size = new Vector2(250f, 90f), FontSize = 50, Bold = true, Color = UiPalette.Green, Align = TextAnchor.MiddleRight, Wrap = false },
                },
            },
            new ButtonNode(Names.upgradelevelBtm)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -570f),
                Size = new Vector2(540f, 150f),
                // A skin painted green rather than a tinted face, so the grey material can take the colour out at the top level.
                Sprite = UiSprites.ButtonSkin(ButtonTone.Green),
                Color = Color.White,
                Children = { ButtonLabel(Names.upgradelevelBtmTxt) },
            },
        },
    };

    /// <summary>
    /// Starts inactive because it lies in the same place as LevelTab. Its offsets also count from
    /// TabTop: stars 6 to 102, tip 118 to 188, attributes 204 to 624, button 648 to 780.
    /// </summary>
    private static UiNode StarTab() => new GroupNode(Names.carStarNode)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, TabTop),
        Size = new Vector2(CardWidth - 72f, 1000f),
        Active = false,
        Children =
        {
            new GroupNode(Names.gridStar)
            {
                // The height of 96 has room for one line of 92 high cells. Five stars take 5 * 92
                // + 4 * 18 = 532 of the 928 width; eight take 862 and still fit, nine would need
                // 972.
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -6f),
                Size = new Vector2(CardWidth - 72f, 96f),
                Layout = new Grid { Cell = new Vector2(92f, 92f), Spacing = new Vector2(18f, 0f), Align = TextAnchor.MiddleCenter },
            },
            new TextNode(Names.carStarTip) { Anchor = Anchor.Top, Position = new Vector2(0f, -118f), Size = new Vector2(620f, 70f), FontSize = 46, Bold = true, Wrap = false },
            new GroupNode(Names.gridAttr)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -204f),
                Size = new Vector2(CardWidth - 72f, 420f),
                Layout = new Column { Spacing = 12f },
            },
            new ButtonNode(Names.rebuildBtn)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -648f),
                Size = new Vector2(480f, 132f),
                Tone = ButtonTone.Blue,
                Children = { ButtonLabel(Names.rebuildBtnTxt) },
            },
        },
    };

    /// <summary>
    /// Text node shared by the upgrade and refit buttons; the argument is the node's name, not its
    /// wording. The fill anchor with -40 leaves 20 free on each side, so the label is 500 wide on
    /// the 540 wide button and 440 on the 480 wide one.
    /// </summary>
    private static TextNode ButtonLabel(string name) => new(name)
    {
        Anchor = Anchor.Fill,
        Position = new Vector2(0f, 5f),
        Size = new Vector2(-40f, 0f),
        FontSize = 50,
        Bold = true,
        Color = UiPalette.OnAccent,
        Wrap = false,
    };
}
