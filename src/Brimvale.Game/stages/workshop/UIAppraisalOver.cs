using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages;

/// <summary>
/// The appraisal result: the money the damaged parts fetch and "Claim", which clears the workshop, records a
/// first clear and returns to the lot. The money is credited at the claim itself, so leaving the game while
/// the lot loads cannot lose it; only the coins' flight waits for the lot.
/// </summary>
public class UIAppraisalOver : Mono
{
    public Button? get;
    public Text? local_get;
    public Text? money;
    public long addMoneyCoin;
    public int nowDisplayType;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        get = DialogBind.Button(this, "node/get", closeOnClick);
        local_get = DialogBind.Text(this, "node/get/local_get");
        money = DialogBind.Text(this, "node/money");
    }

    public override void UpdateLanguage() => DialogBind.Write(local_get, "UIAppraisalOver_4");

    public override void OnHide()
    {
        addMoneyCoin = 0;
        nowDisplayType = 0;
    }

    /// <summary>Mode 1 shows an appraisal's result.</summary>
    public void DisplayRewardInfo(int displayType, List<PartInfo> rewardInfos)
    {
        nowDisplayType = displayType;
        if (displayType != 1) return;
        addMoneyCoin = PaintObjectMgr.PriceIndex();
        if (money != null) money.Content = LocalUnitUtils.ConvertMoneyFormat(addMoneyCoin);
    }

    public override void OnClickDeviceBackButton() => closeOnClick();

    public void closeOnClick()
    {
        long pay = addMoneyCoin;
        if (nowDisplayType != 1) return;
        PaintObjectMgr.ClearCar();
        PaintObjectMgr.PriceCompress();
        int stage = PaintObjectMgr.stageId;
        if (!DataMgr.CheckHadJoinStageId(stage))
        {
            DataMgr.RecordHadJoinStageId(stage);
            Statistics.Invoke(StatisticsType.ClearStage, stage);
            Statistics.Invoke(StatisticsType.TodayPlayStages, stage);
        }
        DataMgr.AddCurrency(CurrencyType.Money, pay, System.Numerics.Vector3.Zero);
        nowDisplayType = 0;
        ObjectMgr.DefaultScene0(null);
        GameEvent.onStageClear?.Invoke(stage);
        if (DataMgr.data.stageId < stage)
        {
            DataMgr.data.stageId = stage;
            AdsMgr.Event("gt_level", "level_id", stage.ToString());
        }
    }
}
