/*
 * Builds the node tree of a square part cell, layering a frame, an icon and a count. PanelLayouts
 * finds Build by reflection under the key "ItemRewardCar", taken from the class name.
 */
using System.Numerics;

namespace Brimvale.Game.Art;

/// <summary>A part cell of the complete-set pop-up: quality frame, part icon and the count held.</summary>
public static class ItemRewardCarLayout
{
    /// <summary>
    /// Also the frame's size, since "bg" fills the cell.
    /// </summary>
    private static readonly Vector2 CellSize = new(180f, 180f);

    /// <summary>
    /// Quality(0) is only the frame's starting sprite. The icon sits 10 units above the centre,
    /// towards the side away from the count.
    /// </summary>
    public static UiNode Build() => new GroupNode("ItemRewardCar")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new ImageNode("bg") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = CarUiSprites.Quality(0), RaycastTarget = false },
            new ImageNode("partIcon") { Position = new Vector2(0f, 10f), Size = new Vector2(140f, 140f), PreserveAspect = true, RaycastTarget = false },
            new TextNode("haveNum") { Anchor = Anchor.Bottom, Position = new Vector2(0f, 4f), Size = new Vector2(170f, 50f), FontSize = 36, Bold = true, Color = UiPalette.Ink, Wrap = false },
        },
    };
}
