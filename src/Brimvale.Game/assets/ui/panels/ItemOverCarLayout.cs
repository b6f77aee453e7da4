/*
 * Builds the node tree of one car row, with the picture at the left and the name, stars and
 * progress stacked beside it from x = 350. PanelLayouts reaches Build by reflection under the key
 * "ItemOverCar", so the class name and the parameterless static signature must stay.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art;

/// <summary>A car row of the appraisal result: the car's picture filling over its shadow, stars, the progress and the name.</summary>
public static class ItemOverCarLayout
{
    /// <summary>
    /// The children's offsets are fixed numbers chosen for this size, so a change here means
    /// checking them too.
    /// </summary>
    private static readonly Vector2 RowSize = new(820f, 240f);

    /// <summary>
    /// carIcon0 and carIcon share anchor, position and size, so the filled picture lies exactly
    /// over the lower one; change both together. FillAmount starts at 0, which shows none of
    /// carIcon, and 0.5 would show half its width. The "up" arrow is a right arrow turned 90
    /// degrees, starts inactive, and is a child of "progress", so it moves and hides with that
    /// text.
    /// </summary>
    public static UiNode Build() => new GroupNode("ItemOverCar")
    {
        Size = RowSize,
        PreferredSize = RowSize,
        Children =
        {
            new ImageNode("bg") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = UiPalette.Card, RaycastTarget = false },
            new ImageNode("carIcon0") { Anchor = Anchor.Left, Position = new Vector2(20f, 0f), Size = new Vector2(300f, 200f), PreserveAspect = true, RaycastTarget = false },
            new ImageNode("carIcon") { Anchor = Anchor.Left, Position = new Vector2(20f, 0f), Size = new Vector2(300f, 200f), PreserveAspect = true, Kind = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false },
            new TextNode("carName") { Anchor = Anchor.Left, Position = new Vector2(350f, 60f), Size = new Vector2(440f, 70f), FontSize = 44, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new GroupNode("gridStar") { Anchor = Anchor.Left, Position = new Vector2(350f, -10f), Size = new Vector2(360f, 64f), Layout = new Row { Spacing = 8f } },
            new TextNode("progress")
            {
                Anchor = Anchor.Left, Position = new Vector2(350f, -75f), Size = new Vector2(200f, 60f), FontSize = 40, Bold = true, Color = UiPalette.Green, Align = TextAnchor.MiddleLeft, Wrap = false,
                Children = { new ImageNode("up") { Anchor = Anchor.Right, Position = new Vector2(40f, 0f), Size = new Vector2(48f, 48f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Green, Rotation = 90f, Active = false, RaycastTarget = false } },
            },
        },
    };
}
