using System.Reflection;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Wiring.FrameInput;

/// <summary>
/// The game's own per-frame input step, beside the UI kit: a fresh press is offered to the 3D car picker and,
/// when it lands on a button or toggle, reported by its path to the tutorial and the click sounds; the back key
/// goes to the panel on top.
/// </summary>
public static class InputUpdate
{
    /// <summary>The names under which a panel may offer its close operation to the back button, in order.</summary>
    public static readonly List<string> maybeCloseFuncNameList = new() { "closeOnClick", "closeBtnOnClick", "close_ButtonOnClick" };

    /// <summary>The step itself; the scene layer puts it on the per-frame list once.</summary>
    public static void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            // The ray is cast whether or not the press is on the UI: the picker ignores what it cannot pick.
            var camera = Camera3D.camera;
            if (camera != null && Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit))
                PaintObjectMgr.Check(hit.Collider);

            // An editor asks about the mouse; a device build (the desktop runs as one, feeding the mouse in
            // as finger 0) lets the first finger alone decide whether the press is over the UI.
            var eventSystem = EventSystem.Current;
            if (eventSystem != null && PressIsOverUi(eventSystem))
                CheckClickUIToTrigger();
        }
        CheckDeviceBackButton();
    }

    /// <summary>Reports the widget the event system holds as selected, when it is a button or a toggle.</summary>
    public static void CheckClickUIToTrigger()
    {
        var selected = EventSystem.Current?.CurrentSelectedGameObject;
        if (selected == null || (selected.GetComponent<Button>() == null && selected.GetComponent<Toggle>() == null)) return;
        var canvas = ObjectMgr.uiCanvas;
        if (canvas == null) return;

        string path = ComUtils.GetFindChildPath(selected.Transform, canvas.GameObject.Name);
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.ClickBtn, path);
        SoundTriggers.PlaySoundOnTrigger(SoundTriggers.ClickBtn, path);
    }

    private static void CheckDeviceBackButton()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || PlayerGuidanceMgr.IsInForcedGuidance()) return;

        var top = UIMgr.GetNowTopOfSortUI();
        if (top == null)
        {
            Log.Info("没有UI界面处于打开中");
            return;
        }
        if (top.gameObject.Name is "UIMain" or "UITop")
        {
            // Back from the lot's own screens leaves for the lot again through the stage map, once it exists.
            if (UIMgr.uiList.TryGetValue("UIStage", out var stage)) stage.OnClickDeviceBackButton();
            return;
        }
        if (OverridesBackButton(top))
        {
            top.OnClickDeviceBackButton();
            return;
        }
        foreach (var name in maybeCloseFuncNameList)
        {
            var close = top.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (close == null) continue;
            try
            {
                close.Invoke(top, null);
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"{top.gameObject.Name}.{name} failed: {e.InnerException}");
            }
            return;
        }
        top.OnClickDeviceBackButton();
    }

    private static bool PressIsOverUi(EventSystem eventSystem) => IPlatformInfo.IsEditor
        ? eventSystem.IsPointerOverGameObject()
        : Input.TouchCount > 0 && eventSystem.IsPointerOverGameObject(Input.GetTouch(0).FingerId);

    private static bool OverridesBackButton(Mono panel) =>
        panel.GetType().GetMethod(nameof(Mono.OnClickDeviceBackButton), Type.EmptyTypes)!.DeclaringType != typeof(Mono);
}
