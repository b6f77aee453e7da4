/*
 * Lays out the car book as a fixed-size card and returns the tree with its car grid empty. Build
 * stacks a header with the class tabs, a line with the owned count and a scrolling grid, all
 * measured from the card's top edge, and calls ClassTab for each tab. Cars go under the scroll
 * node's content, named by Names.CarGrid, and not under the scroll node itself. The grid's cell
 * size equals the card size in UIBook_CarLayout, so the two have to change together.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.Book.UIBookPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The car book: a tall cream card with the title, three class tabs, the owned count and a grid of car rows.
/// The rows start empty; the panel fills the grid.
/// </summary>
public static class UIBookLayout
{
    /// <summary>
    /// Three car cells and two gaps take 3 * 296 + 2 * 16 = 920 units, which fits the 940 of Inner
    /// with 20 to spare. A narrower card soon cuts into the third column.
    /// </summary>
    private const float CardWidth = 1000f;
    /// <summary>
    /// The scroll area takes what the header leaves: it starts at 350 and is 1640 - 390 = 1250
    /// tall, so it ends at 1600 with 40 units free below. Three full rows need 3 * 390 + 2 * 18 =
    /// 1206 and show without scrolling.
    /// </summary>
    private const float CardHeight = 1640f;
    /// <summary>
    /// The width for the content, 940, which leaves 30 units on each side of the card.
    /// </summary>
    private const float Inner = CardWidth - 60f;
    /// <summary>
    /// Three tabs with gaps of 24 take 888 of the 940 units. The height also sets that of the tab
    /// row, which runs from 150 to 246 and must end before the count line at 270.
    /// </summary>
    private static readonly Vector2 TabSize = new(280f, 96f);

    /// <summary>
    /// The tabs are named "class0" to "class2" from the number given to ClassTab, and only the
    /// first starts on. Their label and red point have the same names in all three, so a lookup has
    /// to start from the tab it wants.
    /// </summary>
    public static UiNode Build() => new PanelNode("UIBook")
    {
        Backdrop = UiPalette.Backdrop,
        SortingOrder = 0,
        Children =
        {
            new GroupNode(Names.top)
            {
                // The size is fixed and does not stretch with the screen, so every offset inside
                // is relative to the card.
                Size = new Vector2(CardWidth, CardHeight),
                Children =
                {
                    new ImageNode("bg") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Panel, Color = UiPalette.Cream },
                    new GroupNode("#")
                    {
                        Anchor = Anchor.TopStretch,
                        Size = new Vector2(0f, 260f),
                        Children =
                        {
                            new TextNode(Names.titleTxt) { Anchor = Anchor.Top, Position = new Vector2(0f, -40f), Size = new Vector2(700f, 90f), FontSize = 60, Bold = true, Wrap = false },
                            new GroupNode(Names.TypeGroup_Class)
                            {
                                Anchor = Anchor.Top,
                                Position = new Vector2(0f, -150f),
                                Size = new Vector2(Inner, TabSize.Y),
                                Layout = new Grid { Cell = TabSize, Spacing = new Vector2(24f, 0f), Columns = 3, Align = TextAnchor.MiddleCenter },
                                Children = { ClassTab(0, true), ClassTab(1, false), ClassTab(2, false) },
                            },
                        },
                    },
                    new GroupNode(Names.descNode)
                    {
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, -270f),
                        Size = new Vector2(Inner, 60f),
                        Children =
                        {
                            new TextNode(Names.unlockText) { Anchor = Anchor.Left, Position = new Vector2(20f, 0f), Size = new Vector2(260f, 60f), FontSize = 40, Align = TextAnchor.MiddleLeft, Wrap = false },
                            new TextNode(Names.unlockNum) { Anchor = Anchor.Left, Position = new Vector2(280f, 0f), Size = new Vector2(200f, 60f), FontSize = 44, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false },
                            // The assembled count has a label and nothing that sets its number, so it stays out of sight.
                            new TextNode(Names.descAssembly)
                            {
                                Anchor = Anchor.Right,
                                Size = new Vector2(300f, 60f),
                                Active = false,
                                Children = { new GroupNode("#") { Children = { new TextNode(Names.packageNum) } } },
                            },
                        },
                    },
                    new ScrollNode(Names.scrollview)
                    {
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, -350f),
                        Size = new Vector2(Inner, CardHeight - 390f),
                        GridCells = new Grid { Cell = new Vector2(296f, 390f), Spacing = new Vector2(16f, 18f), Columns = 3 },
                        ViewportName = "#",
                        ContentName = Names.CarGrid,
                    },
                    CommonNodes.CloseCross(Names.closeBtn, new Vector2(20f, 20f), Anchor.TopRight),
                },
            },
        },
    };

    /// <summary>A class tab; its class is its place among the tabs, and its label is the class's name.</summary>
    private static UiNode ClassTab(int carClass, bool isOn) => CommonNodes.TabToggle("class" + carClass, Names.label, Names.redPoint, isOn);
}
