using System.Numerics;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The card both sales-manager dialogs stand on: a blue title tab with the title, the panel's own content, and the
/// close cross at the top right corner.
/// </summary>
internal static class SellerCard
{
    public static UiNode Build(string key, Vector2 cardSize, string title, string close, params UiNode[] content) =>
        DialogLook.Root(key,
            new GroupNode("#")
            {
                Size = cardSize,
                Children =
                {
                    DialogLook.Card("#", cardSize, new UiNode[]
                    {
                        new GroupNode("#")
                        {
                            Size = cardSize,
                            Children =
                            [
                                DialogLook.TitleTab("tab", cardSize.Y / 2f, UiPalette.Blue),
                                DialogLook.TitleOnTab(title, cardSize.Y / 2f),
                                .. content,
                                CommonNodes.CloseCross(close, new Vector2(cardSize.X / 2f - 20f, cardSize.Y / 2f - 20f), hitZone: 200f),
                            ],
                        },
                    }),
                },
            });
}
