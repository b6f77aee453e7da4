/*
 * Puts a message with one or two buttons over the boot screen and runs the caller's action on a
 * click. CreateConfirmPanel returns the live panel or builds one, Awake binds its controls by
 * path, and a Display call then sets the text, the buttons and their handlers. Since the panel is
 * shared through a static field, a later Display call replaces the message and handlers of the one
 * before.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Startup.Boot;

/// <summary>The boot's one dialog. It does not close itself: its actions do.</summary>
public sealed class UIConfirmPanel : Behaviour
{
    /// <summary>
    /// Local to the button's parent: alone, the sure button sits at x 0; paired, it moves to 195
    /// with cancel at -237, on the same height.
    /// </summary>
    private static readonly Vector3 LoneSurePosition = new(0f, -184f, 0f);
    private static readonly Vector3 CancelPosition = new(-237f, -184f, 0f);
    private static readonly Vector3 PairedSurePosition = new(195f, -184f, 0f);

    public static UIConfirmPanel? instance;

    public Image? Image;
    public Text? tittle;
    public Text? msg;
    public Button? cancelBtn;
    public Text? cancelTxt;
    public Button? sureBtn;
    public Text? sureTxt;
    public Action? clickSureHandler;
    public Action? clickCancelHandler;

    public static UIConfirmPanel? CreateConfirmPanel()
    {
        // The static reference can outlive its game object, so a destroyed panel counts as none
        // and a new one is built.
        if (instance != null && !instance.IsDestroyed) return instance;
        var go = BootPanels.Create(GameConfigConstant.uiConfirmPanelPath);
        if (go == null) return null;
        go.Transform.LocalScale = Vector3.One;
        BootPanels.Centre(go);
        instance = go.AddComponent<UIConfirmPanel>();
        return instance;
    }

    public static void DestroyConfirmPanel()
    {
        if (instance == null) return;
        if (!instance.IsDestroyed) GameObject.Destroy(instance.GameObject);
        instance = null;
    }

    /// <summary>
    /// A control whose path is not found stays null, and the code using it skips it.
    /// </summary>
    public override void Awake()
    {
        var t = Transform;
        Image = t.Find("Image")?.GameObject.GetComponent<Image>();
        tittle = t.Find("#/tittle")?.GameObject.GetComponent<Text>();
        msg = t.Find("#/msg")?.GameObject.GetComponent<Text>();
        cancelBtn = t.Find("#/cancelBtn")?.GameObject.GetComponent<Button>();
        cancelTxt = t.Find("#/cancelBtn/cancelTxt")?.GameObject.GetComponent<Text>();
        sureBtn = t.Find("#/sureBtn")?.GameObject.GetComponent<Button>();
        sureTxt = t.Find("#/sureBtn/sureTxt")?.GameObject.GetComponent<Text>();
        // The listeners read the handler fields at click time, so they are added once here and
        // each Display call only swaps the fields.
        cancelBtn?.OnClick.AddListener(() => clickCancelHandler?.Invoke());
        sureBtn?.OnClick.AddListener(() => clickSureHandler?.Invoke());
        SetText(tittle, PreloadLanguageMgr.GetById("ConfirmTitle"));
        SetText(cancelTxt, PreloadLanguageMgr.GetById("ConfirmCancel"));
        SetText(sureTxt, PreloadLanguageMgr.GetById("ConfirmSure"));
    }

    public void DisplayWithSureBtn(string showMsg, Action? sureHandler, string sureBtnMsg = "")
    {
        cancelBtn?.GameObject.SetActive(false);
        if (sureBtn != null)
        {
            sureBtn.GameObject.SetActive(true);
            sureBtn.Transform.LocalPosition = LoneSurePosition;
        }
        clickSureHandler = sureHandler;
        // Drops the action a previous two-button call may have left.
        clickCancelHandler = null;
        SetText(msg, showMsg);
        // An empty label keeps the text the button already has, at first the default from Awake.
        if (!string.IsNullOrEmpty(sureBtnMsg)) SetText(sureTxt, sureBtnMsg);
    }

    /// <summary>
    /// Takes the cancel handler before the sure handler, but the sure label before the cancel
    /// label.
    /// </summary>
    public void DisplayWithSureAndCancelBtn(string showMsg, Action? cancelHandler, Action? sureHandler, string sureBtnMsg = "",
        string cancelBtnMsg = "")
    {
        if (cancelBtn != null)
        {
            cancelBtn.GameObject.SetActive(true);
            cancelBtn.Transform.LocalPosition = CancelPosition;
        }
        if (sureBtn != null)
        {
            sureBtn.GameObject.SetActive(true);
            sureBtn.Transform.LocalPosition = PairedSurePosition;
        }
        clickCancelHandler = cancelHandler;
        clickSureHandler = sureHandler;
        SetText(msg, showMsg);
        if (!string.IsNullOrEmpty(sureBtnMsg)) SetText(sureTxt, sureBtnMsg);
        if (!string.IsNullOrEmpty(cancelBtnMsg)) SetText(cancelTxt, cancelBtnMsg);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }

    internal static void ResetForTests() => instance = null;
}
