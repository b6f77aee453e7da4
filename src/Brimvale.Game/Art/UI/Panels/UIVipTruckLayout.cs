/*
 * Describes the node tree of a timed truck offer as one fixed-size card, and holds no state or
 * behaviour of its own. Build returns a fresh tree on each call, with the card behind and a group
 * of the same size over it. Offsets inside that group are measured from the card's centre. Nodes
 * named through Names take their names from UIVipTruckPaths, while literal names such as "glow"
 * are plain decoration.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Money.UIVipTruckPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The super truck's panel: the truck under a gold star, what it is for, the countdown, and activate or activated.</summary>
internal static class UIVipTruckLayout
{
    /// <summary>
    /// The tab, title and close cross take their offsets from this size, half of it being 450 by
    /// 520, but the rows between them have fixed positions and don't follow a change.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 1040f);

    /// <summary>
    /// Rows run downwards without touching: the glow ends at y 50, the income strip spans 35 to
    /// -75, the countdown pill -105 to -195, and the buttons start at -260. The active and
    /// activated buttons share one position and size, so just one of them can usefully be visible
    /// at a time.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UIVipTruck,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Orange),
                DialogLook.TitleOnTab(Names.title, CardSize.Y / 2f),
                new ImageNode("glow") { Position = new Vector2(0f, 230f), Size = new Vector2(360f, 360f), Sprite = UiSprites.Circle, Color = UiPalette.Yellow.WithAlpha(0.3f), RaycastTarget = false },
                new ImageNode("image") { Position = new Vector2(0f, 230f), Size = new Vector2(220f, 220f), Sprite = UiSprites.Star, PreserveAspect = true, RaycastTarget = false },
                new ImageNode(Names.income)
                {
                    Position = new Vector2(0f, -20f),
                    Size = new Vector2(760f, 110f),
                    Sprite = UiSprites.Rounded,
                    Color = UiPalette.Card,
                    RaycastTarget = false,
                    Children =
                    {
                        new TextNode(Names.incomeLabel) { Position = new Vector2(-60f, 0f), Size = new Vector2(600f, 100f), FontSize = 42, Bold = true, Wrap = false, Color = UiPalette.Ink },
                        new TextNode(Names.incomeNum) { Anchor = Anchor.Right, Position = new Vector2(-40f, 0f), Size = new Vector2(160f, 100f), FontSize = 46, Bold = true, Wrap = false, Align = TextAnchor.MiddleRight, Color = UiPalette.Green },
                    },
                },
                new ImageNode(Names.countDown)
                {
                    Position = new Vector2(0f, -150f),
                    Size = new Vector2(560f, 90f),
                    Sprite = UiSprites.Pill,
                    Color = UiPalette.Ink.WithAlpha(0.8f),
                    RaycastTarget = false,
                    Children = { new TextNode(Names.countDownText) { Anchor = Anchor.Fill, Size = new Vector2(-30f, 0f), FontSize = 42, Bold = true, Wrap = false, Color = UiPalette.OnAccent } },
                },
                DialogLook.Action(Names.active, Names.activeText, ButtonTone.Green, new Vector2(0f, -330f), new Vector2(480f, 140f)),
                DialogLook.Action(Names.activated, Names.activatedText, ButtonTone.Gray, new Vector2(0f, -330f), new Vector2(480f, 140f)),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
