/*
 * Builds the leap HUD as a tree of nodes and keeps no state, so each call to Build returns a fresh
 * tree. One group fills the panel, which lets the strip hang from the top edge and the boost
 * button from the bottom right corner on any window shape. Names ties the nodes to UIDrivingPaths,
 * so renaming or re-parenting one can break the path that reaches it.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Leap.UIDrivingPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The leap HUD: a strip at the top with the fuel bar, the distance and the speed, and the round boost
/// button at the bottom right, held down to boost.
/// </summary>
public static class UIDrivingLayout
{
    private static readonly Color Strip = new(0.1f, 0.07f, 0.05f, 0.6f);
    /// <summary>
    /// Same tint as Strip but denser. The bar's back lies on the strip, so the two add up to 1 -
    /// 0.4 * 0.25 = 0.9 opaque, and the spent part of the bar stays darker than the strip.
    /// </summary>
    private static readonly Color BarBack = new(0.1f, 0.07f, 0.05f, 0.75f);

    public static UiNode Build() => new PanelNode(PathUI.UIDriving)
    {
        SortingOrder = 0,
        Children =
        {
            new GroupNode(Names.top)
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new ImageNode("#")
                    {
                        // The fill is 888 wide on a 900 back, leaving 6 units of rim at each end.
                        // It starts full; lowering FillAmount to 0.5 shows 444 units without
                        // resizing the node.
                        Anchor = Anchor.Top, Position = new Vector2(0f, -185f), Size = new Vector2(980f, 250f),
                        Sprite = UiSprites.Rounded, Color = Strip, RaycastTarget = false,
                        Children =
                        {
                            new ImageNode("progressBack") { Anchor = Anchor.Top, Position = new Vector2(0f, -60f), Size = new Vector2(900f, 52f), Sprite = UiSprites.Rounded, Color = BarBack, RaycastTarget = false },
                            new ImageNode(Names.progress)
                            {
                                Anchor = Anchor.Top, Position = new Vector2(0f, -60f), Size = new Vector2(888f, 40f), Sprite = UiSprites.Rounded, Color = UiPalette.Blue,
                                Kind = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 1f, RaycastTarget = false,
                            },
                            Label(Names.local_distance, new Vector2(-250f, -135f), 36, UiPalette.OnAccent),
                            Label(Names.distance, new Vector2(-250f, -195f), 60, UiPalette.Yellow),
                            Label(Names.local_speed, new Vector2(250f, -135f), 36, UiPalette.OnAccent),
                            Label(Names.speed, new Vector2(250f, -195f), 60, UiPalette.Yellow),
                        },
                    },
                    new ImageNode(Names.addSpeed)
                    {
                        Anchor = Anchor.BottomRight, Position = new Vector2(-200f, 260f), Size = new Vector2(280f, 280f), Sprite = UiSprites.Circle, Color = UiPalette.Orange,
                        Children =
                        {
                            new TextNode(Names.local_addSpeed) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 52, Bold = true, Color = UiPalette.OnAccent },
                        },
                    },
                },
            },
        },
    };

    /// <summary>
    /// The box grows with the font: size 36 gives a height of 52, size 60 gives 76. At 420 wide,
    /// the columns centred on -250 and 250 stay 80 apart and inside the strip.
    /// </summary>
    private static TextNode Label(string name, Vector2 at, int size, Color color) =>
        new(name) { Anchor = Anchor.Top, Position = at, Size = new Vector2(420f, size + 16f), FontSize = size, Bold = true, Color = color };
}
