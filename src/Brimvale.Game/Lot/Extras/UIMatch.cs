/*
 * Fills one panel with either the entry view or the running match, both drawn by InitView from the
 * challenge in MatchMgr.Data. Init binds the controls and the countdown handler, after which
 * ShowView1 or ShowView2 selects the view. OnShow pauses the entry window and OnHide releases it,
 * also dropping the subscription ShowView2 makes. Both entry buttons end in MatchMgr.StartMatch,
 * the advertisement one only through its reward callback.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The car match panel. The entry view fixes and shows the challenge (attribute, target range, the best car on
/// sale, the base award) with a plain entry and one through an advertisement; the in-progress view shows the
/// countdown instead. While it is shown the entry window stands still.
/// </summary>
public class UIMatch : Mono
{
    private const float CarIconScale = 0.25f;
    private static readonly Color RunningColour = Color.FromBytes(255, 138, 0);
    private static readonly Color FinishedColour = Color.FromBytes(52, 54, 137);

    public Text? descText, titleText;
    public Button? closeBtn;
    public GameObject? item1, item2, item3;
    public Text? text1, text2, text3;
    public Image? propertyImg1, propertyImg2, carImg;
    public Text? propertyText1, valueText1, propertyText2, valueText2, carName, awardText;
    public Text? cdTimeText1, cdTimeText2;
    public Button? normalBtn, adBtn;
    public Text? normalText1, normalText2, adText1, adText2;

    /// <summary>The in-progress view is shown.</summary>
    public bool IsMatchingNow;

    /// <summary>
    /// The handler that ShowView2 subscribes and OnHide removes. Init assigns it, so ShowView2 must
    /// not run before Init.
    /// </summary>
    private GameEvent.Event1Int? countdown;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        descText = DialogBind.Text(this, UIMatchPaths.descText);
        titleText = DialogBind.Text(this, UIMatchPaths.titleText);
        closeBtn = DialogBind.Button(this, UIMatchPaths.closeBtn, closeBtnOnClick);
        item1 = UiBind.Node(transform, UIMatchPaths.item1);
        text1 = DialogBind.Text(this, UIMatchPaths.text1);
        propertyImg1 = DialogBind.Image(this, UIMatchPaths.propertyImg1);
        propertyText1 = DialogBind.Text(this, UIMatchPaths.propertyText1);
        valueText1 = DialogBind.Text(this, UIMatchPaths.valueText1);
        item2 = UiBind.Node(transform, UIMatchPaths.item2);
        text2 = DialogBind.Text(this, UIMatchPaths.text2);
        propertyImg2 = DialogBind.Image(this, UIMatchPaths.propertyImg2);
        propertyText2 = DialogBind.Text(this, UIMatchPaths.propertyText2);
        valueText2 = DialogBind.Text(this, UIMatchPaths.valueText2);
        carImg = DialogBind.Image(this, UIMatchPaths.carImg);
        carName = DialogBind.Text(this, UIMatchPaths.carName);
        item3 = UiBind.Node(transform, UIMatchPaths.item3);
        text3 = DialogBind.Text(this, UIMatchPaths.text3);
        awardText = DialogBind.Text(this, UIMatchPaths.awardText);
        cdTimeText1 = DialogBind.Text(this, UIMatchPaths.cdTimeText1);
        cdTimeText2 = DialogBind.Text(this, UIMatchPaths.cdTimeText2);
        normalBtn = DialogBind.Button(this, UIMatchPaths.normalBtn, normalBtnOnClick);
        normalText1 = DialogBind.Text(this, UIMatchPaths.normalText1);
        normalText2 = DialogBind.Text(this, UIMatchPaths.normalText2);
        adBtn = DialogBind.Button(this, UIMatchPaths.adBtn, adBtnOnClick);
        adText1 = DialogBind.Text(this, UIMatchPaths.adText1);
        adText2 = DialogBind.Text(this, UIMatchPaths.adText2);
        countdown = UpdateCDTime;
    }

    /// <summary>
    /// The pause only holds MatchMgr's WaitMatch countdown. A match already running goes on
    /// counting, which is why the in-progress view can show live time.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        MatchMgr.SetIsPause(true);
    }

    public override void OnHide()
    {
        base.OnHide();
        MatchMgr.SetIsPause(false);
        // Removing a handler that was not added does nothing, so this also suits the entry view.
        // Left subscribed, the static event would keep calling into a hidden panel.
        GameEvent.OnMatchUpdate -= countdown;
    }

    /// <summary>
    /// Writes the fixed captions only; the attribute and car names come from InitView and the
    /// countdown text from UpdateCDTime.
    /// </summary>
    public override void UpdateLanguage()
    {
        DialogBind.Write(titleText, "Modiinfo1");
        DialogBind.Write(descText, "Modiinfo2");
        DialogBind.Write(text1, "Modiinfo3");
        DialogBind.Write(text2, "Modiinfo4");
        DialogBind.Write(text3, "Modiinfo5");
        DialogBind.Write(normalText1, "Modiinfo7");
        DialogBind.Write(normalText2, "Modiinfo9");
        DialogBind.Write(adText1, "Modiinfo6");
        DialogBind.Write(adText2, "Modiinfo8");
    }

    /// <summary>The entry view: the challenge is fixed again each time it opens.</summary>
    public void ShowView1()
    {
        // Has to come before InitView, which reads the challenge this call settles.
        bool ready = MatchMgr.InitMatchData();
        IsMatchingNow = false;
        InitView();
        // A failed draw stopped the match: there is nothing to enter.
        if (!ready)
        {
            // Must follow InitView, which switches both buttons on whenever no match is in
            // progress.
            normalBtn?.GameObject.SetActive(false);
            adBtn?.GameObject.SetActive(false);
        }
    }

    public void ShowView2()
    {
        // Set before InitView, which uses it to hide the entry buttons and write the first
        // countdown value.
        IsMatchingNow = true;
        Listeners.AddOnce(ref GameEvent.OnMatchUpdate, countdown!);
        InitView();
    }

    public void InitView()
    {
        var data = MatchMgr.Data;
        int attr = data.CurCarPropertyType;
        int target = data.CurCarPropertyValue;
        var constants = Data_Normal.data[0];
        foreach (var icon in new[] { propertyImg1, propertyImg2 })
            if (icon != null) icon.Sprite = Checking.AttrSprite(attr);
        string name = Checking.AttrName(attr);
        if (propertyText1 != null) propertyText1.Content = name;
        if (propertyText2 != null) propertyText2.Content = name;
        // The casts cut off fractions: with factors of 0.5 and 1.5, a target of 101 would read "50
        // ~ 151".
        if (valueText1 != null)
            valueText1.Content = (int)(constants.ModiRange[0] * target) + " ~ " + (int)(constants.ModiRange[1] * target);

        // Element 0 is the car, 0 meaning none, and element 1 its attribute value. MatchMgr asks
        // for the value again when the match ends, so the rank follows the best car at that
        // moment, not the one shown here.
        var best = MatchMgr.GetOwnCarMaxProperty(attr);
        if (valueText2 != null) valueText2.Content = best[1].ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowBestCar(best[0]);
        // This is the amount before the result: at the end MatchMgr combines it with the rank and
        // the advertisement choice to get the award paid.
        if (awardText != null) awardText.Content = UnitUtils.ConvertMoneyFormat(MatchMgr.GetBaseMatchAward());

        normalBtn?.GameObject.SetActive(!IsMatchingNow);
        adBtn?.GameObject.SetActive(!IsMatchingNow);
        cdTimeText1?.GameObject.SetActive(IsMatchingNow);
        // Written at once because MatchMgr announces only whole-second crossings; otherwise the
        // label would stay stale until the next one. A remaining 12.7 shows as 12, matching the
        // floor used there.
        if (IsMatchingNow) UpdateCDTime((int)MatchMgr.MatchLeftTime);
    }

    /// <summary>The best car's icon at a quarter of its own size and its name; nothing when no car is on sale.</summary>
    private void ShowBestCar(int car)
    {
        carImg?.GameObject.SetActive(car != 0);
        if (car == 0)
        {
            if (carName != null) carName.Content = "";
            return;
        }
        if (carImg != null)
        {
            carImg.Sprite = Checking.Icon(car);
            // Restores the sprite's own size before scaling. Without it each refresh would shrink
            // the last result: 200 wide would become 50, then 12.5.
            carImg.SetNativeSize();
            var rect = carImg.RectTransform!;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X * CarIconScale, rect.SizeDelta.Y * CarIconScale);
        }
        if (carName != null) carName.Content = Checking.PartName(car);
    }

    /// <summary>
    /// Called by InitView and by each OnMatchUpdate. Below 1 it shows the finished text, matching
    /// MatchMgr, which announces 0 and then ends the match; a long frame that lands below zero is
    /// covered too.
    /// </summary>
    public void UpdateCDTime(int second)
    {
        if (cdTimeText1 == null) return;
        if (second < 1)
        {
            cdTimeText1.Content = LanguageMgr.GetById("Modiinfo15");
            cdTimeText1.Color = FinishedColour;
            if (cdTimeText2 != null) cdTimeText2.Content = "";
            return;
        }
        cdTimeText1.Content = LanguageMgr.GetById("Modiinfo10");
        cdTimeText1.Color = RunningColour;
        if (cdTimeText2 != null) cdTimeText2.Content = TimeUtility.ToString(second);
    }

    public void closeBtnOnClick() => UIMgr.Close(PathUI.UIMatch, true);

    /// <summary>
    /// The match starts before the panel closes, so the machine has left WaitMatch by the time
    /// OnHide lifts the pause. Outside the entry window StartMatch only logs an error, and the
    /// panel closes all the same.
    /// </summary>
    public void normalBtnOnClick()
    {
        MatchMgr.StartMatch(false);
        UIMgr.Close(PathUI.UIMatch, true);
    }

    /// <summary>
    /// Nothing starts until the reward callback runs. The panel stays open meanwhile, so its pause
    /// keeps the entry window from expiring during the advertisement. The true is stored as
    /// watchMatchAD and goes into the award calculation.
    /// </summary>
    public void adBtnOnClick() => AdsMgr.Instance.ShowReward(MatchMgr.AdTag, () =>
    {
        MatchMgr.StartMatch(true);
        UIMgr.Close(PathUI.UIMatch, true);
    });
}
