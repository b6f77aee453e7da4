using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Names = Brimvale.Game.MainScreen.UIMainPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The main screen over the lot. The bottom bar holds refit, a big raised stage button and the leap; above
/// it on the right the report and the book, on the left the double income, shop and tasks; settings and the
/// match button hang below the top bar on the left. Each group hangs from its own screen edge, so the lot
/// stays free in the middle on any window shape.
/// </summary>
public static class UIMainLayout
{
    public const int SortingOrder = 10;
    private const float BarHeight = 210f;
    private const float SideButton = 150f;
    private const float StageDisc = 290f;
    private const float LabelHeight = 54f;
    private const float ColumnGap = 200f;
    private const float TopBarRoom = 280f;
    private static readonly Vector2 MatchSize = new(320f, 150f);
    private const float MatchTextLeft = 124f;
    private const float MatchTextWidth = 186f;
    /// <summary>
    /// The match group's right edge: the button's code slides it 346 units, from x -916 to -570 about this
    /// edge, so its 320 units are out of sight at the start (centre -176) and in sight at the end (centre 170).
    /// </summary>
    private const float MatchGroupRight = 740f;
    /// <summary>How far below the screen's top the match group hangs, so the button comes out below the gear.</summary>
    private const float MatchDrop = 190f;

    public static UiNode Build() => new PanelNode("UIMain")
    {
        SortingOrder = SortingOrder,
        Children = { TopRight(), TopLeft(), Bottom(), BottomLeft() },
    };

    /// <summary>Report and book, in a column above the bar on the right.</summary>
    private static UiNode TopRight() => new GroupNode(Names.top)
    {
        Anchor = Anchor.BottomRight,
        Position = new Vector2(-20f, BarHeight + 40f),
        Size = new Vector2(200f, 2 * ColumnGap),
        Children =
        {
            RoundButton(Names.build, Names.buildText, MainScreenArt.Report, new Vector2(0f, -ColumnGap / 2f - 20f)),
            RoundButton(Names.book, Names.bookText, MainScreenArt.Book, new Vector2(0f, ColumnGap / 2f - 20f), RedPoint(Names.bookRedPoint)),
        },
    };

    private static UiNode TopLeft() => new GroupNode(Names.topLeft)
    {
        Anchor = Anchor.TopLeft,
        Size = new Vector2(MatchGroupRight, 900f),
        Children =
        {
            new ButtonNode(Names.setting)
            {
                Anchor = Anchor.TopLeft,
                Position = new Vector2(90f, -TopBarRoom - 50f),
                Size = new Vector2(120f, 120f),
                Sprite = MainScreenArt.Gear,
                Color = Color.White,
            },
            // The match button slides in from the left: its own code places it at x -916 (hidden) to -570
            // (shown) and y -468 about this group's top right corner, which is put where the button comes out
            // below the gear, wholly off the screen when hidden and wholly on it when shown.
            new GroupNode(Names.Match)
            {
                Anchor = Anchor.TopRight,
                Position = new Vector2(0f, -MatchDrop),
                Size = Vector2.Zero,
                Children = { MatchButton() },
            },
        },
    };

    private static UiNode MatchButton() => new ButtonNode(Names.btn_Match)
    {
        Position = new Vector2(-916f, -468f),
        Size = MatchSize,
        Sprite = UiSprites.Pill,
        Color = UiPalette.Card,
        Active = false,
        Children =
        {
            new ImageNode("trophy") { Anchor = Anchor.Left, Position = new Vector2(-10f, 0f), Size = new Vector2(130f, 130f), Sprite = MainScreenArt.Trophy, RaycastTarget = false },
            // The state may take two lines ("Contest in progress"); the seconds stay on their own line below it.
            new TextNode(Names.matchText1) { Anchor = Anchor.Left, Position = new Vector2(MatchTextLeft, 26f), Size = new Vector2(MatchTextWidth, 80f), FontSize = 30, Bold = true, LineSpacing = 0.9f,
                Children = { new TextNode(Names.matchTime) { Anchor = Anchor.Bottom, Position = new Vector2(0f, -48f), Size = new Vector2(MatchTextWidth, 44f), FontSize = 34, Bold = true, Wrap = false, Color = UiPalette.Ink } } },
            new TextNode(Names.matchText2) { Anchor = Anchor.Left, Position = new Vector2(MatchTextLeft, 0f), Size = new Vector2(MatchTextWidth, 110f), FontSize = 34, Bold = true, Color = UiPalette.DeepRed, Active = false },
        },
    };

