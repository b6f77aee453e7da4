/*
 * Builds the node tree of the leap screen; it reads no game state, so texts, rewards and cars are
 * left to code that finds the nodes through Names. Build stacks four layers, and a later sibling
 * draws over an earlier one: canyon, top bar, Center with the stage strip, cards and Start button,
 * and last the picker. Pieces in Center are placed by offsets from the middle of a 1920-high
 * screen, y upwards, and the constants below depend on one another. The car slot and the picker
 * each have parts that start inactive, to be switched on later.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Leap.UIStageDrivePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The leap map: a canyon at dusk behind a bar with the title and the close cross; the selected stage's name
/// over the zigzag of stages; a card with the rewards, the classes that may enter and the suggested
/// attributes; the chosen car (or a "+" to choose one) and "Start". The picker sheet rests with its top a
/// little above the middle of the screen and slides in from below.
/// </summary>
public static class UIStageDriveLayout
{
    /// <summary>The bar keeps clear of the stage's name below it (its glyphs start 184 units from the top).</summary>
    private const float TopBarHeight = 170f;
    /// <summary>The stage window's top, under the "Checkpoint" heading; its bottom meets the card's top.</summary>
    private const float StagesTop = 630f;
    /// <summary>
    /// Used in StagesHeight and again as the scroll's ContentPadding, so the window keeps room for
    /// an entry plus this margin above and below.
    /// </summary>
    private const float StagesPadding = 20f;
    /// <summary>
    /// The window ends on the card's top edge only while EntryHeight is 480: 630 - (480 + 2 * 20) =
    /// 110, and the card's top is -130 + 480 / 2 = 110.
    /// </summary>
    private const float StagesHeight = ItemStageFlyLayout.EntryHeight + 2f * StagesPadding;
    /// <summary>
    /// Middle of the card. Info places the captions, the reward box and both lower grids relative
    /// to it, but StagesTop and CarY are separate numbers and have to be moved by hand.
    /// </summary>
    private const float CardY = -130f;
    /// <summary>
    /// The car card is 260 high and so spans -400 to -660, which leaves 30 under the reward card's
    /// bottom at -370.
    /// </summary>
    private const float CarY = -530f;
    /// <summary>
    /// The sheet hangs 40 below the bottom of its 1920 frame, so its top is at 1280 - 40 = 1240, or
    /// 280 above the middle. The list's height and the cross's y are derived from this value.
    /// </summary>
    private const float SheetHeight = 1280f;
    /// <summary>The rewards caption sits in the card between its top and the reward box, clear of both.</summary>
    private const float RewardCaptionY = 180f;
    /// <summary>
    /// The box's middle is at -130 + 70 = -60 and its top at 15; the caption, 60 high around 50,
    /// ends at 20, so just 5 units part them.
    /// </summary>
    private const float RewardBoxY = 70f;
    private const float RewardBoxHeight = 150f;
    private static readonly Vector2 CardSize = new(1000f, 480f);
    /// <summary>
    /// Shared by NeedCar and CarCard, which also have the same position, so swapping one for the
    /// other does not shift the layout.
    /// </summary>
    private static readonly Vector2 CarCardSize = new(940f, 260f);

    private static readonly Color Sky = UiPalette.Hex(0xFFC98A);
    private static readonly Color FarRock = UiPalette.Hex(0xD9814A);
    private static readonly Color NearRock = UiPalette.Hex(0xA8552E);
    private static readonly Color Bar = new(0.16f, 0.09f, 0.05f, 0.6f);

    public static UiNode Build() => new PanelNode(PathUI.UIStageDrive)
    {
        SortingOrder = 0,
        Backdrop = Sky,
        Children =
        {
            Canyon(),
            TopBar(),
            Center(),
            Picker(),
        },
    };

    /// <summary>Two bands of rock, the far one lighter.</summary>
    private static UiNode Canyon() => new GroupNode("canyon")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Children =
        {
            new ImageNode("far") { Anchor = Anchor.BottomStretch, Size = new Vector2(0f, 1250f), Color = FarRock, RaycastTarget = false },
            new ImageNode("near") { Anchor = Anchor.BottomStretch, Size = new Vector2(0f, 700f), Color = NearRock, RaycastTarget = false },
        },
    };

    private static UiNode TopBar() => new ImageNode(Names.top)
    {
        Anchor = Anchor.TopStretch,
        Size = new Vector2(0f, TopBarHeight),
        Color = Bar,
        Children =
        {
            new GroupNode("#")
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children = { new TextNode(Names.local_fly) { Size = new Vector2(700f, 90f), FontSize = 60, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
            },
            CommonNodes.CloseCross(Names.close, new Vector2(-90f, 0f), Anchor.Right, hitZone: 180f),
        },
    };

    /// <summary>
    /// The bands at the top follow without a gap: stage name 790 to 690, heading 690 to 630, then
    /// the stage window. The closing shade is the last child so that, once active, it covers the
    /// rest of Center and the bar; its Setup adds a Button on the shade's own image, which makes
    /// the whole area clickable.
    /// </summary>
    private static UiNode Center() => new GroupNode(Names.center)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Children =
        {
            new TextNode(Names.stageName) { Position = new Vector2(0f, 740f), Size = new Vector2(900f, 100f), FontSize = 72, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
            Info(),
            new ScrollNode(Names.scrollStage)
            {
                Position = new Vector2(0f, StagesTop - StagesHeight / 2f),
                Size = new Vector2(1040f, StagesHeight),
                Vertical = false,
                Spacing = 0f,
                ContentPadding = StagesPadding,
                ContentName = "content",
            },
            NeedCar(),
            CarCard(),
            DialogLook.Action(Names.enter, Names.local_enter, ButtonTone.Green, new Vector2(0f, -800f), new Vector2(480f, 150f)),
            new ImageNode(Names.closeSelectDrive2)
            {
                Anchor = Anchor.Fill, Size = Vector2.Zero, Color = UiPalette.Backdrop, Active = false,
                Setup = go => go.AddComponent<Button>().TargetGraphic = go.GetComponent<Image>(),
            },
        },
    };

    /// <summary>The card of the current stage: rewards above, the classes and the suggested attributes below.</summary>
    private static UiNode Info() => new GroupNode("#")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Children =
        {
            new ImageNode("card") { Position = new Vector2(0f, CardY), Size = CardSize, Sprite = UiSprites.Panel, Color = UiPalette.Cream, RaycastTarget = false },
            Heading(Names.local_stage, new Vector2(-300f, 660f), UiPalette.OnAccent),
            Heading(Names.local_reward, new Vector2(0f, CardY + RewardCaptionY), UiPalette.Ink),
            new ImageNode(Names.scrollrect)
            {
                Position = new Vector2(0f, CardY + RewardBoxY), Size = new Vector2(920f, RewardBoxHeight), Sprite = UiSprites.Rounded, Color = UiPalette.CardShade, Clip = true,
                Children =
                {
                    new GroupNode(Names.gridReward)
                    {
                        // Six cells fit side by side, 6 * 120 + 5 * 24 = 840 of 920; a seventh
                        // would need 984.
                        Anchor = Anchor.Fill, Size = Vector2.Zero,
                        Layout = new Grid { Cell = new Vector2(120f, RewardBoxHeight), Spacing = new Vector2(24f, 0f), Align = TextAnchor.MiddleCenter },
                    },
                },
            },
            Heading(Names.local_carType, new Vector2(-250f, CardY - 50f), UiPalette.Ink),
            Heading(Names.local_needAttr, new Vector2(250f, CardY - 50f), UiPalette.Ink),
            new GroupNode(Names.gridCarType)
            {
                Position = new Vector2(-250f, CardY - 160f), Size = new Vector2(440f, 120f),
                Layout = new Grid { Cell = new Vector2(130f, 80f), Spacing = new Vector2(12f, 0f), Align = TextAnchor.MiddleCenter },
            },
            new GroupNode(Names.gridAttr)
            {
                Position = new Vector2(250f, CardY - 160f), Size = new Vector2(440f, 120f),
                Layout = new Row { Spacing = 20f, Align = TextAnchor.MiddleCenter },
            },
        },
    };

    /// <summary>
    /// The width of 420 lets two captions stand side by side at x -250 and 250: one ends at -40,
    /// the other begins at 40.
    /// </summary>
    private static TextNode Heading(string name, Vector2 at, Color color) =>
        new(name) { Position = at, Size = new Vector2(420f, 60f), FontSize = 40, Bold = true, Color = color, Wrap = false };

    /// <summary>Shown while no car is chosen: a white card with a big plus.</summary>
    private static UiNode NeedCar() => new ButtonNode(Names.needCar)
    {
        Position = new Vector2(0f, CarY),
        Size = CarCardSize,
        Sprite = UiSprites.Card,
        Tone = ButtonTone.White,
        Children =
        {
            new ImageNode("badge") { Position = new Vector2(-60f, 0f), Size = new Vector2(150f, 150f), Sprite = UiSprites.CarBadge, Color = UiPalette.SubInk, PreserveAspect = true, RaycastTarget = false },
            new ImageNode("plus") { Position = new Vector2(90f, 0f), Size = new Vector2(110f, 110f), Sprite = UiSprites.Plus, Color = UiPalette.Orange, RaycastTarget = false },
        },
    };

    /// <summary>The chosen car: picture, name, stars and its values of the suggested attributes.</summary>
    private static UiNode CarCard() => new ButtonNode(Names.carCur)
    {
        Position = new Vector2(0f, CarY),
        Size = CarCardSize,
        Sprite = UiSprites.Card,
        Tone = ButtonTone.White,
        Active = false,
        Children = CarRow.Children(Names.carBg, Names.starNode, Names.carIcon, Names.carName, Names.attrNode, CarCardSize),
    };

    private static UiNode Picker() => new GroupNode(Names.down)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Active = false,
        Children =
        {
            new ImageNode(Names.selectDrive)
            {
                // Transparent frame that carries the sheet, the list and the cross, so moving it
                // moves the three together. RaycastTarget is off so that a tap above the sheet
                // passes through to the shade behind.
                Size = new Vector2(1080f, 1920f),
                Color = Color.White.WithAlpha(0f),
                RaycastTarget = false,
                Children =
                {
                    new ImageNode("sheet") { Anchor = Anchor.Bottom, Position = new Vector2(0f, -40f), Size = new Vector2(1060f, SheetHeight), Sprite = UiSprites.Panel, Color = UiPalette.Cream },
                    new ImageNode("#")
                    {
                        Anchor = Anchor.Bottom, Position = new Vector2(0f, 20f), Size = new Vector2(1000f, SheetHeight - 180f),
                        Color = Color.White.WithAlpha(0f), Clip = true,
                        Children =
                        {
                            new GroupNode(Names.gridSelect)
                            {
                                // Hangs from the top of the clipped area and takes its height from
                                // its rows, so the list grows downwards as rows are added.
                                Anchor = Anchor.TopStretch, Size = Vector2.Zero, Fit = Fit.Height,
                                Layout = new Column { Spacing = 16f, Padding = 10f },
                            },
                        },
                        Setup = go =>
                        {
                            var scroll = go.AddComponent<ScrollRect>();
                            scroll.Horizontal = false;
                            scroll.Vertical = true;
                            // The node clips its children and so serves as its own viewport. It
                            // reaches from 20 to 1120 in the frame, which leaves the sheet's top
                            // 120 units to the cross.
                            scroll.Viewport = go.Transform as RectTransform;
                            // The lookup needs gridSelect to exist already and to stay a child of
                            // this node; otherwise the cast gives null and the scroll has no
                            // content to move.
                            scroll.Content = go.Transform.Find(Names.gridSelect) as RectTransform;
                        },
                    },
                    CommonNodes.CloseCross(Names.closeSelectDrive, new Vector2(470f, SheetHeight - 1920f / 2f - 60f)),
                },
            },
        },
    };
}
