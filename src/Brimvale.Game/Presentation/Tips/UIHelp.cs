using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Tips;

/// <summary>
/// The floating tips: rising toasts, money amounts over the lot, fading toasts and the horizontal banner, all
/// on the top canvas so they show above every panel and never take a tap. Toasts and rising money tips count
/// towards a cap of three on screen; a toast asked for at the cap is dropped, a money tip always shows.
/// </summary>
public static partial class UIHelp
{
    static UIHelp() => ResetForTests();

    public static UiHorizontalTip? horizontalTip;

    /// <summary>Hidden fade toasts ready for reuse, oldest first.</summary>
    public static readonly Queue<GameObject> UIHelpPool = new();

    /// <summary>Hidden money tips ready for reuse, oldest first.</summary>
    public static readonly Queue<GameObject> UIHelpMoneyPool = new();

    public static int maxCount;

    /// <summary>Counted tips now on screen.</summary>
    public static int currentCount;

    private const float MoneyTipOffsetX = 180f;
    private const float MoneyTipRise = 100f;
    private const float MoneyTipSeconds = 0.5f;
    private const float HorizontalTipRise = 350f;

    /// <summary>Raised with the text key of every toast that passes the cap; tests listen here.</summary>
    internal static event Action<string>? Shown;

    /// <summary>
    /// A toast of <paramref name="msg"/> (a text key, or a finished text) at height <paramref name="y"/> of the
    /// top canvas, rising to <paramref name="yTo"/> in <paramref name="time"/> seconds, then gone.
    /// </summary>
    public static void Tip(string msg, float y, float yTo, float time)
    {
        if (currentCount >= maxCount) return;
        Shown?.Invoke(msg);
        var canvas = TopCanvas("tip " + msg);
        if (canvas == null) return;
        var template = IResources.Load<GameObject>(PathUI.Path[PathUI.ItemTip]);
        if (template == null)
        {
            Log.Error("Tip template not found: " + PathUI.Path[PathUI.ItemTip]);
            return;
        }
        var toast = GameObject.Instantiate(template, canvas);
        toast.SetActive(true);
        toast.Transform.LocalScale = Vector3.One;
        toast.Transform.LocalPosition = new Vector3(0f, y, 0f);
        SetFirstText(toast, LanguageMgr.GetById(msg));

        currentCount++;
        toast.Transform.DoLocalMoveY(yTo, time).OnComplete(() =>
        {
            currentCount--;
            toast.SetActive(false);
            GameObject.Destroy(toast);
        });
    }

    /// <summary>
    /// The amount <paramref name="msg"/> (shown as given) 180 units right of the screen point of
    /// <paramref name="pos"/>, rising 100 units in half a second. It counts towards the cap but always shows.
    /// </summary>
    public static void MoneyTip(string msg, Vector3 pos)
    {
        var canvas = TopCanvas("money tip " + msg);
        var camera = Camera3D.camera;
        if (canvas == null) return;
        if (camera == null || camera.IsDestroyed)
        {
            Log.Warning("No 3D camera to place the money tip " + msg + " over.");
            return;
        }
        var screen = camera.WorldToScreenPoint(pos);
        ScreenToTopCanvasLocal(new Vector2(screen.X, screen.Y), out var p);

        var tip = GetUIHelpMoneyObj();
        if (tip == null) return;
        tip.Transform.SetParent(canvas, false);
        tip.Transform.LocalScale = Vector3.One;
        tip.Transform.LocalPosition = new Vector3(p.X + MoneyTipOffsetX, p.Y, 0f);
        SetFirstText(tip, msg);

        currentCount++;
        Tweens.Kill(tip.Transform);
        tip.Transform.DoLocalMoveY(p.Y + MoneyTipRise, MoneyTipSeconds).OnComplete(() =>
        {
            currentCount--;
            EnqueueToMoneyPool(tip);
        });
    }