    private static UiNode Bottom() => new GroupNode(Names.bottom)
    {
        Anchor = Anchor.BottomStretch,
        Size = new Vector2(0f, BarHeight + 120f),
        Children =
        {
            new ImageNode("bar")
            {
                Anchor = Anchor.BottomStretch,
                Position = new Vector2(0f, 16f),
                Size = new Vector2(-32f, BarHeight),
                Sprite = UiSprites.Panel,
                Color = UiPalette.Cream,
                Children = { CommonNodes.Sheen("sheen", 12f, 40f, 60f, 0.5f) },
            },
            new ImageNode(Names.packageBtn)
            {
                Anchor = Anchor.Bottom,
                Position = new Vector2(-330f, 30f),
                Size = new Vector2(240f, 200f),
                Color = Color.White.WithAlpha(0f),
                RaycastTarget = false,
                Children =
                {
                    new ButtonNode(Names.packageImg) { Anchor = Anchor.Top, Size = new Vector2(SideButton, SideButton), Sprite = TitleArt.RefitIcon, Color = Color.White },
                    LabelBg(),
                    Label(Names.packageText),
                    LockIcon(Names.packageLockIcon, new Vector2(52f, -78f)),
                    RedPoint(Names.better),
                },
            },
            StageButton(),
            new ButtonNode(Names.Btn_Fly)
            {
                Anchor = Anchor.Bottom,
                Position = new Vector2(330f, 30f),
                Size = new Vector2(240f, 200f),
                Sprite = UiSprites.Rounded,
                Color = Color.White.WithAlpha(0f),
                Children =
                {
                    new ImageNode(Names.driveStageImg) { Anchor = Anchor.Top, Size = new Vector2(SideButton, SideButton), Sprite = TitleArt.LeapIcon, RaycastTarget = false },
                    LabelBg(),
                    Label(Names.local_drive),
                    LockIcon(Names.flyLockIcon, new Vector2(52f, -78f)),
                },
            },
        },
    };

    /// <summary>The stage map: a big orange disc standing up out of the middle of the bar.</summary>
    private static UiNode StageButton() => new ImageNode(Names.stageBtn)
    {
        Anchor = Anchor.Bottom,
        Position = new Vector2(0f, 40f),
        Size = new Vector2(StageDisc + 30f, StageDisc + 30f),
        Sprite = UiSprites.Circle,
        Color = UiPalette.Card,
        RaycastTarget = false,
        Children =
        {
            new ButtonNode(Names.stage) { Position = new Vector2(0f, 6f), Size = new Vector2(StageDisc, StageDisc), Sprite = MainScreenArt.Flag, Color = Color.White },
            new ImageNode("stageTextBg") { Anchor = Anchor.Bottom, Position = new Vector2(0f, -6f), Size = new Vector2(250f, 70f), Sprite = UiSprites.Pill, Color = UiPalette.DeepRed, RaycastTarget = false },
            new TextNode(Names.stageText) { Anchor = Anchor.Bottom, Position = new Vector2(0f, -6f), Size = new Vector2(230f, 70f), FontSize = 44, Bold = true, Wrap = false, Color = UiPalette.OnAccent },
        },
    };

