/*
 * Describes the main task card as a node tree, with a nested progress bar whose text and fill
 * start without values.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.Tasks.MainTaskCardItemPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One main task card: the task's text over its progress bar.</summary>
public static class MainTaskCardItemLayout
{
    /// <summary>
    /// The text spans 36 to 196 from the top and the bar 224 to 280, which leaves a gap of 28;
    /// changing the height moves the bar but not the text.
    /// </summary>
    private static readonly Vector2 CardSize = new(880f, 340f);

    /// <summary>
    /// The fill starts at width 0 and is anchored left, so widening it grows it rightwards; the
    /// full track is 700 wide. The description comes after the fill among the children and spans
    /// the whole track, not just the filled part.
    /// </summary>
    public static UiNode Build() => new ImageNode("MainTaskCardItem")
    {
        Size = CardSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        RaycastTarget = false,
        Children =
        {
            // Room for two lines of the longest task ("Unlock the Tumbleweed Parking Place"), above the bar.
            new TextNode(Names.txtMainTaskContent) { Anchor = Anchor.Top, Position = new Vector2(0f, -36f), Size = new Vector2(800f, 160f), FontSize = 52, Bold = true },
            new ImageNode(Names.mainTaskProgressBg)
            {
                Anchor = Anchor.Bottom,
                Position = new Vector2(0f, 60f),
                Size = new Vector2(700f, 56f),
                Sprite = UiSprites.Pill,
                Color = UiPalette.CardShade,
                RaycastTarget = false,
                Children =
                {
                    new ImageNode(Names.mainTaskProgressValue) { Anchor = Anchor.Left, Size = new Vector2(0f, 56f), Sprite = UiSprites.Pill, Color = UiPalette.Green, RaycastTarget = false },
                    new TextNode(Names.mainTaskProgressDesc) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 36, Bold = true, Wrap = false },
                },
            },
        },
    };
}
