using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Presentation.Effects;

/// <summary>
/// Flies a reward icon (money, diamonds, title experience) from a point of the 3D scene to its counter on the
/// top canvas, then bursts it there. Each kind has one fly object for the whole run, made on first use; a new
/// fly of a kind cuts the running one off, so only the latest arrival runs its action.
/// </summary>
public static class UIEffectMgr
{
    public const string FlyMoneyPath = "Prefab/EffectLocal/fx_flyMoney";
    public const string FlyDiamondPath = "Prefab/EffectLocal/fx_flyDiamond";

    private const float FlySeconds = 1f;
    private const float BurstSeconds = 0.5f;

    /// <summary>Parent of new fly objects; nothing runs the set-up that fills it, so flies start at the top level.</summary>
    public static Transform? _root;

    public static GameObject? _flyExpObj, _flyExpPs, _flyExpPs3;
    public static GameObject? _flyMoneyObj, _flyMoneyPs, _flyMoneyPs3;
    public static GameObject? _flyDiamondObj, _flyDiamondPs, _flyDiamondPs3;

    public static void Init() => InitRoot();

    public static void InitRoot()
    {
        if (_root != null && !_root.GameObject.IsDestroyed) return;
        var root = new GameObject("RootUIEffect");
        GameObject.DontDestroyOnLoad(root);
        if (ObjectMgr.uiCanvas != null) root.Transform.SetParent(ObjectMgr.uiCanvas.Transform, false);
        _root = root.Transform;
    }

    public static void ShowFlyMoney(Vector3 startPos, Vector3 endPos, Action? action) =>
        Fly(FlyMoneyPath, "fx_money", ref _flyMoneyObj, ref _flyMoneyPs, ref _flyMoneyPs3, startPos, endPos, action);

    public static void ShowFlyDiamond(Vector3 startPos, Vector3 endPos, Action? action) =>
        Fly(FlyDiamondPath, "fx_diamond", ref _flyDiamondObj, ref _flyDiamondPs, ref _flyDiamondPs3, startPos, endPos, action);

    public static void ShowFlyExp(Vector3 startPos, Vector3 endPos, Action? action) =>
        Fly(PathEffect.Path[PathEffect.fx_expFly], "fx_exp", ref _flyExpObj, ref _flyExpPs, ref _flyExpPs3, startPos, endPos, action);

    private static void Fly(string templatePath, string flyingChild, ref GameObject? obj, ref GameObject? flying, ref GameObject? burst,
        Vector3 startPos, Vector3 endPos, Action? action)
    {
        var camera = Camera3D.camera;
        var canvas = ObjectMgr.topCanvas;
        if (camera == null || camera.IsDestroyed || canvas == null || canvas.IsDestroyed)
        {
            // The counter must still show the new balance, even when there is nothing to fly it on.
            Log.Warning("A reward fly needs the 3D camera and the top canvas; it lands at once.");
            action?.Invoke();
            return;
        }
        if (obj == null || obj.IsDestroyed)
        {
            if (!Make(templatePath, flyingChild, canvas.Transform, out obj, out flying, out burst))
            {
                action?.Invoke();
                return;
            }
        }

        var screen = camera.WorldToScreenPoint(startPos);
        UIHelp.ScreenToTopCanvasLocal(new Vector2(screen.X, screen.Y), out var local);
        flying?.SetActive(true);
        burst?.SetActive(false);
        var transform = obj!.Transform;
        transform.LocalPosition = new Vector3(local, 0f);
        Tweens.Kill(transform);

        var arrivedFlying = flying;
        var arrivedBurst = burst;
        transform.DoMove(endPos, FlySeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            arrivedFlying?.SetActive(false);
            arrivedBurst?.SetActive(true);
            action?.Invoke();
            transform.DoScale(Vector3.One, BurstSeconds).OnComplete(() => arrivedBurst?.SetActive(false));
        });
    }

    private static bool Make(string templatePath, string flyingChild, Transform topCanvas,
        out GameObject? obj, out GameObject? flying, out GameObject? burst)
    {
        obj = flying = burst = null;
        var template = IResources.Load<GameObject>(templatePath);
        if (template == null)
        {
            Log.Error("Reward fly template not found: " + templatePath);
            return false;
        }
        var copy = GameObject.Instantiate(template, _root);
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.Rotation = Quaternion.Identity;
        // Kept at its own scale under the canvas, so the icon is drawn in canvas units like every panel.
        copy.Transform.SetParent(topCanvas, worldPositionStays: false);
        copy.SetActive(true);
        obj = copy;
        flying = copy.Transform.Find(flyingChild)?.GameObject;
        burst = copy.Transform.Find("fx_baoji")?.GameObject;
        if (flying == null || burst == null) Log.Warning($"Reward fly {templatePath} lacks its \"{flyingChild}\" or \"fx_baoji\" child.");
        return true;
    }

    internal static void ResetForTests()
    {
        _root = null;
        _flyExpObj = _flyExpPs = _flyExpPs3 = null;
        _flyMoneyObj = _flyMoneyPs = _flyMoneyPs3 = null;
        _flyDiamondObj = _flyDiamondPs = _flyDiamondPs3 = null;
    }
}
