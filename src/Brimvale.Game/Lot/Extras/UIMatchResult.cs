/*
 * Shows the outcome of a match and pays its award. Init binds the widgets through
 * UIMatchResultPaths, OnShow fills them from MatchMgr.Data by way of InitView, and UpdateLanguage
 * writes the fixed captions. Both buttons end in GetAward, the plain one directly and the
 * advertisement one from the reward callback. Nothing from the match is stored here, so each
 * showing and each payment reads MatchMgr.Data afresh.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The match result: this rank against the last one with a better or worse mark, and the award, collected plain
/// or doubled through an advertisement. Collecting is the only way out.
/// </summary>
public class UIMatchResult : Mono
{
    /// <summary>What the last rank reads before the first match.</summary>
    private const string NoLastRank = "200";

    public Text? titleText;
    public Button? closeBtn;
    public Text? curRankText1, curRankText2, lastRankText1, lastRankText2, text3, awardText, adText2;
    public GameObject? arrowUp, arrowDown;
    public Button? adBtn;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        titleText = DialogBind.Text(this, UIMatchResultPaths.titleText);
        closeBtn = DialogBind.Button(this, UIMatchResultPaths.closeBtn, closeBtnOnClick);
        curRankText1 = DialogBind.Text(this, UIMatchResultPaths.curRankText1);
        curRankText2 = DialogBind.Text(this, UIMatchResultPaths.curRankText2);
        arrowUp = UiBind.Node(transform, UIMatchResultPaths.arrowUp);
        arrowDown = UiBind.Node(transform, UIMatchResultPaths.arrowDown);
        lastRankText1 = DialogBind.Text(this, UIMatchResultPaths.lastRankText1);
        lastRankText2 = DialogBind.Text(this, UIMatchResultPaths.lastRankText2);
        text3 = DialogBind.Text(this, UIMatchResultPaths.text3);
        awardText = DialogBind.Text(this, UIMatchResultPaths.awardText);
        adBtn = DialogBind.Button(this, UIMatchResultPaths.adBtn, adBtnOnClick);
        adText2 = DialogBind.Text(this, UIMatchResultPaths.adText2);
    }

    public override void OnShow()
    {
        base.OnShow();
        InitView();
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(titleText, "Modiinfo16");
        DialogBind.Write(curRankText1, "Modiinfo12");
        DialogBind.Write(lastRankText1, "Modiinfo13");
        DialogBind.Write(text3, "UIAppraisalOver_1");
        DialogBind.Write(adText2, "Modiinfo14");
    }

    public void InitView()
    {
        var data = MatchMgr.Data;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (curRankText2 != null) curRankText2.Content = data.curRank.ToString(invariant);
        // A last rank of 0 means there is none yet, so the fixed text stands in for the number.
        if (lastRankText2 != null) lastRankText2.Content = data.lastRank == 0 ? NoLastRank : data.lastRank.ToString(invariant);
        // The cast goes through single precision, so amounts above 16,777,216 can be shown
        // slightly rounded; GetAward pays from the whole number.
        if (awardText != null) awardText.Content = UnitUtils.ConvertMoneyFormat((double)(float)data.awardMoney);
        // A lower number is a better rank: 50 after 80 lights the up arrow, 80 after 50 the down
        // arrow, and an equal rank neither. Without a last rank the up arrow shows whatever the
        // current rank is.
        arrowUp?.SetActive(data.lastRank == 0 || data.curRank < data.lastRank);
        arrowDown?.SetActive(data.lastRank != 0 && data.curRank > data.lastRank);
    }

    /// <summary>Pays the award (doubled through the advertisement) from the pressed button, and closes the result.</summary>
    public void GetAward(bool isAd, System.Numerics.Vector3 animPos)
    {
        // The award is read before AfterGetMatchAward runs. An award of 0 skips the payment, but
        // the match is still wrapped up and the dialog closed.
        long sum = MatchMgr.Data.awardMoney;
        if (isAd) sum *= 2;
        if (sum > 0) DataMgr.AddMoney(sum, UIHelp.TransformUIPos2WorldPos(animPos));
        MatchMgr.AfterGetMatchAward();
        UIMgr.Close(PathUI.UIMatchResult, true);
    }

    public void closeBtnOnClick() => GetAward(false, closeBtn?.Transform.Position ?? default);

    /// <summary>
    /// Nothing is paid on the press itself; the doubled award waits for the callback, which also
    /// reads the button's position only then.
    /// </summary>
    public void adBtnOnClick() => AdsMgr.Instance.ShowReward(MatchMgr.ResultAdTag, () => GetAward(true, adBtn?.Transform.Position ?? default));
}
