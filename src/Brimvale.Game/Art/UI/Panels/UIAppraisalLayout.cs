/*
 * Builds the whole node tree of the appraisal screen in one expression and returns it in its
 * starting state. Build nests the groups by screen region, calls CollectionTab for the drawer at
 * the left edge and PartButton once for each washable part, and takes the bottom buttons from
 * UISelectCarLayout and the cross from CommonNodes. The Names constants tie nodes here to
 * UIAppraisalPaths, so a node named by one should keep using it. Some nodes begin inactive, the
 * fills begin at 0 and the grids begin without cells, so the tree shows no progress or rewards
 * until other code sets them.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Workshop.UIAppraisalPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The appraisal screen over the car on the work base: the washes left at the top with the give-up cross, one
/// round button over each washable part, the wash progress bar, and "Next" and "Obtain" at the bottom. The
/// reward grid of the parts the row can yield sits under the top strip, the scrap bin above the bottom bar.
/// </summary>
public static class UIAppraisalLayout
{
    /// <summary>
    /// The yellow fill inside this box has a Size of -12 on both axes, which on a filling anchor is
    /// taken off the parent's size. 760 by 56 therefore gives a fill of 748 by 44, with a rim of 6
    /// units all round.
    /// </summary>
    private static readonly Vector2 BarSize = new(760f, 56f);
    /// <summary>
    /// The ring in PartButton is sized against this: it takes 16 off, so 110 becomes 94 and an
    /// 8-unit rim of the card colour stays visible. The dot is a fixed 34 units and does not follow
    /// a change made here.
    /// </summary>
    private static readonly Vector2 PartButtonSize = new(110f, 110f);
    /// <summary>
    /// Negative Y lowers a node anchored to the top, and the offset is that of its top edge. With
    /// the 56-unit height the bar runs from 420 to 476 below the screen's top. The reward grid's
    /// box runs from 150 to 460, so the two share a band of 40 units when both are shown.
    /// </summary>
    private const float BarTop = -420f;
    /// <summary>
    /// The reward grid sets no column count, so its width decides how many cells go in a row. Six
    /// cells and five gaps of 8 take 6 * 155 + 5 * 8 = 970 of the 980 units; a seventh would need
    /// 1133. At a cell width of 157 six would need 982 and no longer fit.
    /// </summary>
    private static readonly Vector2 CellSize = new(155f, 165f);
    /// <summary>
    /// The same brown as Strip but slightly denser, 0.6 against 0.55, and still translucent, so the
    /// car is not cut off behind the empty bar.
    /// </summary>
    private static readonly Color BarBack = new(0.16f, 0.09f, 0.05f, 0.6f);
    /// <summary>
    /// Used by both the heading strip and the back of the reward cells. As it is translucent, an
    /// overlap would show as a darker band, so the two are kept apart: the strip ends 130 units
    /// below the screen's top and the back starts at 140.
    /// </summary>
    private static readonly Color Strip = new(0.16f, 0.09f, 0.05f, 0.55f);

    /// <summary>
    /// Each call makes a new tree, so later changes must go to the instance that was returned.
    /// Siblings are listed back to front, with plain backs ahead of what lies on them, so
    /// reordering children can cover a label or a button. The text nodes written out here get only
    /// a name, except "plus", which brings its own "+4"; the rest have no text until it is set.
    /// </summary>
    public static UiNode Build() => new PanelNode(PathUI.UIAppraisal)
    {
        SortingOrder = 0,
        Children =
        {
            new GroupNode("#")
            {
                // Zero size on a filling anchor means exactly the parent's area, so the positions
                // inside are measured from the screen's own edges. Being the first child, this
                // group lies beneath the top, centre and bottom groups. The face node in it has no
                // sprite and only 10 by 10 units, so it draws nothing itself and serves as a
                // parent or a position.
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new ImageNode(Names.progressPaintBg)
                    {
                        // Progress is shown by the child's FillAmount and not by resizing it: 0 is
                        // empty, and 0.5 shows the left or right half of the 748 units. Both
                        // images turn off RaycastTarget, so a touch on the bar reaches whatever is
                        // under it.
                        Anchor = Anchor.Top, Position = new Vector2(0f, BarTop), Size = BarSize, Sprite = UiSprites.Rounded, Color = BarBack, RaycastTarget = false,
                        Children =
                        {
                            new ImageNode(Names.progressPaint) { Anchor = Anchor.Fill, Size = new Vector2(-12f, -12f), Sprite = UiSprites.Rounded, Color = UiPalette.Yellow, Kind = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false },
                        },
                    },
                    new GroupNode(Names.faceNode) { Anchor = Anchor.Center, Size = new Vector2(10f, 10f) },
                },
            },
            new GroupNode(Names.top)
            {
                Anchor = Anchor.TopStretch,
                Size = new Vector2(0f, 300f),
                Children =
                {
                    new GroupNode(Names.gridReward)
                    {
                        // Reward cells become children of this node next to four fixed ones: the
                        // strip, the back, the heading row and the get-all tip. Those four set
                        // IgnoreLayout; without it each would be squeezed into a cell and push the
                        // rewards along. Code that counts or clears the children has to leave them
                        // out. The back is 1000 by 330 and starts 10 units higher than this 980 by
                        // 310 box, which gives a margin of 10 on every side.
                        Anchor = Anchor.Top, Position = new Vector2(0f, -150f), Size = new Vector2(980f, 310f),
                        Layout = new Grid { Cell = CellSize, Spacing = new Vector2(8f, 6f), Align = TextAnchor.UpperCenter },
                        Children =
                        {
                            // The backs go with the grid, so the washing view hides them with it.
                            new ImageNode("strip") { Anchor = Anchor.Top, Position = new Vector2(0f, 110f), Size = new Vector2(1000f, 90f), Sprite = UiSprites.Rounded, Color = Strip, RaycastTarget = false, IgnoreLayout = true },
                            new ImageNode("back") { Anchor = Anchor.Top, Position = new Vector2(0f, 10f), Size = new Vector2(1000f, 330f), Sprite = UiSprites.Rounded, Color = Strip, RaycastTarget = false, IgnoreLayout = true },
                            new GroupNode("#")
                            {
                                Anchor = Anchor.Top, Position = new Vector2(0f, 110f), Size = new Vector2(980f, 90f), IgnoreLayout = true,
                                Children =
                                {
                                    new TextNode(Names.local_couldGet) { Anchor = Anchor.Left, Position = new Vector2(20f, 0f), Size = new Vector2(560f, 80f), FontSize = 38, Bold = true, Color = UiPalette.OnAccent, Align = TextAnchor.MiddleLeft, Wrap = false },
                                    new TextNode(Names.surplus) { Anchor = Anchor.Right, Position = new Vector2(-20f, 0f), Size = new Vector2(400f, 80f), FontSize = 38, Bold = true, Color = UiPalette.Yellow, Align = TextAnchor.MiddleRight, Wrap = false },
                                },
                            },
                            new ImageNode(Names.tipGetAll)
                            {
                                Anchor = Anchor.Bottom, Size = new Vector2(420f, 90f), Sprite = UiSprites.Rounded, Color = UiPalette.Green, IgnoreLayout = true, Alpha = 1f, Active = false, RaycastTarget = false,
                                Children = { new TextNode(Names.local_getAll) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 44, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
                            },
                        },
                    },
                    new GroupNode(Names.flyNode) { Anchor = Anchor.Fill, Size = Vector2.Zero },
                    CommonNodes.CloseCross(Names.topClose, new Vector2(-80f, -150f), Anchor.TopRight, hitZone: 200f),
                },
            },
            new GroupNode(Names.center)
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new GroupNode(Names.paint)
                    {
                        // The four buttons have no position of their own, so they all start
                        // stacked at the centre of this group and are seen apart only once each
                        // has been moved. The group fills the screen, so a button's position is an
                        // offset from the screen's centre. "engine" is a literal while the other
                        // three names come from Names, so a rename there does not reach it.
                        Anchor = Anchor.Fill, Size = Vector2.Zero,
                        Children = { PartButton(Names.body, UiPalette.Orange), PartButton(Names.glass, UiPalette.Blue), PartButton("engine", UiPalette.DeepRed), PartButton(Names.wheel, UiPalette.Green) },
                    },
                    // Low on the left, clear of the part buttons over the car, the open tab and the scrap bin.
                    new ButtonNode(Names.washAd)
                    {
                        Anchor = Anchor.BottomLeft, Position = new Vector2(40f, 470f), Size = new Vector2(220f, 220f), Sprite = UiSprites.Circle, Color = UiPalette.Blue,
                        Children = { new TextNode("plus", "+4") { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 64, Bold = true, Color = UiPalette.OnAccent } },
                    },
                },
            },
            new GroupNode(Names.centerLeft)
            {
                Anchor = Anchor.Left,
                Position = new Vector2(0f, 40f),
                Size = Vector2.Zero,
                Children = { CollectionTab() },
            },
            new GroupNode(Names.down)
            {
                Anchor = Anchor.BottomStretch,
                Size = new Vector2(0f, 420f),
                Children =
                {
                    new GroupNode(Names.downSelect)
                    {
                        // The pair has its own group, so it can be hidden without touching the
                        // scrap bin or the auto button, which are siblings placed above the
                        // 420-unit bottom strip. Counted from the screen's bottom, the auto button
                        // covers 430 to 540 and the bin 560 to 750. Raising or enlarging one means
                        // checking those gaps of 10 and 20.
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Children =
                        {
                            UISelectCarLayout.BottomButton(Names.change, Names.local_change, ButtonTone.Blue, -240f),
                            UISelectCarLayout.BottomButton(Names.select, Names.local_select, ButtonTone.Orange, 240f),
                        },
                    },
                    new ImageNode(Names.garbage)
                    {
                        Anchor = Anchor.BottomRight, Position = new Vector2(-140f, 560f), Size = new Vector2(170f, 190f), Sprite = UiSprites.Rounded, Color = UiPalette.DeepRed, Alpha = 1f, Active = false, RaycastTarget = false,
                        Children =
                        {
                            new ImageNode("lid") { Anchor = Anchor.Top, Position = new Vector2(0f, 18f), Size = new Vector2(200f, 36f), Sprite = UiSprites.Rounded, Color = UiPalette.Orange, RaycastTarget = false },
                            new TextNode(Names.price) { Anchor = Anchor.Bottom, Position = new Vector2(0f, -50f), Size = new Vector2(260f, 50f), FontSize = 40, Bold = true, Color = UiPalette.Yellow, Wrap = false },
                        },
                    },
                    new ButtonNode(Names.auto)
                    {
                        Anchor = Anchor.Bottom, Position = new Vector2(0f, 430f), Size = new Vector2(420f, 110f), Tone = ButtonTone.Green,
                        Children = { new TextNode(Names.autoTime) { Anchor = Anchor.Fill, Position = new Vector2(0f, 4f), Size = new Vector2(-30f, 0f), FontSize = 42, Bold = true, Wrap = false, Color = UiPalette.OnAccent } },
                    },
                },
            },
        },
    };

    /// <summary>
    /// The height is shared out from the top: picture 16 to 186, bar 196 to 224, part rows 244 to
    /// 584, which leaves 16 below. The width ties in with the collapsed position in CollectionTab:
    /// half of 340 is 170, and at X -148 the card spans -318 to 22 from the screen's left edge. A
    /// new width needs a new X, or the handle moves with the card's right edge.
    /// </summary>
    private static readonly Vector2 TabSize = new(340f, 600f);
    /// <summary>
    /// The card and its handle both use this colour, so they read as one piece where they overlap
    /// by 12 units.
    /// </summary>
    private static readonly Color TabBack = UiPalette.Hex(0x26335F);

    /// <summary>
    /// The collection tab: a dark card whose handle with the arrow sticks out to the right, so it shows at the
    /// screen's edge when collapsed. The car's picture fills over its dark copy, a bar below, then the part rows.
    /// </summary>
    private static UiNode CollectionTab() => new ButtonNode(Names.curSelectNode)
    {
        Anchor = Anchor.Center,
        // Collapsed: only the handle shows at the screen's edge; the drawer itself waits off it.
        Position = new Vector2(-148f, 0f),
        Overhangs = true,
        Size = TabSize,
        Sprite = UiSprites.Rounded,
        Color = TabBack,
        Children =
        {
            new ImageNode(Names.handle)
            {
                // Its right edge is 64 units past the card's, so with the drawer collapsed the
                // handle covers 10 to 86 from the screen's left edge. It is the only image in the
                // tab that does not turn off RaycastTarget, which lets a touch land on it outside
                // the card. Below it the two car pictures have the same position and size, so the
                // fill grows exactly over the dark copy. The bar is likewise two siblings, 290 by
                // 28 and 282 by 20, with a 4-unit rim; move each pair together.
                Anchor = Anchor.Right, Position = new Vector2(64f, 0f), Size = new Vector2(76f, 150f), Sprite = UiSprites.Rounded, Color = TabBack,
                Children = { new ImageNode("arrow") { Anchor = Anchor.Center, Position = new Vector2(6f, 0f), Size = new Vector2(48f, 48f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Yellow, RaycastTarget = false } },
            },
            new ImageNode(Names.curSelectCarGray) { Anchor = Anchor.Top, Position = new Vector2(0f, -16f), Size = new Vector2(290f, 170f), PreserveAspect = true, Color = new Color(0f, 0f, 0f, 0.5f), RaycastTarget = false },
            new ImageNode(Names.curSelectCar) { Anchor = Anchor.Top, Position = new Vector2(0f, -16f), Size = new Vector2(290f, 170f), PreserveAspect = true, Kind = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false },
            new ImageNode("progressBack")
            {
                Anchor = Anchor.Top, Position = new Vector2(0f, -196f), Size = new Vector2(290f, 28f), Sprite = UiSprites.Rounded, Color = new Color(0f, 0f, 0f, 0.45f), RaycastTarget = false,
            },
            new ImageNode(Names.CurSelectProgress) { Anchor = Anchor.Top, Position = new Vector2(0f, -200f), Size = new Vector2(282f, 20f), Sprite = UiSprites.Rounded, Color = UiPalette.Green, Kind = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false },
            new GroupNode(Names.gridPart)
            {
                Anchor = Anchor.Top, Position = new Vector2(0f, -244f), Size = new Vector2(ItemAppLittleLayout.RowSize.X, 340f),
                Layout = new Column { Spacing = 4f, FillWidth = false, Align = TextAnchor.UpperCenter },
            },
        },
    };

    /// <summary>A round button the panel keeps over its part of the car; a ring, a dot and a sparkle of the part's colour.</summary>
    private static UiNode PartButton(string name, Color tone) => new ButtonNode(name)
    {
        // Centred on its anchor's screen point.
        Anchor = Anchor.Center,
        Size = PartButtonSize,
        Sprite = UiSprites.Circle,
        Color = UiPalette.Card,
        Children =
        {
            new ImageNode("ring") { Anchor = Anchor.Fill, Size = new Vector2(-16f, -16f), Sprite = UiSprites.Circle, Color = tone, RaycastTarget = false },
            new ImageNode("dot") { Anchor = Anchor.Center, Size = new Vector2(34f, 34f), Sprite = UiSprites.Circle, Color = UiPalette.Card, RaycastTarget = false },
        },
    };
}
