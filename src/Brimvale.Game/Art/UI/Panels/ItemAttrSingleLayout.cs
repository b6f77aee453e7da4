/*
 * Builds the node tree for a compact badge and number, leaving both the sprite and the text to be
 * filled in.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Cars.UI.ItemAttrSinglePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>An attribute badge with a bare number beside it.</summary>
public static class ItemAttrSingleLayout
{
    private static readonly Vector2 CellSize = new(180f, 68f);

    /// <summary>
    /// The number starts 10 past the 56 wide badge and ends at 176 of 180, without wrapping.
    /// </summary>
    public static UiNode Build() => new GroupNode("ItemAttrSingle")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new ImageNode(Names.attrType) { Anchor = Anchor.Left, Size = new Vector2(56f, 56f), PreserveAspect = true, RaycastTarget = false },
            new TextNode(Names.attrValue) { Anchor = Anchor.Left, Position = new Vector2(66f, 0f), Size = new Vector2(110f, 64f), FontSize = 36, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
        },
    };
}
