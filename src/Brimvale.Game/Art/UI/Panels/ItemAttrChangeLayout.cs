using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Cars.UI.ItemAttrChangePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One requirement of the next star: badge, least value, and a tick shown once the car meets it.</summary>
public static class ItemAttrChangeLayout
{
    private static readonly Vector2 CellSize = new(250f, 84f);
    private const float IconSize = 60f;
    private const float TextLeft = 12f + IconSize + 10f;

    public static UiNode Build() => new ImageNode("ItemAttrChange")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.CardShade,
        RaycastTarget = false,
        Children =
        {
            new ImageNode(Names.attrIcon) { Anchor = Anchor.Left, Position = new Vector2(12f, 0f), Size = new Vector2(IconSize, IconSize), PreserveAspect = true, RaycastTarget = false },
            // The text takes the rest of the cell and wraps a long name ("Manipulated : 10") onto a second line.
            new TextNode(Names.attrValue) { Anchor = Anchor.Fill, Position = new Vector2(TextLeft / 2f, 0f), Size = new Vector2(-TextLeft - 8f, -8f), FontSize = 30, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = true, LineSpacing = 0.9f },
            // The tick sits on the badge's corner, so it never covers the number.
            new ImageNode(Names.attrOk) { Anchor = Anchor.Left, Position = new Vector2(12f + IconSize - 26f, -20f), Size = new Vector2(36f, 36f), Sprite = UiSprites.CheckMark, Color = UiPalette.Green, Active = false, RaycastTarget = false },
        },
    };
}
