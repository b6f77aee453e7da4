using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// A one-shot guide overlay: a dark frame with a hole over a control or over a 3D object's place on screen, a
/// finger pointing into the hole, and words that taps on the frame type out one after the other. Each key is
/// shown once per device. Taps inside the hole reach what lies beneath.
/// </summary>
public sealed class UIGuide : Behaviour
{
    public const string KeyPrefix = "GameGuide_";
    public const float SaySeconds = 0.5f;

    /// <summary>The hole put over a 3D object, in canvas units.</summary>
    private static readonly Vector2 HoleOver3D = new(100f, 100f);

    public GameObject? sayNode;
    public Text? say;
    public HollowOutMask? mask;
    public RectTransform? unMaskUI;
    public GameObject? finger;
    public Tween? sayTween;
    public RectTransform? unMask2D;
    public Transform? unMask3D;
    public List<string>? languageId;
    public List<Vector3>? sayPosition;
    public Vector3 sayPositionDefault;
    public Action? action;
    public string analytics = "";

    /// <summary>An overlay is up.</summary>
    public static bool isGuide;

    internal static void ResetForTests() => isGuide = false;

    /// <summary>The overlay on the main canvas, placed there hidden the first time; null (logged) without one.</summary>
    public static UIGuide? Place()
    {
        var canvas = ObjectMgr.uiCanvas;
        if (canvas == null)
        {
            Log.Error("No main canvas to place the guide overlay on");
            return null;
        }
        if (canvas.Transform.Find(PathOverlay.UIGuide)?.GameObject.GetComponent<UIGuide>() is { } placed) return placed;
        var template = IResources.Load<GameObject>(PathOverlay.UIGuidePath);
        if (template == null)
        {
            Log.Error("Guide overlay not found: " + PathOverlay.UIGuidePath);
            return null;
        }
        var go = GameObject.Instantiate(template, canvas.Transform);
        go.Name = PathOverlay.UIGuide;
        go.Transform.Position = canvas.Transform.Position;
        go.SetActive(false);
        var guide = go.AddComponent<UIGuide>();
        guide.Bind();
        return guide;
    }

    private void Bind()
    {
        var root = Transform;
        mask = UiBind.Find<HollowOutMask>(root, UIGuidePaths.mask);
        unMaskUI = UiBind.Node(root, UIGuidePaths.unMaskUI)?.RectTransform;
        finger = UiBind.Node(root, UIGuidePaths.finger);
        sayNode = UiBind.Node(root, UIGuidePaths.sayNode);
        say = UiBind.Find<Text>(root, UIGuidePaths.say);
        UiBind.Find<Button>(root, UIGuidePaths.mask)?.OnClick.AddListener(BtnBg);
    }

    /// <summary>
    /// Shows the overlay unless <paramref name="_analytics"/> was shown on this device before. A 3D target wins
    /// over a 2D one; <paramref name="_sayPosition"/> places each text (the default where it has none).
    /// <paramref name="send"/> is not read.
    /// </summary>
    public void ShowGuide(string _analytics, RectTransform? _unMask2D, Transform? _unMask3D, List<string>? _languageId,
        List<Vector3>? _sayPosition, Action? _action, bool send = false)
    {
        string key = KeyPrefix + _analytics;
        if (GameContext.Store.GetInt(key, 0) == 1) return;
        GameContext.Store.SetInt(key, 1);
        GameContext.Store.Save();
        isGuide = true;
        analytics = _analytics;
        unMask2D = _unMask2D;
        unMask3D = _unMask3D;
        action = _action;
        languageId = _languageId == null ? null : new List<string>(_languageId);
        sayPosition = languageId?.Select((_, i) => _sayPosition != null && i < _sayPosition.Count ? _sayPosition[i] : sayPositionDefault).ToList();

        sayTween?.Kill();
        sayTween = null;
        sayNode?.SetActive(false);
        finger?.SetActive(_unMask2D != null || _unMask3D != null);
        GameObject.SetActive(true);
        if (unMaskUI != null && _unMask3D == null && _unMask2D != null)
        {
            unMaskUI.Pivot = _unMask2D.Pivot;
            unMaskUI.SizeDelta = _unMask2D.Rect.Size;
        }
        else if (unMaskUI != null && _unMask3D != null)
        {
            unMaskUI.Pivot = new Vector2(0.5f, 0.5f);
            unMaskUI.SizeDelta = HoleOver3D;
        }
        if (!FollowTarget()) mask?.SetTarget(null);
    }

    public override void Update() => FollowTarget();

    /// <summary>Moves the hole onto its target; false when there is none to follow.</summary>
    private bool FollowTarget()
    {
        if (unMaskUI == null || mask == null) return false;
        if (unMask3D != null)
        {
            var canvas = ObjectMgr.uiCanvas;
            var camera = Camera3D.camera;
            if (unMask3D.IsDestroyed || canvas == null || camera == null) return false;
            unMaskUI.Position = canvas.Transform.TransformPoint(EasyCode.WorldToUiPosition(unMask3D.Position, canvas, camera));
        }
        else if (unMask2D != null)
        {
            if (unMask2D.IsDestroyed) return false;
            unMaskUI.Position = unMask2D.Position;
        }
        else
        {
            return false;
        }
        mask.SetTarget(unMaskUI);
        return true;
    }

    /// <summary>
    /// A tap on the frame: types the next words, or shows the words being typed whole; once every text has been
    /// shown, hides the overlay and runs the closing action.
    /// </summary>
    public void BtnBg()
    {
        if (languageId == null) return;
        if (sayTween != null)
        {
            ShowWhole();
            return;
        }
        if (languageId.Count == 0)
        {
            isGuide = false;
            GameObject.SetActive(false);
            action?.Invoke();
            return;
        }
        if (say == null || sayNode == null) return;
        sayNode.SetActive(true);
        sayNode.Transform.LocalPosition = sayPosition is { Count: > 0 } ? sayPosition[0] : sayPositionDefault;
        say.Content = "";
        sayTween = say.DoText(LanguageMgr.GetById(languageId[0]), SaySeconds, richText: true).OnComplete(ShowWhole);
    }

    /// <summary>The words being typed, whole; they leave the list.</summary>
    private void ShowWhole()
    {
        sayTween?.Kill();
        sayTween = null;
        if (languageId is not { Count: > 0 }) return;
        if (say != null) say.Content = LanguageMgr.GetById(languageId[0]);
        languageId.RemoveAt(0);
        if (sayPosition is { Count: > 0 }) sayPosition.RemoveAt(0);
    }
}
