/*
 * Builds the repair screen as a fresh node tree on each call to Build, which takes the progress
 * dot from Dot and the reward card from Reward. The exit button is a direct child of the panel and
 * follows the screen's corner, while the rest sits in a 1080 by 1920 group about the centre.
 * Neither the dialog nor the reward starts inactive here, so the layout itself doesn't choose
 * between them.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Repair.UIFixBrokenCarPanelPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The repair screen, drawn over the garage without a backdrop: the exit button, the request dialog at the
/// bottom, the row of progress dots (150 apart, each bar reaching the next dot) and the reward card.
/// </summary>
public static class UIFixBrokenCarPanelLayout
{
    /// <summary>
    /// Only the card and its close cross follow this size; the cross lands at (430, 360), 20 units
    /// in from the corner. The title, rewards and button have fixed positions that must be moved by
    /// hand.
    /// </summary>
    private static readonly Vector2 RewardSize = new(900f, 760f);

    /// <summary>
    /// The dialog's card, text and button are placed separately, so move all three together. The
    /// card spans y -820 to -460, the text ends at -710 and the button runs from -735 to -845,
    /// hanging 25 units below the card.
    /// </summary>
    public static UiNode Build() => new PanelNode(PathUI.UIFixBrokenCarPanel)
    {
        SortingOrder = 0,
        Children =
        {
            // Kept left of the progress dots, whose row the repair places a little right of its top-left corner.
            CommonNodes.SkinButton(Names.btnExit, "local_exit", ButtonTone.DeepRed, Anchor.TopLeft, new Vector2(60f, -140f), new Vector2(220f, 110f)),
            new GroupNode("#")
            {
                Size = new Vector2(1080f, 1920f),
                Children =
                {
                    new GroupNode(Names.fixNode)
                    {
                        // Later siblings draw over earlier ones: the reward covers the dot, and
                        // the dialog node covers both. The two cards don't meet, as the reward's
                        // ends at y -380 and the dialog's starts at -460.
                        Size = new Vector2(1080f, 1920f),
                        Children =
                        {
                            new GroupNode("#") { Size = Vector2.Zero, Children = { Dot() } },
                            Reward(),
                        },
                    },
                    new GroupNode(Names.dialogNode)
                    {
                        Size = new Vector2(1080f, 1920f),
                        Children =
                        {
                            new GroupNode("dialogBox") { Position = new Vector2(0f, -640f), Size = new Vector2(960f, 360f), Children = { DialogLook.Card("card", new Vector2(960f, 360f)) } },
                            DialogLook.Body(Names.dialogContent, new Vector2(0f, -600f), new Vector2(860f, 220f)),
                            CommonNodes.SkinButton(Names.btnSure, "btnSureTxt", ButtonTone.Green, Anchor.Center, new Vector2(0f, -790f), new Vector2(320f, 110f)),
                        },
                    },
                },
            },
        },
    };

    private static UiNode Dot() => new GroupNode(Names.fixState)
    {
        Size = new Vector2(90f, 90f),
        Children =
        {
            new ImageNode(Names.progressBg)
            {
                // Centred at 75 and 150 long, the bar runs from this dot's centre (0) to the next
                // one's (150). It comes before the disc, which hides its first 45 units. A change
                // to the dot spacing needs a new length here and half of it as the position.
                Position = new Vector2(75f, 0f), Size = new Vector2(150f, 22f), Sprite = UiSprites.Rounded, Color = UiPalette.Ink.WithAlpha(0.45f), RaycastTarget = false,
                Children = { new ImageNode(Names.progressValue) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = UiPalette.Green, RaycastTarget = false } },
            },
            new ImageNode("dotBg") { Size = new Vector2(90f, 90f), Sprite = UiSprites.Circle, Color = UiPalette.Cream, RaycastTarget = false },
            new ImageNode(Names.ok) { Size = new Vector2(64f, 64f), Sprite = UiSprites.Circle, Color = UiPalette.Green, RaycastTarget = false },
        },
    };

    /// <summary>
    /// The shade comes first so that it lies behind the card. The inner title starts inactive
    /// because it fills the outer one in the same style, and showing both texts would print one
    /// over the other.
    /// </summary>
    private static UiNode Reward() => new GroupNode(Names.rewardNode)
    {
        Size = new Vector2(1080f, 1920f),
        Children =
        {
            new ImageNode("shade") { Anchor = Anchor.Fill, Size = Vector2.Zero, Color = UiPalette.Backdrop },
            DialogLook.Card("card", RewardSize),
            new TextNode("local_tittle1")
            {
                Position = new Vector2(0f, 300f), Size = new Vector2(800f, 110f), FontSize = 64, Bold = true, Color = UiPalette.Ink, Wrap = false,
                Children = { new TextNode("local_tittle") { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 64, Bold = true, Color = UiPalette.Ink, Wrap = false, Active = false } },
            },
            new GroupNode(Names.scrollview)
            {
                Size = new Vector2(800f, 300f),
                Children = { new GroupNode(Names.content) { Size = new Vector2(800f, 300f), Layout = new Row { Spacing = 40f, Align = TextAnchor.MiddleCenter } } },
            },
            CommonNodes.CloseCross(Names.btnCloseReward, new Vector2(RewardSize.X / 2f - 20f, RewardSize.Y / 2f - 20f), hitZone: 200f),
            CommonNodes.SkinButton(Names.btnGet, "local_get", ButtonTone.Green, Anchor.Center, new Vector2(0f, -280f), new Vector2(420f, 130f)),
        },
    };
}
