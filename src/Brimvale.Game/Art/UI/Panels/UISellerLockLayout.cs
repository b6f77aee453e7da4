/*
 * Describes the hire offer as a single call to SellerCard.Build, which receives the panel path,
 * the card size, the names of the title and close button, and then the card's own content. The
 * texts carry only names here, so description, effects and cost are filled in from elsewhere.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Extras.UISellerLockPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The sales-manager hire offer: who he is, the four things he does, and the diamond button that hires him.</summary>
internal static class UISellerLockLayout
{
    /// <summary>
    /// The content is placed by fixed offsets from the centre, from 470 at the portrait's top to
    /// -515 at the button's bottom, so a height below 1030 would no longer hold it.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 1200f);

    /// <summary>
    /// Each backing comes before what lies on it, the circle before the padlock and the inset
    /// before the effect text. The effect text is 50 narrower and 20 shorter than its inset, so
    /// resize them together.
    /// </summary>
    public static UiNode Build() => SellerCard.Build(PathUI.UISellerLock, CardSize, Names.titleText, Names.closeBtn,
        new ImageNode("portrait") { Position = new Vector2(0f, 360f), Size = new Vector2(220f, 220f), Sprite = UiSprites.Circle, Color = UiPalette.Blue.WithAlpha(0.25f), RaycastTarget = false },
        new ImageNode("padlock") { Position = new Vector2(0f, 360f), Size = new Vector2(120f, 120f), Sprite = DialogArt.Padlock, PreserveAspect = true, RaycastTarget = false },
        DialogLook.Body(Names.descText, new Vector2(0f, 175f), new Vector2(780f, 120f), fontSize: 40),
        DialogLook.Inset("effectBack", new Vector2(0f, -110f), new Vector2(800f, 400f)),
        DialogLook.Body(Names.effectText, new Vector2(0f, -110f), new Vector2(750f, 380f), fontSize: 34, align: TextAnchor.MiddleLeft, lineSpacing: 1.2f),
        new ButtonNode(Names.getBtn)
        {
            Position = new Vector2(0f, -440f),
            Size = new Vector2(480f, 150f),
            Tone = ButtonTone.Green,
            Children =
            {
                new TextNode(Names.btnTxt) { Position = new Vector2(0f, 30f), Size = new Vector2(420f, 60f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = UiPalette.OnAccent },
                new ImageNode("diamond") { Position = new Vector2(-45f, -28f), Size = new Vector2(52f, 52f), Sprite = UiSprites.Diamond, RaycastTarget = false },
                new TextNode(Names.costText) { Position = new Vector2(50f, -28f), Size = new Vector2(120f, 56f), FontSize = 42, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.OnAccent },
            },
        });
}
