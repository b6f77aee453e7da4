using System.Numerics;
using Names = Brimvale.Game.Stages.Workshop.Ad_WashTimesPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The extra-wash offer: title tab, the washes it adds, a line on the advertisement, the go button and the cross.</summary>
internal static class Ad_WashTimesLayout
{
    private static readonly Vector2 CardSize = new(860f, 640f);
    /// <summary>Wide enough for the longest title, "Increase cleaning times", with air at both round ends, clear of the cross.</summary>
    private const float TabWidth = 710f;

    public static UiNode Build() => DialogLook.Root(PathUI.Ad_WashTimes,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Blue, width: TabWidth),
                DialogLook.TitleOnTab(Names.tittleText, CardSize.Y / 2f, tabWidth: TabWidth),
                DialogLook.Inset("inset", new Vector2(0f, 90f), new Vector2(740f, 150f)),
                new GroupNode("#") { Position = new Vector2(0f, 90f), Size = new Vector2(700f, 130f), Children = { DialogLook.Body(Names.moneyNum, Vector2.Zero, new Vector2(700f, 130f), fontSize: 56) } },
                DialogLook.Body(Names.descText, new Vector2(0f, -40f), new Vector2(720f, 90f), fontSize: 38),
                DialogLook.Action(Names.btn_Ad, Names.goText, ButtonTone.Green, new Vector2(0f, -200f), new Vector2(420f, 132f)),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
