using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.ItemPackage2Paths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A car cell of the refit garage: a card with the car's picture, its star marks and a better-part dot.</summary>
public static class ItemPackage2Layout
{
    private static readonly Vector2 CellSize = new(240f, 220f);

    public static UiNode Build() => new GroupNode("ItemPackage2")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new ImageNode(Names.bg) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = UiPalette.Cream, RaycastTarget = false },
            // The panel doubles the picture's scale: at 200 x 120 it stands above the star row, clear of it.
            new ImageNode(Names.carIcon) { Position = new Vector2(0f, 32f), Size = new Vector2(100f, 60f), PreserveAspect = true, RaycastTarget = false },
            new GroupNode(Names.grid)
            {
                Anchor = Anchor.Bottom, Position = new Vector2(0f, 30f), Size = new Vector2(220f, 44f),
                Layout = new Grid { Cell = new Vector2(44f, 44f), Spacing = new Vector2(4f, 0f), Columns = 4, Align = TextAnchor.MiddleCenter },
            },
            new ImageNode(Names.redPoint) { Anchor = Anchor.TopRight, Position = new Vector2(-14f, -14f), Size = new Vector2(36f, 36f), Sprite = UiSprites.Circle, Color = UiPalette.DeepRed, Active = false, RaycastTarget = false },
            new ButtonNode(Names.info) { Anchor = Anchor.Fill, Size = Vector2.Zero, Color = Color.White.WithAlpha(0f) },
        },
    };
}
