/*
 * Shows one parking space and reacts to taps on it. Init reads the bought state once into isOpen,
 * then builds the model and runs the refresh methods, which work on the child objects CreateEntity
 * found. Calling Init again after a purchase swaps the locked model for the open one, because
 * CreateEntity compares the wanted state with resEnum. The buy button, star row and upgrade arrow
 * are separate objects that outlive a model swap and have their own null checks. The arrow's
 * methods share one rule: the running animation is cleared before another starts.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.Effects;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>
/// One space of an open line, bought or not: the locked model with its price button until it is bought, then the
/// open model with a placeholder while its car model is not owned, the star row, the level label and the frame
/// coloured by the car's level, the "perfect" mark and the upgrade arrow. A tap on a bought space opens the car
/// book or the car info panel. Kept for the whole process under the lot root.
/// </summary>
public class Parking : Mono
{
    /// <summary>
    /// Which model is standing now. None is the starting value and matches neither wanted state, so
    /// the first CreateEntity call gets past its early return.
    /// </summary>
    public enum ResStatusEnum { None = 0, OpenRes = 1, LockRes = 2 }

    private static readonly Vector3 starOffset = new(-0.3f, 0f, -4f);
    private static readonly Vector3 starRotation = new(-90f, 0f, 0f);
    /// <summary>
    /// Local heights at which the arrow's loop bottoms out, over a parked car and over an empty
    /// space. ArrowLoopAnim adds 1 to each for the top, so the arrow moves between 2.7 and 3.7 or
    /// between 0.5 and 1.5.
    /// </summary>
    private const float ArrowHighY = 2.7f;
    private const float ArrowBlowY = 0.5f;
    private const float BuyButtonHeight = 2.5f;
    /// <summary>
    /// Label and frame adjustments that CreateEntity applies to the open model when isVipParking is
    /// set; other spaces keep the template's own values.
    /// </summary>
    private static readonly Vector3 VipLabelPosition = new(-0.17f, -0.2f, -1.12f);
    private static readonly Vector3 VipFramePosition = new(-0.13f, -0.2f, -0.03f);
    private static readonly Vector3 VipFrameScale = new(0.83f, 0.78f, 0.78f);
    private const float VipLabelScale = 0.87f;

    public int parkID { get; private set; }
    /// <summary>The space is bought.</summary>
    public bool isOpen { get; private set; }
    /// <summary>The space's car model is owned.</summary>
    public bool isUnlockCar { get; private set; }
    public bool isVipParking { get; private set; }
    /// <summary>The line id of the sales manager serving the space; 0 while none does.</summary>
    public int SellerID { get; set; }

    public ResStatusEnum resEnum { get; private set; }
    public GameObject? parkingTrans;
    public ParkingStars? stars;
    public ParkingBuyBtn? buyBtn;
    public GameObject? plusObj;
    public GameObject? dispearPs;
    public GameObject? lvNode;
    public Text? lvText;
    public GameObject? perfectIcon;
    public Text? prefectText;
    public MeshRenderer? parkingFrame;
    public GameObject? upgradeArrow;
    /// <summary>
    /// Holds the looping sequence only. The one-off move made by ArrowMove is not stored here and
    /// has to be stopped through its transform.
    /// </summary>
    private Tween? updownArrowSeq;

    /// <summary>Whether the upgrade arrow is showing.</summary>
    public bool IsArrowShown => upgradeArrow != null && upgradeArrow.ActiveSelf;

    /// <summary>
    /// Looked up from the config on each read; 0 when the space has no config entry.
    /// </summary>
    private int CarTypeID => ParkingConfigHelper.GetParkingCfg(parkID)?.carTypeID ?? 0;

    /// <summary>
    /// Order matters: isOpen decides which model CreateEntity builds, and the later calls need that
    /// model, as the buy button follows it and the status, level and language steps write to its
    /// children.
    /// </summary>
    public void Init(int id)
    {
        parkID = id;
        isOpen = ParkingMgr.IsParkingOpen(id);
        // Every fourth id counts, so 4 and 8 are true while 5, 6 and 7 are false. It has to be set
        // before CreateEntity, which reads it for the layout.
        isVipParking = id % 4 == 0;
        CreateEntity();
        RefleshBuyBtn();
        RefeshStars();
        RefreshStatus();
        RefreshLevel();
        UpdateLanguage();
    }

    /// <summary>
    /// Does nothing while the standing model already matches isOpen. Otherwise it replaces the
    /// model and, for an open space, looks up its child objects again, since the old references
    /// pointed into the destroyed one.
    /// </summary>
    public void CreateEntity()
    {
        var wanted = isOpen ? ResStatusEnum.OpenRes : ResStatusEnum.LockRes;
        if (resEnum == wanted) return;
        resEnum = wanted;
        if (parkingTrans != null) GameObject.Destroy(parkingTrans);
        plusObj = null;
        var pos = NavPathMgr.GetParkingPosByID(parkID);
        parkingTrans = Make((isOpen ? PathGame.OpenParkingPath : PathGame.LockParkingPath) + "0", pos);
        if (isOpen && parkingTrans != null)
        {
            var t = parkingTrans.Transform;
            plusObj = t.Find("Plus/Car_stanby")?.GameObject;
            dispearPs = t.Find("Plus/Over")?.GameObject;
            lvNode = t.Find("lvNum")?.GameObject;
            lvText = lvNode?.GetComponentInChildren<Text>(true);
            perfectIcon = t.Find("perfect")?.GameObject;
            prefectText = t.Find("perfect/perfectText")?.GameObject.GetComponentInChildren<Text>(true);
            parkingFrame = t.Find("parkingFrame")?.GameObject.GetComponent<MeshRenderer>();
            // The values are local, so they are relative to the new model and have to be set again
            // on each freshly built one.
            if (isVipParking)
            {
                if (t.Find("lvNum") is { } label)
                {
                    label.LocalPosition = VipLabelPosition;
                    label.LocalScale = new Vector3(VipLabelScale);
                }
                if (parkingFrame != null)
                {
                    parkingFrame.Transform.LocalPosition = VipFramePosition;
                    parkingFrame.Transform.LocalScale = VipFrameScale;
                }
            }
            parkingTrans.GetComponent<BaseColliderClick>()?.SetClickAction(OnClickParking);
        }
        // Built once and parented to this object instead of the model, so the star row survives
        // the change from locked to open.
        if (stars == null)
        {
            var row = Make(PathGame.ParkingStars, pos + starOffset);
            if (row != null)
            {
                stars = new ParkingStars();
                stars.Init(row);
                LotLayer.Apply(row);
                // Has to come after Make, which resets the rotation to identity.
                row.Transform.EulerAngles = starRotation;
                stars.SetMaxStars(Checking.StarMax(Checking.GetBodyId(CarTypeID)));
            }
        }
        // A first rough setting. RefeshStars, which Init calls later, narrows it by module unlock
        // and car ownership.
        stars?.gameObject.SetActive(isOpen);
    }

    /// <summary>
    /// Creates a copy of a template under this object at a world position, unrotated and on the
    /// lot's layer. A missing template is logged and gives null, so callers have to check the
    /// result.
    /// </summary>
    private GameObject? Make(string path, Vector3 position)
    {
        var template = IResources.Load<GameObject>(path);
        if (template == null)
        {
            Log.Error("Parking template not found: " + path);
            return null;
        }
        var go = GameObject.Instantiate(template, transform);
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.Identity;
        LotLayer.Apply(go);
        return go;
    }

    /// <summary>
    /// Keeps the button in step with isOpen: an unbought space gets one if it has none, and a
    /// bought one hides and forgets it. Repeated calls change nothing further.
    /// </summary>
    public void RefleshBuyBtn()
    {
        if (!isOpen && buyBtn == null && parkingTrans != null)
        {
            buyBtn = LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<ParkingBuyBtn>(PathGame.ParkingBuyBtn, parkingTrans.Transform, -1f, new Vector3(0f, BuyButtonHeight, 0f)));
            buyBtn.SetParkingID(parkID);
        }
        else if (isOpen && buyBtn != null)
        {
            // The button hides itself after a successful tap, so it may already be disabled by the
            // time this runs.
            if (buyBtn.IsEnable) buyBtn.Hide();
            buyBtn = null;
        }
    }

    /// <summary>The star row shows from the refit module's title level on, over a bought space with its model owned.</summary>
    public void RefeshStars()
    {
        if (stars == null) return;
        bool shown = GoToModule.CheckModuleIsUnlock(GameModule.Rebuild) && isOpen && ParkingMgr.IsParkingCarOpen(parkID);
        stars.gameObject.SetActive(shown);
        // The real star count plus one, held to 1 to 4: a count of 0 shows 1, 2 shows 3, and 3 or
        // more shows 4.
        if (shown) stars.SetStars(Math.Clamp(Checking.CarStarReal(Checking.GetBodyId(CarTypeID)) + 1, 1, 4));
    }

    /// <summary>
    /// Sets the placeholder, the effect and isUnlockCar together. isUnlockCar needs both the
    /// purchase and the car, so it stays false for an unbought space even when the model is owned.
    /// Each call on a bought space with its car replays the short effect.
    /// </summary>
    public void RefreshStatus()
    {
        bool owned = ParkingMgr.IsParkingCarOpen(parkID);
        if (isOpen && owned)
        {
            plusObj?.SetActive(false);
            ShowXrayDispearPs(true);
            isUnlockCar = true;
        }
        else
        {
            plusObj?.SetActive(isOpen);
            ShowXrayDispearPs(false);
            isUnlockCar = false;
        }
        // carPerfect is keyed by the car id as text; the invariant culture keeps that key the same
        // on every device language.
        if (isOpen) perfectIcon?.SetActive(DataMgr.data.carPerfect.ContainsKey(CarTypeID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Turning it on activates the effect, plays it and switches it off again after 0.3 seconds;
    /// turning it off is immediate. Does nothing when the model has no such object.
    /// </summary>
    public void ShowXrayDispearPs(bool isShow)
    {
        if (dispearPs == null) return;
        dispearPs.SetActive(isShow);
        if (!isShow) return;
        dispearPs.GetComponentInChildren<ParticleSystem>(true)?.Play();
        // The delayed action captures this local and not the field, so it switches off the object
        // it started even if the model is rebuilt meanwhile and dispearPs points elsewhere.
        var ps = dispearPs;
        ITwine.Delay(0.3f, () => ps.SetActive(false));
    }

    /// <summary>
    /// Hides the label first, so each early return leaves no stale level on show: space not bought,
    /// no config, car not owned or no grade record.
    /// </summary>
    public void RefreshLevel()
    {
        lvNode?.SetActive(false);
        if (!isOpen || ParkingConfigHelper.GetParkingCfg(parkID) == null || !ParkingMgr.IsParkingCarOpen(parkID)) return;
        var record = CarGradeLvDataMgr.Instance.GetCarGradeLvData(CarTypeID);
        if (record == null) return;
        if (lvText != null)
        {
            lvText.Content = TextUtility.Format("Lv.{0}", record.nowLv);
            lvNode?.SetActive(true);
        }
        // Levels 5 and 10 leave remainder 0 and take the default orange, 6 takes the silver-grey
        // of 1, and a negative level gives white.
        if (parkingFrame?.Material is { } material) material.Color = LevelColor(record.nowLv);
    }

    /// <summary>Silver-grey, green, blue, purple, orange, again from level 6.</summary>
    public static Color LevelColor(int level) => level < 0 ? Color.White : (level % 5) switch
    {
        1 => Color.FromBytes(169, 188, 200),
        2 => Color.FromBytes(20, 240, 20),
        3 => Color.FromBytes(51, 73, 215),
        4 => Color.FromBytes(154, 36, 189),
        _ => Color.FromBytes(203, 112, 16),
    };

    /// <summary>
    /// Only a bought space reacts. An unowned car opens its book page, an owned one the info panel.
    /// </summary>
    public void OnClickParking(PointerEventData? _)
    {
        if (!isOpen) return;
        var guide = DataMgr.data.weakGuideData;
        // The second half of a guide on space 2, whose first half is in ParkingBuyBtn.OnClickBtn.
        // The test is for the key's presence, not its value, so writing the entry makes this run
        // once. Both flags are set before the arrow check so that it sees the new step.
        if (parkID == 2 && !guide.ContainsKey(GameConstant.weakGuide_ClickToCollectCar))
        {
            guide[GameConstant.weakGuide_ClickToCollectCar] = false;
            guide[GameConstant.weakGuide_OpenParkingDetail] = true;
            ParkingMgr.CheckGuideParkingArrow();
        }
        if (!ParkingMgr.IsParkingCarOpen(parkID)) UIBook_CarDetail.OpenUI(CarTypeID);
        else GoToModule.GoTo(GameModule.CarLevelStarInfoPanel, new List<object> { CarTypeID, 1 });
    }

    public override void UpdateLanguage()
    {
        if (prefectText == null) return;
        prefectText.Content = LanguageMgr.GetById("Common_129");
        // English text gets the smaller font, 19 against 26 for other languages.
        prefectText.FontSize = LanguageMgr.type == LanguageType.English ? 19 : 26;
    }

    /// <summary>
    /// Makes the arrow on first use and keeps it for later. An arrow already showing is left alone
    /// so its loop does not jump back to the start.
    /// </summary>
    public void ArrowShow()
    {
        if (upgradeArrow == null)
        {
            upgradeArrow = Make(PathGame.UpgradeArrowPath, NavPathMgr.GetParkingPosByID(parkID));
            // A newly made arrow skips the ActiveSelf test below, since it may already be active
            // and would then never get its animation.
            if (upgradeArrow == null) return;
        }
        else if (upgradeArrow.ActiveSelf) return;
        upgradeArrow.SetActive(true);
        var car = CarMgr.GetCarByID(ParkingMgr.GetCarIdByParkingID(parkID));
        ArrowLoopAnim(0f, car != null && car.IsParking ? ArrowHighY : ArrowBlowY);
    }

    /// <summary>
    /// Replaces the current animation with an endless one: 1.5 seconds up by one unit, easing out,
    /// and 1.5 seconds back to baseY, easing in.
    /// </summary>
    public void ArrowLoopAnim(float delay, float baseY)
    {
        ArrowClearAnim();
        if (upgradeArrow == null) return;
        var t = upgradeArrow.Transform;
        // Tying the sequence to the transform lets Tweens.Kill find it by that target.
        var seq = Tweens.Sequence().SetTarget(t);
        seq.Append(t.DoLocalMoveY(baseY + 1f, 1.5f).SetEase(Ease.OutQuad));
        seq.Append(t.DoLocalMoveY(baseY, 1.5f).SetEase(Ease.InQuad));
        seq.SetLoops(-1, LoopType.Yoyo).SetDelay(delay);
        updownArrowSeq = seq;
    }

    /// <summary>
    /// Two kills are needed to cover both kinds: the one by transform reaches the move from
    /// ArrowMove, which no field holds, and the one by reference ends the stored loop.
    /// </summary>
    public void ArrowClearAnim()
    {
        if (upgradeArrow != null) Tweens.Kill(upgradeArrow.Transform);
        updownArrowSeq?.Kill();
        updownArrowSeq = null;
    }

    public void ArrowHide()
    {
        if (upgradeArrow == null) return;
        ArrowClearAnim();
        upgradeArrow.SetActive(false);
    }

    /// <summary>A car is arriving: the arrow lifts over it.</summary>
    public void ArrowRise() => ArrowMove(ArrowHighY, 0.8f);

    /// <summary>The sold car is leaving: the arrow sinks to the ground.</summary>
    public void ArrowFall() => ArrowMove(ArrowBlowY, 1f);

    /// <summary>
    /// Glides to the new height, then starts the loop from that same height, so the hand-over has
    /// no jump. Without an arrow it does nothing.
    /// </summary>
    private void ArrowMove(float y, float seconds)
    {
        if (upgradeArrow == null) return;
        ArrowClearAnim();
        upgradeArrow.Transform.DoLocalMoveY(y, seconds).SetEase(Ease.OutQuart).OnComplete(() => ArrowLoopAnim(0f, y));
    }
}
