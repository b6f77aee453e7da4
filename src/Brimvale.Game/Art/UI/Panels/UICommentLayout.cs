/*
 * Builds the rating prompt from DialogLook pieces around the card's centre, and adds five star
 * buttons in a loop, each with a hidden gold star for the prompt to switch on.
 */
using System.Numerics;
using Brimvale.Engine;
using Names = Brimvale.Game.MainScreen.UICommentPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The rating prompt: a card with the title, the question and a row of five star slots whose gold stars the prompt animates.</summary>
internal static class UICommentLayout
{
    private static readonly Vector2 CardSize = new(900f, 760f);
    private const float StarSize = 140f;
    /// <summary>
    /// Leaves 156 - 140 = 16 units between neighbouring stars.
    /// </summary>
    private const float StarStep = 156f;

    public static UiNode Build() => DialogLook.Root(PathUI.UIComment,
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.Card(Names.card, CardSize),
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Orange),
                DialogLook.TitleOnTab(Names.tittleText, CardSize.Y / 2f),
                DialogLook.Inset("inset", new Vector2(0f, 110f), new Vector2(780f, 220f)),
                DialogLook.Body(Names.desText, new Vector2(0f, 110f), new Vector2(740f, 200f)),
                StarRow(),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });

    /// <summary>
    /// Star i stands at (i - 2) * 156, so the five centres are -312, -156, 0, 156 and 312. The
    /// count is also held in the row's width and in the 2 that centres it; all three change
    /// together.
    /// </summary>
    private static UiNode StarRow()
    {
        var row = new GroupNode(Names.starPanel) { Position = new Vector2(0f, -170f), Size = new Vector2(5 * StarStep, StarSize) };
        for (int i = 0; i < 5; i++)
        {
            // Names run from star1 to star5, one above the index. The gold star ignores raycasts,
            // so the slot button still gets the click when it is shown.
            row.Children.Add(new ButtonNode("star" + (i + 1))
            {
                Position = new Vector2((i - 2) * StarStep, 0f),
                Size = new Vector2(StarSize, StarSize),
                Sprite = MainScreenArt.StarSlot,
                Color = Color.White,
                Children = { new ImageNode("on") { Size = new Vector2(StarSize, StarSize), Sprite = UiSprites.Star, RaycastTarget = false, Active = false } },
            });
        }
        return row;
    }
}
