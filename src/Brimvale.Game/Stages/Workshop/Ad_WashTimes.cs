/*
 * Offers extra washes through a dialog and pays them out. Init binds the widgets, OnShow fills in
 * the amount and the button label, and a press either uses up the device's free turn or asks for a
 * rewarded ad. Both routes end in the static AdCallback, which checks the stage's grant count,
 * adds the washes and refreshes the appraisal panel.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>The extra-wash offer: four more washes for an advertisement, the very first time on a device for free.</summary>
public class Ad_WashTimes : Mono
{
    public const string FirstWashAdKey = "FirstWashAd";

    public Text? tittleText;
    public Button? close;
    public Button? btn_Ad;
    public Text? goText;
    public Text? descText;
    public Text? moneyNum;

    private static int AddNumber => Data_Normal.data[0].AddNumber;
    /// <summary>
    /// A key that was never stored reads as 0, so the offer is free until btn_AdOnClick writes 1.
    /// </summary>
    private static bool FreeOfferLeft => GameContext.Store.GetInt(FirstWashAdKey, 0) == 0;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        tittleText = DialogBind.Text(this, Ad_WashTimesPaths.tittleText);
        close = DialogBind.Button(this, Ad_WashTimesPaths.close, closeOnClick);
        btn_Ad = DialogBind.Button(this, Ad_WashTimesPaths.btn_Ad, btn_AdOnClick);
        goText = DialogBind.Text(this, Ad_WashTimesPaths.goText);
        descText = DialogBind.Text(this, Ad_WashTimesPaths.descText);
        moneyNum = DialogBind.Text(this, Ad_WashTimesPaths.moneyNum);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(tittleText, "Common_46");
        DialogBind.Write(descText, "Common_47");
    }

    public override void OnShow()
    {
        base.OnShow();
        // The amount comes from the same property AdCallback adds, so label and grant agree; an
        // AddNumber of 4 shows as a coloured "+4".
        if (moneyNum != null) moneyNum.Content = LanguageMgr.GetById("Common_48") + "+<color=#C3FC11>" + AddNumber + "</color>";
        DialogBind.Write(goText, FreeOfferLeft ? "Common_157" : "Common_49");
    }

    public void closeOnClick() => UIMgr.Close(PathUI.Ad_WashTimes, true);

    public void btn_AdOnClick()
    {
        if (FreeOfferLeft)
        {
            // Stored before the grant, so later presses take the ad route.
            GameContext.Store.SetInt(FirstWashAdKey, 1);
            AdCallback();
            return;
        }
        AdsMgr.Instance.ShowReward("identify", AdCallback);
    }

    /// <summary>
    /// The grant. A stage's grants stop at its limit: an offer opened by the panel's button when the limit is
    /// reached (it can no longer be) grants nothing more.
    /// </summary>
    public static void AdCallback()
    {
        // With a limit of 3, a count of 2 still grants and becomes 3; the next call only closes
        // the dialog and shows a tip.
        if (AdvertisementMgr.nowStageWashAdNum >= AdvertisementMgr.washAdNumLimit)
        {
            UIMgr.Close(PathUI.Ad_WashTimes, true);
            UIHelp.Tip("Common_14", 300f, 400f, 1f);
            return;
        }
        AdvertisementMgr.nowStageWashAdNum++;
        UIMgr.Close(PathUI.Ad_WashTimes, true);
        PaintObjectMgr.washNum += AddNumber;
        UIHelp.Tip(string.Format(LanguageMgr.GetById("Common_18"), AddNumber), 500f, 600f, 1f);
        // The washes are already added here, so a missing panel only skips the refresh.
        var panel = UIMgr.Get<UIAppraisal>();
        panel?.KillWashScaleLoop();
        panel?.UpdateWashUI();
    }
}
