/*
 * Builds a car picker row in two steps: CarRow supplies the shared background, picture, name,
 * stars and attribute nodes as a list, then Build appends the tick and wraps the list in a sized
 * group. The background is the row's button, and the tick starts hidden.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Leap.ItemSelectDrivePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A row of the leap map's car picker: the car on its background, name, stars, values and the tick of the chosen one.</summary>
public static class ItemSelectDriveLayout
{
    private static readonly Vector2 RowSize = new(980f, 240f);

    public static UiNode Build()
    {
        // RowSize goes in as well as onto the group below, because the picture's offset is worked
        // out from the width.
        var children = CarRow.Children(Names.bg, Names.gridStar, Names.carIocn, Names.carName, Names.gridAttr, RowSize, backIsButton: true);
        // Centred at 980 / 2 - 80 = 410, the tick spans 365 to 455, clear of the texts, which end
        // at 340. Added last, it comes after the shared nodes in child order.
        children.Add(new ImageNode(Names.ok)
        {
            Position = new Vector2(RowSize.X / 2f - 80f, 0f), Size = new Vector2(90f, 90f), Sprite = UiSprites.Circle, Color = UiPalette.Green, RaycastTarget = false, Active = false,
            Children = { new ImageNode("tick") { Size = new Vector2(56f, 56f), Sprite = UiSprites.CheckMark, Color = UiPalette.OnAccent, RaycastTarget = false } },
        });
        return new GroupNode(PathUI.ItemSelectDrive) { Size = RowSize, PreferredSize = RowSize, Children = children };
    }
}

/// <summary>The inside of a car card or picker row, with the names each binds.</summary>
internal static class CarRow
{
    /// <summary>
    /// Returns a new list on each call, so a caller may append to it. Only the picture follows the
    /// width; the text columns stay at -120 to 340 from the centre. A width under 860 would push
    /// the picture's right edge (-width / 2 + 310) into them.
    /// </summary>
    public static List<UiNode> Children(string back, string stars, string icon, string name, string attrs, Vector2 size, bool backIsButton = false) => new()
    {
        new ImageNode(back)
        {
            // Raycasts and the Button are switched by the same flag, so a background that is no
            // button doesn't catch taps either.
            Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, RaycastTarget = backIsButton,
            Setup = backIsButton ? go => go.AddComponent<Button>().TargetGraphic = go.GetComponent<Image>() : null,
        },
        new ImageNode(icon) { Position = new Vector2(-size.X / 2f + 170f, 0f), Size = new Vector2(280f, 190f), PreserveAspect = true, RaycastTarget = false },
        new TextNode(name) { Position = new Vector2(110f, 60f), Size = new Vector2(460f, 64f), FontSize = 46, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
        new GroupNode(stars)
        {
            Position = new Vector2(110f, 0f), Size = new Vector2(460f, 48f),
            Layout = new Grid { Cell = new Vector2(44f, 44f), Spacing = new Vector2(6f, 0f), Align = TextAnchor.MiddleLeft },
        },
        new GroupNode(attrs)
        {
            Position = new Vector2(110f, -64f), Size = new Vector2(460f, 70f),
            Layout = new Row { Spacing = 12f, Align = TextAnchor.MiddleLeft },
        },
    };
}
