using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// Fits the interface to the screen's shape. It sits on the main canvas and, once, works out how much taller
/// than the reference the screen is; panels and a few backgrounds use that factor, and top bars step down on
/// very tall screens. Whether the canvas matches the width or the height follows the window as it is resized.
/// </summary>
public class UIFitter : Behaviour
{
    /// <summary>
    /// (screen height / width) over (reference height / width), 1 on screens wider than the reference; 0 until
    /// the canvas has been fitted. The UI camera is stretched by it, and panels' containers undo the stretch.
    /// </summary>
    public static float realStandard;

    private const float TallScreenRatio = 2f;
    private const float TallScreenTopCut = 20f;

    /// <summary>The window shape the canvas was last matched to.</summary>
    private int matchedWidth, matchedHeight;

    public override void Awake()
    {
        var canvas = GetComponent<Canvas>();
        var camera = canvas?.WorldCamera;
        if (canvas == null || camera == null)
        {
            Log.Error("先设置UI摄像机");
            return;
        }
        if (Transform.Parent != camera.Transform) Transform.SetParent(camera.Transform);
        float ratio = ShapeRatio();
        bool wide = MatchShape();
        realStandard = wide ? 1f : ratio;
        camera.Transform.LocalScale = new Vector3(1f, realStandard, 1f);
    }

    /// <summary>
    /// The desktop window can be resized while the game runs. The match follows the window's shape, so a
    /// window dragged wider than the reference fits the height as one opened that wide does; the stretch stays
    /// as fitted at the start, because every panel made since has undone it once, and undoing it keeps a panel
    /// in shape whatever the match.
    /// </summary>
    public override void Update()
    {
        if (Screen.Width != matchedWidth || Screen.Height != matchedHeight) MatchShape();
    }

    /// <summary>
    /// A window wider than the reference (no phone is) would make width-matched panels taller than the screen,
    /// their close buttons out of reach; there the canvas matches the height, so panels keep the reference shape
    /// with the lot showing at the sides. True for such a window.
    /// </summary>
    private bool MatchShape()
    {
        matchedWidth = Screen.Width;
        matchedHeight = Screen.Height;
        bool wide = ShapeRatio() < 1f;
        if (GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = wide ? 1f : 0f;
        return wide;
    }

    /// <summary>(screen height / width) over (reference height / width).</summary>
    private float ShapeRatio()
    {
        var reference = GetComponent<CanvasScaler>()?.ReferenceResolution ?? new Vector2(1080f, 1920f);
        return ((float)Math.Max(1, Screen.Height) / Math.Max(1, Screen.Width)) / (reference.Y / reference.X);
    }

    /// <summary>Moves a top bar down on screens more than twice as tall as wide.</summary>
    public static void SetIphoneXTop(Transform transform)
    {
        if (!IsIphone()) return;
        var p = transform.LocalPosition;
        transform.LocalPosition = p with { Y = p.Y - TallScreenTopCut };
    }

    /// <summary>Bottom bars need no room on any screen we know.</summary>
    public static void SetIphoneXBottom(Transform transform) { }

    /// <summary>Enlarges an element by the factor; before the canvas is fitted it is left as it is rather than shrunk to nothing.</summary>
    public static void SetInsideBg(Transform transform)
    {
        if (realStandard == 0f) return;
        transform.LocalScale *= realStandard;
    }

    /// <summary>Gives each container the inverse vertical factor; nothing until the canvas has been fitted.</summary>
    public static void FitterUIChild(Transform[] transform)
    {
        if (realStandard == 0f) return;
        foreach (var t in transform)
        {
            var s = t.LocalScale;
            t.LocalScale = s with { Y = 1f / realStandard };
        }
    }

    public static bool IsIphone() => (float)Screen.Height / Screen.Width > TallScreenRatio;

    public static int Cut() => (int)TallScreenTopCut;

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        realStandard = 0f;
    }
}
