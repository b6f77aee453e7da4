/*
 * Builds the offer as a card under a group of the same size, whose children are listed from back
 * to front: glow, core, money picture, then the amount's pill with its coin and number. The
 * decorative images take no raycasts, which leaves input to the button and the cross. The amount
 * and the texts are not set here.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Presentation.Dialogs.UITip5Paths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The video-for-money offer: a pile of money in a warm glow, the amount, a line of text and the watch button.</summary>
internal static class UITip5Layout
{
    /// <summary>
    /// Only the tab, the title and the cross are derived from this size; the other positions are
    /// fixed and must be moved by hand if it changes.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 920f);

    /// <summary>
    /// The glow, its core and the picture share the centre (0, 170). The glow reaches down to -20
    /// and the pill up to 15, so the pill must come after the glow to cover it. The number sits 30
    /// right of centre to leave the pill's left end to the coin.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UITip5,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Orange),
                DialogLook.TitleOnTab(Names.local_tittle, CardSize.Y / 2f),
                new ImageNode("glow") { Position = new Vector2(0f, 170f), Size = new Vector2(380f, 380f), Sprite = UiSprites.Circle, Color = UiPalette.Yellow.WithAlpha(0.28f), RaycastTarget = false },
                new ImageNode("glowCore") { Position = new Vector2(0f, 170f), Size = new Vector2(280f, 280f), Sprite = UiSprites.Circle, Color = UiPalette.Card.WithAlpha(0.7f), RaycastTarget = false },
                new ImageNode(Names.icon) { Position = new Vector2(0f, 170f), Sprite = DialogArt.AdMoney, NativeSize = true, PreserveAspect = true, RaycastTarget = false },
                new ImageNode("numBack") { Position = new Vector2(0f, -40f), Size = new Vector2(520f, 110f), Sprite = UiSprites.Pill, Color = UiPalette.Card, RaycastTarget = false },
                new ImageNode("coin") { Position = new Vector2(-200f, -40f), Size = new Vector2(84f, 84f), Sprite = UiSprites.Coin, RaycastTarget = false },
                new TextNode(Names.num) { Position = new Vector2(30f, -40f), Size = new Vector2(400f, 100f), FontSize = 64, Bold = true, Wrap = false, Color = UiPalette.Orange },
                DialogLook.Body(Names.local_des, new Vector2(0f, -165f), new Vector2(760f, 100f), fontSize: 40),
                DialogLook.Action(Names.ad, Names.local_go, ButtonTone.Green, new Vector2(0f, -330f), new Vector2(480f, 140f),
                    icon: new ImageNode("video") { Anchor = Anchor.Left, Position = new Vector2(70f, 5f), Size = new Vector2(72f, 72f), Sprite = DialogArt.VideoMark, RaycastTarget = false }),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
