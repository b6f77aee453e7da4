/*
 * Builds the title panel from the outside in: Build makes the backdrop and the sized frame, Card
 * fills it, and Body holds the sections below the header. All heights come from the shared
 * constants or are counted down from the top edge, so y values are negative. Sections only
 * prepares empty scroll lists under known content names. Medal is kept as a separate method
 * because it is used outside this tree too.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.UI.UITitlePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The title panel: a cream card with the level's medal and name, the experience bar and the level-up button
/// across the top, then three sections: the privileges, the next level's rewards and the level's tasks.
/// The lists start empty; the panel fills them.
/// </summary>
public static class UITitleLayout
{
    /// <summary>
    /// The experience bar and the level-up button both end 60 short of this width, at x 940.
    /// </summary>
    private const float CardWidth = 1000f;
    /// <summary>
    /// Body takes what the header leaves of this height; the lists in Sections have fixed heights
    /// and do not grow with it.
    /// </summary>
    private const float CardHeight = 1720f;
    /// <summary>
    /// 1000 - 72 = 928, the same width as the privilege and task rows. Keep them equal, or the rows
    /// no longer fit their lists.
    /// </summary>
    private const float Inner = CardWidth - 72f;
    /// <summary>
    /// The header's backing starts 36 down and is 40 shorter than this, so it ends at 356, just
    /// above the sections at 370.
    /// </summary>
    private const float HeaderHeight = 360f;

    /// <summary>
    /// The nodes carry names and no text, so the panel has to find them by name and fill them.
    /// </summary>
    public static UiNode Build() => new PanelNode("UITitle")
    {
        Backdrop = UiPalette.Backdrop,
        SortingOrder = 0,
        Children =
        {
            new GroupNode("#")
            {
                // This group has no stretching anchor, so the size here is what the card's Fill
                // takes on.
                Size = new Vector2(CardWidth, CardHeight),
                Children = { Card() },
            },
        },
    };

    /// <summary>
    /// Later children lie over earlier ones: the backing comes first, and the cross last, as it
    /// stands 20 out over the card's corner.
    /// </summary>
    private static UiNode Card() => new ImageNode("#")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Sprite = UiSprites.Panel,
        Color = UiPalette.Cream,
        Children =
        {
            new ImageNode("headerBg") { Anchor = Anchor.TopStretch, Position = new Vector2(0f, -36f), Size = new Vector2(-72f, HeaderHeight - 40f), Sprite = UiSprites.Rounded, Color = UiPalette.Card, RaycastTarget = false },
            Body(),
            Medal(),
            ExpBar(),
            CommonNodes.SkinButton(Names.updateBtn, Names.updateBtnTxt, ButtonTone.Green, Anchor.TopRight, new Vector2(-60f, -222f), new Vector2(300f, 110f)),
            CommonNodes.CloseCross(Names.close, new Vector2(20f, 20f), Anchor.TopRight),
        },
    };

    /// <summary>The current level's medal and name; also served alone as the title item asset.</summary>
    internal static UiNode Medal() => new GroupNode(Names.UITitleItem)
    {
        Anchor = Anchor.TopLeft,
        Position = new Vector2(70f, -52f),
        Size = new Vector2(250f, 290f),
        Children =
        {
            TitleMedal.Build(Names.Icon, Names.Text, Anchor.Top, 240f, new Vector2(250f, 64f), tagDrop: 40f, fontSize: 40),
        },
    };

    /// <summary>
    /// The 56 high text hangs from the top and the 40 high bar stands on the bottom, which leaves
    /// 14 between them in the 110 high group.
    /// </summary>
    private static UiNode ExpBar() => new GroupNode(Names.Exp_)
    {
        Anchor = Anchor.TopLeft,
        Position = new Vector2(360f, -84f),
        Size = new Vector2(580f, 110f),
        Children =
        {
            new TextNode(Names.TitleExpText) { Anchor = Anchor.TopLeft, Size = new Vector2(580f, 56f), FontSize = 40, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new SliderNode(Names.TitleExp) { Anchor = Anchor.BottomLeft, Size = new Vector2(580f, 40f), FillColor = UiPalette.Blue },
        },
    };

    /// <summary>
    /// Two filling groups with zero size add no offset, so the innermost group is still measured
    /// from the card's top edge.
    /// </summary>
    private static UiNode Body() => new GroupNode("#")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Children =
        {
            new GroupNode("#")
            {
                // With a Fill anchor, Size is added to the parent's size, so zero means the same
                // rectangle.
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new GroupNode("#")
                    {
                        // The sections start 370 down and are 1720 - 360 - 50 = 1310 high, so they
                        // end at 1680, 40 above the card's foot.
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, -HeaderHeight - 10f),
                        Size = new Vector2(Inner, CardHeight - HeaderHeight - 50f),
                        Children = Sections(),
                    },
                },
            },
        },
    };

    /// <summary>
    /// Each y is counted from the top of the sections, so a change in one height means shifting all
    /// that follows. The privilege list shows two 84 rows with a 10 gap (178 of 190), and the task
    /// list three 190 rows with 16 gaps (602 of 630); more must scroll. The reward list lies 10
    /// inside its tray at top and bottom. The stamp lies over the task list and starts inactive.
    /// </summary>
    private static List<UiNode> Sections() => new()
    {
        Heading(Names.curPower, 0f),
        new ScrollNode(Names.privilegeScrollView_)
        {
            Anchor = Anchor.Top,
            Position = new Vector2(0f, -66f),
            Size = new Vector2(Inner, 190f),
            Spacing = 10f,
            ViewportName = "#",
            ContentName = Names.privilegeGroup,
        },
        Heading(Names.nextPower, -272f),
        new ImageNode("rewardTray")
        {
            Anchor = Anchor.Top,
            Position = new Vector2(0f, -338f),
            Size = new Vector2(Inner, 230f),
            Sprite = UiSprites.Rounded,
            Color = UiPalette.CardShade,
            RaycastTarget = false,
        },
        new ScrollNode(Names.rewardScrollView_)
        {
            Anchor = Anchor.Top,
            Position = new Vector2(0f, -348f),
            Size = new Vector2(Inner - 40f, 210f),
            Vertical = false,
            Spacing = 24f,
            ContentPadding = 4f,
            ViewportName = "#",
            ContentName = Names.rewardGroup,
        },
        Heading(Names.curTaskText, -600f),
        new ScrollNode(Names.taskScrollView)
        {
            Anchor = Anchor.Top,
            Position = new Vector2(0f, -666f),
            Size = new Vector2(Inner, 630f),
            Spacing = 16f,
            ViewportName = "#",
            ContentName = Names.taskGroup,
        },
        new ImageNode(Names.taskAllCompeleted)
        {
            Anchor = Anchor.Top,
            Position = new Vector2(0f, -760f),
            Size = new Vector2(300f, 300f),
            Sprite = TitleArt.FinishedStamp,
            RaycastTarget = false,
            Active = false,
            Children = { new TextNode(Names.local_complete) { Anchor = Anchor.Bottom, Position = new Vector2(0f, -80f), Size = new Vector2(500f, 70f), FontSize = 48, Bold = true, Color = UiPalette.Green, Wrap = false } },
        },
    };

    /// <summary>
    /// A heading is 60 high and its list starts 66 below its y, which leaves a gap of 6; y is zero
    /// or negative.
    /// </summary>
    private static TextNode Heading(string name, float y) => new(name)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, y),
        Size = new Vector2(Inner, 60f),
        FontSize = 44,
        Bold = true,
        Align = TextAnchor.MiddleLeft,
        Wrap = false,
    };
}
