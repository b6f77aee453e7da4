/*
 * Builds the dialog as a card with a group of equal size over it, and nests the empty line column
 * in a group laid exactly over the inset.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.UITip3Paths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The star bonus dialog: title tab and, in a clipped inset, a column of star lines centred by the panel.</summary>
internal static class UITip3Layout
{
    /// <summary>
    /// The tab and the cross follow this size; the inset keeps its own size and its fixed offset of
    /// -20.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 760f);
    /// <summary>
    /// Shared by the inset, the group over it and the column, so the three stay in register. At -20
    /// it spans y from -280 to 240.
    /// </summary>
    private static readonly Vector2 InsetSize = new(800f, 520f);

    public static UiNode Build() => DialogLook.Root(PathUI.UITip3,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Orange),
                DialogLook.TitleOnTab(Names.local_tittle, CardSize.Y / 2f),
                DialogLook.Inset("inset", new Vector2(0f, -20f), InsetSize),
                new GroupNode("#")
                {
                    Position = new Vector2(0f, -20f), Size = InsetSize,
                    Children = { new GroupNode(Names.grid) { Size = InsetSize, Layout = new Column { Spacing = 16f, FillWidth = false, Align = TextAnchor.MiddleCenter } } },
                },
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
