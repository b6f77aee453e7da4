using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation;

/// <summary>
/// Fits the interface to the screen's shape. It sits on the main canvas and, once, works out how much taller
/// than the reference the screen is; panels and a few backgrounds use that factor, and top bars step down on
/// very tall screens.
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
        var scaler = GetComponent<CanvasScaler>();
        var reference = scaler?.ReferenceResolution ?? new Vector2(1080f, 1920f);
        float ratio = ((float)Screen.Height / Screen.Width) / (reference.Y / reference.X);
        // A window wider than the reference (no phone is) would make width-matched panels taller than the
        // screen, their close buttons out of reach; there the canvas matches the height and is not stretched,
        // so panels keep the reference shape with the lot showing at the sides.
        bool wide = ratio < 1f;
        if (scaler != null) scaler.MatchWidthOrHeight = wide ? 1f : 0f;
        realStandard = wide ? 1f : ratio;
        camera.Transform.LocalScale = new Vector3(1f, realStandard, 1f);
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
