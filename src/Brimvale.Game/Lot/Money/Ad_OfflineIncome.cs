using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The offline-income offer: the sum, the time away against the half-hour cap, and two ways to collect it: the
/// close button once, the advertisement twice over.
/// </summary>
public class Ad_OfflineIncome : Mono
{
    public static long Reward;
    /// <summary>The absence paid, in seconds.</summary>
    public static long Time;

    public Text? local_title;
    public Button? close;
    public Text? local_des;
    public Text? num;
    public Text? local_time;
    public Text? timeValue;
    public Image? timeBar;
    public Button? ad;
    public Text? local_ad;
    public Button? pay;
    public Text? payNum;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_title = DialogBind.Text(this, Ad_OfflineIncomePaths.local_title);
        close = DialogBind.Button(this, Ad_OfflineIncomePaths.close, closeOnClick);
        local_des = DialogBind.Text(this, Ad_OfflineIncomePaths.local_des);
        num = DialogBind.Text(this, Ad_OfflineIncomePaths.num);
        local_time = DialogBind.Text(this, Ad_OfflineIncomePaths.local_time);
        timeValue = DialogBind.Text(this, Ad_OfflineIncomePaths.timeValue);
        timeBar = DialogBind.Image(this, Ad_OfflineIncomePaths.fill);
        ad = DialogBind.Button(this, Ad_OfflineIncomePaths.ad, adOnClick);
        local_ad = DialogBind.Text(this, Ad_OfflineIncomePaths.local_ad);
        // The pay button has no action of its own; collecting is the close button's job.
        pay = UiBind.Find<Button>(transform, Ad_OfflineIncomePaths.pay);
        payNum = DialogBind.Text(this, Ad_OfflineIncomePaths.payNum);
    }

    /// <summary>Puts the offer on screen; a panel already showing shows the new offer.</summary>
    public static void Show(long reward, long time)
    {
        Reward = reward;
        Time = time;
        UIMgr.Open(PathUI.Ad_OfflineIncome);
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
        OfflineRewardMgr.CanGetReward = true;
    }

    public override void OnHide()
    {
        OfflineRewardMgr.CanGetReward = false;
        PlayerGuidanceMgr.CheckStartGameTriggerCondition(false);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_title, "OfflineIncome_0");
        DialogBind.Write(local_des, "OfflineIncome_1");
        DialogBind.Write(local_time, "OfflineIncome_2");
        if (local_ad != null) local_ad.Content = TextUtility.Format(LanguageMgr.GetById("OfflineIncome_3"), 2);
        WriteTime();
    }

    private void Refresh()
    {
        if (num != null) num.Content = UnitUtils.ConvertMoneyFormat((double)(float)Reward);
        WriteTime();
        float limit = OfflineRewardMgr.OffLineTimeLimit;
        if (timeBar != null) timeBar.FillAmount = limit > 0f ? Math.Clamp((float)Time / limit, 0f, 1f) : 0f;
    }

    private void WriteTime()
    {
        if (timeValue == null) return;
        var span = TimeSpan.FromSeconds(Time);
        float hours = OfflineRewardMgr.OffLineTimeLimit / 3600f;
        timeValue.Content = TextUtility.Format(LanguageMgr.GetById("601"), span.Hours, span.Minutes,
            hours.ToString("0.0", CultureInfo.InvariantCulture));
    }

    public void closeOnClick()
    {
        OfflineRewardMgr.GetReward(false, CoinsFrom());
        UIMgr.Close(PathUI.Ad_OfflineIncome, true);
    }

    public void adOnClick() => AdsMgr.Instance.ShowReward(OfflineRewardMgr.AdTag, () =>
    {
        OfflineRewardMgr.GetReward(true, CoinsFrom());
        UIMgr.Close(PathUI.Ad_OfflineIncome, true);
    });

    internal static void ResetForTests()
    {
        Reward = 0;
        Time = 0;
    }

    /// <summary>Where the top bar flies the coins from: the lot point under the advertisement button.</summary>
    private Vector3 CoinsFrom() => ad == null ? Vector3.Zero : UIHelp.TransformUIPos2WorldPos(ad.Transform.Position);
}
