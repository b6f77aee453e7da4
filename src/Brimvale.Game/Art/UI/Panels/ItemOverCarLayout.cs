/*
 * Builds the node tree of a wide car row, with the picture on the left and the name, stars and
 * progress stacked to its right on a rounded card. Two picture nodes share one rectangle, and the
 * later one starts at a fill of zero, so it adds nothing until its fill is raised. Child names
 * come from ItemOverCarPaths.Names.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Info.ItemOverCarPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A car row of the appraisal result: the car's picture filling over its shadow, stars, the progress and the name.</summary>
public static class ItemOverCarLayout
{
    // The size of a cell of the result's collection tray: the row is drawn at it, so everything in it fits inside.
    private static readonly Vector2 RowSize = new(620f, 185f);
    /// <summary>
    /// The picture spans 14 to 240 (14 + 226), so text starting here keeps a gap of 16, and the
    /// 340-wide texts end at 596, inside the 620 row.
    /// </summary>
    private const float TextLeft = 256f;

    /// <summary>
    /// The three text bands are measured from the row's middle and must not meet: name 21 to 75,
    /// stars -30 to 18, progress -81 to -35. The arrow hangs 30 past the progress text's right
    /// edge, is turned 90 degrees to point up, and starts hidden.
    /// </summary>
    public static UiNode Build() => new GroupNode("ItemOverCar")
    {
        Size = RowSize,
        PreferredSize = RowSize,
        Children =
        {
            new ImageNode(Names.bg) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = UiPalette.Card, RaycastTarget = false },
            new ImageNode(Names.carIcon0) { Anchor = Anchor.Left, Position = new Vector2(14f, 0f), Size = new Vector2(226f, 150f), PreserveAspect = true, RaycastTarget = false },
            new ImageNode(Names.carIcon) { Anchor = Anchor.Left, Position = new Vector2(14f, 0f), Size = new Vector2(226f, 150f), PreserveAspect = true, Kind = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false },
            new TextNode(Names.carName) { Anchor = Anchor.Left, Position = new Vector2(TextLeft, 48f), Size = new Vector2(340f, 54f), FontSize = 34, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new GroupNode(Names.gridStar)
            {
                Anchor = Anchor.Left, Position = new Vector2(TextLeft, -6f), Size = new Vector2(340f, 48f),
                Layout = new Grid { Cell = new Vector2(48f, 48f), Spacing = new Vector2(6f, 0f), Align = TextAnchor.MiddleLeft },
            },
            new TextNode(Names.progress)
            {
                Anchor = Anchor.Left, Position = new Vector2(TextLeft, -58f), Size = new Vector2(150f, 46f), FontSize = 30, Bold = true, Color = UiPalette.Green, Align = TextAnchor.MiddleLeft, Wrap = false,
                Children = { new ImageNode(Names.up) { Anchor = Anchor.Right, Position = new Vector2(30f, 0f), Size = new Vector2(36f, 36f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Green, Rotation = 90f, Active = false, RaycastTarget = false } },
            },
        },
    };
}
