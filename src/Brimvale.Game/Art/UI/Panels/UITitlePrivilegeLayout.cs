/*
 * Builds one row on a CardRowNode, with the name placed from the left edge and the two values and
 * the arrow from the right edge, so the values line up from row to row.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.UI.UITitlePrivilegePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One privilege row: its name at the left, the value now, an arrow and the next level's value at the right.</summary>
public static class UITitlePrivilegeLayout
{
    /// <summary>
    /// The width equals the inner width of the title panel's lists, 1000 - 72.
    /// </summary>
    private static readonly Vector2 RowSize = new(928f, 84f);

    /// <summary>
    /// Offsets from the right are to each node's right edge: the old value ends at 648, the arrow
    /// spans 676 to 728 and the new value 738 to 898. Both values are right-aligned, so longer
    /// numbers grow leftward.
    /// </summary>
    public static UiNode Build() => new CardRowNode("UITitlePrivilege", RowSize)
    {
        Children =
        {
            new TextNode(Names.des) { Anchor = Anchor.Left, Position = new Vector2(30f, 0f), Size = new Vector2(480f, 70f), FontSize = 38, Align = TextAnchor.MiddleLeft, Wrap = false },
            new TextNode(Names.beforevalue) { Anchor = Anchor.Right, Position = new Vector2(-280f, 0f), Size = new Vector2(160f, 70f), FontSize = 40, Bold = true, Align = TextAnchor.MiddleRight, Wrap = false },
            new ImageNode(Names.arrow) { Anchor = Anchor.Right, Position = new Vector2(-200f, 0f), Size = new Vector2(52f, 52f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Green, RaycastTarget = false },
            new TextNode(Names.aftervalue) { Anchor = Anchor.Right, Position = new Vector2(-30f, 0f), Size = new Vector2(160f, 70f), FontSize = 44, Bold = true, Color = UiPalette.Green, Align = TextAnchor.MiddleRight, Wrap = false },
        },
    };
}
