/*
 * Builds one square cell of the wash grid as a fixed-size group around a single button, with the
 * state marks stacked on that button as children. The level badge comes from UIWashCarLayout, so
 * its node names follow that panel's Names and not the alias used here.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Wash.UIWashCarIconItemPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One wash space in the panel's grid: its picture, the chosen ring, the build and upgrade marks, the lock mask and the level.</summary>
internal static class UIWashCarIconItemLayout
{
    /// <summary>
    /// UIWashCarLayout keeps its own 170 by 170 cell for the grid, so change both together.
    /// </summary>
    private static readonly Vector2 CellSize = new(170f, 170f);

    public static UiNode Build() => new GroupNode(PathUI.UIWashCarIconItem)
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new ButtonNode(Names.btn)
            {
                // The ring is 190 wide, 10 past each edge, which just fits the grid's spacing of
                // 20. Both corner tips sit on the same spot, so they are meant to be shown one at
                // a time.
                Size = CellSize,
                Sprite = TitleArt.WashIcon,
                Color = Color.White,
                Children =
                {
                    new ImageNode(Names.highlight) { Size = CellSize + new Vector2(20f, 20f), Sprite = UiSprites.Ring, Color = UiPalette.Yellow, RaycastTarget = false, Active = false },
                    new ImageNode(Names.mask) { Size = CellSize - new Vector2(10f, 10f), Sprite = UiSprites.Circle, Color = UiPalette.Ink.WithAlpha(0.6f), RaycastTarget = false,
                        Children = { new ImageNode("lock") { Size = new Vector2(70f, 70f), Sprite = UiSprites.CloseMark, Color = UiPalette.OnAccent, RaycastTarget = false } } },
                    new ImageNode(Names.updateTip) { Position = new Vector2(60f, 60f), Size = new Vector2(50f, 50f), Sprite = MatchArt.RankUp, RaycastTarget = false },
                    new ImageNode(Names.unlockTip) { Position = new Vector2(60f, 60f), Size = new Vector2(50f, 50f), Sprite = UiSprites.Plus, Color = UiPalette.Green, RaycastTarget = false },
                    UIWashCarLayout.LevelBadge(new Vector2(58f, -58f)),
                },
            },
        },
    };
}