    /// <summary>Double income, shop and tasks in a column above the bar on the left.</summary>
    private static UiNode BottomLeft() => new GroupNode(Names.bottomLeft)
    {
        Anchor = Anchor.BottomLeft,
        Position = new Vector2(20f, BarHeight + 40f),
        Size = new Vector2(200f, 3 * ColumnGap),
        Children =
        {
            RoundButton(Names.task, Names.taskText, MainScreenArt.Tasks, new Vector2(0f, -ColumnGap - 20f), RedPoint(Names.taskRedPoint)),
            new ButtonNode(Names.shop)
            {
                Position = new Vector2(0f, 0f),
                Size = new Vector2(SideButton, SideButton),
                Sprite = MainScreenArt.Shop,
                Color = Color.White,
                Children = { LockIcon(Names.shop_lockIcon, new Vector2(50f, -50f)) },
            },
            DoubleButton(),
        },
    };

    private static UiNode DoubleButton() => new ButtonNode(Names.doubleBtn)
    {
        Position = new Vector2(0f, ColumnGap + 10f),
        Size = new Vector2(170f, 170f),
        Sprite = UiSprites.Circle,
        Color = Color.White.WithAlpha(0f),
        Children =
        {
            new ImageNode(Names.doubleAnim)
            {
                Size = new Vector2(170f, 170f),
                Sprite = MainScreenArt.DoubleBadge,
                RaycastTarget = false,
                Children = { new TextNode("x2", "x2") { Anchor = Anchor.Fill, Position = new Vector2(0f, 4f), Size = Vector2.Zero, FontSize = 76, Bold = true, Wrap = false, Color = UiPalette.OnAccent } },
            },
            new ImageNode(Names.doubleTextBg)
            {
                Anchor = Anchor.Bottom,
                Position = new Vector2(0f, -24f),
                Size = new Vector2(190f, 56f),
                Sprite = UiSprites.Pill,
                Color = UiPalette.Ink.WithAlpha(0.85f),
                RaycastTarget = false,
                Active = false,
                Children = { new TextNode(Names.doubleText) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 36, Bold = true, Wrap = false, Color = UiPalette.OnAccent } },
            },
        },
    };

    /// <summary>A round icon button with its label on a pill below and, when given, a red point.</summary>
    private static UiNode RoundButton(string name, string label, Sprite icon, Vector2 position, UiNode? point = null)
    {
        var button = new ButtonNode(name)
        {
            Position = position,
            Size = new Vector2(SideButton, SideButton),
            Sprite = icon,
            Color = Color.White,
            Children = { LabelBg(-SideButton / 2f - 14f), Label(label, -SideButton / 2f - 14f) },
        };
        if (point != null) button.Children.Add(point);
        return button;
    }

    /// <summary>The dark pill a module's name sits on, under its button.</summary>
    private static UiNode LabelBg(float? y = null) => new ImageNode("labelBg")
    {
        Anchor = y == null ? Anchor.Bottom : Anchor.Center,
        Position = new Vector2(0f, y ?? 4f),
        Size = new Vector2(200f, LabelHeight),
        Sprite = UiSprites.Pill,
        Color = UiPalette.Ink.WithAlpha(0.78f),
        RaycastTarget = false,
    };

    private static UiNode Label(string name, float? y = null) => new TextNode(name)
    {
        Anchor = y == null ? Anchor.Bottom : Anchor.Center,
        Position = new Vector2(0f, y ?? 4f),
        Size = new Vector2(184f, LabelHeight),
        FontSize = 34,
        Bold = true,
        Wrap = false,
        Color = UiPalette.OnAccent,
    };

    private static UiNode LockIcon(string name, Vector2 position) => new ImageNode(name)
    {
        Anchor = Anchor.Top,
        Position = position,
        Size = new Vector2(72f, 72f),
        Sprite = MainScreenArt.Padlock,
        RaycastTarget = false,
    };

    private static UiNode RedPoint(string name) => new ImageNode(name)
    {
        Anchor = Anchor.TopRight,
        Position = new Vector2(-14f, -6f),
        Size = new Vector2(40f, 40f),
        Sprite = UiSprites.Circle,
        Color = UiPalette.DeepRed,
        RaycastTarget = false,
        Active = false,
    };
}
