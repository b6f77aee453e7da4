/*
 * Keeps the top bar in step with the save in two ways. While the bar is shown, game events
 * subscribed in OnShow rewrite the labels and the title's red point, and OnHide takes the same
 * handlers off again. The frame update registered in Init runs regardless and drives the add-money
 * cycle, the bus helper and the gift countdown. The refresh methods return or skip their label
 * when no save is loaded, so Init can call them before one is. The gift button's state is static,
 * because it can be set before a bar exists.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen;

/// <summary>
/// The top bar over the lot: title badge, experience, income per minute and the two balances, with the red
/// point and hint finger on the title, and the column of timed offers (order car, bargain, bus, add money,
/// part gift). Its frame timer keeps running while the bar is hidden.
/// </summary>
public partial class UITop : Mono
{
    private const string TitleIconPath = "Assets/Resources/UITextures/Title/Title";
    private const string AddMoneyIconPath = "Assets/Resources/UITextures/UICommon/ad_money";
    private static readonly Vector3 FingerLow = new(-123f, -504f, 0f);
    private static readonly Vector3 FingerHigh = new(-123f, -280f, 0f);
    private const float FingerLoopSeconds = 2f;

    /// <summary>
    /// Start of the running order-car offer on the clock of NowSeconds; 0 means no offer.
    /// UpdateOrderCarLeftTime adds the duration to it to find the end.
    /// </summary>
    public long orderCarStartTimestamp;
    public Tween? fingerAnimTr;
    /// <summary>
    /// Position in the add-money cycle, in seconds. Up to ad_moneyTimeMax the button may show,
    /// given a high enough title level; then it hides for ad_moneyClickCd, and the count returns to
    /// 0. With 30 and 60, say, it shows until 30, hides until 90 and starts over.
    /// </summary>
    public float ad_moneyTime;
    public float ad_moneyTimeMax;
    public float ad_moneyClickCd;

    public GameObject? top;
    public Button? headBtn, orderCarBtn, stageDiscBtn, busBtn, addMoneyBtn, givePartBtn;
    public Image? userImg, redPoint, finger, orderCarImage;
    public Text? titleName, exp, min, coin, diamond, orderCarTime, stageDiscTime, busCdText, addMoneyText, givePartText;
    public Slider? expSlider;

    /// <summary>
    /// True while the handlers are attached. It stops a second OnShow from adding them again, which
    /// would run them twice per event, and lets OnHide skip when nothing was attached.
    /// </summary>
    private bool listening;

    /// <summary>
    /// Looked up at each read, so the table must have its row 0 before Init reads the durations.
    /// </summary>
    private static Data_NormalClass Constants => Data_Normal.data[0];

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
        var t = transform;
        top = UiBind.Node(t, UITopPaths.top);
        headBtn = UiBind.Find<Button>(t, UITopPaths.headBtn);
        userImg = UiBind.Find<Image>(t, UITopPaths.userImg);
        titleName = UiBind.Find<Text>(t, UITopPaths.Text);
        redPoint = UiBind.Find<Image>(t, UITopPaths.redPoint);
        finger = UiBind.Find<Image>(t, UITopPaths.finger);
        expSlider = UiBind.Find<Slider>(t, UITopPaths.expSlider);
        exp = UiBind.Find<Text>(t, UITopPaths.exp);
        min = UiBind.Find<Text>(t, UITopPaths.min);
        coin = UiBind.Find<Text>(t, UITopPaths.coin);
        diamond = UiBind.Find<Text>(t, UITopPaths.diamond);
        orderCarBtn = UiBind.Find<Button>(t, UITopPaths.orderCarBtn);
        // Same node as the button: OnChangeOrderCarTipStatus swaps this picture for the offer's
        // sprite.
        orderCarImage = UiBind.Find<Image>(t, UITopPaths.orderCarBtn);
        orderCarTime = UiBind.Find<Text>(t, UITopPaths.orderCarTime);
        stageDiscBtn = UiBind.Find<Button>(t, UITopPaths.stageDiscBtn);
        stageDiscTime = UiBind.Find<Text>(t, UITopPaths.stageDiscTime);
        busBtn = UiBind.Find<Button>(t, UITopPaths.busBtn);
        busCdText = UiBind.Find<Text>(t, UITopPaths.busCdText);
        addMoneyBtn = UiBind.Find<Button>(t, UITopPaths.addMoneyBtn);
        addMoneyText = UiBind.Find<Text>(t, UITopPaths.addMoneyText);
        givePartBtn = UiBind.Find<Button>(t, UITopPaths.givePartBtn);
        givePartText = UiBind.Find<Text>(t, UITopPaths.givePartText);

        headBtn?.OnClick.AddListener(() => GoToModule.GoTo(GameModule.Title));
        orderCarBtn?.OnClick.AddListener(orderCarOnClick);
        stageDiscBtn?.OnClick.AddListener(stageDiscOnClick);
        busBtn?.OnClick.AddListener(Ad_CustomerHelper.instance.OnPrepareOpenAd);
        addMoneyBtn?.OnClick.AddListener(addMoneyOnClick);
        givePartBtn?.OnClick.AddListener(() => GivePart.Click(null));

        UpdateMsg();
        UpdateExp();
        UpdateIncome();
        ShowMoney();
        ShowDiamond();
        UIFitter.SetIphoneXTop(transform);
        Ad_CustomerHelper.instance.InitInfo(busBtn?.GameObject, busCdText);
        addMoneyBtn?.GameObject.SetActive(false);
        ad_moneyTimeMax = Constants.AddMoneyDuration;
        ad_moneyClickCd = Constants.AddMoneyCD;
        // Starts at the end of the shown phase, so the next step passes it and the hidden phase
        // begins. The duration has to be set before this line copies it.
        ad_moneyTime = ad_moneyTimeMax;
        UpdateMgr.AddUpdate(Update);
        // UpdateGivePart may have run before this bar existed; the static flag brings its last
        // value here.
        givePartBtn?.GameObject.SetActive(givePartShown);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Only a bar opened before any save is loaded (the panel tests) has nothing to show yet.
        if (DataMgr.data == null) return;
        if (!listening)
        {
            listening = true;
            GameEvent.onMoneyChange += UpdateMoney;
            GameEvent.onDiamondChange += UpdateDiamond;
            GameEvent.onTitleLvUp += OnProgressChanged;
            GameEvent.onTitleTaskFinish += OnProgressChanged;
            GameEvent.onStageClear += OnProgressChanged;
            GameEvent.onGetNewCar += OnProgressChanged;
            GameEvent.onRefitCar += OnProgressChanged;
            GameEvent.onCustomerFlowLevelUp += OnProgressChanged;
            GameEvent.OnChangeStageDisountEntrance += ShowStageDiscount;
            GameEvent.OnChangeOrderCarTipStatus += OnChangeOrderCarTipStatus;
            GameEvent.StageDiscountLeftTimeUpdate += ShowStageDiscountTime;
            GameEvent.OrderCarLeftTimeUpdate += UpdateOrderCarLeftTime;
        }
        // Title, bargain and order-offer changes made while the bar was hidden reached no handler
        // here, so they are read afresh. UpdateOrderCarLeftTime also hides the button when no
        // offer runs, and ends an offer that has run out meanwhile.
        UpdateMsg();
        ShowStageDiscount(StageDiscountMgr.NeedShowEntrance());
        UpdateOrderCarLeftTime(NowSeconds);
        busBtn?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Has to mirror the list in OnShow: a handler left attached would keep running while the bar
    /// is hidden and be added a second time at the next showing.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        if (!listening) return;
        listening = false;
        GameEvent.onMoneyChange -= UpdateMoney;
        GameEvent.onDiamondChange -= UpdateDiamond;
        GameEvent.onTitleLvUp -= OnProgressChanged;
        GameEvent.onTitleTaskFinish -= OnProgressChanged;
        GameEvent.onStageClear -= OnProgressChanged;
        GameEvent.onGetNewCar -= OnProgressChanged;
        GameEvent.onRefitCar -= OnProgressChanged;
        GameEvent.onCustomerFlowLevelUp -= OnProgressChanged;
        GameEvent.OnChangeStageDisountEntrance -= ShowStageDiscount;
        GameEvent.OnChangeOrderCarTipStatus -= OnChangeOrderCarTipStatus;
        GameEvent.StageDiscountLeftTimeUpdate -= ShowStageDiscountTime;
        GameEvent.OrderCarLeftTimeUpdate -= UpdateOrderCarLeftTime;
    }

    public override void UpdateLanguage()
    {
        UpdateMsg();
        ShowMoney();
        UpdateIncome();
        DialogBind.Write(busCdText, "UIMain_9");
        DialogBind.Write(addMoneyText, "addMoneyAd");
    }

    /// <summary>
    /// The value is used as seconds: UpdateOrderCarLeftTime adds TugOfWarDuration to a start taken
    /// from here and formats the rest with TimeSecondToString.
    /// </summary>
    private static long NowSeconds => ITime.TimeMilliseconds(false);

    /// <summary>
    /// Title badge and name, then the red point. Experience and income follow too, so the bar keeps up with
    /// claims, level-ups, new cars, refits and flow upgrades.
    /// </summary>
    public override void UpdateMsg()
    {
        if (DataMgr.data == null) return;
        int level = DataMgr.data.titleLv;
        // Badge pictures are numbered by title level: level 3 loads TitleIconPath followed by 3. A
        // level with no row in Data_TitleCfg gets an empty name below.
        if (userImg != null) userImg.Sprite = IResources.LoadSprite(TitleIconPath + level);
        if (titleName != null)
            titleName.Content = Data_TitleCfg.data.TryGetValue(level, out var row) ? LanguageMgr.GetById(row.Title) : "";
        SetTitleRedPoint();
    }

    /// <summary>
    /// Shared by six progress events, whose id is ignored. UpdateMsg touches only the badge, the
    /// name and the red point, so experience and income need their own calls here.
    /// </summary>
    private void OnProgressChanged(int id)
    {
        UpdateMsg();
        UpdateExp();
        UpdateIncome();
    }

    public void UpdateExp()
    {
        if (DataMgr.data == null) return;
        if (exp != null) exp.Content = $"{TitleMgr.currentExp}/{TitleMgr.GetCurrentLevelMaxExp()}";
        if (expSlider != null) expSlider.Value = TitleMgr.GetCurrentProgress();
        SetTitleRedPoint();
    }

    public void UpdateIncome()
    {
        if (DataMgr.data == null) return;
        if (min != null) min.Content = UnitUtils.ConvertToString((double)ParkingMgr.GetAllParkingIncome(), 0);
        SetTitleRedPoint();
    }

    /// <summary>
    /// Only the place of origin is used. ShowMoney reads the balance from the save when it runs, so
    /// when several flights overlap, a landing shows the current total and not that of its own
    /// change.
    /// </summary>
    public void UpdateMoney(long oldValue, long newValue, long delta, Vector3 worldPosition) =>
        Land(worldPosition, ShowMoney, UIEffectMgr.ShowFlyMoney);

    public void UpdateDiamond(long oldValue, long newValue, long delta, Vector3 worldPosition) =>
        Land(worldPosition, ShowDiamond, UIEffectMgr.ShowFlyDiamond);

    /// <summary>Sets the label at once for a change with no place of origin, else when the flying coins reach it.</summary>
    private void Land(Vector3 from, Action show, Action<Vector3, Vector3, Action?> fly)
    {
        SetTitleRedPoint();
        // Zero stands for no origin, and without a coin label there is no target to fly to; in
        // both cases the label is written now. Otherwise show is handed on as the flight's
        // callback.
        if (from == Vector3.Zero || coin == null)
        {
            show();
            return;
        }
        fly(from, coin.Transform.Position, show);
    }

    private void ShowMoney()
    {
        if (coin != null && DataMgr.data != null) coin.Content = UnitUtils.ConvertMoneyFormat(DataMgr.data.money);
        SetTitleRedPoint();
    }

    private void ShowDiamond()
    {
        if (diamond != null && DataMgr.data != null)
            diamond.Content = DataMgr.data.diamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetTitleRedPoint();
    }

    /// <summary>The red point on the title while a title task can be claimed or the level can rise; below level 2 a finger points at it.</summary>
    public void SetTitleRedPoint()
    {
        if (DataMgr.data == null || redPoint == null || redPoint.GameObject.IsDestroyed) return;
        int level = DataMgr.data.titleLv;
        bool on;
        // A claimable task decides first; CanLevelUp is asked only when the level has no config
        // row or no such task.
        if (Data_TitleCfg.data.ContainsKey(level) && TitleMgr.HasCanFinishTask(level))
        {
            on = true;
            Log.Info($"SetTitleRedPoint()   item.Key = {level} ");
        }
        else on = TitleMgr.CanLevelUp();
        redPoint.GameObject.SetActive(on);
        if (finger == null) return;
        if (TitleMgr.currentLevel < 2 && on)
        {
            finger.GameObject.SetActive(true);
            // The many refresh methods above all end up here, so a loop already under way is left
            // alone; starting anew would throw the finger back to its low point.
            if (fingerAnimTr is { IsActive: true }) return;
            finger.Transform.LocalPosition = FingerLow;
            // Low, high and low again, 224 units each way: the path ends where it began, so the
            // repeat has no jump.
            fingerAnimTr = finger.Transform.DoLocalPath(new[] { FingerLow, FingerHigh, FingerLow }, FingerLoopSeconds)
                .SetEase(Ease.Linear).SetLoops(-1);
            return;
        }
        finger.GameObject.SetActive(false);
        Tweens.Kill(finger.Transform);
        // With the old tween killed and the field cleared, the next time the finger is needed a
        // new loop starts from FingerLow.
        fingerAnimTr = null;
    }

    /// <summary>Whether the part-gift walker waits in the lot, so the bar's gift button shows; the walker sets it.</summary>
    public static bool givePartShown { get; private set; }

    /// <summary>Shows or hides the gift button; the walker may come before the bar is first made, so the state is kept.</summary>
    public static void UpdateGivePart(bool active)
    {
        // Stored before the bar is looked up, so with no bar yet the state is not lost and Init
        // applies it.
        givePartShown = active;
        var button = UIMgr.Get<UITop>()?.givePartBtn;
        if (button != null && !button.GameObject.IsDestroyed) button.GameObject.SetActive(active);
    }

    /// <summary>
    /// The static flag outlives a single bar, so without this one test could inherit it from
    /// another.
    /// </summary>
    internal static void ResetForTests() => givePartShown = false;
}
