/*
 * Lays out the wash panel as a full-screen invisible button with a bottom-anchored sheet listed
 * after it, so the sheet lies over the button and the rest of the screen stays tappable. The sheet
 * stacks a title, an empty grid for the space icons and the detail strip made by Detail.
 * LevelBadge is shared: the detail icon uses it here and UIWashCarIconItemLayout uses it for each
 * grid cell, so a change to it shows in both places.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Wash.UIWashCarPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The car-wash panel: a sheet along the bottom of the screen, so the chosen space stays in view above it, with
/// the ten spaces in two rows and the chosen one in detail beside its build or upgrade button. A tap above the
/// sheet closes it.
/// </summary>
internal static class UIWashCarLayout
{
    /// <summary>
    /// Half the height, 440, places the title and, with 30 added, the sheet's offset from the
    /// bottom anchor. The grid and detail offsets are fixed numbers and need checking if this
    /// changes.
    /// </summary>
    private static readonly Vector2 SheetSize = new(1040f, 880f);
    /// <summary>
    /// Sizes both the grid's cells and its frame: five columns with four gaps give 5 x 170 + 4 x 20
    /// = 930, and two rows with one gap give 360. That fits inside the sheet's width of 1040.
    /// </summary>
    private static readonly Vector2 Cell = new(170f, 170f);
    /// <summary>
    /// Centred at y -220, the strip spans -55 to -385, which leaves 55 below the grid and 55 above
    /// the sheet's lower edge.
    /// </summary>
    private static readonly Vector2 DetailSize = new(960f, 330f);

    /// <summary>
    /// The order of 30 makes PanelNode add a canvas that overrides sorting;
    /// PlaceholderPanelTemplate carries the same number for this key. No Backdrop is set, so
    /// nothing dims the view, and the zero-alpha button is what covers the screen for taps.
    /// </summary>
    public static UiNode Build() => new PanelNode(PathUI.UIWashCar)
    {
        SortingOrder = 30,
        Children =
        {
            new ButtonNode(Names.bg) { Anchor = Anchor.Fill, Size = Vector2.Zero, Color = Color.White.WithAlpha(0f) },
            new GroupNode("#")
            {
                Anchor = Anchor.Bottom,
                Position = new Vector2(0f, SheetSize.Y / 2f + 30f),
                Size = SheetSize,
                Children =
                {
                    new GroupNode("#")
                    {
                        // This group repeats the sheet's size and has no offset, so its children
                        // still measure from the sheet's centre. Each "#" level is also a step in
                        // the path to the nodes below it, so removing one changes the paths by
                        // which they are found.
                        Size = SheetSize,
                        Children =
                        {
                            DialogLook.Card("card", SheetSize),
                            new GroupNode("#")
                            {
                                Size = SheetSize,
                                Children =
                                {
                                    DialogLook.TitleTab("tab", SheetSize.Y / 2f, UiPalette.Hex(0x38C6C6)),
                                    DialogLook.TitleOnTab(Names.titleText, SheetSize.Y / 2f),
                                },
                            },
                            new GroupNode(Names.iconPanel)
                            {
                                Position = new Vector2(0f, 180f),
                                Size = new Vector2(5f * Cell.X + 4f * 20f, 2f * Cell.Y + 20f),
                                Layout = new Grid { Cell = Cell, Spacing = new Vector2(20f, 20f), Columns = 5, Align = TextAnchor.MiddleCenter },
                            },
                            Detail(),
                        },
                    },
                },
            },
        },
    };

    /// <summary>
    /// Three columns measured from the strip's centre: the icon spans x -450 to -250, the text
    /// group starts at -220, and the button spans 170 to 450. The next-level mark ends at 169, just
    /// short of the button, so there is no room to move it right. The open-condition text and the
    /// update button overlap in the last column, so they are meant to alternate.
    /// </summary>
    private static UiNode Detail() => new ImageNode(Names.detailPanel)
    {
        Position = new Vector2(0f, -220f),
        Size = DetailSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        Children =
        {
            new ImageNode(Names.detailIcon)
            {
                // Tied to the strip's left edge: -480 + 130 = -350, leaving a margin of 30 beside
                // the 200-wide icon. The lock mask has the same size as the icon, so resize them
                // together.
                Position = new Vector2(-DetailSize.X / 2f + 130f, 0f),
                Size = new Vector2(200f, 200f),
                Sprite = TitleArt.WashIcon,
                RaycastTarget = false,
                Children =
                {
                    new ImageNode(Names.maskIcon) { Size = new Vector2(200f, 200f), Sprite = UiSprites.Circle, Color = UiPalette.Ink.WithAlpha(0.6f), RaycastTarget = false,
                        Children = { new ImageNode("lock") { Size = new Vector2(90f, 90f), Sprite = UiSprites.CloseMark, Color = UiPalette.OnAccent, RaycastTarget = false } } },
                    LevelBadge(new Vector2(70f, -75f)),
                },
            },
            new GroupNode("#")
            {
                Position = new Vector2(-20f, 0f),
                Size = new Vector2(400f, DetailSize.Y - 40f),
                Children =
                {
                    new TextNode(Names.spaceNameText) { Position = new Vector2(0f, 105f), Size = new Vector2(400f, 64f), FontSize = 46, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft },
                    new TextNode(Names.descText) { Position = new Vector2(0f, 40f), Size = new Vector2(400f, 56f), FontSize = 34, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.SubInk },
                    new TextNode(Names.incomeText) { Position = new Vector2(-120f, -40f), Size = new Vector2(160f, 60f), FontSize = 38, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.SubInk },
                    // The amount starts clear of its caption ("Income:") and ends before the next-level mark.
                    new TextNode(Names.incomeText2) { Position = new Vector2(70f, -40f), Size = new Vector2(200f, 60f), FontSize = 40, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.Green },
                    new ImageNode(Names.updateTip) { Position = new Vector2(165f, -40f), Size = new Vector2(48f, 48f), Sprite = MatchArt.RankUp, RaycastTarget = false },
                },
            },
            new TextNode(Names.openConditionText) { Position = new Vector2(DetailSize.X / 2f - 170f, 0f), Size = new Vector2(280f, 120f), FontSize = 42, Bold = true, Color = UiPalette.Orange },
            new ButtonNode(Names.updateBtn)
            {
                Tone = ButtonTone.Green,
                Position = new Vector2(DetailSize.X / 2f - 170f, -10f),
                Size = new Vector2(280f, 170f),
                Children =
                {
                    new TextNode(Names.unlockText) { Position = new Vector2(0f, 38f), Size = new Vector2(240f, 60f), FontSize = 42, Bold = true, Wrap = false, Color = UiPalette.OnAccent },
                    new ImageNode("coin") { Position = new Vector2(-80f, -30f), Size = new Vector2(54f, 54f), Sprite = UiSprites.Coin, RaycastTarget = false },
                    new TextNode(Names.costText) { Position = new Vector2(37f, -30f), Size = new Vector2(166f, 60f), FontSize = 40, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.OnAccent },
                },
            },
        },
    };

    /// <summary>The round level badge in a corner of a space's picture.</summary>
    internal static UiNode LevelBadge(Vector2 at) => new ImageNode(Names.lvBg)
    {
        // It sits on the picture's rim, standing a little over the edge of a small icon's cell.
        Overhangs = true,
        Position = at,
        Size = new Vector2(64f, 64f),
        Sprite = UiSprites.Circle,
        Color = UiPalette.Orange,
        RaycastTarget = false,
        Children = { new TextNode(Names.lvText) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 36, Bold = true, Wrap = false, Color = UiPalette.OnAccent } },
    };
}
