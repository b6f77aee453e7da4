/*
 * Runs the button over a locked line and sends the request to open it. SetParkingAreaData chooses
 * between the locked and unlocked looks by comparing the player's title level with the line's, and
 * it is run again on a title level-up or language change. The event subscription and the pulse
 * both end in OnHide, so a hidden button no longer reacts. A tap checks the level again before
 * passing the request to ParkingMgr.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>
/// The button over a line not open yet: the title level it needs, then a pulsing "unlocked" look once the title
/// level allows; a tap opens the line, free of charge.
/// </summary>
public class ParkingAreaLineBuyBtn : AutoFollowEntity
{
    private const float PulseSeconds = 5f;
    private const float TipsCD = 10f;

    public Image? btn;
    public BaseColliderClick? collider;
    public GameObject? locked;
    public Text? lockedText;
    public GameObject? unlocked;
    public Text? unlockedText;
    public Animation? anim;
    public int parkingAreaID;
    public int targetLevel;
    public ParkingLineConfig? lineCfg;
    /// <summary>
    /// The running pulse, or null when there is none; this is what prevents a second loop from
    /// starting.
    /// </summary>
    private Coroutine? co;

    /// <summary>
    /// The base call comes first because the lookups below search from transform. Missing widgets
    /// stay null, which the later code allows for.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        _isMoveable = false;
        btn = UiBind.Find<Image>(transform, "Canvas/bg");
        collider = UiBind.Find<BaseColliderClick>(transform, "Canvas");
        collider?.SetClickAction(OnClickBtn);
        locked = transform.Find("Canvas/locked")?.GameObject;
        lockedText = UiBind.Find<Text>(transform, "Canvas/locked/lockedText");
        unlocked = transform.Find("Canvas/Unlocked")?.GameObject;
        unlockedText = UiBind.Find<Text>(transform, "Canvas/Unlocked/unlocked/unlockedText");
        anim = unlocked?.GetComponent<Animation>();
    }

    public override void OnShow()
    {
        base.OnShow();
        // Paired with the removal in OnHide; without it, a hidden button would still be called and
        // each new show would add another handler.
        GameEvent.onTitleLvUp += RefreshBtn;
    }

    public override void OnHide()
    {
        base.OnHide();
        GameEvent.onTitleLvUp -= RefreshBtn;
        StopPulse();
    }

    public bool IsUnlockedLook => unlocked != null && unlocked.ActiveSelf;

    /// <summary>
    /// Stores the line and redraws the button; safe to repeat with the same values. buyLevel is the
    /// line's place counted from 1.
    /// </summary>
    public void SetParkingAreaData(int areaID, int buyLevel)
    {
        parkingAreaID = areaID;
        targetLevel = buyLevel;
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(areaID);
        // With three lines, 3 maps to index 2 and passes, while 0 and 4 return early. lineCfg then
        // keeps its earlier value, which is null on a new button, and a tap does nothing.
        if (cfg == null || !(buyLevel - 1 < cfg.lineDatas.Length) || buyLevel < 1) return;
        lineCfg = cfg.lineDatas[buyLevel - 1];
        string need = TextUtility.Format(LanguageMgr.GetById("Common_106"), lineCfg.unlockTitleLv);
        // Reaching the required level exactly is enough: at a requirement of 5, level 4 is locked
        // and level 5 unlocked.
        if (TitleMgr.currentLevel < lineCfg.unlockTitleLv)
        {
            locked?.SetActive(true);
            if (lockedText != null) lockedText.Content = need;
            unlocked?.SetActive(false);
            if (anim != null) anim.Enabled = false;
            StopPulse();
        }
        else
        {
            locked?.SetActive(false);
            unlocked?.SetActive(true);
            if (unlockedText != null) unlockedText.Content = need;
            // Started only if none is running, so a refresh does not stack loops or restart the
            // rhythm.
            if (co == null && anim != null) co = AnimationHelper.AnimationIntervalLoop(anim, PulseSeconds, TipsCD);
        }
        UpdateColor();
    }

    /// <summary>Opening a line is free, so its button keeps its normal look whatever the balance.</summary>
    public void UpdateColor()
    {
        if (btn != null) btn.Material = null;
    }

    public void OnClickBtn(PointerEventData? _)
    {
        if (lineCfg == null) return;
        if (TitleMgr.currentLevel < lineCfg.unlockTitleLv)
        {
            UIHelp.Tip("Common_8", 300f, 400f, 1f);
            return;
        }
        // IsEnable is read after the command, as ParkingArea.HideBuyBtn may have hidden the button
        // by then. If the command fails, the button stays.
        if (ParkingMgr.CommandUpdateArea(parkingAreaID, targetLevel) && IsEnable) Hide();
    }

    /// <summary>
    /// Matches the event's signature but ignores the level passed in; the comparison reads
    /// TitleMgr.currentLevel.
    /// </summary>
    public void RefreshBtn(int level) => SetParkingAreaData(parkingAreaID, targetLevel);

    public override void UpdateLanguage() => SetParkingAreaData(parkingAreaID, targetLevel);

    private void StopPulse()
    {
        if (co == null) return;
        AnimationHelper.StopAnimationIntervalLoop(co);
        // Cleared so the next unlocked refresh can start a new pulse.
        co = null;
    }
}
