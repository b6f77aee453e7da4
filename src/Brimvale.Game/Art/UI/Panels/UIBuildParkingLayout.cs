/*
 * Builds the build panel by combining its own card and header with the trees from
 * UIBuildParkAreaItemLayout and UIBuildParkingItemLayout. Only one area row is made here, and the
 * four line rows sit in one container, so the list's content has just two direct children at
 * first. Their order matters: the area row comes first and the container after it.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Panels.UIBuildParkingPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The build panel: a card with its header and a scrolling list whose first child is the first area row (the
/// template of the others), followed by the container of the four line rows that unfolds under a chosen area.
/// </summary>
internal static class UIBuildParkingLayout
{
    /// <summary>
    /// The scroll view starts 200 below the card's top and is 1260 tall, so it ends at 1460 and
    /// leaves 40 of the 1500 free.
    /// </summary>
    private static readonly Vector2 CardSize = new(1000f, 1500f);
    /// <summary>
    /// Shared width of the info text, the list and the line container; the row layouts repeat it as
    /// the x of their own RowSize.
    /// </summary>
    private const float Inner = 900f;

    /// <summary>
    /// The container starts with height 0 and Fit.Height grows it to its children: four lines of
    /// 170 and three gaps of 10 make 710. The four lines carry the same name, so only their order
    /// tells them apart.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UIBuildParking,
        new ImageNode("#")
        {
            Size = CardSize,
            Sprite = UiSprites.Panel,
            Color = UiPalette.Cream,
            Children =
            {
                new GroupNode("#")
                {
                    // Zero size under a fill anchor keeps this group equal to the card, so the top
                    // offsets below count from the card's edge.
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Children =
                    {
                        new GroupNode("#")
                        {
                            // Also as large as the card, so the title and cross can use offsets
                            // from its centre: the cross sits at (480, 730).
                            Anchor = Anchor.Fill,
                            Size = Vector2.Zero,
                            Children =
                            {
                                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Orange),
                                DialogLook.TitleOnTab(Names.buildText, CardSize.Y / 2f),
                                CommonNodes.CloseCross(Names.closeBtn, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
                            },
                        },
                        new TextNode(Names.infoText) { Anchor = Anchor.Top, Position = new Vector2(0f, -90f), Size = new Vector2(Inner, 90f), FontSize = 36, Color = UiPalette.SubInk },
                        new ScrollNode(Names.scrollView)
                        {
                            Anchor = Anchor.Top,
                            Position = new Vector2(0f, -200f),
                            Size = new Vector2(Inner, 1260f),
                            Spacing = 14f,
                            ViewportName = "#",
                            ContentName = "#",
                            Items =
                            {
                                UIBuildParkAreaItemLayout.Build(),
                                new GroupNode(Names.UIBuildParkList)
                                {
                                    Size = new Vector2(Inner, 0f),
                                    Layout = new Column { Spacing = 10f },
                                    Fit = Fit.Height,
                                    Children =
                                    {
                                        UIBuildParkingItemLayout.Build(),
                                        UIBuildParkingItemLayout.Build(),
                                        UIBuildParkingItemLayout.Build(),
                                        UIBuildParkingItemLayout.Build(),
                                    },
                                },
                            },
                        },
                    },
                },
            },
        });
}