    /// <summary>
    /// A toast of <paramref name="msg"/> at <paramref name="showLocalPos"/> of the top canvas that fades in,
    /// stays and fades out. It respects the cap but does not count towards it.
    /// </summary>
    public static void FadeTip(string msg, Vector3 showLocalPos, float fadeInTime, float stayTime, float fadeOutTime)
    {
        if (currentCount >= maxCount) return;
        Shown?.Invoke(msg);
        var canvas = TopCanvas("fade tip " + msg);
        if (canvas == null) return;
        var toast = GetUIHelpObj();
        if (toast == null) return;
        toast.Transform.SetParent(canvas, false);
        toast.Transform.LocalScale = Vector3.One;
        toast.Transform.LocalPosition = showLocalPos;
        SetFirstText(toast, LanguageMgr.GetById(msg));

        var group = toast.GetComponent<CanvasGroup>() ?? toast.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Fade(group, 1f, fadeInTime).OnComplete(() =>
            ITwine.Delay(stayTime, () =>
                Fade(group, 0f, fadeOutTime).OnComplete(() => EnqueueToPool(toast))));
    }

    /// <summary>The one horizontal banner; a call while it still runs is dropped.</summary>
    public static void HorizontalTip(string msg, float time)
    {
        if (horizontalTip == null || horizontalTip.gameObject == null || horizontalTip.gameObject.IsDestroyed)
        {
            var canvas = TopCanvas("horizontal tip " + msg);
            if (canvas == null) return;
            var template = IResources.Load<GameObject>(PathUI.Path[PathUI.UiHorizontalTip]);
            if (template == null)
            {
                Log.Error("Banner template not found: " + PathUI.Path[PathUI.UiHorizontalTip]);
                return;
            }
            var copy = GameObject.Instantiate(template, canvas);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            var banner = new UiHorizontalTip();
            banner.Init(copy);
            horizontalTip = banner;
        }
        if (horizontalTip.IsAnim()) return;
        horizontalTip.Show(msg, time);
    }

    /// <summary>
    /// The point of the 3D scene that the main camera shows at the screen point of <paramref name="uiworldPos"/>
    /// (a world point of the UI), so a reward fly started there leaves from the same spot on screen.
    /// </summary>
    public static Vector3 TransformUIPos2WorldPos(Vector3 uiworldPos)
    {
        var screen = UiWorldToScreen(uiworldPos);
        var camera = Camera3D.camera;
        if (camera == null || camera.IsDestroyed)
        {
            Log.Warning("No 3D camera to map a UI point into the scene.");
            return Vector3.Zero;
        }
        // Depth 0 is the camera's own plane: fine for the lot's orthographic view, but a perspective view folds
        // every point of that plane into the camera itself, so it maps from its near plane instead.
        float depth = camera.Orthographic ? 0f : camera.NearClipPlane;
        return camera.ScreenToWorldPoint(new Vector3(screen, depth));
    }

    /// <summary>Screen pixels of a world point of the UI: our screen-space canvases are laid out in pixels.</summary>
    internal static Vector2 UiWorldToScreen(Vector3 uiworldPos)
    {
        var canvas = ObjectMgr.uiCanvas ?? ObjectMgr.topCanvas;
        bool screenSpace = canvas == null || canvas.IsDestroyed || canvas.IsScreenSpace;
        return RectTransformUtility.WorldToScreenPoint(screenSpace ? null : ObjectMgr.uiCamera, uiworldPos);
    }

    /// <summary>A screen point as a local point of the top canvas, seen through the UI camera.</summary>
    internal static bool ScreenToTopCanvasLocal(Vector2 screen, out Vector2 local)
    {
        local = Vector2.Zero;
        var rect = ObjectMgr.topCanvas?.RectTransform;
        if (rect == null) return false;
        Canvas.ForceUpdateCanvases();
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, ObjectMgr.uiCamera, out local);
    }

    private static Transform? TopCanvas(string what)
    {
        var canvas = ObjectMgr.topCanvas;
        if (canvas != null && !canvas.IsDestroyed) return canvas.Transform;
        Log.Warning("No top canvas to show the " + what + " on.");
        return null;
    }

    private static void SetFirstText(GameObject tip, string text)
    {
        var label = tip.Transform.ChildCount > 0 ? tip.Transform.GetChild(0).GameObject.GetComponent<Text>() : null;
        if (label == null)
        {
            Log.Error($"Tip {tip.Name} has no text on its first child.");
            return;
        }
        label.Content = text;
    }

    private static Tween Fade(CanvasGroup group, float to, float seconds) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, to, seconds).SetTarget(group);

    internal static void ResetForTests()
    {
        horizontalTip = null;
        UIHelpPool.Clear();
        UIHelpMoneyPool.Clear();
        maxCount = 3;
        currentCount = 0;
        Shown = null;
    }
}
