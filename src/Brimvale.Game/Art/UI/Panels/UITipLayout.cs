/*
 * Builds the card, then a group of the same size with the message over its inset and two answer
 * buttons side by side; what the buttons do is bound elsewhere by name.
 */
using System.Numerics;
using Names = Brimvale.Game.Presentation.Dialogs.UITipPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The confirm dialog: title tab, message, cancel and confirm, and the cross with a generous hit zone.</summary>
internal static class UITipLayout
{
    /// <summary>
    /// Half of it, (450, 330), is the top right corner from which the cross is set in by 20.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 660f);

    /// <summary>
    /// The buttons are 340 wide at -200 and 200, so they span -370 to -30 and 30 to 370, with 60
    /// between them.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UITip,
        DialogLook.Card(Names.Image, CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Orange),
                DialogLook.TitleOnTab(Names.tittle, CardSize.Y / 2f),
                DialogLook.Inset(Names.inset, new Vector2(0f, 40f), new Vector2(780f, 300f)),
                DialogLook.Body(Names.msg, new Vector2(0f, 40f), new Vector2(720f, 270f)),
                DialogLook.Action(Names.cancle, Names.cancleText, ButtonTone.White, new Vector2(-200f, -225f), new Vector2(340f, 132f)),
                DialogLook.Action(Names.exit, Names.exitText, ButtonTone.Orange, new Vector2(200f, -225f), new Vector2(340f, 132f)),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
