using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Money.UIDoublePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The double-income panel: a "x2" badge, the offer line, the time left on a bar, six dots towards the diamond
/// award, and the advertisement button. The dot rows hold one dot each; the panel copies the rest.
/// </summary>
internal static class UIDoubleLayout
{
    private static readonly Vector2 CardSize = new(900f, 1200f);
    private const float InnerWidth = 760f;
    private const float DiamondX = -InnerWidth / 2f + 60f;
    private const float RingSize = 150f;
    /// <summary>The award line starts right of the diamond's glow ring, with air, so the ring never lies on its first letter.</summary>
    private const float AwardLeft = DiamondX + RingSize / 2f + 20f;
    private const float DotRowY = -130f;
    private const float DotSize = 64f;
    private const float DotSpacing = 60f;
    private const float ConnectorOverlap = 4f;

    public static UiNode Build() => DialogLook.Root(PathUI.UIDouble,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Orange),
                DialogLook.TitleOnTab(Names.local_title, CardSize.Y / 2f),
                Badge(),
                DialogLook.Body(Names.local_info, new Vector2(0f, 200f), new Vector2(InnerWidth, 130f), fontSize: 40),
                new TextNode(Names.local_duration) { Position = new Vector2(-InnerWidth / 2f + 130f, 90f), Size = new Vector2(260f, 60f), FontSize = 38, Align = TextAnchor.MiddleLeft, Wrap = false, Color = UiPalette.SubInk },
                new SliderNode(Names.slider)
                {
                    Position = new Vector2(0f, 30f),
                    Size = new Vector2(InnerWidth, 64f),
                    FillColor = UiPalette.Orange,
                    Children = { new TextNode(Names.leftTime) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 38, Bold = true, Wrap = false, Color = UiPalette.Ink } },
                },
                DotRow(Names.dotsBg, UiPalette.CardShade, UiPalette.CardShade, layout: true),
                DotRow(Names.dots, UiPalette.Green, UiPalette.Green, layout: false),
                new ImageNode(Names.diamond)
                {
                    Position = new Vector2(DiamondX, -250f),
                    Size = new Vector2(96f, 96f),
                    Sprite = UiSprites.Diamond,
                    RaycastTarget = false,
                    Children = { new ImageNode(Names.effect) { Size = new Vector2(RingSize, RingSize), Sprite = UiSprites.Ring, Color = UiPalette.Blue.WithAlpha(0.45f), RaycastTarget = false } },
                },
                new TextNode(Names.award) { Position = new Vector2((AwardLeft + InnerWidth / 2f) / 2f, -250f), Size = new Vector2(InnerWidth / 2f - AwardLeft, 110f), FontSize = 36, Align = TextAnchor.MiddleLeft },
                new ButtonNode(Names.ad)
                {
                    Position = new Vector2(0f, -430f),
                    Size = new Vector2(520f, 150f),
                    Tone = ButtonTone.Green,
                    Children =
                    {
                        new ImageNode(Names.icon) { Anchor = Anchor.Left, Position = new Vector2(90f, 5f), Size = new Vector2(72f, 72f), Sprite = DialogArt.VideoMark, RaycastTarget = false },
                        new TextNode(Names.local_receive) { Size = new Vector2(300f, 120f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = UiPalette.OnAccent },
                    },
                },
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });

    private static UiNode Badge() => new ImageNode("badge")
    {
        Position = new Vector2(0f, 380f),
        Size = new Vector2(200f, 120f),
        Sprite = UiSprites.Pill,
        Color = UiPalette.Yellow,
        RaycastTarget = false,
        Children = { new TextNode("x2", "x2") { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 72, Bold = true, Wrap = false, Color = UiPalette.OnAccent } },
    };

    /// <summary>
    /// A row holding one dot: a connector to the dot before it, then the dot. The background row lays its dots out;
    /// the progress row's dots are placed on the background's.
    /// </summary>
    private static UiNode DotRow(string name, Color dot, Color connector, bool layout) => new GroupNode(name)
    {
        Position = new Vector2(0f, DotRowY),
        Size = new Vector2(InnerWidth, DotSize),
        Layout = layout ? new Row { Spacing = DotSpacing, Align = TextAnchor.MiddleCenter } : null,
        Children =
        {
            new ImageNode("dot")
            {
                Size = new Vector2(DotSize, DotSize),
                Sprite = UiSprites.Circle,
                Color = dot,
                RaycastTarget = false,
                Children = DotChildren(name == Names.dots, connector),
            },
        },
    };

    /// <summary>
    /// Background dots: child 0 the connector. Progress dots: child 0 the tick, child 1 the connector, so the
    /// panel can switch the connector off on the first dot of each row.
    /// </summary>
    private static List<UiNode> DotChildren(bool progress, Color connector)
    {
        // Spans the gap from the dot before, overlapping each dot's rim by a few pixels and no more: drawn after
        // the tick, a connector reaching further into the dot would hide part of the tick.
        var line = new ImageNode("line") { Anchor = Anchor.Left, Position = new Vector2(-(DotSpacing + ConnectorOverlap), 0f), Size = new Vector2(DotSpacing + 2f * ConnectorOverlap, 16f), Color = connector, RaycastTarget = false };
        if (!progress) return new List<UiNode> { line };
        return new List<UiNode>
        {
            new ImageNode("tick") { Size = new Vector2(DotSize * 0.6f, DotSize * 0.6f), Sprite = UiSprites.CheckMark, Color = UiPalette.OnAccent, RaycastTarget = false },
            line,
        };
    }
}
