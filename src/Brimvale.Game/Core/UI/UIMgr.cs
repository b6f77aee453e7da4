using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.UI;

/// <summary>
/// Opens and closes the named panels. A panel is made the first time it is opened and afterwards only shown
/// and hidden. The open panels that own a canvas form a sorting stack, newest on top, 50 orders apart.
/// </summary>
public static class UIMgr
{
    public static int baseUIDepth = 100;
    public static int uiDepthOffset = 50;

    /// <summary>Every panel made so far, in the order they were made.</summary>
    public static readonly OrderedDictionary<string, Mono> uiList = new();

    /// <summary>The open panels that sort themselves; the last one is drawn on top.</summary>
    public static readonly List<Mono> activatedSortedUIList = new();

    /// <summary>Panels whose opening and closing make no sound and tell the tutorial nothing.</summary>
    public static readonly List<string> ignoreGuidanceUIList = new() { "Ad_OfflineIncome", "UIPlayerGuidance" };

    private const float GuidanceTriggerDelay = 0.1f;

    /// <summary>
    /// Opens the panel, making it on first use, and returns it (null, logged, for a key with no template).
    /// Opening a panel that is already open shows it again, which refreshes it (the main screen relies on
    /// that); it also sounds, tells the tutorial and comes to the top of the stack.
    /// </summary>
    public static Mono? Open(string ui)
    {
        if (!uiList.TryGetValue(ui, out var panel))
        {
            panel = Create(ui);
            if (panel == null) return null;
        }
        panel.gameObject.SetActive(true);
        panel.OnShow();
        OnOpenUIToDo(ui);
        UpdateUIDepth(panel, true);
        return panel;
    }

    /// <summary>Opens <paramref name="ui"/>, then closes each listed panel with sound and tutorial trigger.</summary>
    public static Mono? Open(string ui, List<string> close)
    {
        var panel = Open(ui);
        foreach (var key in close) Close(key, true);
        return panel;
    }

    private static Mono? Create(string ui)
    {
        if (!PathUI.Path.TryGetValue(ui, out var path))
        {
            Log.Error("No panel named " + ui);
            return null;
        }
        var template = IResources.Load<GameObject>(path);
        if (template == null)
        {
            Log.Error("Panel template not found: " + path);
            return null;
        }
        var canvas = ObjectMgr.uiCanvas;
        if (canvas == null)
        {
            Log.Error("No main canvas to open " + ui + " on");
            return null;
        }
        var canvasTransform = canvas.Transform;
        var copy = GameObject.Instantiate(template, canvasTransform);
        copy.Transform.Position = canvasTransform.Position;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.Name = template.Name;

        var panel = PanelClasses.Create(copy.Name);
        panel.Init(copy);
        uiList[ui] = panel;
        var ownCanvas = copy.GetComponent<Canvas>();
        if (ownCanvas != null) ownCanvas.OverrideSorting = true;
        // The UI camera stretches to the screen's height; a panel's containers undo the stretch so what they
        // hold keeps its shape, while a lone element such as a backdrop stretches with the screen.
        foreach (var child in copy.Transform)
            if (child.ChildCount > 0) UIFitter.FitterUIChild(new[] { child });

        // Until a panel exists there is nothing to refresh on a language switch, so the manager claims
        // the slot with its first panel.
        LanguageRefreshHooks.Panels = UpdateLanguage;
        return panel;
    }

    /// <summary>Hides a made panel; with <paramref name="isToDo"/> it also sounds and tells the tutorial.</summary>
    public static void Close(string ui, bool isToDo = true)
    {
        if (!uiList.TryGetValue(ui, out var panel)) return;
        panel.gameObject.SetActive(false);
        panel.OnHide();
        UpdateUIDepth(panel, false);
        var action = panel.closeAction;
        if (action != null)
        {
            panel.closeAction = null;
            action(panel);
        }
        if (isToDo) OnCloseUIToDo(ui);
    }

    /// <summary>Hides every made panel quietly; during the tutorial the tutorial panel stays.</summary>
    public static void CloseAll()
    {
        if (CoreHooks.Guidance.isInGuidance)
        {
            Log.Warning("引导中，别关闭引导界面");
            CloseAllWithout(new List<string> { "UIPlayerGuidance" });
            return;
        }
        foreach (var key in uiList.Keys.ToArray()) Close(key, false);
    }

    public static void CloseAllWithout(List<string> without)
    {
        foreach (var key in uiList.Keys.ToArray())
            if (!without.Contains(key)) Close(key, false);
    }

    /// <summary>Hides every panel but the top bar and <paramref name="ui"/>, then opens <paramref name="ui"/>.</summary>
    public static void OpenAndClose(string ui)
    {
        CloseAllWithout(new List<string> { "UITop", ui });
        Open(ui);
    }

    public static void UpdateLanguage()
    {
        foreach (var panel in uiList.Values.ToArray())
            if (panel.gameObject is { IsDestroyed: false, ActiveSelf: true }) panel.UpdateLanguage();
    }

    public static bool CheckUIIsOpen(string ui) =>
        uiList.TryGetValue(ui, out var panel) && panel.gameObject is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Whether anything but the main screen and the top bar is showing on the main canvas.</summary>
    public static bool IsUIOpen()
    {
        var canvas = ObjectMgr.uiCanvas;
        if (canvas == null) return false;
        foreach (var child in canvas.Transform)
        {
            var go = child.GameObject;
            if (go.Name is "UIMain" or "UITop") continue;
            if (go.ActiveSelf) return true;
        }
        return false;
    }

