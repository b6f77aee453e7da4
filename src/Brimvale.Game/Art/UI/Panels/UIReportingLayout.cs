/*
 * Builds the node tree of the business report and leaves its figures to be filled in by node name,
 * since the texts made here carry names but no content. Build lays out the card, the tab row, the
 * gold marker and one group that holds ReportPage and FlowPage in the same space. Only the report
 * page starts active, so switching tabs means turning one page on, the other off and moving the
 * marker. Statistics and FlowLine build their cards from small iterators whose nodes become
 * siblings, so sibling order decides what is drawn on top.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Panels.UIReportingPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The business report: a tall card with two pages behind two tabs. The report page stacks the lot's figures
/// over a scrolling list of area rows; the publicity page shows the customer-flow level and its upgrade.
/// </summary>
internal static class UIReportingLayout
{
    /// <summary>
    /// Half of this size places the title (y 820) and the close cross (480, 800), so those follow a
    /// resize. The tab row and the page group use fixed offsets from the card's centre and do not.
    /// </summary>
    private static readonly Vector2 CardSize = new(1000f, 1640f);
    /// <summary>
    /// Width shared by the tab row, both pages, their cards and the area list. On the 1000 wide
    /// card it leaves a margin of 50 on either side.
    /// </summary>
    private const float Inner = 900f;
    /// <summary>
    /// Measured from the card's centre. The tab buttons are 100 tall and reach down to 610, and the
    /// marker, centred 66 lower at 594 and 14 tall, fits just under them with its top at 601.
    /// </summary>
    private const float TabY = 660f;

    /// <summary>
    /// The starting state is set in several places that must agree: the marker's x of -220 equals
    /// that of the report button, ReportPage is active and FlowPage is not. The buttons are 400
    /// wide at -220 and 220, which leaves a gap of 40 between them. The page group spans y -780 to
    /// 600, directly below the tab row.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UIReporting,
        new ImageNode(Names.top)
        {
            Size = CardSize,
            Sprite = UiSprites.Panel,
            Color = UiPalette.Cream,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Blue),
                DialogLook.TitleOnTab(Names.local_manager, CardSize.Y / 2f),
                new GroupNode(Names.nodeSelect)
                {
                    Position = new Vector2(0f, TabY),
                    Size = new Vector2(Inner, 110f),
                    Children =
                    {
                        CommonNodes.SkinButton(Names.report, Names.reportText, ButtonTone.Orange, Anchor.Center, new Vector2(-220f, 0f), new Vector2(400f, 100f), fontSize: 42),
                        CommonNodes.SkinButton(Names.conduct, Names.conductText, ButtonTone.Blue, Anchor.Center, new Vector2(220f, 0f), new Vector2(400f, 100f), fontSize: 42),
                    },
                },
                new ImageNode(Names.selectPage) { Position = new Vector2(-220f, TabY - 66f), Size = new Vector2(300f, 14f), Sprite = UiSprites.Pill, Color = UiPalette.Gold, RaycastTarget = false },
                new GroupNode(Names.node)
                {
                    Position = new Vector2(0f, -90f),
                    Size = new Vector2(Inner, 1380f),
                    Children = { ReportPage(), FlowPage() },
                },
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });

    /// <summary>
    /// The blocks are stacked by hand to fill the 1380 tall page group. Measured down from its top,
    /// the total takes 10 to 100, the figures card 110 to 380 and the list 400 to 1380, so making
    /// one taller means moving those below it and shortening the list. The income caption is a
    /// child of the total, so it moves and hides together with it.
    /// </summary>
    private static UiNode ReportPage() => new GroupNode("#")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Children =
        {
            new TextNode(Names.totalDes) { Anchor = Anchor.Top, Position = new Vector2(120f, -10f), Size = new Vector2(560f, 90f), FontSize = 58, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false,
                Children = { new TextNode(Names.local_income) { Anchor = Anchor.Left, Position = new Vector2(-340f, 0f), Size = new Vector2(320f, 90f), FontSize = 40, Color = UiPalette.SubInk, Align = TextAnchor.MiddleRight, Wrap = false } } },
            new GroupNode("#")
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    Statistics(),
                    new ScrollNode(Names.areaGrid)
                    {
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, -400f),
                        Size = new Vector2(Inner, 980f),
                        Spacing = 14f,
                    },
                },
            },
        },
    };

    /// <summary>
    /// Four figures stand in two columns (x -225 and 225) and two rows (y 60 and -60). The green
    /// waiting bar is appended before the waiting figure because later siblings draw over earlier
    /// ones; the other way round it would cover the text. That figure alone passes an ink,
    /// OnAccent, to stay readable on the green. ToList runs the lazy iterators once and gives the
    /// card a real list of children.
    /// </summary>
    private static UiNode Statistics() => new ImageNode("#")
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, -110f),
        Size = new Vector2(Inner, 270f),
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        RaycastTarget = false,
        Children = Figure(Names.local_person, Names.person, -225f, 60f)
            .Concat(Figure(Names.local_parking, Names.parking, 225f, 60f))
            .Concat(Figure(Names.local_car, Names.car, -225f, -60f))
            .Append(new ImageNode(Names.waitingBar) { Position = new Vector2(235f, -60f), Size = new Vector2(440f, 100f), Sprite = UiSprites.Pill, Color = UiPalette.Green, RaycastTarget = false })
            .Concat(Figure(Names.local_wait, Names.wait, 225f, -60f, UiPalette.OnAccent))
            .ToList(),
    };

    /// <summary>A caption and its value side by side about one point of the figures card.</summary>
    private static IEnumerable<UiNode> Figure(string caption, string value, float x, float y, Color? ink = null)
    {
        // The caption covers x-195 to x+55 and the value x+55 to x+205, so the two boxes meet
        // without overlapping. For x = 225 the pair ends at 430, inside the card's half width of
        // 450.
        yield return new TextNode(caption) { Position = new Vector2(x - 70f, y), Size = new Vector2(250f, 100f), FontSize = 32, Color = ink ?? UiPalette.SubInk, Align = TextAnchor.MiddleLeft };
        // With no ink given, the value takes the darker Ink and the caption SubInk; a given ink
        // colours both alike.
        yield return new TextNode(value) { Position = new Vector2(x + 130f, y), Size = new Vector2(150f, 100f), FontSize = 44, Bold = true, Color = ink ?? UiPalette.Ink, Align = TextAnchor.MiddleRight, Wrap = false };
    }

    /// <summary>
    /// Fills the same group as ReportPage and starts inactive, otherwise both pages would show on
    /// top of each other. Measured down from the top, the explanation takes 20 to 160 and the card
    /// 180 to 1060. The y values handed to FlowLine and used in FlowControls count from the centre
    /// of that card, whose edges lie at 440 and -440.
    /// </summary>
    private static UiNode FlowPage() => new GroupNode("#")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Active = false,
        Children =
        {
            new TextNode(Names.local_conduct) { Anchor = Anchor.Top, Position = new Vector2(0f, -20f), Size = new Vector2(Inner, 140f), FontSize = 36, Color = UiPalette.SubInk },
            new ImageNode("#")
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -180f),
                Size = new Vector2(Inner, 880f),
                Sprite = UiSprites.Rounded,
                Color = UiPalette.Card,
                RaycastTarget = false,
                Children = FlowLine(Names.local_customer, Names.customer, Names.customerAdd, 330f)
                    .Concat(FlowLine(Names.local_carNum, Names.carNum, Names.carNumAdd, 200f))
                    .Concat(FlowLine(Names.local_door, Names.door, Names.doorAdd, 70f))
                    .Concat(FlowControls())
                    .ToList(),
            },
        },
    };

    /// <summary>
    /// The track, the green fill and the progress text share one centre and must stay in this
    /// order, so that the fill covers the track and the text stays on top. The fill has the track's
    /// exact size and is cut by FillAmount, so it starts empty at 0 and reaches the full track at
    /// 1. Resize the two together.
    /// </summary>
    private static IEnumerable<UiNode> FlowControls() => new UiNode[]
    {
                    new ImageNode("progressBack") { Position = new Vector2(0f, -90f), Size = new Vector2(760f, 60f), Sprite = UiSprites.Pill, Color = UiPalette.CardShade, RaycastTarget = false },
                    new ImageNode(Names.progress) { Position = new Vector2(0f, -90f), Size = new Vector2(760f, 60f), Sprite = UiSprites.Pill, Color = UiPalette.Green, Kind = ImageType.Filled, FillAmount = 0f, RaycastTarget = false },
                    new TextNode(Names.progressDes) { Position = new Vector2(0f, -90f), Size = new Vector2(400f, 60f), FontSize = 36, Bold = true, Color = UiPalette.Ink, Wrap = false },
                    new ButtonNode(Names.upgrade)
                    {
                        Position = new Vector2(0f, -290f),
                        Size = new Vector2(440f, 150f),
                        Tone = ButtonTone.Green,
                        Children =
                        {
                            new TextNode(Names.local_upgrade) { Position = new Vector2(0f, 30f), Size = new Vector2(400f, 60f), FontSize = 42, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                            new ImageNode("coin") { Position = new Vector2(-75f, -30f), Size = new Vector2(50f, 50f), Sprite = UiSprites.Coin, RaycastTarget = false },
                            new TextNode(Names.upgradeCoin) { Position = new Vector2(40f, -30f), Size = new Vector2(160f, 60f), FontSize = 40, Bold = true, Color = UiPalette.OnAccent, Align = TextAnchor.MiddleLeft, Wrap = false },
                        },
                    },
    };

    /// <summary>One figure of the flow page: caption, value and the increment the next level brings.</summary>
    private static IEnumerable<UiNode> FlowLine(string caption, string value, string add, float y)
    {
        // Caption, value and increment start at fixed x positions of -400, 0 and 230. All are
        // left-aligned, so the columns line up across the three lines whatever the length of the
        // numbers.
        yield return new TextNode(caption) { Position = new Vector2(-190f, y), Size = new Vector2(420f, 90f), FontSize = 40, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, Wrap = false };
        yield return new TextNode(value) { Position = new Vector2(110f, y), Size = new Vector2(220f, 90f), FontSize = 46, Bold = true, Color = UiPalette.Ink, Align = TextAnchor.MiddleLeft, Wrap = false };
        yield return new TextNode(add) { Position = new Vector2(330f, y), Size = new Vector2(200f, 90f), FontSize = 40, Bold = true, Color = UiPalette.Green, Align = TextAnchor.MiddleLeft, Wrap = false };
    }

}
