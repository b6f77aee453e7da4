/*
 * Build returns a panel whose banner hangs from the top edge and whose card contents stand on the
 * bottom edge, so the space between them grows with the screen's height. The card's texts, stars
 * and button are siblings of the "bg" image, not its children, so each adds CardBottom to its own
 * height, and "bg" has to come first to lie beneath them. The name, stars and price are filled in
 * later through the names in UIPackageSuccessPaths.Names.
 */
using System.Numerics;
using Brimvale.Engine;
using Names = Brimvale.Game.Garage.Assembly.UIPackageSuccessPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The new car's moment: a banner at the top, and a card along the bottom with its name, stars and sale price
/// and the confirm button, leaving the middle clear for the camera's flight round the car.
/// </summary>
public static class UIPackageSuccessLayout
{
    /// <summary>
    /// Only the background uses this. The contents reach from 60 to 440 + 90 = 530 above the card's
    /// lower edge, so a height under 530 would leave the name sticking out at the top.
    /// </summary>
    private static readonly Vector2 CardSize = new(960f, 560f);
    /// <summary>
    /// Raising this lifts the background and its contents together; with 120 the card covers 120 to
    /// 680 above the screen's bottom edge.
    /// </summary>
    private const float CardBottom = 120f;

    /// <summary>
    /// The price label is right-aligned and ends at -160 + 150 = -10, while the price is
    /// left-aligned and starts at 10, so the two read as one line about the centre however long
    /// either text is.
    /// </summary>
    public static UiNode Build() => new PanelNode(PathUI.UIPackageSuccess)
    {
        SortingOrder = 0,
        Children =
        {
            new ImageNode("bg") { Anchor = Anchor.Bottom, Position = new Vector2(0f, CardBottom), Size = CardSize, Sprite = UiSprites.Panel, Color = UiPalette.Cream },
            new GroupNode("#")
            {
                Anchor = Anchor.Top, Position = new Vector2(0f, -140f), Size = new Vector2(760f, 150f),
                Children =
                {
                    new ImageNode("banner") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Button, Color = UiPalette.Orange, RaycastTarget = false },
                    new TextNode(Names.local_newCar) { Anchor = Anchor.Fill, Position = new Vector2(0f, 6f), Size = new Vector2(-60f, 0f), FontSize = 62, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                },
            },
            new TextNode(Names.carName) { Anchor = Anchor.Bottom, Position = new Vector2(0f, CardBottom + 440f), Size = new Vector2(800f, 90f), FontSize = 58, Bold = true, Wrap = false },
            new GroupNode(Names.gridStar) { Anchor = Anchor.Bottom, Position = new Vector2(0f, CardBottom + 350f), Size = new Vector2(420f, 90f), Layout = new Row { Spacing = 12f, Align = Engine.UI.TextAnchor.MiddleCenter } },
            new TextNode(Names.local_sale) { Anchor = Anchor.Bottom, Position = new Vector2(-160f, CardBottom + 250f), Size = new Vector2(300f, 80f), FontSize = 42, Color = UiPalette.SubInk, Align = Engine.UI.TextAnchor.MiddleRight, Wrap = false },
            new TextNode(Names.carPrice) { Anchor = Anchor.Bottom, Position = new Vector2(160f, CardBottom + 250f), Size = new Vector2(300f, 80f), FontSize = 52, Bold = true, Color = UiPalette.Orange, Align = Engine.UI.TextAnchor.MiddleLeft, Wrap = false },
            new ButtonNode(Names.close)
            {
                Anchor = Anchor.Bottom, Position = new Vector2(0f, CardBottom + 60f), Size = new Vector2(420f, 132f), Tone = ButtonTone.Green,
                Children = { new TextNode(Names.local_close) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-40f, 0f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = ButtonTones.Label(ButtonTone.Green) } },
            },
        },
    };
}
