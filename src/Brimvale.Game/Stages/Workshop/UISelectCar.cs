using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The car choice panel over the workshop row: a hint, the leave cross and, on blind-box stages, the choose
/// and expert-advice buttons. On normal stages a tap on a car starts its pick at once.
/// </summary>
public class UISelectCar : Mono
{
    public Button? close;
    public Text? local_tip;
    public Button? choose;
    public Text? local_choose;
    public Button? video;
    public Text? local_video;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        close = DialogBind.Button(this, UISelectCarPaths.close, closeOnClick);
        local_tip = DialogBind.Text(this, UISelectCarPaths.local_tip);
        choose = DialogBind.Button(this, UISelectCarPaths.choose, chooseOnClick);
        local_choose = DialogBind.Text(this, UISelectCarPaths.local_choose);
        video = DialogBind.Button(this, UISelectCarPaths.video, videoOnClick);
        local_video = DialogBind.Text(this, UISelectCarPaths.local_video);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_tip, "Common_59");
        DialogBind.Write(local_video, "Common_127");
    }

    public override void OnShow()
    {
        base.OnShow();
        bool auto = IsAuto();
        choose?.GameObject.SetActive(auto);
        video?.GameObject.SetActive(auto);
        if (auto && PaintObjectMgr.cars.Count > 0) CheckCar(PaintObjectMgr.cars[0]);
        DialogBind.Write(local_choose, auto ? "Common_126" : "Common_60");
    }

    /// <summary>The stage being entered is a blind-box stage.</summary>
    public static bool IsAuto() => UIStageHelper.StageType(UIStageHelper.stageId) == UIStageHelper.StageTypeEnum.BlindBox;

    /// <summary>Shows the choose button once a car is selected on a blind-box stage.</summary>
    public void Select() => choose?.GameObject.SetActive(true);

    public void chooseOnClick()
    {
        if (IsAuto()) SelectComplete();
        else PaintObjectMgr.Select(null);
    }

    /// <summary>The blind-box pick: the selected car is lifted and its parts are revealed all at once.</summary>
    public void SelectComplete()
    {
        PaintObjectMgr.Select(BlindBoxReveal);
        choose?.GameObject.SetActive(false);
        video?.GameObject.SetActive(false);
    }

    /// <summary>Once the appraisal panel is open: the four parts revealed at once, without tips, then the crusher.</summary>
    private static void BlindBoxReveal()
    {
        var car = PaintObjectMgr.car;
        if (car == null) return;
        foreach (var type in PaintObject.WashableParts) car.PaintCompleteAuto(type, false);
        UIMgr.Get<UIAppraisal>()?.Over();
    }

    /// <summary>An advertisement picks for the player: the last car of the row with an intact part, else the first.</summary>
    public void videoOnClick() => AdsMgr.Instance.ShowReward("selectCar", () =>
    {
        var cars = PaintObjectMgr.cars;
        if (cars.Count == 0) return;
        var candidate = cars[0];
        foreach (var c in cars)
            if (c.parts.Any(p => p.state == 0)) candidate = c;
        CheckCar(candidate);
        SelectComplete();
    });

    private static void CheckCar(PaintObject car)
    {
        if (car.bodyCollider != null) PaintObjectMgr.Check(car.bodyCollider);
    }

    /// <summary>Leaving asks first; the entry price is not returned and the stage does not count as played.</summary>
    public void closeOnClick()
    {
        PaintObjectMgr.choose = false;
        UITip4.Tip("Common_0", "Common_30", "Common_2", () => PaintObjectMgr.choose = true, () =>
        {
            UIMgr.CloseAll();
            UIMgr.Open("UIMain");
            PaintObjectMgr.ClearCar();
            ObjectMgr.DefaultScene0(null);
        });
    }
}
