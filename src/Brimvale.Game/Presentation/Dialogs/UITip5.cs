using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>The offer of money for watching a rewarded video: the reward runs the caller's action and closes.</summary>
public class UITip5 : Mono
{
    public const string AdTag = "add_money";

    public Text? local_tittle;
    public Button? close;
    public Button? ad;
    public Text? local_go;
    public Image? icon;
    public Text? local_des;
    public Text? num;
    public Action? action;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_tittle = DialogBind.Text(this, UITip5Paths.local_tittle);
        close = DialogBind.Button(this, UITip5Paths.close, closeOnClick);
        ad = DialogBind.Button(this, UITip5Paths.ad, adOnClick);
        local_go = DialogBind.Text(this, UITip5Paths.local_go);
        icon = DialogBind.Image(this, UITip5Paths.icon);
        local_des = DialogBind.Text(this, UITip5Paths.local_des);
        num = DialogBind.Text(this, UITip5Paths.num);
    }

    /// <summary>Shows the offer of <paramref name="_num"/> money with the icon at <paramref name="_icon"/>.</summary>
    public static void Tip(string title, string des, string go, string _icon, long _num, Action? _action)
    {
        UIMgr.Open(PathUI.UITip5);
        var panel = UIMgr.Get<UITip5>();
        if (panel == null) return;
        DialogBind.Write(panel.local_tittle, title);
        DialogBind.Write(panel.local_des, des);
        DialogBind.Write(panel.local_go, go);
        if (panel.num != null) panel.num.Content = UnitUtils.ConvertMoneyFormat((double)(float)_num);
        if (panel.icon != null)
        {
            panel.icon.Sprite = IResources.LoadSprite(_icon);
            panel.icon.SetNativeSize();
        }
        panel.action = _action;
    }

    public void closeOnClick() => UIMgr.Close(PathUI.UITip5, true);

    public void adOnClick()
    {
        // The reward pays the offer that was on screen when the video was asked for, and pays it once.
        var offered = action;
        AdsMgr.Instance.ShowReward(AdTag, () => Rewarded(offered));
    }

    private void Rewarded(Action? offered)
    {
        if (offered != null && action == offered)
        {
            action = null;
            offered();
        }
        UIMgr.Close(PathUI.UITip5, true);
    }
}
