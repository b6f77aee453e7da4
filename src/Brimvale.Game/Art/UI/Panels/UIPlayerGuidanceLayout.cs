using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.MainScreen.Tutorial.UIPlayerGuidancePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The tutorial panel: the mask view (dark mask, bouncing arrow, words), the dialogue view (a full-screen
/// press area, the speaker's portrait beside a rounded word box) and the finger view (a hand or a bent arrow),
/// with the skip button over all three.
/// </summary>
internal static class UIPlayerGuidanceLayout
{
    public const int SortingOrder = 20000;

    /// <summary>Far larger than any screen, so the dark covers it whatever the window's shape.</summary>
    private static readonly Vector2 Cover = new(6000f, 8000f);
    internal static readonly Color Dark = new(0.02f, 0.02f, 0.05f, 0.72f);
    private static readonly Vector2 SkipPosition = new(-40f, 414f);

    public static UiNode Build() => new PanelNode(PathUI.UIPlayerGuidance)
    {
        SortingOrder = SortingOrder,
        Children =
        {
            MaskView(),
            DialogueView(),
            FingerView(),
            // On the right edge, above the middle: below the close crosses and camera buttons that panels hang
            // from the top right corner and above the strips and buttons along the bottom, in a gap of the
            // dialogs' controls (the panel keeps it at that distance from the middle, as the dialogs keep theirs).
            new ButtonNode(Names.skipBtn)
            {
                Anchor = Anchor.Right,
                Position = SkipPosition,
                Size = new Vector2(200f, 96f),
                Tone = ButtonTone.White,
                Active = false,
                Children = { new TextNode(Names.local_type1, "Skip") { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 40, Bold = true, Wrap = false } },
            },
        },
    };

    private static UiNode MaskView() => new GroupNode(Names.type1)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Active = false,
        Children =
        {
            new GroupNode(Names.type1MaskImg)
            {
                Size = Cover,
                Setup = go => go.AddComponent<GuideMaskGraphic>().Color = Dark,
            },
            new ImageNode(Names.type1Arrow)
            {
                Size = new Vector2(128f, 160f),
                Color = Color.White.WithAlpha(0f),
                RaycastTarget = false,
                Setup = go => go.RectTransform!.Pivot = new Vector2(0.5f, 1f),
                Children =
                {
                    new ImageNode(Names.bounce)
                    {
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Sprite = GuideArt.Arrow,
                        RaycastTarget = false,
                        Setup = Bounce,
                    },
                },
            },
            new GroupNode(Names.type1DescPos)
            {
                Size = new Vector2(860f, 170f),
                Children =
                {
                    new ImageNode("box") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Card, Color = UiPalette.Cream, RaycastTarget = false },
                    new TextNode(Names.type1Desc) { Anchor = Anchor.Fill, Size = new Vector2(-60f, -30f), FontSize = 44, Bold = true, Color = UiPalette.Ink },
                },
            },
        },
    };

    /// <summary>The width of the guide's portrait and name tag at the left of her words.</summary>
    private const float SpeakerWidth = 230f;

    /// <summary>How far the guide stands in from the box's left edge (its sprite's shadow lies outside the edge).</summary>
    private const float SpeakerInset = 55f;

    private static UiNode DialogueView() => new GroupNode(Names.type2)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Active = false,
        Children =
        {
            new ButtonNode(Names.type2SkipBtn) { Size = Cover, Sprite = UiSprites.Rounded, Color = Color.Black.WithAlpha(0.4f) },
            new GroupNode(Names.type2DescPos)
            {
                Size = new Vector2(1000f, 420f),
                Children =
                {
                    new ImageNode("box") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Panel, Color = UiPalette.Card, RaycastTarget = false },
                    // The words take the box right of the guide; the guide and her name stay inside the box, so
                    // neither covers the heading of the panel the step talks about.
                    new TextNode(Names.type2Desc)
                    {
                        Anchor = Anchor.Fill,
                        Size = new Vector2(-(SpeakerInset + SpeakerWidth + 25f + 60f), -130f),
                        Position = new Vector2((SpeakerInset + SpeakerWidth + 25f - 60f) / 2f, 5f),
                        FontSize = 38,
                        Align = TextAnchor.UpperLeft,
                        Color = UiPalette.Ink,
                        LineSpacing = 1.15f,
                    },
                    new GroupNode("#")
                    {
                        Anchor = Anchor.TopLeft,
                        Position = new Vector2(SpeakerInset, -50f),
                        Size = new Vector2(SpeakerWidth, 280f),
                        Setup = go => go.RectTransform!.Pivot = new Vector2(0f, 1f),
                        Children =
                        {
                            new ImageNode("portrait") { Anchor = Anchor.Top, Size = new Vector2(200f, 200f), Sprite = GuideArt.Portrait, RaycastTarget = false },
                            new GroupNode("#")
                            {
                                Anchor = Anchor.Bottom,
                                Size = new Vector2(SpeakerWidth, 68f),
                                Children =
                                {
                                    new ImageNode("tag") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Pill, Color = UiPalette.Orange, RaycastTarget = false },
                                    new TextNode(Names.name) { Anchor = Anchor.Fill, Size = new Vector2(-30f, 0f), FontSize = 38, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                                },
                            },
                        },
                    },
                    new ImageNode("more") { Anchor = Anchor.BottomRight, Position = new Vector2(-50f, 40f), Size = new Vector2(48f, 48f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Orange, Rotation = -90f, RaycastTarget = false },
                },
            },
            new ButtonNode(Names.type2ShowDescBtn)
            {
                Position = new Vector2(0f, -278f),
                Size = new Vector2(1000f, 420f),
                Sprite = UiSprites.Rounded,
                Color = Color.White.WithAlpha(0f),
            },
        },
    };

    private static UiNode FingerView() => new GroupNode(Names.type3)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Active = false,
        Children =
        {
            // Finger steps leave the screen to the player: the wash and the strip lie beneath.
            new ButtonNode(Names.maskImg) { Size = new Vector2(10f, 10f), Sprite = UiSprites.Rounded, Color = Color.White.WithAlpha(0f), Interactable = false, Setup = go => go.GetComponent<Image>()!.RaycastTarget = false },
            new ImageNode(Names.fingerImg)
            {
                Size = new Vector2(160f, 200f),
                Sprite = GuideArt.Finger,
                RaycastTarget = false,
                Setup = go => go.RectTransform!.Pivot = new Vector2(70f / 160f, 190f / 200f),
                Children =
                {
                    new ImageNode(Names.arrowImg) { Position = new Vector2(0f, 150f), Size = new Vector2(64f, 80f), Sprite = GuideArt.Arrow, RaycastTarget = false, Color = Color.White.WithAlpha(0.9f) },
                },
            },
            new ImageNode(Names.arrow4) { Position = new Vector2(30f, 200f), Size = new Vector2(640f, 400f), Sprite = GuideArt.BentArrow, RaycastTarget = false, Active = false },
        },
    };

    /// <summary>The arrow nods at its target, forever.</summary>
    private static void Bounce(GameObject go) => go.AddComponent<GuideArrowBounce>();
}

/// <summary>
/// Nods the arrow (or finger) it draws back from its tip and in again, about once a second, from where it was
/// laid out: at rest the tip stands on the edge of the hole it points into, and it never reaches further in,
/// over what the hole shows.
/// </summary>
public sealed class GuideArrowBounce : Behaviour
{
    private const float Reach = 26f;
    private const float PerSecond = 1.4f;

    private Vector3? _rest;

    public override void LateUpdate()
    {
        _rest ??= Transform.LocalPosition;
        float s = MathF.Abs(MathF.Sin(Time.UnscaledTime * PerSecond * MathF.PI));
        Transform.LocalPosition = _rest.Value - new Vector3(0f, Reach * s, 0f);
    }
}
