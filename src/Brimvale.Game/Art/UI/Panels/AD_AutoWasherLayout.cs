/*
 * Describes the auto-wash offer as a node tree on a centred card. Its texts are left unset here,
 * and the node names come from AD_AutoWasherPaths.Names, so tree and names have to change
 * together.
 */
using System.Numerics;
using Names = Brimvale.Game.Stages.Workshop.AD_AutoWasherPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The auto-wash offer: title tab, what five minutes of auto-cleaning give, the go button, "OFF" and the cross.</summary>
internal static class AD_AutoWasherLayout
{
    private static readonly Vector2 CardSize = new(860f, 660f);

    /// <summary>
    /// The two buttons span x = -360 to -60 and -20 to 360, a gap of 40. The cross sits 20 units in
    /// from the card's corner, with a tap zone of 200 around its 108 wide circle.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.AD_AutoWasher,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Green),
                DialogLook.TitleOnTab(Names.local_tittle, CardSize.Y / 2f),
                DialogLook.Inset("inset", new Vector2(0f, 50f), new Vector2(740f, 260f)),
                DialogLook.Body(Names.local_des, new Vector2(0f, 50f), new Vector2(700f, 240f)),
                DialogLook.Action(Names.ad, Names.local_mul, ButtonTone.Green, new Vector2(170f, -215f), new Vector2(380f, 132f)),
                DialogLook.Action(Names.close2, Names.local_close2, ButtonTone.White, new Vector2(-210f, -215f), new Vector2(300f, 132f)),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
