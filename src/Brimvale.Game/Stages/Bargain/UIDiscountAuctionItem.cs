/*
 * Lets the player haggle a stage's entry price down one row of Data_CounterOffer at a time.
 * UpdateInfo starts at row 0; each press of the discount button rolls against the next row, and a
 * success advances discountCount, from which DisplayData derives the row, price and percentage. A
 * failure sets isFailed, which turns the buy button into a way out, and may offer an advertisement
 * that grants the step. SetBtnStatus and UpdateDialog read isFailed, and UpdateDialog reads the
 * row set by DisplayData, so that state has to be updated before they are called.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Bargain;

/// <summary>
/// The counter-offer auction: each press tries to reach the next, deeper discount step against its odds; a
/// failure ends the haggling unless the offered advertisement grants the step. Buying enters the stage at the
/// price reached.
/// </summary>
public class UIDiscountAuctionItem : Mono
{
    public Text? auctionNum;
    public Text? auctionDis;
    public Text? auctionOrg;
    public Button? auctionBuyBtn;
    public Image? auctionBuyBtnImg;
    public Text? auctionBuyBtnTxt;
    public Button? auctionDisBtn;
    public Image? auctionDisBtnImg;
    public Text? local_aucionDis;
    public Button? auctionHelpBtn;
    public Image? auctionStatusImg;
    public Text? state;
    public int discountCount;
    public Data_StageClass? curStageConfigData;
    public Data_CounterOfferClass? curDiscountConfigData;
    public Action<string, int, int>? discountHandler;
    public bool isFailed;
    public Tween? disBtnShakeTweener;
    public Tween? popupMoneyTweener;

    private static readonly Vector3 BuyBesideOthers = new(-272f, -270f, 0f);
    private static readonly Vector3 BuyAlone = new(0f, -270f, 0f);
    private const float PopSeconds = 0.8f;
    private const string BuyNormal = "Assets/Resources/UITextures/UICommon/btn_lanse";
    private const string BuyFailed = "Assets/Resources/UITextures/UICommon/btn_shenhong";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        auctionNum = UiBind.Find<Text>(t, UIDiscountPaths.AuctionItem.auctionNum);
        auctionDis = UiBind.Find<Text>(t, UIDiscountPaths.AuctionItem.auctionDis);
        auctionOrg = UiBind.Find<Text>(t, UIDiscountPaths.AuctionItem.auctionOrg);
        auctionBuyBtn = UiBind.Find<Button>(t, UIDiscountPaths.AuctionItem.auctionBuyBtn);
        auctionBuyBtnImg = UiBind.Find<Image>(t, UIDiscountPaths.AuctionItem.auctionBuyBtn);
        auctionBuyBtnTxt = UiBind.Find<Text>(t, UIDiscountPaths.AuctionItem.buyBtnTxt);
        auctionDisBtn = UiBind.Find<Button>(t, UIDiscountPaths.AuctionItem.auctionDisBtn);
        auctionDisBtnImg = UiBind.Find<Image>(t, UIDiscountPaths.AuctionItem.auctionDisBtn);
        local_aucionDis = UiBind.Find<Text>(t, UIDiscountPaths.AuctionItem.local_actionDis);
        auctionHelpBtn = UiBind.Find<Button>(t, UIDiscountPaths.AuctionItem.auctionHelpBtn);
        auctionStatusImg = UiBind.Find<Image>(t, UIDiscountPaths.AuctionItem.auctionStatus);
        state = UiBind.Find<Text>(t, UIDiscountPaths.AuctionItem.state);
        auctionBuyBtn?.OnClick.AddListener(auctionBuyBtnOnClick);
        auctionDisBtn?.OnClick.AddListener(auctionDisBtnOnClick);
        auctionHelpBtn?.OnClick.AddListener(auctionHelpBtnOnClick);
        discountCount = 0;
        SetBtnStatus(true, false);
    }

    public void SetActivatedStatus(bool status) => gameObject.SetActive(status);

    /// <summary>The price of step <paramref name="step"/> of a cost: truncated, as the player pays it.</summary>
    public static int StepPrice(long costNumber, int step) => (int)(costNumber * Data_CounterOffer.data[step].DiscountCoef / 100);

    public void UpdateInfo(Action<string, int, int> onDiscount)
    {
        isFailed = false;
        SetBuyButton("UIDiscount_2", BuyNormal);
        discountCount = 0;
        // An unknown stage id leaves this null, and the price then shows and counts as 0 through
        // the fallbacks below.
        Data_Stage.data.TryGetValue(StageDiscountMgr.GetDisountInfo().bindStageId, out curStageConfigData);
        curDiscountConfigData = Data_CounterOffer.data[0];
        discountHandler = onDiscount;
        if (auctionOrg != null)
            auctionOrg.Content = LanguageMgr.GetById("UIDiscount_5") + ":" + UnitUtils.ConvertMoneyFormat(curStageConfigData?.CostNumber ?? 0);
        SetBtnStatus(true, false);
        DisplayData();
        UpdateDialog(1);
        // DisplayData shows the badge when the table has no second row; a fresh auction hides it
        // again, having no result yet.
        auctionStatusImg?.GameObject.SetActive(false);
        if (local_aucionDis != null) local_aucionDis.Content = LanguageMgr.GetById("UIDiscount_6");
    }

    private void SetBuyButton(string labelKey, string sprite)
    {
        if (auctionBuyBtnTxt != null) auctionBuyBtnTxt.Content = LanguageMgr.GetById(labelKey);
        SetSkin(auctionBuyBtnImg, sprite);
    }

    /// <summary>A button skin carries its colour in the sprite; the image must not tint it again.</summary>
    private static void SetSkin(Image? image, string sprite)
    {
        if (image == null) return;
        image.Sprite = IResources.LoadSprite(sprite);
        image.Color = Color.White;
    }

    /// <summary>
    /// Places the buy button beside whichever other button shows, or in the centre when both are
    /// hidden; the status badge shows whenever the discount button is gone.
    /// </summary>
    private void SetBtnStatus(bool needDisBtn, bool needHelpBtn)
    {
        auctionDisBtn?.GameObject.SetActive(needDisBtn);
        auctionHelpBtn?.GameObject.SetActive(needHelpBtn);
        if (auctionBuyBtn != null) auctionBuyBtn.Transform.LocalPosition = needDisBtn || needHelpBtn ? BuyBesideOthers : BuyAlone;
        auctionStatusImg?.GameObject.SetActive(!needDisBtn);
        if (state != null) state.Content = LanguageMgr.GetById(isFailed ? "Common_108" : "Common_107");
    }

    private void DisplayData()
    {
        curDiscountConfigData = Data_CounterOffer.data[discountCount];
        // Integer arithmetic drops the fraction: a cost of 1999 at coefficient 85 gives 169915 /
        // 100 = 1699.
        if (auctionNum != null) auctionNum.Content = UnitUtils.ConvertMoneyFormat(StepPrice(curStageConfigData?.CostNumber ?? 0, discountCount));
        // The change against the full price, with its sign: coefficient 85 shows as -15%.
        if (auctionDis != null) auctionDis.Content = string.Format("{0}:{1}%", LanguageMgr.GetById("UIDiscount_4"), curDiscountConfigData.DiscountCoef - 100);
        // Without a further row there is nothing left to roll for, so only the buy button stays.
        if (Data_CounterOffer.data.ContainsKey(discountCount + 1))
        {
            // The price pops in only after a step is gained, and a pop still running is left to
            // finish rather than restarted from zero scale.
            if (discountCount > 0 && popupMoneyTweener is not { IsPlaying: true } && auctionNum?.Transform.Parent is { } pop)
            {
                pop.LocalScale = new Vector3(0f, 0f, 1f);
                popupMoneyTweener = pop.DoScale(Vector3.One, PopSeconds);
            }
        }
        else
        {
            SetBtnStatus(false, false);
        }
    }

    /// <summary>
    /// Type 1 draws from the row's success lines and any other type from its fail lines, while the
    /// face follows isFailed, so the two have to agree. A row without lines says nothing but still
    /// sets the button skin.
    /// </summary>
    private void UpdateDialog(int dialogBgType)
    {
        var row = curDiscountConfigData!;
        var lines = dialogBgType == 1 ? row.SuccessTips : row.FailTips;
        if (lines.Length > 0)
        {
            string key = lines[GameRandom.Range(0, lines.Length)].ToString(System.Globalization.CultureInfo.InvariantCulture);
            discountHandler?.Invoke(LanguageMgr.GetById(key), dialogBgType, isFailed ? row.FailFace : row.SuccessFace);
        }
        SetSkin(auctionDisBtnImg, row.BtnChange);
    }

    public void auctionDisBtnOnClick()
    {
        SetBuyButton("UIDiscount_2", BuyNormal);
        if (!Data_CounterOffer.data.TryGetValue(discountCount + 1, out var next)) return;
        int r = GameRandom.Range(1, 101);
        // r runs from 1 to 100, so SuccessPro is a percentage: at 30, rolls 1 to 30 win and 31 to
        // 100 lose.
        if (next.SuccessPro < r)
        {
            SetBuyButton("UIDiscount_3", BuyFailed);
            isFailed = true;
            int r2 = GameRandom.Range(1, 101);
            // The same kind of roll decides whether the advertisement button appears; isFailed is
            // already set, as the state text depends on it.
            SetBtnStatus(false, next.FailRVPro >= r2);
            UpdateDialog(2);
        }
        else
        {
            isFailed = false;
            discountCount++;
            // Comes before DisplayData, which hides the discount button again on the last row; the
            // other order would bring it back.
            SetBtnStatus(true, false);
            DisplayData();
            UpdateDialog(1);
        }
        // The shake loops without end, so the old one is stopped before a new one starts, with the
        // step count as its strength.
        disBtnShakeTweener?.Kill();
        disBtnShakeTweener = auctionDisBtn?.Transform.DoShakePosition(1f, discountCount, 10, 90f, fadeOut: true).SetLoops(-1);
        AdsMgr.Event("gt_bargain", "bargain_start", "0", "bargain_click", "1");
    }

    /// <summary>
    /// The reward grants the step that was lost: discountCount did not move on the failure, so one
    /// more is the row just rolled for.
    /// </summary>
    public void auctionHelpBtnOnClick() => AdsMgr.Instance.ShowReward("bargain", () =>
    {
        discountCount++;
        isFailed = false;
        SetBtnStatus(true, false);
        DisplayData();
        UpdateDialog(1);
        SetBuyButton("UIDiscount_2", BuyNormal);
    });

    public void auctionBuyBtnOnClick()
    {
        // After a failure the button only leaves. The panel closes first because the entrance
        // update is skipped while it counts as open.
        if (isFailed)
        {
            UIMgr.Close(PathUI.UIDiscount, true);
            StageDiscountMgr.ForceRrefreshNextTrigger();
            return;
        }
        int stage = StageDiscountMgr.GetDisountInfo().bindStageId;
        int price = StepPrice(curStageConfigData?.CostNumber ?? 0, discountCount);
        UIStageHelper.GoToStartStageGame(stage, price, StageDiscountMgr.ForceRrefreshNextTrigger);
    }

    public override void OnHide()
    {
        disBtnShakeTweener?.Kill();
        disBtnShakeTweener = null;
    }
}
