/*
 * Builds a square tile in which a green layer fills vertically behind a part's icon, with a tick
 * badge on the corner. It sets only the starting state: the fill is zero and the badge is
 * inactive, so progress and completion have to be applied to the built nodes by name.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Assembly.ItemPackagePartPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One part group of the assembly: a tile with the part's silhouette, filling green as its parts go in, and a tick when done.</summary>
public static class ItemPackagePartLayout
{
    /// <summary>
    /// The green layer is inset by 5 on each side (150 - 10 = 140), which leaves a rim of the pale
    /// background visible even at full fill.
    /// </summary>
    private static readonly Vector2 TileSize = new(150f, 150f);

    public static UiNode Build() => new GroupNode("ItemPackagePart")
    {
        Size = TileSize,
        PreferredSize = TileSize,
        Children =
        {
            new ImageNode(Names.bg) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = new Engine.Color(1f, 1f, 1f, 0.5f), RaycastTarget = false },
            new ImageNode(Names.progress) { Anchor = Anchor.Fill, Size = new Vector2(-10f, -10f), Sprite = UiSprites.Rounded, Color = UiPalette.Green.WithAlpha(0.75f), Kind = ImageType.Filled, FillMethod = FillMethod.Vertical, FillAmount = 0f, RaycastTarget = false },
            new ImageNode(Names.icon) { Size = new Vector2(110f, 110f), PreserveAspect = true, RaycastTarget = false },
            new ImageNode(Names.complete)
            {
                Anchor = Anchor.TopRight, Position = new Vector2(10f, 10f), Size = new Vector2(54f, 54f), Sprite = UiSprites.Circle, Color = UiPalette.Green, Active = false, RaycastTarget = false,
                Children = { new ImageNode("tick") { Size = new Vector2(38f, 38f), Sprite = UiSprites.CheckMark, RaycastTarget = false } },
            },
        },
    };
}
