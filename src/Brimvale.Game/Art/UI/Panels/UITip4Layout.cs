/*
 * Builds a card and, over it, an equally sized group whose title, message and button carry names
 * from UITip4Paths.Names; no text is set here.
 */
using System.Numerics;
using Names = Brimvale.Game.Presentation.Dialogs.UITip4Paths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The two-way message: title tab, message, one go button and the cross.</summary>
internal static class UITip4Layout
{
    /// <summary>
    /// Half the height, 310, is the card's top edge, where the title tab is placed.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 620f);

    /// <summary>
    /// Inset and message share the centre y 35, which leaves the text 30 at each side and 15 above
    /// and below. The button's top at -139 clears the inset's foot at -105.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UITip4,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Blue),
                DialogLook.TitleOnTab(Names.tittle, CardSize.Y / 2f),
                DialogLook.Inset("inset", new Vector2(0f, 35f), new Vector2(780f, 280f)),
                DialogLook.Body(Names.msg0, new Vector2(0f, 35f), new Vector2(720f, 250f)),
                DialogLook.Action(Names.exit, Names.msg1, ButtonTone.Green, new Vector2(0f, -205f), new Vector2(420f, 132f)),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
