/*
 * Builds the node tree of one offer dialog: Build makes a fresh tree on each call and hangs a
 * single card-sized group under the root for PathUI.Ad_Customer. Children are listed back to
 * front, so the card comes first and the picture follows the inset it lies on. Nodes named through
 * Names can be looked up by the panel's own code, while literal names mark decoration. The number
 * text gets no string here, so it has to be filled in after Build.
 */
using System.Numerics;
using Names = Brimvale.Game.Lot.Money.Ad_CustomerPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The buyer-bus offer card: title tab, the bus picture on a light inset, the promise of how many buyers come,
/// the line under it and the advertisement button.
/// </summary>
internal static class Ad_CustomerLayout
{
    private static readonly Vector2 CardSize = new(880f, 960f);
    /// <summary>
    /// Half of CardSize.Y (960 / 2), which puts the tab on the card's upper edge; change the two
    /// together.
    /// </summary>
    private const float CardTop = 480f;
    private const float InnerWidth = 760f;

    public static UiNode Build() => DialogLook.Root(PathUI.Ad_Customer,
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.Card("card", CardSize),
                DialogLook.TitleTab("tab", CardTop, UiPalette.Blue),
                DialogLook.TitleOnTab(Names.local_title, CardTop),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 30f, CardTop - 30f), hitZone: 180f),
                DialogLook.Inset("inset", new Vector2(0f, 150f), new Vector2(InnerWidth, 360f)),
                new ImageNode(Names.image) { Position = new Vector2(0f, 150f), Size = new Vector2(300f, 300f), PreserveAspect = true, Sprite = MainScreenArt.Bus, RaycastTarget = false },
                new TextNode(Names.number) { Position = new Vector2(0f, -90f), Size = new Vector2(InnerWidth, 80f), FontSize = 50, Bold = true, Wrap = false, Color = UiPalette.Ink },
                DialogLook.Body(Names.local_des, new Vector2(0f, -180f), new Vector2(InnerWidth, 80f)),
                DialogLook.AdAction(Names.ad, Names.local_activate, new Vector2(0f, -340f), new Vector2(420f, 132f), markX: 34f),
            },
        });
}
