/*
 * Builds the node tree of one area row as a single nested expression. The row itself is a button;
 * inside it lie the texts and the arrow, plus a smaller button that starts hidden. The texts get
 * names from Names but no wording, so the code that uses the row must find them by name and fill
 * them. UIBuildParkingLayout calls Build and puts the result first in its scrolling list.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Panels.UIBuildParkAreaItemPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One area of the build panel: a row-wide button with the area's name, income, lines and spaces, and the fold arrow.</summary>
internal static class UIBuildParkAreaItemLayout
{
    /// <summary>
    /// The width equals Inner in UIBuildParkingLayout, the width of the list around it, so the two
    /// must change together.
    /// </summary>
    private static readonly Vector2 RowSize = new(900f, 200f);

    /// <summary>
    /// PreferredSize repeats Size so that a parent layout that goes by preferred sizes still gives
    /// the row 900 by 200.
    /// </summary>
    public static UiNode Build() => new GroupNode(PathUI.UIBuildParkAreaItem)
    {
        Size = RowSize,
        PreferredSize = RowSize,
        Children =
        {
            new ButtonNode(Names.itemBtn)
            {
                // Under a fill anchor, Size is a difference from the parent's size, so zero means
                // exactly the row's area and the button covers it all.
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Sprite = UiSprites.Rounded,
                Color = UiPalette.Card,
                Children =
                {
                    new GroupNode("#")
                    {
                        // Offsets run inward from the anchored edge: negative y from the top,
                        // positive from the bottom. The two lower text lines stack as 18 to 68 and
                        // 70 to 120. The arrow ignores raycasts, so it does not block the row
                        // button; it covers 60 to 130 from the right, 20 short of the hidden
                        // button.
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Children =
                        {
                            new TextNode(Names.areaText) { Anchor = Anchor.TopLeft, Position = new Vector2(40f, -20f), Size = new Vector2(520f, 70f), FontSize = 44, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
                            new TextNode(Names.unlockText) { Anchor = Anchor.TopLeft, Position = new Vector2(580f, -20f), Size = new Vector2(160f, 70f), FontSize = 38, Bold = true, Color = UiPalette.Blue, Align = TextAnchor.MiddleLeft, Wrap = false },
                            new TextNode(Names.incomeDes) { Anchor = Anchor.BottomLeft, Position = new Vector2(40f, 70f), Size = new Vector2(180f, 50f), FontSize = 32, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, Wrap = false },
                            new TextNode(Names.incomeText) { Anchor = Anchor.BottomLeft, Position = new Vector2(220f, 70f), Size = new Vector2(300f, 50f), FontSize = 34, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false },
                            new TextNode(Names.curPark) { Anchor = Anchor.BottomLeft, Position = new Vector2(40f, 18f), Size = new Vector2(360f, 50f), FontSize = 32, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, Wrap = false },
                            new TextNode(Names.parkingNumText) { Anchor = Anchor.BottomLeft, Position = new Vector2(400f, 18f), Size = new Vector2(200f, 50f), FontSize = 34, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
                            new ImageNode(Names.arrowImg) { Anchor = Anchor.Right, Position = new Vector2(-60f, 0f), Size = new Vector2(70f, 70f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Orange, RaycastTarget = false },
                        },
                    },
                    new ButtonNode(Names.btn)
                    {
                        Anchor = Anchor.Right,
                        Position = new Vector2(-150f, 0f),
                        Size = new Vector2(220f, 100f),
                        Tone = ButtonTone.Green,
                        Active = false,
                        Children = { new TextNode(Names.costText) { Anchor = Anchor.Fill, Size = new Vector2(-20f, 0f), FontSize = 36, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
                    },
                },
            },
        },
    };
}
