/*
 * Builds the node tree of the refit garage. Build puts Top, a centre group and Bottom in one
 * panel: Top hangs its content from the upper edge, Bottom measures up from the lower one. Bottom
 * holds a shared group and two pages, bottom0 for cars and bottom1 for parts, which fill the same
 * space; bottom0 starts active and bottom1 inactive, so a switch has to turn one off as it turns
 * the other on. The Setup callbacks receive the built object and add the scrolling and the part
 * grid's padding.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.UIPackage2Paths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The refit garage over the 3D car: along the top the close cross, the camera reset, the selected car's
/// class, name, stars and bonus button, the star-goal block and the rules button; the middle is left clear for
/// the car; along the bottom the show-all toggle, the attribute bars and sale price, then either the car page
/// (class tabs, car cells, go) or the part page (part tabs, part cells, confirm, recommended box).
/// </summary>
public static class UIPackage2Layout
{
    /// <summary>
    /// Translucent at 0.62, so the scene stays visible through the car card, the star goal and the
    /// two back plates that share it.
    /// </summary>
    private static readonly Color Ribbon = new(0.16f, 0.09f, 0.05f, 0.62f);
    /// <summary>
    /// Has to stay opaque, with alpha 1: the part cells scroll beneath the strip, and at Ribbon's
    /// 0.62 they would show through behind the tabs.
    /// </summary>
    private static readonly Color TabStrip = new(0.33f, 0.27f, 0.24f, 1f);
    private const float BottomHeight = 920f;
    // Along the top: the rules button in the corner, the selected car's card just below its line, then the star goal.
    private const float RulesTop = 24f;
    /// <summary>
    /// The rules button ends 24 + 80 = 104 below the top edge, 16 above the car card's start at
    /// 120.
    /// </summary>
    private const float RulesHeight = 80f;
    /// <summary>
    /// Held as a positive distance and negated in Position, because y grows upward. The card is 200
    /// high and ends at 320, and the star-goal block starts at a fixed 330, so moving the card down
    /// by more than 10 makes them overlap.
    /// </summary>
    private const float CarCardTop = 120f;
    // The page blocks from the bottom up: the go button, one row of cells (more scroll), the tabs, the back plate's top.
    private const float ButtonAt = 60f;
    /// <summary>
    /// The button below is 130 high and ends at 60 + 130 = 190, which leaves 20 clear. This is also
    /// the lower edge of the taller clipped box on the part page.
    /// </summary>
    private const float CellsAt = 210f;
    /// <summary>
    /// Fits one row on either page, since car cells are 220 high and part cells 240. On the part
    /// page it does not set the box's height; there it decides the padding that keeps the first row
    /// level with the car page's.
    /// </summary>
    private const float CellsHeight = 244f;
    /// <summary>
    /// The cells end at 210 + 244 = 454, 16 below the tabs. Raising CellsAt or CellsHeight without
    /// this value closes that gap.
    /// </summary>
    private const float TabsAt = 470f;
    /// <summary>
    /// The tabs end at 470 + 110 = 580. The value also feeds the part page's box height, its grid
    /// padding and the strip behind the part tabs, which is 10 taller.
    /// </summary>
    private const float TabsHeight = 110f;
    /// <summary>
    /// Covers the button, cells and tabs with 20 to spare above 580. The rest of the bottom area,
    /// 920 - 600 = 320, is left for the attributes and the price.
    /// </summary>
    private const float BackHeight = 600f;
    /// <summary>The attribute rows are the car card's; the garage shows them smaller beside the price.</summary>
    private const float AttrScale = 0.6f;

    /// <summary>
    /// The centre group fills the panel but does not block raycasts, and its ring is no raycast
    /// target, so touches on the clear middle can pass to what lies behind. With Anchor.Fill, Size
    /// is relative to the parent: zero matches it, and a negative value insets, as for the rules
    /// text, 220 - 20 = 200 wide.
    /// </summary>
    public static UiNode Build() => new PanelNode(PathUI.UIPackage2)
    {
        SortingOrder = 0,
        Children =
        {
            Top(),
            new GroupNode(Names.center)
            {
                Anchor = Anchor.Fill, Size = Vector2.Zero, BlocksRaycasts = false,
                Children = { new ImageNode(Names.effectSelect) { Size = new Vector2(240f, 220f), Sprite = UiSprites.Ring, Color = UiPalette.Yellow, Active = false, RaycastTarget = false } },
            },
            Bottom(),
        },
    };

    /// <summary>
    /// The height of 420 does not bound the content: the star-goal block starts 330 down and is 240
    /// high, so it ends at 570. The car's star grid fits four across, 4 * 56 + 3 * 6 = 242 of its
    /// 300 width.
    /// </summary>
    private static UiNode Top() => new GroupNode(Names.top)
    {
        Anchor = Anchor.TopStretch,
        Size = new Vector2(0f, 420f),
        Children =
        {
            CommonNodes.CloseCross(Names.close, new Vector2(-80f, -80f), Anchor.TopRight, hitZone: 200f),
            new ButtonNode(Names.resetCamera) { Anchor = Anchor.TopRight, Position = new Vector2(-80f, -230f), Size = new Vector2(120f, 120f), Tone = ButtonTone.Blue, Icon = UiSprites.TurnBack, IconSize = new Vector2(76f, 76f) },
            new GroupNode("#")
            {
                Anchor = Anchor.Top, Position = new Vector2(0f, -CarCardTop), Size = new Vector2(640f, 200f),
                Children =
                {
                    new ImageNode("ribbon") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = Ribbon, RaycastTarget = false },
                    new ImageNode(Names.carIcon0) { Anchor = Anchor.Left, Position = new Vector2(100f, 30f), Size = new Vector2(150f, 90f), PreserveAspect = true, RaycastTarget = false },
                    new TextNode(Names.CarName0) { Anchor = Anchor.Left, Position = new Vector2(260f, 40f), Size = new Vector2(360f, 80f), FontSize = 46, Bold = true, Color = UiPalette.OnAccent, Wrap = false, Align = TextAnchor.MiddleLeft },
                    new GroupNode(Names.gridStar0) { Anchor = Anchor.Bottom, Position = new Vector2(-20f, 40f), Size = new Vector2(300f, 56f), Layout = new Grid { Cell = new Vector2(56f, 56f), Spacing = new Vector2(6f, 0f), Columns = 4, Align = TextAnchor.MiddleCenter } },
                    new ButtonNode(Names.partInfo0) { Anchor = Anchor.BottomRight, Position = new Vector2(-70f, 40f), Size = new Vector2(70f, 70f), Tone = ButtonTone.Yellow, Label = "?", FontSize = 44 },
                },
            },
            new GroupNode(Names.top1)
            {
                Anchor = Anchor.Top, Position = new Vector2(0f, -330f), Size = new Vector2(900f, 240f), Active = false,
                Children =
                {
                    new GroupNode("#")
                    {
                        // From the block's top, the text takes 12 to 62, the stars 66 to 116 and
                        // the attributes, anchored to the bottom, 134 to 224 of 240. The star grid
                        // has four columns, so a fifth star would start a second row and run over
                        // the attributes.
                        Anchor = Anchor.Fill, Size = Vector2.Zero,
                        Children =
                        {
                            new ImageNode("back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = Ribbon, RaycastTarget = false },
                            new TextNode(Names.gridStar1Text) { Anchor = Anchor.Top, Position = new Vector2(0f, -12f), Size = new Vector2(600f, 50f), FontSize = 36, Color = UiPalette.Cream, Wrap = false },
                            new GroupNode(Names.gridStar1) { Anchor = Anchor.Top, Position = new Vector2(0f, -66f), Size = new Vector2(300f, 50f), Layout = new Grid { Cell = new Vector2(50f, 50f), Spacing = new Vector2(6f, 0f), Columns = 4, Align = TextAnchor.MiddleCenter } },
                            new GroupNode(Names.gridAttr1) { Anchor = Anchor.Bottom, Position = new Vector2(0f, 16f), Size = new Vector2(860f, 90f), Layout = new Row { Spacing = 10f, FillWidth = true, FillHeight = true } },
                        },
                    },
                },
            },
            new ButtonNode(Names.ruleDescBtn)
            {
                Anchor = Anchor.TopLeft, Position = new Vector2(30f, -RulesTop), Size = new Vector2(220f, RulesHeight), Tone = ButtonTone.White,
                Children = { new TextNode(Names.ruleText) { Anchor = Anchor.Fill, Size = new Vector2(-20f, 0f), FontSize = 34, Bold = true, Color = UiPalette.Ink, Wrap = false } },
            },
        },
    };

    /// <summary>
    /// The recommended box hangs at BottomHeight + 40 = 960, above the bottom area, yet belongs to
    /// bottom1, so it is hidden with the part page whatever its own Active says. From its top, the
    /// caption takes 20 to 64, the part 66 to 162, the figures 166 to 206 and the button 218 to
    /// 282. The button's caption is a separate node laid over it, so the two must move together.
    /// </summary>
    private static UiNode Bottom() => new GroupNode(Names.bottom)
    {
        Anchor = Anchor.BottomStretch,
        Size = new Vector2(0f, BottomHeight),
        Children =
        {
            new GroupNode("#")
            {
                // Sits outside both pages, so switching pages leaves it in place. It has 320 above
                // the back plate: the sale plate ends 120 + 160 = 280 down, and the attributes,
                // 420 * 0.6 = 252 high from 20, end at 272. At full scale they would reach 440 and
                // run over the page.
                Anchor = Anchor.Fill, Size = Vector2.Zero,
                Children =
                {
                    new ButtonNode(Names.showAll)
                    {
                        Anchor = Anchor.TopLeft, Position = new Vector2(40f, -30f), Size = new Vector2(300f, 80f), Tone = ButtonTone.White,
                        Children =
                        {
                            new ImageNode(Names.show) { Anchor = Anchor.Left, Position = new Vector2(40f, 0f), Size = new Vector2(44f, 44f), Sprite = UiSprites.Circle, Color = Color.Black, RaycastTarget = false },
                            new TextNode(Names.showAllText) { Anchor = Anchor.Fill, Position = new Vector2(30f, 0f), Size = new Vector2(-80f, 0f), FontSize = 34, Color = UiPalette.Ink, Wrap = false },
                        },
                    },
                    new ImageNode(Names.select) { Size = new Vector2(230f, 120f), Sprite = UiSprites.Rounded, Color = UiPalette.Orange, RaycastTarget = false },
                    new GroupNode(Names.gridAttr) { Anchor = Anchor.TopRight, Position = new Vector2(-30f, -20f), Size = new Vector2(900f, 420f), Scale = AttrScale, Layout = new Column { Spacing = 8f } },
                    new ImageNode("saleBack") { Anchor = Anchor.TopLeft, Position = new Vector2(30f, -120f), Size = new Vector2(340f, 160f), Sprite = UiSprites.Rounded, Color = UiPalette.Cream.WithAlpha(0.88f), RaycastTarget = false },
                    new TextNode(Names.saleText) { Anchor = Anchor.TopLeft, Position = new Vector2(50f, -130f), Size = new Vector2(300f, 60f), FontSize = 38, Color = UiPalette.Ink, Align = TextAnchor.MiddleLeft, Wrap = false },
                    new TextNode(Names.saleNumber0, "0") { Anchor = Anchor.TopLeft, Position = new Vector2(50f, -190f), Size = new Vector2(300f, 80f), FontSize = 56, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false },
                },
            },
            new GroupNode(Names.bottom0)
            {
                Anchor = Anchor.Fill, Size = Vector2.Zero,
                Children =
                {
                    new ImageNode("back") { Anchor = Anchor.BottomStretch, Size = new Vector2(0f, BackHeight), Sprite = UiSprites.Rounded, Color = Ribbon, RaycastTarget = false },
                    new GroupNode(Names.gridCarTop) { Anchor = Anchor.Bottom, Position = new Vector2(0f, TabsAt), Size = new Vector2(720f, TabsHeight), Layout = new Row { Spacing = 20f, Align = TextAnchor.MiddleCenter } },
                    new GroupNode("#")
                    {
                        Anchor = Anchor.Bottom, Position = new Vector2(0f, CellsAt), Size = new Vector2(1000f, CellsHeight), Clip = true, Setup = go => CommonNodes.ScrollOver(go, Names.gridCar, vertical: true),
                        Children = { new GroupNode(Names.gridCar) { Anchor = Anchor.TopStretch, Size = Vector2.Zero, Fit = Fit.Height, Layout = new Grid { Cell = new Vector2(240f, 220f), Spacing = new Vector2(16f, 16f), Columns = 4, Align = TextAnchor.UpperCenter } } },
                    },
                    new ButtonNode(Names.sure0)
                    {
                        Anchor = Anchor.Bottom, Position = new Vector2(0f, ButtonAt), Size = new Vector2(460f, 130f), Tone = ButtonTone.Green,
                        Children = { new TextNode(Names.sure0Text) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-40f, 0f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = ButtonTones.Label(ButtonTone.Green) } },
                    },
                },
            },
            new GroupNode(Names.bottom1)
            {
                Anchor = Anchor.Fill, Size = Vector2.Zero, Active = false,
                Children =
                {
                    new ImageNode("back") { Anchor = Anchor.BottomStretch, Size = new Vector2(0f, BackHeight), Sprite = UiSprites.Rounded, Color = Ribbon, RaycastTarget = false },
                    // The tabs and the part cells share one clipped box (their paths are fixed): the cells scroll
                    // beneath the tab strip, which covers them on their way out at the top.
                    new GroupNode("#")
                    {
                        Anchor = Anchor.Bottom, Position = new Vector2(0f, CellsAt), Size = new Vector2(1000f, TabsAt + TabsHeight - CellsAt), Clip = true, Setup = go => CommonNodes.ScrollOver(go, Names.gridPart, vertical: true),
                        Children =
                        {
                            new GroupNode(Names.gridPart)
                            {
                                // The grid starts with zero height and takes it from its cells
                                // through Fit.Height. The box is 470 + 110 - 210 = 370 high, and
                                // the top padding of 370 - 244 = 126 puts the first row just below
                                // the 120-high strip, level with the car page's cells. Setup
                                // relies on Layout having already produced a GridLayoutGroup;
                                // without one the assignment throws a null reference. The strip
                                // and tabs come after the grid in the list so that they cover it.
                                Anchor = Anchor.TopStretch, Size = Vector2.Zero, Fit = Fit.Height,
                                Layout = new Grid { Cell = new Vector2(200f, 240f), Spacing = new Vector2(12f, 12f), Columns = 4, Align = TextAnchor.UpperCenter },
                                Setup = go => go.GetComponent<GridLayoutGroup>()!.Padding = new RectOffset(0f, 0f, TabsAt + TabsHeight - CellsAt - CellsHeight, 0f),
                            },
                            new ImageNode("tabStrip") { Anchor = Anchor.TopStretch, Size = new Vector2(0f, TabsHeight + 10f), Sprite = UiSprites.Rounded, Color = TabStrip, RaycastTarget = false },
                            new GroupNode(Names.gridPartTop) { Anchor = Anchor.Top, Size = new Vector2(1000f, TabsHeight), Layout = new Row { Spacing = 10f, Align = TextAnchor.MiddleCenter } },
                        },
                    },
                    new ButtonNode(Names.sure1)
                    {
                        Anchor = Anchor.Bottom, Position = new Vector2(0f, ButtonAt), Size = new Vector2(460f, 130f), Tone = ButtonTone.Green,
                        Children = { new TextNode(Names.sure1Text) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-40f, 0f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = ButtonTones.Label(ButtonTone.Green) } },
                    },
                    new GroupNode(Names.gotoPart)
                    {
                        Anchor = Anchor.BottomLeft, Position = new Vector2(30f, BottomHeight + 40f), Size = new Vector2(280f, 300f), Active = false,
                        Children =
                        {
                            new ImageNode("bg") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = UiPalette.Card },
                            // Top to bottom, each clear of the next: the caption, the part, its figures, the button.
                            new TextNode(Names.local_recommend) { Anchor = Anchor.Top, Position = new Vector2(0f, -20f), Size = new Vector2(260f, 44f), FontSize = 32, Bold = true, Color = UiPalette.Ink, Wrap = false },
                            new ImageNode(Names.partIcon) { Position = new Vector2(0f, 36f), Size = new Vector2(96f, 96f), PreserveAspect = true, RaycastTarget = false },
                            new ImageNode(Names.attrNode) { Position = new Vector2(0f, -36f), Size = new Vector2(260f, 40f), Color = Color.White.WithAlpha(0f), RaycastTarget = false, Layout = new Row { Spacing = 4f, Align = TextAnchor.MiddleCenter } },
                            new TextNode(Names.partNum, "0") { Position = new Vector2(90f, 60f), Size = new Vector2(80f, 40f), FontSize = 30, Color = UiPalette.Ink, Wrap = false },
                            new ButtonNode(Names.gotoStage)
                            {
                                Anchor = Anchor.Bottom, Position = new Vector2(0f, 18f), Size = new Vector2(220f, 64f), Tone = ButtonTone.Orange,
                            },
                            new TextNode(Names.local_gotoGet) { Anchor = Anchor.Bottom, Position = new Vector2(0f, 18f), Size = new Vector2(200f, 64f), FontSize = 30, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                        },
                    },
                },
            },
        },
    };
}
