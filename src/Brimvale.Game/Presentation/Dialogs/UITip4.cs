using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>A two-way message: closing runs one action, going ahead runs the other; either answers the dialog.</summary>
public class UITip4 : Mono
{
    public Text? tittle;
    public Text? msg0;
    public Button? close;
    public Button? exit;
    public Text? msg1;
    public Action? actionClose;
    public Action? actionGo;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        tittle = DialogBind.Text(this, UITip4Paths.tittle);
        msg0 = DialogBind.Text(this, UITip4Paths.msg0);
        close = DialogBind.Button(this, UITip4Paths.close, closeOnClick);
        exit = DialogBind.Button(this, UITip4Paths.exit, exitOnClick);
        msg1 = DialogBind.Text(this, UITip4Paths.msg1);
    }

    /// <summary>Shows the message; the texts are keys (or finished texts), the actions may be empty.</summary>
    public static void Tip(string _tittle, string _msg0, string _msg1, Action? close, Action? go)
    {
        UIMgr.Open(PathUI.UITip4);
        var panel = UIMgr.Get<UITip4>();
        if (panel == null) return;
        DialogBind.Write(panel.tittle, _tittle);
        DialogBind.Write(panel.msg0, _msg0);
        DialogBind.Write(panel.msg1, _msg1);
        panel.actionClose = close;
        panel.actionGo = go;
    }

    public void closeOnClick() => Answer(actionClose);

    public void exitOnClick() => Answer(actionGo);

    // An answered dialog forgets both actions before running its own, so opening it again without a new
    // Tip can never run an action of an earlier question.
    private void Answer(Action? chosen)
    {
        actionClose = null;
        actionGo = null;
        chosen?.Invoke();
        UIMgr.Close(PathUI.UITip4, true);
    }
}
