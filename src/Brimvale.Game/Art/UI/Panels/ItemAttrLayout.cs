using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Cars.UI.ItemAttrPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// An attribute bar row: badge, name, a bar on a shared track and the value. The red bar sits behind the
/// blue one so a panel can show a gain or a loss; the star mark on the blue bar starts hidden.
/// </summary>
public static class ItemAttrLayout
{
    private static readonly Vector2 RowSize = new(900f, 96f);
    private static readonly Vector2 BarSize = new(410f, 34f);
    private static readonly Vector2 BarAt = new(356f, 0f);

    public static UiNode Build() => new CardRowNode("ItemAttr", RowSize)
    {
        Children =
        {
            new ImageNode(Names.attr0) { Anchor = Anchor.Left, Position = new Vector2(18f, 0f), Size = new Vector2(70f, 70f), PreserveAspect = true, RaycastTarget = false },
            new TextNode(Names.attrName) { Anchor = Anchor.Left, Position = new Vector2(102f, 0f), Size = new Vector2(240f, 80f), FontSize = 36, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new ImageNode("track") { Anchor = Anchor.Left, Position = BarAt, Size = BarSize, Sprite = UiSprites.Pill, Color = UiPalette.CardShade, RaycastTarget = false },
            new SliderNode(Names.sliderRed) { Anchor = Anchor.Left, Position = BarAt, Size = BarSize, TrackColor = Color.Clear, FillColor = UiPalette.DeepRed },
            new SliderNode(Names.sliderBule)
            {
                Anchor = Anchor.Left,
                Position = BarAt,
                Size = BarSize,
                TrackColor = Color.Clear,
                FillColor = UiPalette.Blue,
                Children = { new ImageNode(Names.kedu) { Anchor = Anchor.Left, Size = new Vector2(8f, 50f), Sprite = UiSprites.Pill, Color = UiPalette.Ink, Active = false, RaycastTarget = false } },
            },
            new TextNode(Names.attrNumber) { Anchor = Anchor.Right, Position = new Vector2(-24f, 0f), Size = new Vector2(100f, 80f), FontSize = 40, Bold = true, Align = TextAnchor.MiddleRight, Wrap = false },
        },
    };
}
