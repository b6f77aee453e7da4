/*
 * Builds a square reward cell whose root is an invisible image that takes the taps, under a
 * quality frame, an icon and a count that reads "x0" until it is set.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Reward.ItemRewardPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A tappable reward cell: quality frame, icon and "x" with the count owned.</summary>
public static class ItemRewardLayout
{
    private static readonly Vector2 CellSize = new(180f, 180f);

    /// <summary>
    /// The root has to be an ImageNode, because Setup fetches its Image as the button's target
    /// graphic. The frame and icon turn raycasts off so that they don't catch taps meant for the
    /// root.
    /// </summary>
    public static UiNode Build() => new ImageNode("ItemReward")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Color = Engine.Color.White.WithAlpha(0f),
        Setup = go => go.AddComponent<Button>().TargetGraphic = go.GetComponent<Image>(),
        Children =
        {
            new ImageNode(Names.quality) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = CarUiSprites.Quality(0), RaycastTarget = false },
            new ImageNode(Names.icon) { Position = new Vector2(0f, 10f), Size = new Vector2(140f, 140f), PreserveAspect = true, RaycastTarget = false },
            new TextNode(Names.num, "x0") { Anchor = Anchor.Bottom, Position = new Vector2(0f, 4f), Size = new Vector2(170f, 50f), FontSize = 36, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
        },
    };
}
