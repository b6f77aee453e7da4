using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>The confirm dialog: a title, a message, a confirm and a cancel button; confirming runs the caller's action once.</summary>
public class UITip : Mono
{
    public Image? Image;
    public Text? tittle;
    public Text? msg;
    public Button? close_Button;
    public ExtendButtonArea? close_ExtendButtonArea;
    public Button? exit;
    public Text? exitText;
    public Button? cancle;
    public Text? cancleText;

    /// <summary>What the confirm button runs, once per <see cref="Show"/>.</summary>
    public static Action? action;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Image = obj.Transform.Find(UITipPaths.Image)?.GameObject.GetComponent<Image>();
        tittle = DialogBind.Text(this, UITipPaths.tittle);
        msg = DialogBind.Text(this, UITipPaths.msg);
        close_Button = DialogBind.Button(this, UITipPaths.close, closeOnClick);
        close_ExtendButtonArea = close_Button?.GameObject.GetComponent<ExtendButtonArea>();
        exit = DialogBind.Button(this, UITipPaths.exit, exitOnClick);
        exitText = DialogBind.Text(this, UITipPaths.exitText);
        cancle = DialogBind.Button(this, UITipPaths.cancle, cancleOnClick);
        cancleText = DialogBind.Text(this, UITipPaths.cancleText);
    }

    /// <summary>Asks the player; the four texts are keys (or finished texts) looked up in the current language.</summary>
    public static void Show(Action? _action, string _tittle, string _msg, string _exit, string _cancle)
    {
        action = _action;
        UIMgr.Open(PathUI.UITip);
        var panel = UIMgr.Get<UITip>();
        if (panel == null) return;
        DialogBind.Write(panel.tittle, _tittle);
        DialogBind.Write(panel.msg, _msg);
        DialogBind.Write(panel.exitText, _exit);
        DialogBind.Write(panel.cancleText, _cancle);
    }

    public void exitOnClick()
    {
        // Taken before it runs, so an action that asks again keeps its new question.
        var confirmed = action;
        action = null;
        UIMgr.Close(PathUI.UITip, true);
        confirmed?.Invoke();
    }

    public void cancleOnClick() => UIMgr.Close(PathUI.UITip, true);

    public void closeOnClick() => UIMgr.Close(PathUI.UITip, true);

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests() => action = null;
}
