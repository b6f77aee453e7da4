/*
 * Builds the node tree of the task panel, with both pages present from the start on the same spot
 * of the card; which one is seen depends on its active state, not its place. Build nests Header,
 * MainPage and DailyPage in a card of fixed size, and DailyPage takes its bonus area from
 * RootArea. Bar and Count are internal so that task rows laid out elsewhere can use the same
 * progress bar and badge. Rows, texts and progress are not set here: Names gives the nodes the
 * names by which they are found and filled.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.Tasks.UITaskSystemPanelPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The task panel: a cream card with the title and two tabs, then either the main page (a window on a strip of
/// task cards, the reward with its glow, the go and claim buttons) or the daily page (the day's bonus on top,
/// the day's tasks below). The card strip and the daily list start empty; the panel fills them.
/// </summary>
public static class UITaskSystemPanelLayout
{
    private const float CardWidth = 1000f;
    /// <summary>
    /// The pages start 280 below the card's top and are 1060 high, so they end at 1340 and leave 60
    /// free; a shorter card needs shorter pages.
    /// </summary>
    private const float CardHeight = 1400f;
    /// <summary>
    /// Comes to 920, the width of the header and of both pages, with 40 left on either side of the
    /// card.
    /// </summary>
    private const float Inner = CardWidth - 80f;
    /// <summary>The width of one task card and of the window that shows one.</summary>
    private const float CardWindow = 880f;
    /// <summary>
    /// At x -240 and 240 the tabs span -440 to -40 and 40 to 440, which keeps them inside Inner.
    /// </summary>
    private static readonly Vector2 TabSize = new(400f, 96f);

    public static UiNode Build() => new PanelNode("UITaskSystemPanel")
    {
        Backdrop = UiPalette.Backdrop,
        SortingOrder = 0,
        Children =
        {
            new GroupNode("#")
            {
                // The background has to stay the first child, as later siblings draw over it.
                Size = new Vector2(CardWidth, CardHeight),
                Children =
                {
                    new ImageNode("bg") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Panel, Color = UiPalette.Cream },
                    Header(),
                    MainPage(),
                    DailyPage(),
                },
            },
        },
    };

    private static UiNode Header() => new GroupNode("#")
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, -212f),
        Size = new Vector2(Inner, 0f),
        Children =
        {
            new TextNode(Names.tittle) { Position = new Vector2(0f, 150f), Size = new Vector2(600f, 80f), FontSize = 60, Bold = true, Wrap = false },
            CommonNodes.TabToggle(Names.togMainTask, Names.desc1, Names.togMainTaskRedPoint, true, new Vector2(-240f, 59f), TabSize),
            CommonNodes.TabToggle(Names.togDailyTask, Names.desc2, Names.togDailyTaskRedPoint, false, new Vector2(240f, 59f), TabSize),
            CommonNodes.CloseCross(Names.close, new Vector2(440f, 172f)),
        },
    };

    /// <summary>
    /// Several pieces share the same ground, so their visibility has to be managed together. The
    /// finished stamp is drawn over the reward, and the go button at y -840 overlaps both claim
    /// buttons, which stand in their own group at the same height. That group lets the two claim
    /// buttons be shown or hidden as one.
    /// </summary>
    private static UiNode MainPage() => new GroupNode(Names.mainTaskNode)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, -280f),
        Size = new Vector2(Inner, 1060f),
        Children =
        {
            // Centred on its own middle: the strip's rest and end positions are offsets from the window's pivot.
            new ImageNode(Names.mainTaskCardArea)
            {
                // The page's middle is 530 below its top, so a y of 360 puts the window's middle
                // 170 below it and, at a height of 340, its top edge level with the page's. If
                // either height changes, this number has to follow. The strip inside starts at the
                // window's size, and Clip hides what slides beyond it.
                Position = new Vector2(0f, 360f),
                Size = new Vector2(CardWindow, 340f),
                Sprite = UiSprites.Rounded,
                Color = UiPalette.CardShade,
                Clip = true,
                Children = { new GroupNode(Names.mainTaskCardAnim) { Size = new Vector2(CardWindow, 340f) } },
            },
            new GroupNode("#")
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -380f),
                Size = new Vector2(Inner, 360f),
                Children =
                {
                    new TextNode(Names.fixedDesc1) { Anchor = Anchor.Top, Size = new Vector2(Inner, 60f), FontSize = 44, Bold = true, Wrap = false },
                    new ImageNode(Names.mainTaskRewardNode)
                    {
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, -90f),
                        Size = new Vector2(180f, 180f),
                        Color = Color.Clear,
                        RaycastTarget = false,
                        Children =
                        {
                            new ImageNode(Names.mainTaskRewardAnimImg) { Size = new Vector2(260f, 260f), Sprite = TitleArt.Rays, Color = UiPalette.Gold.WithAlpha(0.55f), RaycastTarget = false },
                            // Drawn over the glow, which spins behind it.
                            new ImageNode("icon") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Diamond, RaycastTarget = false },
                            new ImageNode("#")
                            {
                                Anchor = Anchor.BottomRight,
                                Position = new Vector2(20f, -10f),
                                Size = new Vector2(110f, 56f),
                                Sprite = UiSprites.Pill,
                                Color = UiPalette.Ink.WithAlpha(0.8f),
                                RaycastTarget = false,
                                Children = { new TextNode(Names.txtMTRewardCount) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 38, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
                            },
                        },
                    },
                    new ImageNode(Names.mainTaskFinishTag)
                    {
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, -80f),
                        Size = new Vector2(220f, 220f),
                        Sprite = TitleArt.FinishedStamp,
                        RaycastTarget = false,
                        Children = { new TextNode(Names.mainTaskFinishTagDesc) { Anchor = Anchor.Bottom, Position = new Vector2(0f, -70f), Size = new Vector2(500f, 64f), FontSize = 44, Bold = true, Color = UiPalette.Green, Wrap = false } },
                    },
                },
            },
            Button(Names.btnMTGoTo, Names.gotoBtnTxt, ButtonTone.Blue, new Vector2(0f, -840f)),
            new GroupNode(Names.maintaskrewardbtnnode)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -840f),
                Size = new Vector2(Inner, 150f),
                Children =
                {
                    Button(Names.btnGetMTReward, Names.getRewardBtnTxt, ButtonTone.Green, new Vector2(-230f, 0f), Anchor.Top),
                    Button(Names.btnGetTwoMTReward, Names.getTwoRewardBtnTxt, ButtonTone.Orange, new Vector2(230f, 0f), Anchor.Top),
                },
            },
        },
    };

    /// <summary>
    /// Position and size repeat those of MainPage, so switching tabs does not shift the content;
    /// keep the two in step.
    /// </summary>
    private static UiNode DailyPage() => new GroupNode(Names.dailyTaskNode)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, -280f),
        Size = new Vector2(Inner, 1060f),
        Active = false,
        Children =
        {
            new GroupNode("#")
            {
                // Fills the page and so changes no size, but it adds a level to the tree: a path
                // to the nodes below runs through it and would break if it were removed.
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new ImageNode(Names.dailyTaskTopNode)
                    {
                        // The bonus card takes the top 250 units; the list's group starts at 280,
                        // which leaves a gap of 30, and its 770 units end at 1050 of the page's
                        // 1060.
                        Anchor = Anchor.Top,
                        Size = new Vector2(Inner, 250f),
                        Sprite = UiSprites.Rounded,
                        Color = UiPalette.Card,
                        RaycastTarget = false,
                        Children = { RootArea() },
                    },
                    new GroupNode("#")
                    {
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, -280f),
                        Size = new Vector2(Inner, 770f),
                        Children =
                        {
                            new ScrollNode("#")
                            {
                                // The scroll makes its own viewport and content, so the names are
                                // passed in: ContentName is the one by which the list is found
                                // when the day's rows are added.
                                Anchor = Anchor.Fill,
                                Size = Vector2.Zero,
                                Spacing = 16f,
                                ViewportName = "#",
                                ContentName = Names.dailyTaskInfoListNode,
                            },
                        },
                    },
                },
            },
        },
    };

    /// <summary>
    /// The left side holds the text, from 30 to 670, above a bar 600 wide; the claim button takes
    /// 690 to 880 of the 920 units. The bar's fill starts with a width of 0 and is fixed to the
    /// left end, so a half-full bar has a fill 300 wide. The finished stamp lies over the button's
    /// place and starts inactive, so the button is what shows at first. In the button the rays come
    /// first, which puts them behind the reward picture and its count.
    /// </summary>
    private static UiNode RootArea() => new GroupNode("#")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Children =
        {
            new TextNode(Names.dtTopDesc) { Anchor = Anchor.TopLeft, Position = new Vector2(30f, -24f), Size = new Vector2(640f, 110f), FontSize = 38, Bold = true, Align = TextAnchor.MiddleLeft },
            Bar(new Vector2(30f, 50f), 600f),
            new ButtonNode(Names.dtGetRewardBtn)
            {
                Anchor = Anchor.Right,
                Position = new Vector2(-40f, 0f),
                Size = new Vector2(190f, 190f),
                Sprite = UiSprites.Rounded,
                Color = UiPalette.CardShade,
                Children =
                {
                    new ImageNode(Names.dailyTaskRewardAnimImg) { Size = new Vector2(250f, 250f), Sprite = TitleArt.Rays, Color = UiPalette.Gold.WithAlpha(0.55f), RaycastTarget = false, Active = false },
                    new ImageNode(Names.dtRewardImg) { Size = new Vector2(130f, 130f), PreserveAspect = true, RaycastTarget = false },
                    Count(Names.dtRewardNum),
                },
            },
            new ImageNode(Names.dtFinishStateImg)
            {
                Anchor = Anchor.Right,
                Position = new Vector2(-40f, 10f),
                Size = new Vector2(170f, 170f),
                Sprite = TitleArt.FinishedStamp,
                RaycastTarget = false,
                Active = false,
                Children = { new TextNode(Names.dtFinishStateDesc) { Anchor = Anchor.Bottom, Position = new Vector2(0f, -40f), Size = new Vector2(260f, 50f), FontSize = 36, Bold = true, Color = UiPalette.Green, Wrap = false } },
            },
        },
    };

    /// <summary>A bar background named "#" holding the fill and its "current/target" label, as rows and the root use it.</summary>
    internal static UiNode Bar(Vector2 at, float width, string fill = Names.dtProgressValue, string label = Names.dtProgressDesc) => new ImageNode("#")
    {
        Anchor = Anchor.BottomLeft,
        Position = at,
        Size = new Vector2(width, 46f),
        Sprite = UiSprites.Pill,
        Color = UiPalette.CardShade,
        RaycastTarget = false,
        Children =
        {
            new ImageNode(fill) { Anchor = Anchor.Left, Size = new Vector2(0f, 46f), Sprite = UiSprites.Pill, Color = UiPalette.Green, RaycastTarget = false },
            new TextNode(label) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 32, Bold = true, Wrap = false },
        },
    };

    /// <summary>A reward count badge named "#" at an icon's lower right.</summary>
    internal static UiNode Count(string name) => new ImageNode("#")
    {
        Anchor = Anchor.BottomRight,
        Position = new Vector2(10f, -6f),
        Size = new Vector2(96f, 48f),
        Sprite = UiSprites.Pill,
        Color = UiPalette.Ink.WithAlpha(0.8f),
        RaycastTarget = false,
        Children = { new TextNode(name) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 34, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
    };

    /// <summary>
    /// Gives the page's three buttons one size, 400 by 130; at x -230 and 230 the claim pair is
    /// therefore 60 apart. The anchor is nullable because a default argument must be a compile-time
    /// constant, which Anchor.Top is not; when it is left out, the button hangs from its parent's
    /// top, so y is negative downwards.
    /// </summary>
    private static ButtonNode Button(string name, string label, ButtonTone tone, Vector2 at, Anchor? anchor = null) =>
        CommonNodes.SkinButton(name, label, tone, anchor ?? Anchor.Top, at, new Vector2(400f, 130f));
}
