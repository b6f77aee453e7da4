/*
 * Shows the price of an unbought space and buys it on a tap. SetParkingID writes the price and
 * then goes through UpdateBtnStatus, which sets the grey look and in turn calls UpdateRedPoint for
 * the bubble and pulse. While the button is shown, money changes enter that chain at
 * UpdateBtnStatus and new cars at UpdateRedPoint. OnHide detaches both events and stops the pulse.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>
/// The price button over a space not bought yet: grey while the balance is short, with a "nowhere to park" bubble
/// and a pulse once the player owns the space's car model; a tap buys the space.
/// </summary>
public class ParkingBuyBtn : AutoFollowEntity
{
    /// <summary>The pulse plays this long, then rests for the tips cooldown (10 s in the investor's table).</summary>
    private const float PulseSeconds = 5f;
    private const float TipsCD = 10f;

    public Animation? anim;
    public Image? myBtn;
    public Text? myText;
    public BaseColliderClick? collider;
    public int parkingID;
    public GameObject? suggestNode;
    public Text? suggestTxt;
    /// <summary>
    /// Null while no pulse runs. UpdateRedPoint is called on each money change, and this field
    /// keeps it from starting a loop each time.
    /// </summary>
    private Coroutine? co;

    /// <summary>
    /// Calls the base first, since the child lookups depend on transform. The animation is taken
    /// from the root object itself, not from a child.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        _isMoveable = false;
        anim = obj.GetComponent<Animation>();
        myBtn = UiBind.Find<Image>(transform, "Canvas/bg");
        myText = UiBind.Find<Text>(transform, "Canvas/Text");
        collider = UiBind.Find<BaseColliderClick>(transform, "Canvas");
        collider?.SetClickAction(OnClickBtn);
        suggestNode = transform.Find("Canvas/suggestBg")?.GameObject;
        suggestTxt = UiBind.Find<Text>(transform, "Canvas/suggestBg/suggestTxt");
    }

    public override void OnShow()
    {
        base.OnShow();
        // Each handler added here has its removal in OnHide, so showing the button again does not
        // register it twice.
        GameEvent.onMoneyChange += UpdateBtnStatus;
        GameEvent.onGetNewCar += UpdateRedPoint;
    }

    public override void OnHide()
    {
        base.OnHide();
        GameEvent.onMoneyChange -= UpdateBtnStatus;
        GameEvent.onGetNewCar -= UpdateRedPoint;
        StopPulse();
    }

    public void SetParkingID(int id)
    {
        parkingID = id;
        var cfg = ParkingConfigHelper.GetParkingCfg(id);
        if (cfg == null) return;
        if (myText != null) myText.Content = UnitUtils.ConvertMoneyFormat((double)(float)cfg.unlockCost);
        // The arguments are fillers: UpdateBtnStatus has this signature for the money event and
        // reads none of them.
        UpdateBtnStatus(0, 0, 0, Vector3.Zero);
    }

    /// <summary>
    /// Judges affordability afresh from the config's unlock type and cost instead of the amounts
    /// passed in. It also refreshes the bubble, so one call brings the whole button up to date.
    /// </summary>
    public void UpdateBtnStatus(long oldValue, long newValue, long delta, Vector3 from)
    {
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        if (cfg == null) return;
        // A null material means the normal look. If the grey material is not registered, the
        // lookup gives null too and the button is not drawn grey.
        if (myBtn != null) myBtn.Material = ConditionHelper.Check(cfg.unlockType, cfg.unlockCost) ? null : MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray);
        UpdateRedPoint(0);
    }

    /// <summary>Whether the button is drawn grey.</summary>
    public bool IsGrey => myBtn?.Material != null;

    public bool IsSuggesting => suggestNode != null && suggestNode.ActiveSelf;

    /// <summary>
    /// The carID argument is ignored, which is why UpdateBtnStatus can pass 0; ownership is checked
    /// for the car this space is configured for.
    /// </summary>
    public void UpdateRedPoint(int carID)
    {
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        if (cfg == null) return;
        bool owned = DataCarMgr.HasGetCarByCarId(cfg.carTypeID);
        suggestNode?.SetActive(owned);
        if (owned)
        {
            if (suggestTxt != null) suggestTxt.Content = LanguageMgr.GetById("642");
            if (co == null && anim != null) co = AnimationHelper.AnimationIntervalLoop(anim, PulseSeconds, TipsCD);
            return;
        }
        // Brings the button back to its normal size in case the pulse had scaled it.
        transform.LocalScale = Vector3.One;
        if (anim != null) anim.Enabled = false;
        StopPulse();
    }

    private void StopPulse()
    {
        if (co == null) return;
        AnimationHelper.StopAnimationIntervalLoop(co);
        co = null;
    }

    /// <summary>
    /// A refused purchase shows a tip and leaves the button in place. After a successful one it
    /// reports the event, hides itself and may move the guide on.
    /// </summary>
    public void OnClickBtn(PointerEventData? _)
    {
        if (!ParkingMgr.CommandOpenParking(parkingID))
        {
            UIHelp.Tip("Common_12", 300f, 400f, 1f);
            return;
        }
        AdsMgr.Event("gt_parking", "parking_id", parkingID.ToString(CultureInfo.InvariantCulture));
        // The purchase may already have led Parking.RefleshBuyBtn to hide this button, hence the
        // check.
        if (IsEnable) Hide();
        var guide = DataMgr.data.weakGuideData;
        // First half of the guide on space 2: buying is marked true and the detail step is added
        // as false, which Parking.OnClickParking later turns true. Once the detail key exists,
        // this block is skipped.
        if (parkingID == 2 && !guide.ContainsKey(GameConstant.weakGuide_OpenParkingDetail))
        {
            guide[GameConstant.weakGuide_BuyParking] = true;
            guide[GameConstant.weakGuide_OpenParkingDetail] = false;
            ParkingMgr.CheckGuideParkingArrow();
        }
    }

    /// <summary>
    /// Runs the full setup again for the same space, which rewrites the price and, if the car is
    /// owned, the bubble text in the new language.
    /// </summary>
    public override void UpdateLanguage() => SetParkingID(parkingID);
}
