using Brimvale.Engine;

namespace Brimvale.Game.MainScreen;

/// <summary>The top bar's timed offers: add money for a video, the order-car offer, the stage bargain and the gift countdown.</summary>
public partial class UITop
{
    /// <summary>Every frame, shown or not: the add-money cycle, the bus button, the gift countdown.</summary>
    private void Update()
    {
        if (DataMgr.data == null || addMoneyBtn == null || addMoneyBtn.GameObject.IsDestroyed) return;
        StepAddMoney(Time.DeltaTime);
        Ad_CustomerHelper.instance.UpdateTime();
        if (givePartText != null)
            givePartText.Content = ITime.TimeSecondToString((long)(GivePart.leaveTimeMax - GivePart.leaveTime));
    }

    /// <summary>
    /// A cycle of a hidden phase of <see cref="ad_moneyClickCd"/> seconds, then <see cref="ad_moneyTimeMax"/>
    /// seconds shown with their countdown. It starts at the end of a shown phase, so the first showing waits a
    /// whole hidden phase.
    /// </summary>
    private void StepAddMoney(float dt)
    {
        var button = addMoneyBtn!.GameObject;
        float t = ad_moneyTime += dt;
        bool levelEnough = DataMgr.data.titleLv >= Constants.AddMoneyLevel;
        if (t <= ad_moneyTimeMax)
        {
            if (!button.ActiveSelf && levelEnough) button.SetActive(true);
            if (addMoneyText != null) addMoneyText.Content = ITime.TimeSecondToString((long)(ad_moneyTimeMax - t));
        }
        else if (t > ad_moneyTimeMax + ad_moneyClickCd)
        {
            ad_moneyTime = 0f;
            if (!button.ActiveSelf && levelEnough) button.SetActive(true);
        }
        else if (button.ActiveSelf) button.SetActive(false);
    }

    /// <summary>Offers six minutes of the lot's income for a video; the reward hides the button and flies the coins from it.</summary>
    public void addMoneyOnClick()
    {
        long money = AddMoneyReward(ParkingMgr.GetAllParkingIncome());
        UITip5.Tip("Common_109", "Common_110", "Common_111", AddMoneyIconPath, money, () =>
        {
            ad_moneyTime = ad_moneyTimeMax;
            addMoneyBtn?.GameObject.SetActive(false);
            var from = addMoneyBtn == null ? System.Numerics.Vector3.Zero : UIHelp.TransformUIPos2WorldPos(addMoneyBtn.Transform.Position);
            DataMgr.AddMoney(money, from);
        });
    }

    /// <summary>The add-money offer: the income per minute times the table's minutes, cut to whole money.</summary>
    public static long AddMoneyReward(float incomePerMinute) => (long)(incomePerMinute * Constants.AddMoney);

    public void orderCarOnClick()
    {
        UIMain.carOnClick();
        OnChangeOrderCarTipStatus(false, true);
    }

    /// <summary>The investor's order-car offer: shown while it runs, and the haggle opened when asked.</summary>
    public void OnChangeOrderCarTipStatus(bool needShowBtn, bool openUI)
    {
        orderCarBtn?.GameObject.SetActive(needShowBtn);
        if (openUI) StageDiscountMgr.ToOpenOrderCarUI();
        if (!needShowBtn)
        {
            orderCarStartTimestamp = 0;
            return;
        }
        orderCarStartTimestamp = NowSeconds;
        var info = StageDiscountMgr.GetDiscountNPCInfo(StageDiscountMgr.GetOrderCarNPCId());
        if (info.Length > 3 && orderCarImage != null) orderCarImage.Sprite = IResources.LoadSprite(info[3]);
    }

    /// <summary>The offer's countdown; at zero it ends the offer once and sends the investor away.</summary>
    public void UpdateOrderCarLeftTime(long now)
    {
        if (orderCarStartTimestamp <= 0)
        {
            orderCarBtn?.GameObject.SetActive(false);
            return;
        }
        long left = orderCarStartTimestamp + Data_VipCustomer.data[0].TugOfWarDuration - now;
        if (orderCarTime != null) orderCarTime.Content = ITime.TimeSecondToString(Math.Max(0, left));
        if (left > 0) return;
        GameEvent.OnChangeOrderCarTipStatus?.Invoke(false, false);
        // The bar may be hidden and deaf to the event; the offer is over either way.
        orderCarStartTimestamp = 0;
        orderCarBtn?.GameObject.SetActive(false);
        VipCustomerMgr.TimeOutGoOut();
    }

    private void ShowStageDiscount(bool show)
    {
        stageDiscBtn?.GameObject.SetActive(show);
        if (show) ShowStageDiscountTime(StageDiscountMgr.GetLeftTimeLenSec());
    }

    private void ShowStageDiscountTime(long seconds)
    {
        if (stageDiscTime != null) stageDiscTime.Content = ITime.TimeSecondToString(seconds);
    }

    public void stageDiscOnClick()
    {
        if (!StageDiscountMgr.NeedShowEntrance()) return;
        GoToModule.GoTo(GameModule.Stage, new List<object> { DataMgr.data.curStageDiscountInfo.bindStageId, -1 });
    }
}
