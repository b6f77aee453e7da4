/*
 * Builds the node tree for one attribute line of a part, leaving the badge's sprite and the text
 * to be filled in.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Cars.UI.ItemAttrPartInfoPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One attribute of a part: badge and "name:  value".</summary>
public static class ItemAttrPartInfoLayout
{
    private static readonly Vector2 CellSize = new(420f, 76f);

    /// <summary>
    /// The text starts 16 past the 60 wide badge and ends at 416 of 420; it does not wrap.
    /// </summary>
    public static UiNode Build() => new GroupNode("ItemAttrPartInfo")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new ImageNode(Names.attr0) { Anchor = Anchor.Left, Size = new Vector2(60f, 60f), PreserveAspect = true, RaycastTarget = false },
            new TextNode(Names.attrNumber) { Anchor = Anchor.Left, Position = new Vector2(76f, 0f), Size = new Vector2(340f, 70f), FontSize = 36, Align = TextAnchor.MiddleLeft, Wrap = false },
        },
    };
}
