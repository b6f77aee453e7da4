/*
 * Builds a fixed-size line on a rounded card, with a grid for star marks on the left and a single
 * unwrapped text on the right.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.ItemStarMsgPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One star line: the marks of the star on the left, what it brings on the right.</summary>
public static class ItemStarMsgLayout
{
    /// <summary>
    /// At a width of 760 the grid spans 20 to 300 and the text 310 to 740, so narrowing the line by
    /// more than 10 makes them overlap. The grid has room for four marks side by side (4 x 60 + 3 x
    /// 6 = 258 of 280).
    /// </summary>
    private static readonly Vector2 LineSize = new(760f, 120f);

    public static UiNode Build() => new ImageNode("ItemStarMsg")
    {
        Size = LineSize,
        PreferredSize = LineSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        RaycastTarget = false,
        Children =
        {
            new GroupNode(Names.grid) { Anchor = Anchor.Left, Position = new Vector2(20f, 0f), Size = new Vector2(280f, 64f), Layout = new Grid { Cell = new Vector2(60f, 60f), Spacing = new Vector2(6f, 0f), Align = TextAnchor.MiddleLeft } },
            new TextNode(Names.msg) { Anchor = Anchor.Right, Position = new Vector2(-20f, 0f), Size = new Vector2(430f, 100f), FontSize = 40, Bold = true, Color = UiPalette.Ink, Align = TextAnchor.MiddleLeft, Wrap = false },
        },
    };
}
