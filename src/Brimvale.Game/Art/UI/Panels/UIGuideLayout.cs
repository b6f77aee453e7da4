using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.MainScreen.Tutorial.UIGuidePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The one-shot guide overlay: the dark frame that takes the taps ("mask"), the hole's rect with a nodding
/// finger under it ("unMaskUI/finger") and the word box ("sayNode/say"). Nothing but the frame takes a tap.
/// </summary>
internal static class UIGuideLayout
{
    /// <summary>Over every panel, under the tutorial.</summary>
    public const int SortingOrder = UIPlayerGuidanceLayout.SortingOrder - 1000;

    /// <summary>Room for four lines: the longest guide texts take three.</summary>
    private static readonly Vector2 WordBox = new(900f, 290f);

    public static UiNode Build() => new PanelNode(PathOverlay.UIGuide)
    {
        SortingOrder = SortingOrder,
        Children =
        {
            new GroupNode(Names.mask) { Anchor = Anchor.Fill, Size = Vector2.Zero, Setup = Frame },
            new GroupNode(Names.unMaskUI)
            {
                Children =
                {
                    new GroupNode(Names.finger)
                    {
                        Anchor = Anchor.BottomRight,
                        Position = new Vector2(-30f, 10f),
                        Size = new Vector2(160f, 200f),
                        Setup = go =>
                        {
                            go.RectTransform!.Pivot = new Vector2(70f / 160f, 190f / 200f);
                            go.AddComponent<GuideFingerSide>();
                        },
                        Children =
                        {
                            new ImageNode("hand") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = GuideArt.Finger, RaycastTarget = false, Setup = go => go.AddComponent<GuideArrowBounce>() },
                        },
                    },
                },
            },
            new GroupNode(Names.sayNode)
            {
                Size = WordBox,
                Children =
                {
                    new ImageNode("box") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Card, Color = UiPalette.Cream, RaycastTarget = false },
                    new TextNode(Names.say) { Anchor = Anchor.Fill, Size = new Vector2(-90f, -60f), FontSize = 40, Bold = true, Color = UiPalette.Ink, LineSpacing = 1.1f },
                    new ImageNode("more") { Anchor = Anchor.BottomRight, Position = new Vector2(-36f, 30f), Size = new Vector2(40f, 40f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Orange, Rotation = -90f, RaycastTarget = false },
                },
            },
        },
    };

    /// <summary>The dark frame is the background button: a tap on it moves the words on.</summary>
    private static void Frame(GameObject go)
    {
        var mask = go.AddComponent<HollowOutMask>();
        mask.Color = UIPlayerGuidanceLayout.Dark;
        go.AddComponent<Button>().TargetGraphic = mask;
    }
}
