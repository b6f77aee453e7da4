/*
 * Build sets out one fixed-size card by offsets from its centre and passes it to DialogLook.Root
 * under this panel's path. The nested groups fill their parent with no inset, so nodes inside them
 * still use the card's own coordinates. Heading makes the two section titles, and the insets are
 * listed before the texts and grid that lie on them. The panel fills the empty nodes through the
 * names in UIPartInfoPaths.Names.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Info.UIPartInfoPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The part card: a title tab, the part's icon in its quality frame beside its name, value, type and car
/// class, then the attribute list, the stages it drops in and its description, and the red cross.
/// </summary>
public static class UIPartInfoLayout
{
    private static readonly Vector2 CardSize = new(920f, 1240f);
    /// <summary>
    /// Half of CardSize.Y (1240 / 2), the height of the card's top edge above its centre; the tab,
    /// the heading and the cross hang from it, so change the two together.
    /// </summary>
    private const float CardTop = 620f;
    /// <summary>
    /// Width shared by the headings and insets, leaving (920 - 780) / 2 = 70 at each side. The
    /// attribute grid takes Inner - 40 = 740, exactly two 360 cells and a gap of 20, so a smaller
    /// Inner needs smaller cells too.
    /// </summary>
    private const float Inner = 780f;

    /// <summary>
    /// The quality frame starts with the sprite for quality 0 until the panel sets another, and the
    /// 190 icon inside the 230 frame leaves a border of 20. partCarIma is a child of partCarText,
    /// so hiding that text hides the picture as well. The attribute grid is 200 high: two rows need
    /// 2 * 76 + 10 = 162, but a third brings it to 248, so more than four attributes run past the
    /// inset. The stage line and the description share the lower inset, one above the other.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UIPartInfo,
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.Card("card", CardSize),
                DialogLook.TitleTab("tab", CardTop, UiPalette.Blue),
                DialogLook.TitleOnTab(Names.infoText, CardTop),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 30f, CardTop - 30f), hitZone: 180f),
                new ImageNode(Names.quality)
                {
                    Position = new Vector2(-260f, 360f), Size = new Vector2(230f, 230f), Sprite = CarUiSprites.Quality(0), RaycastTarget = false,
                    Children = { new ImageNode(Names.partIcon) { Size = new Vector2(190f, 190f), PreserveAspect = true, RaycastTarget = false } },
                },
                new TextNode(Names.partTypeText) { Position = new Vector2(140f, 330f), Size = new Vector2(500f, 60f), FontSize = 38, Align = TextAnchor.MiddleLeft, Wrap = false },
                new TextNode(Names.partCarText)
                {
                    Position = new Vector2(140f, 260f), Size = new Vector2(500f, 60f), FontSize = 38, Align = TextAnchor.MiddleLeft, Wrap = false,
                    Children = { new ImageNode(Names.partCarIma) { Anchor = Anchor.Right, Position = new Vector2(-20f, 0f), Size = new Vector2(90f, 56f), PreserveAspect = true, RaycastTarget = false } },
                },
                new GroupNode("#")
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Children =
                    {
                        new TextNode(Names.partName) { Position = new Vector2(140f, 470f), Size = new Vector2(500f, 80f), FontSize = 50, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
                        new ImageNode("coin") { Position = new Vector2(-90f, 400f), Size = new Vector2(50f, 50f), Sprite = UiSprites.Coin, RaycastTarget = false },
                        new TextNode(Names.addCoin) { Position = new Vector2(170f, 400f), Size = new Vector2(440f, 64f), FontSize = 44, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false },
                        new GroupNode("#")
                        {
                            Anchor = Anchor.Fill,
                            Size = Vector2.Zero,
                            Children =
                            {
                                Heading(Names.partAttrText, 130f),
                                Heading(Names.partInfoText, -230f),
                            },
                        },
                        DialogLook.Inset("attrInset", new Vector2(0f, -30f), new Vector2(Inner, 220f)),
                        new GroupNode(Names.grid) { Position = new Vector2(0f, -30f), Size = new Vector2(Inner - 40f, 200f), Layout = new Grid { Cell = new Vector2(360f, 76f), Spacing = new Vector2(20f, 10f), Columns = 2 } },
                        DialogLook.Inset("infoInset", new Vector2(0f, -420f), new Vector2(Inner, 300f)),
                        new TextNode(Names.stage) { Position = new Vector2(0f, -320f), Size = new Vector2(Inner - 60f, 64f), FontSize = 38, Align = TextAnchor.MiddleLeft, Wrap = false },
                        new TextNode(Names.des) { Position = new Vector2(0f, -460f), Size = new Vector2(Inner - 60f, 200f), FontSize = 36, Color = UiPalette.SubInk, Align = TextAnchor.UpperLeft },
                    },
                },
            },
        });

    /// <summary>
    /// Left-aligned over the full Inner width, so a heading starts at -390, level with the inset's
    /// left edge, while the texts inside the lower inset start 30 further in. Only y differs
    /// between the two uses; each must clear the inset below it, as 130 - 32 = 98 clears the
    /// attribute inset's top at 80.
    /// </summary>
    private static TextNode Heading(string name, float y) => new(name)
    {
        Position = new Vector2(0f, y), Size = new Vector2(Inner, 64f), FontSize = 42, Bold = true, Color = UiPalette.Blue, Align = TextAnchor.MiddleLeft, Wrap = false,
    };
}
