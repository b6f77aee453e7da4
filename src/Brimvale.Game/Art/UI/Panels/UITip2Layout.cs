/*
 * Builds the node tree once per call: the card first, then a group of the same size with the
 * contents over it, leaving the part grid empty.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.UITip2Paths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The parts dialog: title tab, message, a row of part cells, the confirm button and the cross.</summary>
internal static class UITip2Layout
{
    /// <summary>
    /// Contents are placed from the card's centre with y upward, so half this size, (470, 430), is
    /// the top right corner.
    /// </summary>
    private static readonly Vector2 CardSize = new(940f, 860f);

    /// <summary>
    /// Four 200 cells and three 12 gaps take 836 of the grid's 860 width. Its 260 height holds one
    /// 240 row; a second needs 492.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UITip2,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Blue),
                DialogLook.TitleOnTab(Names.tittle, CardSize.Y / 2f),
                DialogLook.Body(Names.msg0, new Vector2(0f, 250f), new Vector2(800f, 160f)),
                DialogLook.Inset("inset", new Vector2(0f, -20f), new Vector2(860f, 300f)),
                new GroupNode(Names.grid) { Position = new Vector2(0f, -20f), Size = new Vector2(860f, 260f), Layout = new Grid { Cell = new Vector2(200f, 240f), Spacing = new Vector2(12f, 12f), Columns = 4, Align = TextAnchor.MiddleCenter } },
                DialogLook.Action(Names.sure, Names.msg1, ButtonTone.Green, new Vector2(0f, -320f), new Vector2(420f, 132f)),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
