/*
 * Binds the offer's widgets, starts the advertisement from its button and, in Reward, records when
 * the auto-wash began. Only that start time is stored, so the length of the effect is decided by
 * the code that reads it.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>The auto-wash offer: for an advertisement, five minutes in which a tapped part is revealed at once.</summary>
public class AD_AutoWasher : RewardAdOffer
{
    public const string AdTag = "auto_wash";

    public Text? local_tittle;
    public Button? close;
    public Text? local_des;
    public Button? ad;
    public Text? local_mul;
    public Button? close2;
    public Text? local_close2;

    public AD_AutoWasher() : base(PathUI.AD_AutoWasher, AdTag) { }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_tittle = DialogBind.Text(this, AD_AutoWasherPaths.local_tittle);
        close = DialogBind.Button(this, AD_AutoWasherPaths.close, closeOnClick);
        local_des = DialogBind.Text(this, AD_AutoWasherPaths.local_des);
        ad = DialogBind.Button(this, AD_AutoWasherPaths.ad, adOnClick);
        local_mul = DialogBind.Text(this, AD_AutoWasherPaths.local_mul);
        close2 = DialogBind.Button(this, AD_AutoWasherPaths.close2, close2OnClick);
        local_close2 = DialogBind.Text(this, AD_AutoWasherPaths.local_close2);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_tittle, "Common_166");
        DialogBind.Write(local_des, "Common_164");
        // The same text as the title, repeated on the advertisement button.
        DialogBind.Write(local_mul, "Common_166");
        DialogBind.Write(local_close2, "UISetting_3");
    }

    /// <summary>
    /// Shares the first close button's handler, so both ways out behave alike.
    /// </summary>
    public void close2OnClick() => closeOnClick();

    /// <summary>
    /// Pressing grants nothing yet; the start time is written only in Reward.
    /// </summary>
    public void adOnClick() => ShowAdvertisement();

    /// <summary>The auto-wash runs from now.</summary>
    public override void Reward()
    {
        // Overwrites any earlier start, so a second reward restarts the period instead of adding
        // to it. Readers must compare it with the same local clock.
        DataMgr.data.aotoWash = GameContext.Clock.LocalNow;
        UIMgr.Close(PathUI.AD_AutoWasher, true);
    }
}
