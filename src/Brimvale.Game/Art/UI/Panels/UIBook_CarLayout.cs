/*
 * Builds the card for one car in the book's grid, holding every look the card can have at once.
 * Build puts four backs made by Back under the pictures, stars and texts, and all four start
 * inactive, as do the new mark, the red point and the reward button. Which of them show is decided
 * by switching nodes on later, not by building a different tree.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.Book.UIBook_CarPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// One car of the book: a card (gold for the VIP models) with the car's picture over its silhouette, its star
/// marks, its name, the collection percentage, the ready mark, the red point and the spinning reward button.
/// </summary>
public static class UIBook_CarLayout
{
    /// <summary>
    /// Matches the grid cell in UIBookLayout, where three of these fill a row. The height is nearly
    /// used up: from the top, picture 40 to 210, stars 220 to 264, name 264 to 320 and percentage
    /// 324 to 372.
    /// </summary>
    private static readonly Vector2 CardSize = new(296f, 390f);
    /// <summary>
    /// The row is full at this count: 6 * 38 + 5 * 6 = 258 of 260 units. A seventh mark would need
    /// 302, so raising it means smaller stars or gaps.
    /// </summary>
    private const int MostMarks = 6;
    /// <summary>Six marks and their gaps fit the 260-unit row.</summary>
    private const float StarSize = 38f;

    /// <summary>
    /// The star marks are named "star0" to "star5" and all exist from the start. The cast to UiNode
    /// makes the list a list of UiNode, as a list of ImageNode would not convert to one. The two
    /// car pictures share one position and size, so they line up. In the reward button the 130-unit
    /// rays are a sibling of the gem, so they can turn while the gem stays still, and they reach 17
    /// units past the 96-unit button.
    /// </summary>
    public static UiNode Build() => new ButtonNode("UIBook_Car")
    {
        Size = CardSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        Children =
        {
            Back(Names.Bg, UiPalette.Card),
            Back(Names.VipBg, UiPalette.Hex(0xFFE7A8)),
            Back(Names.Locked, UiPalette.CardShade),
            Back(Names.VipLocked, UiPalette.Hex(0xF1DDB0)),
            new ImageNode(Names.Icon) { Anchor = Anchor.Top, Position = new Vector2(0f, -40f), Size = new Vector2(250f, 170f), PreserveAspect = true, RaycastTarget = false },
            new ImageNode(Names.IconOutline) { Anchor = Anchor.Top, Position = new Vector2(0f, -40f), Size = new Vector2(250f, 170f), PreserveAspect = true, FillAmount = 1f, RaycastTarget = false },
            new GroupNode(Names.Stars)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -220f),
                Size = new Vector2(260f, 44f),
                Layout = new Row { Spacing = 6f, Align = TextAnchor.MiddleCenter },
                Children = Enumerable.Range(0, MostMarks).Select(i =>
                    (UiNode)new ImageNode("star" + i) { Size = new Vector2(StarSize, StarSize), Sprite = UiSprites.Star, RaycastTarget = false }).ToList(),
            },
            new TextNode(Names.Name) { Anchor = Anchor.Bottom, Position = new Vector2(0f, 70f), Size = new Vector2(280f, 56f), FontSize = 36, Bold = true, Wrap = false },
            new ImageNode(Names.Process)
            {
                Anchor = Anchor.Bottom,
                Position = new Vector2(0f, 18f),
                Size = new Vector2(150f, 48f),
                Sprite = UiSprites.Pill,
                Color = UiPalette.Ink.WithAlpha(0.75f),
                RaycastTarget = false,
                Children = { new TextNode(Names.ProcessText) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 34, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
            },
            new ImageNode(Names.New) { Anchor = Anchor.TopLeft, Position = new Vector2(14f, -14f), Size = new Vector2(70f, 70f), Sprite = UiSprites.Plus, Color = UiPalette.Green, RaycastTarget = false, Active = false },
            new ImageNode(Names.redPoint) { Anchor = Anchor.TopRight, Position = new Vector2(-12f, -12f), Size = new Vector2(36f, 36f), Sprite = UiSprites.Circle, Color = UiPalette.DeepRed, RaycastTarget = false, Active = false },
            new ButtonNode(Names.newCarRewardBtn)
            {
                Anchor = Anchor.TopRight,
                Position = new Vector2(-16f, -56f),
                Size = new Vector2(96f, 96f),
                Sprite = UiSprites.Circle,
                Color = UiPalette.Yellow,
                Active = false,
                Children =
                {
                    new ImageNode(Names.newCarRewardAnim) { Size = new Vector2(130f, 130f), Sprite = TitleArt.Rays, Color = UiPalette.Gold.WithAlpha(0.6f), RaycastTarget = false },
                    new ImageNode("gem") { Size = new Vector2(64f, 64f), Sprite = UiSprites.Diamond, RaycastTarget = false },
                },
            },
        },
    };

    /// <summary>
    /// Each back covers the whole card, so with two active the later one hides the earlier; switch
    /// one on and the others off. With none active the root's own card colour shows. Touches go
    /// through to the root button, because RaycastTarget is off.
    /// </summary>
    private static UiNode Back(string name, Color color) => new ImageNode(name)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Sprite = UiSprites.Rounded,
        Color = color,
        RaycastTarget = false,
        Active = false,
    };
}