    /// <summary>True while a panel of the sorting stack is open: the lot camera and 3D taps stand still.</summary>
    public static bool IsExistOccludeUI() => activatedSortedUIList.Count > 0;

    internal static int GetNowMaxUIDepth()
    {
        if (activatedSortedUIList.Count == 0) return baseUIDepth;
        return Math.Max(baseUIDepth, activatedSortedUIList[^1].GetUIDepth());
    }

    /// <summary>
    /// The open panel drawn on top, panels outside the stack included: the highest order wins, a tie goes to
    /// the later sibling. Null when no open panel has a canvas with an order of 0 or more.
    /// </summary>
    public static Mono? GetNowTopOfSortUI()
    {
        Mono? best = null;
        int bestOrder = 0;
        foreach (var panel in uiList.Values)
        {
            if (panel.gameObject is not { IsDestroyed: false, ActiveSelf: true } || panel.baseCanvas == null) continue;
            int order = panel.baseCanvas.SortingOrder;
            if (order > bestOrder)
            {
                best = panel;
                bestOrder = order;
            }
            else if (order == bestOrder && (best == null || panel.transform.GetSiblingIndex() > best.transform.GetSiblingIndex()))
            {
                best = panel;
            }
        }
        return best;
    }

    internal static void UpdateUIDepth(Mono targetUIMono, bool isOpenOperation)
    {
        if (targetUIMono.baseCanvas == null || targetUIMono.ignoreAutoSortingOrder) return;
        var stack = activatedSortedUIList;
        if (!isOpenOperation)
        {
            int at = stack.LastIndexOf(targetUIMono);
            if (at >= 0) stack.RemoveAt(at);
            return;
        }
        if (stack.Count > 0 && stack[^1] == targetUIMono) return;

        targetUIMono.SetUIDepth(GetNowMaxUIDepth() + uiDepthOffset);
        int index = stack.IndexOf(targetUIMono);
        if (index < 0)
        {
            stack.Add(targetUIMono);
            return;
        }
        // Opened again while open: the former top takes this panel's old place, keeping its own order.
        stack[index] = stack[^1];
        stack[^1] = targetUIMono;
    }

    internal static void OnOpenUIToDo(string toOpenUI)
    {
        if (ignoreGuidanceUIList.Contains(toOpenUI)) return;
        SoundTriggers.PlaySoundOnTrigger(SoundTriggers.OpenUI, toOpenUI);
        ITwine.Delay(GuidanceTriggerDelay, () =>
            CoreHooks.Guidance.UIOpened(toOpenUI));
    }

    internal static void OnCloseUIToDo(string toCloseUI)
    {
        if (ignoreGuidanceUIList.Contains(toCloseUI)) return;
        SoundTriggers.PlaySoundOnTrigger(SoundTriggers.CloseUI, toCloseUI);
        ITwine.Delay(GuidanceTriggerDelay, () =>
            CoreHooks.Guidance.UIClosed(toCloseUI));
    }

    /// <summary>The made panel whose key is <typeparamref name="T"/>'s class name; null when never made.</summary>
    public static T? Get<T>() where T : Mono =>
        uiList.TryGetValue(typeof(T).Name, out var panel) ? panel as T : null;

    /// <summary>Destroys a made panel and forgets it.</summary>
    public static void Destroy(string ui)
    {
        if (!uiList.TryGetValue(ui, out var panel)) return;
        panel.Destroy();
        GameObject.Destroy(panel.gameObject);
        activatedSortedUIList.Remove(panel);
        uiList.Remove(ui);
    }

    /// <summary>A slide-and-fade entrance into <paramref name="originPos"/>.</summary>
    public static Sequence OpenTween(Transform ui, Vector3 originPos)
    {
        var group = ui.GameObject.GetComponent<CanvasGroup>() ?? ui.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        ui.GameObject.SetActive(true);
        var sequence = Tweens.Sequence();
        sequence.Join(Fade(group, 1f));
        if (ui is RectTransform rect)
        {
            rect.AnchoredPosition3D = originPos + new Vector3(0f, 249.9f, 0f);
            sequence.Join(Tweens.To(() => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, originPos, 0.33f).SetEase(Ease.OutBack));
        }
        else
        {
            var home = ui.LocalPosition;
            ui.LocalPosition = home + new Vector3(0f, 2.499f, 0f);
            sequence.Join(ui.DoLocalMove(home, 0.33f).SetEase(Ease.OutBack));
        }
        return sequence;
    }

    /// <summary>A slide-and-fade exit that hides the object at its end; nothing for an inactive object.</summary>
    public static Sequence CloseTween(Transform ui)
    {
        var sequence = Tweens.Sequence();
        if (!ui.GameObject.ActiveSelf) return sequence;
        var group = ui.GameObject.GetComponent<CanvasGroup>() ?? ui.GameObject.AddComponent<CanvasGroup>();
        sequence.Join(ui.DoLocalMove(ui.LocalPosition - new Vector3(0f, 249.9f, 0f), 0.33f).SetEase(Ease.InBack));
        sequence.Join(Fade(group, 0f));
        sequence.OnComplete(() => ui.GameObject.SetActive(false));
        return sequence;
    }

    private static Tween Fade(CanvasGroup group, float to) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, to, 0.33f).SetTarget(group);

    internal static void ResetForTests()
    {
        uiList.Clear();
        activatedSortedUIList.Clear();
    }
}
