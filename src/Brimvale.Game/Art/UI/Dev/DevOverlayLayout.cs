using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.UI.Dev;

/// <summary>
/// The developer overlay, laid out in screen pixels from the top-left corner: the log viewer ("console" with
/// "showLog", "clearLog" and the list "view/scroll") and the frame-rate label ("fps"). It has its own canvas
/// above the game's, drawn at one unit per pixel.
/// </summary>
public static class DevOverlayLayout
{
    public const string Name = "DevOverlay";
    public const int SortingOrder = 31000;

    public static readonly Color LogRed = new(1f, 0.2f, 0.2f);

    public static GameObject Build() => new GroupNode(Name)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Setup = PixelCanvas,
        Children =
        {
            new GroupNode("console")
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    PixelButton("showLog", "Show Log", 0f),
                    PixelButton("clearLog", "Clear Log", 180f),
                    // Left 20, top 180, right 30, bottom 0: (width - 50) x (height - 180).
                    new GroupNode("view")
                    {
                        Anchor = Anchor.Fill,
                        Size = new Vector2(-50f, -180f),
                        Position = new Vector2(-5f, -90f),
                        Active = false,
                        Children =
                        {
                            // From the view's top-left corner: (width - 100) x (height - 280).
                            new ScrollNode("scroll")
                            {
                                Anchor = Anchor.Fill,
                                Size = new Vector2(-50f, -100f),
                                Position = new Vector2(-25f, 50f),
                                Spacing = 4f,
                                Movement = ScrollRect.MovementType.Clamped,
                            },
                        },
                    },
                },
            },
            new TextNode("fps", "FPS:0")
            {
                Anchor = Anchor.TopLeft,
                Position = new Vector2(300f, -50f),
                Size = new Vector2(300f, 200f),
                FontSize = 30,
                Color = Color.White,
                Align = TextAnchor.UpperLeft,
                Wrap = false,
            },
        },
    }.Build();

    /// <summary>One entry of the log list.</summary>
    public static GameObject LogEntry(string text, Transform? content) => new TextNode("entry", text)
    {
        Anchor = Anchor.TopStretch,
        Size = new Vector2(0f, 30f),
        FontSize = 25,
        Color = LogRed,
        Align = TextAnchor.UpperLeft,
        Fit = Fit.Height,
    }.Build(content);

    private static ButtonNode PixelButton(string name, string label, float x) => new(name)
    {
        Anchor = Anchor.TopLeft,
        Position = new Vector2(x, 0f),
        Size = new Vector2(180f, 80f),
        Sprite = UiSprites.Rounded,
        Tone = ButtonTone.Gray,
        Label = label,
        FontSize = 28,
    };

    private static void PixelCanvas(GameObject go)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        canvas.ScaleFactor = 1f;
    }
}
