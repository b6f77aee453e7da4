/*
 * Builds the node tree of a small requirement cell, with an icon at the left, a one-line value
 * beside it and a tick at the right. PanelLayouts finds it by reflection under the key
 * "ItemAttrChange", the class name without "Layout", so renaming the class or giving Build a
 * parameter loses the match.
 */
using System.Numerics;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art;

/// <summary>One requirement of the next star: badge, least value, and a tick shown once the car meets it.</summary>
public static class ItemAttrChangeLayout
{
    /// <summary>
    /// Used for both Size and PreferredSize so the two cannot drift apart.
    /// </summary>
    private static readonly Vector2 CellSize = new(250f, 84f);

    /// <summary>
    /// The icon gets no sprite and the value no text here; the tick starts inactive, so a new cell
    /// reads as unmet.
    /// </summary>
    public static UiNode Build() => new ImageNode("ItemAttrChange")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.CardShade,
        RaycastTarget = false,
        Children =
        {
            new ImageNode("attrIcon") { Anchor = Anchor.Left, Position = new Vector2(12f, 0f), Size = new Vector2(60f, 60f), PreserveAspect = true, RaycastTarget = false },
            new TextNode("attrValue") { Anchor = Anchor.Left, Position = new Vector2(82f, 0f), Size = new Vector2(110f, 70f), FontSize = 36, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new ImageNode("attrOk") { Anchor = Anchor.Right, Position = new Vector2(-12f, 0f), Size = new Vector2(48f, 48f), Sprite = UiSprites.CheckMark, Color = UiPalette.Green, Active = false, RaycastTarget = false },
        },
    };
}
