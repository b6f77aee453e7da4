/*
 * Runs a timed contest in which a marker on a bar sets the price of an order. UpdateInfo computes
 * the ends of the bar, the drift, the push per press and the prices at both ends, but the clock
 * starts only when the button is first pressed. From then on DoUpdate drifts the marker, presses
 * push it back, and AdjustValuePos clamps it and turns its position into nowShowOrderMoney. When
 * time is up SetBtnStatus(2) takes DoUpdate off the update list, and the next press reports that
 * price. The one button serves all three phases, told apart by activityStatus.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Bargain;

/// <summary>
/// The order-car haggle: a timed tug of war over the price the VIP investor pays. The marker drifts towards the
/// low end by itself and every press pushes it towards the high end; when time is up the price under it holds.
/// Positions and the drift are single precision in the bar's own units, as is the price along the bar.
/// </summary>
public class UIDiscountHaggleItem : Mono
{
    public Image? haggleRangeImg;
    public Image? haggleValueImg;
    public Image? leftRectImg;
    public Image? rightRectImg;
    public Text? haggleValue_Text;
    public Text? leftValue_Text;
    public Text? rightValue_Text;
    public Button? activityBtn;
    public Text? activityBtnTxt;
    public Text? leftTimeTxt;
    public Text? orgMoneyTxt;
    public Text? worthRatio;
    public Text? local_defaultPrice;
    public int activityStatus;
    public long carNormalMoney;
    public int autoMoveRatioByCarType = 100;
    public int config_clickCount = 5;
    public long config_activityDuration = 3;
    public int config_leftMoneyAddRatio;
    public int config_rightMoneyAddRatio;
    public long rightMaxMoney;
    public long leftMaxMoney;
    public float leftPointPosX;
    public float rightPointPosX;
    public float leftTimeSec;
    public Vector3 eachClickDelPosX;
    public Vector3 frameAutoMoveToRightAdd;
    public long nowShowOrderMoney;
    public Action<string, int, int>? dialogHandler;
    public int curShowTimeSec;
    public int onToLeftWaitFrameCount = 1;

    private static readonly string[] dialog_startArray = { "510", "511" };
    private static readonly string[] dialog_toLeftArray = { "520", "521", "522" };
    private static readonly string[] dialog_toCenterArray = { "530", "531", "532" };
    private static readonly string[] dialog_toRightArray = { "540", "541", "542" };
    private static readonly string[] dialog_npcWinArray = { "550", "551" };
    private static readonly string[] dialog_npcFailArray = { "560", "561" };

    /// <summary>Frames the drift rests after the marker touches the low end.</summary>
    private const int LeftEndRestFrames = 10;
    private const float SellButtonWait = 2f;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        haggleRangeImg = UiBind.Find<Image>(t, UIDiscountPaths.HaggleItem.haggleRangeImg);
        haggleValueImg = UiBind.Find<Image>(t, UIDiscountPaths.HaggleItem.haggleValueImg);
        leftRectImg = UiBind.Find<Image>(t, UIDiscountPaths.HaggleItem.leftRectImg);
        rightRectImg = UiBind.Find<Image>(t, UIDiscountPaths.HaggleItem.rightRectImg);
        haggleValue_Text = UiBind.Find<Text>(t, UIDiscountPaths.HaggleItem.haggleValue);
        leftValue_Text = UiBind.Find<Text>(t, UIDiscountPaths.HaggleItem.leftValue);
        rightValue_Text = UiBind.Find<Text>(t, UIDiscountPaths.HaggleItem.rightValue);
        activityBtn = UiBind.Find<Button>(t, UIDiscountPaths.HaggleItem.haggleActivityBtn);
        activityBtnTxt = UiBind.Find<Text>(t, UIDiscountPaths.HaggleItem.btnDesc);
        leftTimeTxt = UiBind.Find<Text>(t, UIDiscountPaths.HaggleItem.leftTime);
        orgMoneyTxt = UiBind.Find<Text>(t, UIDiscountPaths.HaggleItem.normalMoney);
        worthRatio = UiBind.Find<Text>(t, UIDiscountPaths.HaggleItem.worthRatio);
        local_defaultPrice = UiBind.Find<Text>(t, UIDiscountPaths.HaggleItem.local_defaultPrice);
        if (activityBtn != null)
        {
            activityBtn.OnClick.AddListener(OnClickActivityBtn);
            ButtonScaleAnim.AddScaleAnim(activityBtn.GameObject);
        }
    }

    public void SetActivatedStatus(bool status)
    {
        gameObject.SetActive(status);
        // Only removal happens here; activating the node leaves the clock off until the first
        // press.
        if (!status) UpdateMgr.RemoveUpdate(DoUpdate);
    }

    private Transform? Marker => haggleValueImg?.Transform;

    public void UpdateInfo(long orderCarMoney, int carTypeRadio, Action<string, int, int> onDialog)
    {
        onToLeftWaitFrameCount = 0;
        dialogHandler = onDialog;
        var row = Data_VipCustomer.data[0];
        config_activityDuration = row.TugOfWarCD;
        leftTimeSec = row.TugOfWarCD;
        config_clickCount = row.TugOfWarClickSpeed;
        config_leftMoneyAddRatio = Coef(row.TugOfWarPriceCoef, 0);
        config_rightMoneyAddRatio = Coef(row.TugOfWarPriceCoef, 2);
        autoMoveRatioByCarType = carTypeRadio;
        carNormalMoney = orderCarMoney;

        float w = haggleRangeImg?.RectTransform?.Rect.Width ?? 0f;
        // A speed per second towards the left end, scaled by the frame time in DoUpdate. At width
        // 600, 3 s and ratio 100 it is -100, so an untouched marker goes from the centre to the
        // end at -300 in just those 3 s; ratio 150 takes 2 s.
        frameAutoMoveToRightAdd = new Vector3(w * -0.5f / config_activityDuration * autoMoveRatioByCarType / 100f, 0f, 0f);
        leftPointPosX = -w * 0.5f;
        rightPointPosX = w * 0.5f;
        if (Marker != null) Marker.LocalPosition = Vector3.Zero;
        SetBtnStatus(0);
        // A press moves the marker by a fraction of the whole bar: width 600 and 5 clicks give
        // 120, so three presses from the centre reach the end at 300 if nothing drifts. With a
        // click count of 0 the division is skipped and presses do not move it.
        eachClickDelPosX = new Vector3(config_clickCount > 0 ? w / config_clickCount : 0f, 0f, 0f);
        // The ratio named left holds table index 0 and prices the right end; the one named right
        // holds index 2 and prices the left end. With base 1000 and coefficients 3 and 0 the ends
        // are 3000 and 0.
        rightMaxMoney = carNormalMoney * config_leftMoneyAddRatio;
        leftMaxMoney = carNormalMoney * config_rightMoneyAddRatio;
        nowShowOrderMoney = carNormalMoney;

        Write(leftValue_Text, UnitUtils.ConvertMoneyFormat(leftMaxMoney));
        Write(rightValue_Text, UnitUtils.ConvertMoneyFormat(rightMaxMoney));
        Write(haggleValue_Text, UnitUtils.ConvertMoneyFormat(carNormalMoney));
        // Set to the starting second so that the first frame does not take a leftover value for a
        // change and play the pop.
        curShowTimeSec = (int)MathF.Ceiling(leftTimeSec);
        Write(leftTimeTxt, curShowTimeSec.ToString(CultureInfo.InvariantCulture));
        Say(dialog_startArray, 1, 1);
        Write(orgMoneyTxt, UnitUtils.ConvertMoneyFormat(carNormalMoney));
        Write(worthRatio, "");
        worthRatio?.Transform.Parent?.GameObject.SetActive(false);
        SetLeftSilderValue(0.5f);
        Write(local_defaultPrice, LanguageMgr.GetById("UIDiscount_5"));
    }

    /// <summary>A price multiple of the table; the low end, when the table leaves it out, is 0 (nothing paid).</summary>
    private static int Coef(int[] coefs, int index) => index < coefs.Length ? coefs[index] : 0;

    public void OnClickActivityBtn()
    {
        switch (activityStatus)
        {
            case 0:
                SetBtnStatus(1);
                UpdateMgr.AddUpdate(DoUpdate);
                break;
            case 1:
                if (Marker != null) Marker.LocalPosition += eachClickDelPosX;
                AdjustValuePos(true);
                break;
            case 2:
                UIMgr.Close(PathUI.UIDiscount, true);
                GameEvent.OnFinishOrderCarActivity?.Invoke(true, nowShowOrderMoney);
                break;
        }
    }

    private void DoUpdate()
    {
        float dt = Time.DeltaTime;
        // While resting, only presses move the marker; the count is spent a frame at a time, and
        // the drift returns on the frame after it reaches 0.
        if (onToLeftWaitFrameCount > 0) onToLeftWaitFrameCount--;
        else if (Marker != null) Marker.LocalPosition += frameAutoMoveToRightAdd * dt;
        AdjustValuePos(false);

        leftTimeSec -= dt;
        // Rounded up, so 2.4 s left shows 3 and the display reaches 0 only when time is up.
        int s = (int)MathF.Ceiling(leftTimeSec);
        if (s != curShowTimeSec && leftTimeTxt != null)
        {
            curShowTimeSec = s;
            var shown = leftTimeTxt.Transform;
            Tweens.Kill(shown);
            shown.LocalScale = new Vector3(0f, 0f, 1f);
            shown.DoScale(new Vector3(2f, 2f, 2f), 0.2f).OnComplete(() => shown.DoScale(Vector3.One, 0.2f));
        }
        Write(leftTimeTxt, Math.Max(s, 0).ToString(CultureInfo.InvariantCulture));

        if (leftTimeSec > 0f) return;
        // Runs once per haggle, since status 2 removes this update. The price is that of the
        // marker after this frame's move.
        SetBtnStatus(2);
        var button = activityBtn?.GameObject;
        button?.SetActive(false);
        // Keeps the button away for 2 s, so presses meant for the tug of war do not land on the
        // sale that status 2 now gives it.
        ITwine.Delay(SellButtonWait, () => button?.SetActive(true));
        if (dialogHandler == null) return;
        // Below the base price the investor has won; at or above it the player has.
        var lines = nowShowOrderMoney < carNormalMoney ? dialog_npcWinArray : dialog_npcFailArray;
        if (nowShowOrderMoney >= rightMaxMoney) Say(lines, 2, 4);
        else if (nowShowOrderMoney > leftMaxMoney) Say(lines, 1, 2);
        else Say(lines, 0, 1);
    }

    private void AdjustValuePos(bool updateDialog)
    {
        if (Marker == null) return;
        float x = Marker.LocalPosition.X;
        if (x > rightPointPosX)
        {
            Marker.LocalPosition = new Vector3(rightPointPosX, 0f, 0f);
        }
        else if (x < leftPointPosX)
        {
            // Only a marker that went past the end rests, not one standing on it, so the count is
            // not refilled while it runs down.
            Marker.LocalPosition = new Vector3(leftPointPosX, 0f, 0f);
            onToLeftWaitFrameCount = LeftEndRestFrames;
        }
        x = Marker.LocalPosition.X;
        // t is the way from the centre to the nearer end, 0 to 1, and v the place on the whole
        // bar. With base 1000, a right end of 3000 at 300 and x = 150: t = 0.5, v = 0.75 and the
        // price is 1000 - 0.5 * (1000 - 3000) = 2000.
        float t, v;
        long end;
        string[] farLines;
        if (x >= 0f)
        {
            // At width 0 the clamp leaves x at 0, so this branch runs and the guard gives t = 0;
            // the other branch never divides by 0.
            t = rightPointPosX != 0f ? x / rightPointPosX : 0f;
            v = t * 0.5f + 0.5f;
            end = rightMaxMoney;
            farLines = dialog_toRightArray;
        }
        else
        {
            t = x / leftPointPosX;
            v = 0.5f - t * 0.5f;
            end = leftMaxMoney;
            farLines = dialog_toLeftArray;
        }
        // The ceiling is taken in 64 bits: six times a base above about 358 million no longer fits 32.
        nowShowOrderMoney = (long)MathF.Ceiling((float)carNormalMoney - t * (float)(carNormalMoney - end));
        // Only presses bring a line, not the drift; the far lines start beyond 40% of the way to
        // either end, where v leaves 0.3 to 0.7.
        if (updateDialog) Say(v > 0.7f || v < 0.3f ? farLines : dialog_toCenterArray, 1, 2);
        Write(haggleValue_Text, UnitUtils.ConvertMoneyFormat(nowShowOrderMoney));
        SetLeftSilderValue(v);
    }

    private void SetBtnStatus(int updateActivityStatus)
    {
        activityStatus = updateActivityStatus;
        switch (updateActivityStatus)
        {
            case 2:
                Write(activityBtnTxt, LanguageMgr.GetById("Common_117"));
                // The final price over the base: 1500 on 1000 shows x1.5, and 2000 shows x2
                // without a decimal. A base of 0 shows x0 instead of dividing.
                float m = carNormalMoney != 0 ? (float)nowShowOrderMoney / carNormalMoney : 0f;
                string multiple = m > MathF.Floor(m) ? m.ToString("f1", CultureInfo.InvariantCulture)
                    : MathF.Floor(m).ToString(CultureInfo.InvariantCulture);
                Write(worthRatio, "  x" + multiple);
                worthRatio?.Transform.Parent?.GameObject.SetActive(true);
                UpdateMgr.RemoveUpdate(DoUpdate);
                break;
            case 1:
                Write(activityBtnTxt, LanguageMgr.GetById("Common_116"));
                break;
            case 0:
                Write(activityBtnTxt, LanguageMgr.GetById("Common_115"));
                break;
        }
    }

    private void SetLeftSilderValue(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (leftRectImg != null) leftRectImg.FillAmount = value;
        if (rightRectImg != null) rightRectImg.FillAmount = 1f - value;
    }

    private void Say(string[] keys, int bgType, int face) =>
        dialogHandler?.Invoke(LanguageMgr.GetById(keys[GameRandom.Range(0, keys.Length)]), bgType, face);

    private static void Write(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }

    /// <summary>
    /// Covers a panel hidden midway, when status 2 has not yet removed the update.
    /// </summary>
    public override void OnHide() => UpdateMgr.RemoveUpdate(DoUpdate);
}
