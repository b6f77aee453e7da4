/*
 * Build lays the screen out in three groups, tied to the whole screen, its top edge and its bottom
 * edge, so each keeps its distance to its own edge when the window's shape changes. The close
 * cross and the pointing finger follow as direct children of the panel. Mark and SwipeHint make
 * the repeated compass and hint nodes, and Strip makes the scrolling area, whose Setup step joins
 * the scroll view to its bar once the nodes are built. Texts, counts and cells are left for the
 * panel to fill through the names in UIPackagePaths.Names.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Assembly.UIPackagePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The assembly screen over the garage: the car's name, price and part groups along the top and left, the
/// view compass with its four marks at the top right, the swipe hints at the sides, and along the bottom the
/// see-through strip area (the 3D parts hang behind it) with its scroll bar, the parts left and the auto button.
/// </summary>
public static class UIPackageLayout
{
    /// <summary>
    /// Shared by the ribbon under the car's name and the pill under the part count, so a change
    /// here shows at both.
    /// </summary>
    private static readonly Color Ribbon = new(0.16f, 0.09f, 0.05f, 0.62f);
    /// <summary>
    /// White at 18 percent, for the compass ring and the scroll bar's track; the brighter marks,
    /// arrow and handle have to stand out against it.
    /// </summary>
    private static readonly Color Faint = new(1f, 1f, 1f, 0.18f);
    /// <summary>
    /// The strip reaches from 150 to 150 + 240 = 390 above the bottom edge. The part count at 430
    /// and the auto button at 420 are plain numbers just above that, so they must be moved by hand
    /// if the strip is raised or made taller.
    /// </summary>
    private const float StripBottom = 150f;
    private const float StripHeight = 240f;
    /// <summary>
    /// Also sets the caption's width and, halved, the radius in Mark, so the marks stay on the rim
    /// when the ring is resized. The caption's height does not follow: the ring ends at 200 + 190 =
    /// 390 below the top and the caption starts at 395.
    /// </summary>
    private const float CompassSize = 190f;

    /// <summary>
    /// The four marks, both swipe hints, the finger and the local_autoStart caption start inactive
    /// and stay unseen until other code turns them on. local_auto and local_autoStart share the
    /// button's face, so showing one calls for hiding the other, along with the video mark. The
    /// finger comes last so that it lies over the rest.
    /// </summary>
    public static UiNode Build() => new PanelNode(PathUI.UIPackage)
    {
        SortingOrder = 0,
        Children =
        {
            new GroupNode("#")
            {
                // Under a filling anchor, Size is added to the parent's size instead of replacing
                // it: zero covers the parent exactly, while the part count's -40 makes its text
                // 480 wide in a 520 box. The images in this group refuse raycasts, so the wide
                // ribbon does not catch presses meant for what lies behind it.
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new ImageNode("ribbon") { Anchor = Anchor.Top, Position = new Vector2(0f, -60f), Size = new Vector2(640f, 230f), Sprite = UiSprites.Rounded, Color = Ribbon, RaycastTarget = false },
                    new ImageNode(Names.carType) { Anchor = Anchor.Top, Position = new Vector2(-200f, -100f), Size = new Vector2(180f, 100f), PreserveAspect = true, RaycastTarget = false },
                    new TextNode(Names.carName) { Anchor = Anchor.Top, Position = new Vector2(60f, -100f), Size = new Vector2(400f, 90f), FontSize = 54, Bold = true, Color = UiPalette.OnAccent, Wrap = false, Align = TextAnchor.MiddleLeft },
                    new GroupNode("#")
                    {
                        Anchor = Anchor.Top, Position = new Vector2(0f, -195f), Size = new Vector2(600f, 80f),
                        Children =
                        {
                            new TextNode(Names.local_sale) { Anchor = Anchor.Left, Size = new Vector2(220f, 70f), FontSize = 40, Color = UiPalette.Cream, Align = TextAnchor.MiddleRight, Wrap = false },
                            new ImageNode("coin") { Anchor = Anchor.Left, Position = new Vector2(250f, 0f), Size = new Vector2(56f, 56f), Sprite = UiSprites.Coin, RaycastTarget = false },
                            new TextNode(Names.saleCoin, "0") { Anchor = Anchor.Left, Position = new Vector2(320f, 0f), Size = new Vector2(280f, 70f), FontSize = 48, Bold = true, Color = UiPalette.Yellow, Align = TextAnchor.MiddleLeft, Wrap = false },
                        },
                    },
                    new TextNode(Names.packageTopDesc) { Anchor = Anchor.Top, Position = new Vector2(0f, -330f), Size = new Vector2(900f, 70f), FontSize = 40, Color = UiPalette.OnAccent, Wrap = false },
                    new GroupNode(Names.gridPart)
                    {
                        Anchor = Anchor.TopLeft, Position = new Vector2(30f, -430f), Size = new Vector2(150f, 800f),
                        Layout = new Column { Spacing = 18f, FillWidth = false },
                    },
                },
            },
            new GroupNode(Names.top)
            {
                Anchor = Anchor.TopStretch,
                Size = new Vector2(0f, 420f),
                Children =
                {
                    new ImageNode(Names.dirNode)
                    {
                        // The marks sit a quarter turn apart, from 230 down to -40 degrees. The
                        // arrow's sprite points right at zero rotation, so its Rotation uses the
                        // same angles as Mark, and its starting 230 points at mark "0". Change
                        // that mark's angle and the arrow's start must change with it.
                        Anchor = Anchor.TopRight, Position = new Vector2(-40f, -200f), Size = new Vector2(CompassSize, CompassSize), Sprite = UiSprites.Ring, Color = Faint, RaycastTarget = false,
                        Children =
                        {
                            Mark("0", 230f), Mark("1", 140f), Mark("2", 50f), Mark("3", -40f),
                            new ImageNode(Names.dirIma) { Size = new Vector2(110f, 110f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Yellow, Rotation = 230f, RaycastTarget = false },
                        },
                    },
                    new TextNode(Names.local_dir) { Anchor = Anchor.TopRight, Position = new Vector2(-40f, -395f), Size = new Vector2(CompassSize, 60f), FontSize = 36, Color = UiPalette.OnAccent, Wrap = false },
                    SwipeHint(Names.tipLeft, Anchor.TopLeft, new Vector2(60f, -780f), 180f),
                    SwipeHint(Names.tipRight, Anchor.TopRight, new Vector2(-60f, -780f), 0f),
                },
            },
            new GroupNode(Names.bottom)
            {
                Anchor = Anchor.BottomStretch,
                Size = new Vector2(0f, 620f),
                Children =
                {
                    Strip(),
                    new GroupNode("#")
                    {
                        Anchor = Anchor.BottomLeft, Position = new Vector2(40f, 430f), Size = new Vector2(520f, 110f),
                        Children =
                        {
                            new ImageNode("back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Pill, Color = Ribbon, RaycastTarget = false },
                            new TextNode(Names.partNum) { Anchor = Anchor.Fill, Size = new Vector2(-40f, 0f), FontSize = 40, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                        },
                    },
                    // Small enough to lie whole in the tutorial's round hole of radius 150 over it (half its
                    // diagonal is 146): the video mark above, the words below.
                    new ButtonNode(Names.ad)
                    {
                        Anchor = Anchor.BottomRight, Position = new Vector2(-40f, 420f), Size = new Vector2(250f, 150f), Tone = ButtonTone.Green,
                        Children =
                        {
                            new ImageNode(Names.adIma) { Position = new Vector2(0f, 32f), Size = new Vector2(54f, 54f), Sprite = DialogArt.VideoMark, RaycastTarget = false },
                            new TextNode(Names.local_auto) { Position = new Vector2(0f, -24f), Size = new Vector2(230f, 50f), FontSize = 29, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                            new TextNode(Names.local_autoStart) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-20f, 0f), FontSize = 44, Bold = true, Color = UiPalette.OnAccent, Wrap = false, Active = false },
                        },
                    },
                },
            },
            CommonNodes.CloseCross(Names.close, new Vector2(-80f, -80f), Anchor.TopRight, hitZone: 200f),
            new ImageNode(Names.finger) { Size = new Vector2(120f, 120f), Sprite = UiSprites.Circle, Color = UiPalette.Yellow.WithAlpha(0.85f), RaycastTarget = false, Active = false,
                Children = { new ImageNode("ring") { Size = new Vector2(170f, 170f), Sprite = UiSprites.Ring, Color = UiPalette.OnAccent, RaycastTarget = false } } },
        },
    };

    /// <summary>The mark of one view on the compass rim, where the arrow points in that view.</summary>
    private static ImageNode Mark(string name, float degrees)
    {
        // MathF works in radians, hence the conversion. Angles run counter-clockwise from the
        // right, and the position is the mark's centre, measured from the ring's centre. Mark "0"
        // at 230 degrees with r = 95 lands at about (-61, -73), the lower left; "2" at 50 degrees
        // lands opposite, at (61, 73).
        float r = CompassSize * 0.5f, a = degrees * MathF.PI / 180f;
        return new ImageNode(name) { Position = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), Size = new Vector2(54f, 54f), Sprite = UiSprites.Circle, Color = UiPalette.OnAccent, Active = false, RaycastTarget = false };
    }

    /// <summary>
    /// Only the inner arrow is turned: 180 points it left, 0 right. It is a child of the circle, so
    /// switching the one named node shows or hides both. Neither takes raycasts, so a swipe may
    /// start on top of a hint. The callers' offset of -780 hangs the hints well below the 420 high
    /// top group, so that group must not clip its children.
    /// </summary>
    private static ImageNode SwipeHint(string name, Anchor anchor, Vector2 at, float turn) => new(name)
    {
        Anchor = anchor, Position = at, Size = new Vector2(170f, 170f), Sprite = UiSprites.Circle, Color = Color.White, Active = false, RaycastTarget = false,
        Children = { new ImageNode("arrow") { Size = new Vector2(110f, 110f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Orange, Rotation = turn, RaycastTarget = false } },
    };

    /// <summary>
    /// The strip area: clear, so the 3D parts behind it show, with one invisible cell per slot that gives the
    /// scroll view its length, and the scroll bar under it.
    /// </summary>
    private static UiNode Strip() => new GroupNode(Names.scrollview)
    {
        Anchor = Anchor.BottomStretch,
        Position = new Vector2(0f, StripBottom),
        Size = new Vector2(0f, StripHeight),
        Children =
        {
            new GroupNode(Names.gridBottom) { Anchor = Anchor.LeftStretch, Size = Vector2.Zero, Layout = new Row { Spacing = 0f, FillHeight = true }, Fit = Fit.Width },
            new ImageNode(Names.scrollbar)
            {
                Anchor = Anchor.BottomStretch, Position = new Vector2(0f, -40f), Size = new Vector2(-240f, 18f), Sprite = UiSprites.Pill, Color = Faint,
                Children = { new ImageNode("handle") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Pill, Color = UiPalette.OnAccent.WithAlpha(0.8f) } },
            },
        },
        Setup = go =>
        {
            // The content is gridBottom, whose width fits its row of cells, so adding or removing
            // cells changes how far the strip scrolls. This step needs the finished children,
            // because it finds them by name.
            var scroll = CommonNodes.ScrollOver(go, Names.gridBottom, vertical: false);
            // The ! only quiets the compiler: if the bar is renamed or moved out from directly
            // under the strip, this fails while the screen is being built.
            var barObject = go.Transform.Find(Names.scrollbar)!.GameObject;
            var bar = barObject.AddComponent<Scrollbar>();
            // "handle" must match the name of the image nested in the scroll bar above. Unlike the
            // decoration on this screen, the track and handle keep their raycasts, so the bar can
            // be dragged.
            bar.HandleRect = (RectTransform)barObject.Transform.Find("handle")!;
            // Matches the row, whose first cell is at the left.
            bar.Direction = ScrollbarDirection.LeftToRight;
            // Ties the two together: scrolling the strip moves the handle, and dragging the handle
            // scrolls the strip. Without it the bar would not follow the strip.
            scroll.HorizontalScrollbar = bar;
        },
    };
}
