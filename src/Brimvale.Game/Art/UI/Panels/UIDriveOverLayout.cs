using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Leap.UIDriveOverPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The leap result: "Results" on the tab, "Leap distance" over a long bar with a mark and a label at each
/// fifth of the goal and a pointer riding above it with the distance, then "Rewards" over the won parts,
/// "Reward was received" on a replay, and "Claim".
/// </summary>
public static class UIDriveOverLayout
{
    private const float CardWidth = 980f;
    private const float CardHeight = 1180f;
    private const float BarWidth = 820f;
    private const float BarY = 150f;
    private const float RewardsY = -230f;
    private static readonly Anchor BottomPivot = new(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f));
    private const int Marks = 5;
    private const float LabelWidth = 140f;
    private static readonly Color BarBack = UiPalette.Hex(0xE7D6C2);

    public static UiNode Build() => DialogLook.Root(PathUI.UIDriveOver,
        new GroupNode("#")
        {
            Size = new Vector2(CardWidth, CardHeight),
            Children =
            {
                DialogLook.Card(Names.card, new Vector2(CardWidth, CardHeight)),
                DialogLook.TitleTab("tab", CardHeight / 2f, UiPalette.Orange),
                DialogLook.TitleOnTab(Names.local_tittle, CardHeight / 2f),
                CommonNodes.CloseCross(Names.close, new Vector2(CardWidth / 2f - 20f, CardHeight / 2f - 20f), hitZone: 170f),
                new TextNode(Names.local_distance) { Position = new Vector2(0f, 380f), Size = new Vector2(800f, 64f), FontSize = 46, Bold = true },
                Track(),
                new TextNode(Names.local_reward) { Position = new Vector2(0f, -60f), Size = new Vector2(800f, 64f), FontSize = 46, Bold = true },
                new TextNode(Names.noGetPart) { Position = new Vector2(0f, RewardsY), Size = new Vector2(800f, 80f), FontSize = 44, Color = UiPalette.SubInk, Active = false },
                DialogLook.Action(Names.get, Names.local_get, ButtonTone.Green, new Vector2(0f, -CardHeight / 2f + 120f), new Vector2(420f, 132f)),
            },
        });

    /// <summary>The bar with its marks and pointer, and the reward grid below, in one holder the panel reaches as "#/#".</summary>
    private static UiNode Track()
    {
        var children = new List<UiNode>
        {
            new GroupNode("#")
            {
                Size = new Vector2(BarWidth, 48f),
                Children =
                {
                    new ImageNode(Names.back) { Anchor = Anchor.Fill, Size = new Vector2(12f, 12f), Sprite = UiSprites.Pill, Color = BarBack, RaycastTarget = false },
                    new ImageNode(Names.progress)
                    {
                        Size = new Vector2(BarWidth - 20f, 28f), Color = UiPalette.Orange, RaycastTarget = false,
                        Kind = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f,
                    },
                },
            },
            new GroupNode(Names.distanceNode) { Size = new Vector2(BarWidth, 48f), Children = Milestones() },
            Pointer(),
            new GroupNode(Names.gridReward)
            {
                Position = new Vector2(0f, RewardsY - BarY), Size = new Vector2(800f, 240f),
                Layout = new Grid { Cell = new Vector2(180f, 230f), Spacing = new Vector2(40f, 0f), Align = TextAnchor.MiddleCenter },
            },
        };
        return new GroupNode("#") { Position = new Vector2(0f, BarY), Size = new Vector2(BarWidth, 48f), Children = children };
    }

    /// <summary>A flag for each fifth of the bar (child 0, lit when passed) over its label (child 1).</summary>
    private static List<UiNode> Milestones() => Enumerable.Range(1, Marks).Select(k => (UiNode)new GroupNode("mark" + k)
    {
        Position = new Vector2(BarWidth * k / Marks - BarWidth / 2f, 0f),
        Size = new Vector2(120f, 120f),
        Children =
        {
            new ImageNode("on")
            {
                Size = new Vector2(56f, 56f), Sprite = UiSprites.Circle, Color = UiPalette.Yellow, RaycastTarget = false, Active = false,
                Children = { new ImageNode("star") { Size = new Vector2(40f, 40f), Sprite = UiSprites.Star, Color = UiPalette.Orange, RaycastTarget = false } },
            },
            MilestoneLabel(last: k == Marks),
        },
    }).ToList();

    /// <summary>
    /// The label under a mark, centred on it; the goal's mark sits at the bar's very end, so its label ends there
    /// instead of running past the bar.
    /// </summary>
    private static UiNode MilestoneLabel(bool last) => new TextNode("label")
    {
        Position = new Vector2(last ? -LabelWidth / 2f : 0f, -62f), Size = new Vector2(LabelWidth, 50f),
        Align = last ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter,
        FontSize = 34, Bold = true, Color = UiPalette.SubInk, Wrap = false,
    };

    /// <summary>
    /// A tag standing on a small stem; its pivot is the stem's foot, which rides just above the bar. The pointer
    /// itself draws nothing: near either end of the bar its tag and figure slide back onto the card while the
    /// pointer and its stem stay on the distance reached.
    /// </summary>
    private static UiNode Pointer() => new ImageNode(Names.distanceIma)
    {
        Anchor = BottomPivot,
        Position = new Vector2(-BarWidth / 2f, 48f),
        Size = new Vector2(190f, 76f),
        Color = Color.White.WithAlpha(0f),
        RaycastTarget = false,
        Children =
        {
            new ImageNode(Names.stem) { Position = new Vector2(0f, -48f), Size = new Vector2(12f, 30f), Sprite = UiSprites.Pill, Color = UiPalette.Ink, RaycastTarget = false },
            new ImageNode("tag") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = UiPalette.Ink, RaycastTarget = false, Setup = CommonNodes.StayOnCard(TagMargin) },
            new TextNode(Names.distance) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 42, Bold = true, Color = UiPalette.Yellow, Wrap = false, Setup = CommonNodes.StayOnCard(TagMargin) },
        },
    };

    /// <summary>How far the pointer's tag keeps from the card's sides.</summary>
    private const float TagMargin = 60f;
}
