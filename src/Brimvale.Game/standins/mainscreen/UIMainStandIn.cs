using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen;

/// <summary>
/// The main screen, standing in until it exists: a bar that keeps its own order and closes like any placeholder,
/// with the one button the lot needs on it, the double-income button. It opens the boost panel and shows the
/// boost's time left at every counted second (an idle "x2" when none is left).
/// </summary>
public sealed class UIMainStandIn : Mono
{
    public Button? doubleBtn;
    public Text? doubleTxt;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
        UiBind.Find<Button>(transform, "#/close")?.OnClick.AddListener(() => UIMgr.Close(gameObject.Name, true));
        doubleBtn = UiBind.Find<Button>(transform, "#/doubleBtn");
        doubleBtn?.OnClick.AddListener(() => UIMgr.Open(PathUI.UIDouble));
        doubleTxt = UiBind.Find<Text>(transform, "#/doubleBtn/doubleTxt");
        DoubleAdMgr.AddUpdateAction(ShowDoubleTime);
        ShowDoubleTime();
    }

    public override void OnShow()
    {
        base.OnShow();
        MainScreenStandIn.UpdateGetPart();
    }

    public void ShowDoubleTime()
    {
        if (doubleTxt == null) return;
        int left = DataMgr.data == null ? 0 : DoubleAdMgr.LeftSeconds;
        doubleTxt.Content = left > 0 ? ITime.TimeSecondToString(left) : LanguageMgr.GetById("Double6");
    }
}
