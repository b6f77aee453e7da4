/*
 * Builds a fixed-size pill with an icon at its left end and one unwrapped line of text filling the
 * rest.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Assembly.ItemPackageSinglePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The note that rises when a part is in: a pill with the part's silhouette and "Engine assembled".</summary>
public static class ItemPackageSingleLayout
{
    /// <summary>
    /// The text stretches with the pill less 180, then shifts right by 60: 440 wide, from 150 to
    /// 590. The icon's box ends at 130, so changing either number alone breaks the gap of 20.
    /// </summary>
    public static UiNode Build() => new ImageNode("ItemPackageSingle")
    {
        Size = new Vector2(620f, 120f),
        Sprite = UiSprites.Pill,
        Color = new Engine.Color(0.16f, 0.09f, 0.05f, 0.75f),
        RaycastTarget = false,
        Children =
        {
            new GroupNode("#") { Anchor = Anchor.Left, Position = new Vector2(30f, 0f), Size = new Vector2(100f, 100f), Children = { new ImageNode(Names.icon) { Size = new Vector2(90f, 90f), PreserveAspect = true, RaycastTarget = false } } },
            new TextNode(Names.des) { Anchor = Anchor.Fill, Position = new Vector2(60f, 0f), Size = new Vector2(-180f, 0f), FontSize = 42, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
        },
    };
}
