/*
 * Builds the full-screen panel shown in place of a rewarded video and returns it as a finished
 * game object. Build describes the tree, takes the middle part from Card, and hands OwnCanvas to
 * the root as its setup step, which gives the panel its own sorting and scaling. AidLayouts
 * registers Build as the factory for the advertisement's path. Nothing here runs the countdown or
 * handles the close button: the tree starts with an empty countdown and a full ring, and the code
 * that opens it has to drive both.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.UI.Host;

/// <summary>
/// The desktop's stand-in for a rewarded video: a full-screen panel over everything the game draws, with a
/// countdown ("#/countdown"), a ring that empties as it runs ("#/card/ring/fill") and a close button
/// ("#/close") for leaving early. It belongs to the host, not to the game, so it lives on its own canvas.
/// </summary>
public static class RewardAdPanelLayout
{
    public const string Name = "DesktopRewardAd";

    /// <summary>Above the game's top canvas, so nothing of the game shows through.</summary>
    public const int SortingOrder = 32000;

    private static readonly Color Night = UiPalette.Hex(0x1E1410);
    /// <summary>
    /// A little lighter than Night in each channel, so the card stands out from the backdrop.
    /// </summary>
    private static readonly Color Screen = UiPalette.Hex(0x2E211A);

    /// <summary>
    /// Each call makes a new panel, since the whole tree is described and built again.
    /// </summary>
    public static GameObject Build() => new PanelNode(Name)
    {
        Backdrop = Night,
        Setup = OwnCanvas,
        Children =
        {
            new GroupNode("#")
            {
                // Filling the parent with a zero size gives "#" the panel's full rect, so the
                // children anchored to a corner or to the bottom follow the real screen edges,
                // whatever the screen's height.
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new TextNode("sponsored", "Sponsored")
                    {
                        Anchor = Anchor.TopLeft,
                        Position = new Vector2(200f, -90f),
                        Size = new Vector2(320f, 80f),
                        FontSize = 40,
                        Color = UiPalette.Gray,
                    },
                    Card(),
                    new ImageNode("countdownBack")
                    {
                        Anchor = Anchor.Bottom,
                        Position = new Vector2(0f, 300f),
                        Size = new Vector2(560f, 120f),
                        Sprite = UiSprites.Pill,
                        Color = UiPalette.Orange,
                        Children =
                        {
                            new TextNode("countdown", "")
                            {
                                // The text is a child of its pill, so it takes the pill's rect and
                                // moves with it. It stays on one line, so a long countdown text
                                // would not wrap.
                                Anchor = Anchor.Fill,
                                Size = Vector2.Zero,
                                FontSize = 52,
                                Bold = true,
                                Color = UiPalette.OnAccent,
                                Wrap = false,
                            },
                        },
                    },
                    CommonNodes.CloseCross("close", new Vector2(-110f, -110f), Anchor.TopRight, tone: ButtonTone.Gray),
                },
            },
        },
    }.Build();

    /// <summary>
    /// The card is centred 120 units above the screen's middle, which leaves room below for the
    /// countdown pill. Inside it the ring spans y = -40 to 380, the headline -280 to -120 and the
    /// hint -380 to -300, so they do not overlap.
    /// </summary>
    private static ImageNode Card() => new("card")
    {
        Position = new Vector2(0f, 120f),
        Size = new Vector2(900f, 1000f),
        Sprite = UiSprites.Panel,
        Color = Screen,
        Children =
        {
            new ImageNode("ring")
            {
                // This dark ring is the empty track under the yellow one.
                Position = new Vector2(0f, 170f),
                Size = new Vector2(420f, 420f),
                Sprite = UiSprites.Ring,
                Color = UiPalette.Hex(0x4A3328),
                RaycastTarget = false,
                Children =
                {
                    new ImageNode("fill")
                    {
                        // Same sprite and same rect as the parent ring, so at a fill amount of 1
                        // it covers the dark ring exactly. Lowering the amount uncovers the dark
                        // ring by that share: at 0.25 a quarter stays yellow.
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Sprite = UiSprites.Ring,
                        Color = UiPalette.Yellow,
                        FillMethod = FillMethod.Radial360,
                        FillOrigin = 2,
                        FillAmount = 1f,
                        RaycastTarget = false,
                    },
                    new ImageNode("car")
                    {
                        Size = new Vector2(220f, 220f),
                        Sprite = UiSprites.CarBadge,
                        Color = UiPalette.Cream,
                        PreserveAspect = true,
                        RaycastTarget = false,
                    },
                },
            },
            new TextNode("headline", "Watch to the end for your reward")
            {
                Position = new Vector2(0f, -200f),
                Size = new Vector2(760f, 160f),
                FontSize = 54,
                Bold = true,
                Color = UiPalette.Cream,
            },
            new TextNode("hint", "Closing early gives no reward")
            {
                Position = new Vector2(0f, -340f),
                Size = new Vector2(760f, 80f),
                FontSize = 36,
                Color = UiPalette.Gray,
            },
        },
    };

    /// <summary>
    /// Receives the root object of the panel while it is being built.
    /// </summary>
    private static void OwnCanvas(GameObject go)
    {
        // Reuses a canvas the root already has and adds one only if there is none, so the settings
        // below go to a single canvas.
        var canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        // 32000 also lies above the developer overlay's 31000, so the panel covers that too.
        canvas.SortingOrder = SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        // Zero matches the width alone: the panel is 1080 units wide on any screen and only its
        // height in units varies. A 540 x 1200 window gets a scale of 0.5 and so 1080 x 2400
        // units.
        scaler.MatchWidthOrHeight = 0f;
    }
}
