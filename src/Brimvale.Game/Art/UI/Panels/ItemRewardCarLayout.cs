using System.Numerics;
using Names = Brimvale.Game.Garage.Reward.ItemRewardCarPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A part cell of the complete-set pop-up: quality frame, part icon and the count held.</summary>
public static class ItemRewardCarLayout
{
    private static readonly Vector2 CellSize = new(180f, 180f);

    public static UiNode Build() => new GroupNode("ItemRewardCar")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new ImageNode(Names.bg) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = CarUiSprites.Quality(0), RaycastTarget = false },
            // The icon keeps above the count, which must read clear of the part's picture.
            new ImageNode(Names.partIcon) { Position = new Vector2(0f, 24f), Size = new Vector2(116f, 116f), PreserveAspect = true, RaycastTarget = false },
            new TextNode(Names.haveNum) { Anchor = Anchor.Bottom, Position = new Vector2(0f, 4f), Size = new Vector2(170f, 44f), FontSize = 36, Bold = true, Color = UiPalette.Ink, Wrap = false },
        },
    };
}
