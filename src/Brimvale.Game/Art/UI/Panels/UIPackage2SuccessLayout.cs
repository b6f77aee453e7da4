/*
 * Build describes the card as one tree of nodes, placed by offsets from the card's centre, and
 * hands it to DialogLook.Root under this panel's path. Both price columns come from the same
 * Column helper, which gets different node names, so old and new values can be filled separately.
 * The names the panel looks up come from UIPackage2SuccessPaths.Names; plain strings such as
 * "chip" name decoration. Values, stars and attribute bars are not set here: the price starts at
 * "0" and the grids start empty.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.UIPackage2SuccessPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The refit's result card: the heading on its tab, the car's silhouette and name, the old price and stars
/// beside the new ones with an arrow between, the new attribute bars and the close button.
/// </summary>
public static class UIPackage2SuccessLayout
{
    private static readonly Vector2 CardSize = new(980f, 1340f);
    /// <summary>
    /// Half of CardSize.Y, since heights count from the centre: 1340 / 2 = 670. Change both
    /// together, or the tab leaves the card's top edge. The heading's group sits at 650 and passes
    /// 20 on to TitleOnTab, which adds up to 670 again.
    /// </summary>
    private const float CardTop = 670f;
    /// <summary>
    /// With centres at -230 and 230, the columns span -430 to -30 and 30 to 430, which leaves a gap
    /// of 60 for the arrow and 60 to each side of the card.
    /// </summary>
    private static readonly Vector2 ColumnSize = new(400f, 300f);
    private const float ColumnsY = 210f;
    /// <summary>
    /// Four cells and three gaps of 6 take 4 * 64 + 3 * 6 = 274, inside the 300 wide star row; a
    /// fifth star would wrap to a second row, for which the 70 high group has no room.
    /// </summary>
    private static readonly Vector2 StarCell = new(64f, 64f);

    public static UiNode Build() => DialogLook.Root(PathUI.UIPackage2Success,
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.Card("card", CardSize),
                DialogLook.TitleTab("tab", CardTop, UiPalette.Orange),
                new GroupNode("#") { Position = new Vector2(0f, CardTop - 20f), Size = new Vector2(560f, 128f), Children = { DialogLook.TitleOnTab(Names.local_success, 20f) } },
                new ImageNode(Names.carIcon) { Position = new Vector2(0f, 470f), Size = new Vector2(300f, 170f), PreserveAspect = true, RaycastTarget = false },
                new TextNode(Names.CarName) { Position = new Vector2(0f, 350f), Size = new Vector2(820f, 80f), FontSize = 54, Bold = true, Color = UiPalette.Ink, Wrap = false },
                Column(Names.nodeOld, -230f, Names.saleOld, Names.gridStarOld, UiPalette.Cream, withLabels: true),
                new ImageNode("arrow") { Position = new Vector2(0f, ColumnsY - 40f), Size = new Vector2(80f, 80f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Orange, RaycastTarget = false },
                Column(Names.nodeNew, 230f, Names.saleNew, Names.gridStarNew, Color.White, withLabels: false),
                new GroupNode(Names.gridAttr) { Position = new Vector2(0f, -250f), Size = new Vector2(900f, 420f), Layout = new Column { Spacing = 8f } },
                new ButtonNode(Names.close)
                {
                    Position = new Vector2(0f, -565f), Size = new Vector2(420f, 132f), Tone = ButtonTone.Green,
                    Children = { new TextNode(Names.local_close) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-40f, 0f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = ButtonTones.Label(ButtonTone.Green) } },
                },
            },
        });

    /// <summary>A price over a star row on a dark chip; the old column also carries the two labels the panel fills.</summary>
    private static GroupNode Column(string name, float x, string sale, string stars, Color saleColour, bool withLabels)
    {
        var column = new GroupNode(name)
        {
            Position = new Vector2(x, ColumnsY - 40f), Size = ColumnSize,
            Children =
            {
                new ImageNode("chip") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = new Color(0.16f, 0.09f, 0.05f, 0.75f), RaycastTarget = false },
                new TextNode(sale, "0") { Position = new Vector2(0f, 50f), Size = new Vector2(380f, 80f), FontSize = 56, Bold = true, Color = saleColour, Wrap = false },
                new GroupNode(stars) { Position = new Vector2(0f, -80f), Size = new Vector2(300f, 70f), Layout = new Grid { Cell = StarCell, Spacing = new Vector2(6f, 0f), Columns = 4, Align = TextAnchor.MiddleCenter } },
            },
        };
        // The labels go to the old column alone, so their two names occur once in the tree. The
        // new column keeps its price and stars at the same heights, so the rows still line up
        // across the arrow.
        if (!withLabels) return column;
        column.Children.Add(new TextNode(Names.local_sale) { Position = new Vector2(0f, 115f), Size = new Vector2(380f, 50f), FontSize = 34, Color = UiPalette.Cream, Wrap = false });
        column.Children.Add(new TextNode(Names.local_star) { Position = new Vector2(0f, -25f), Size = new Vector2(380f, 44f), FontSize = 32, Color = UiPalette.Cream, Wrap = false });
        return column;
    }
}
