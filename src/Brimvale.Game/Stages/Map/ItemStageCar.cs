/*
 * Drives one stage entry on the map: it binds the widgets, fills in the car icons and switches
 * between the plain, bargain and broken-car looks. UIStage creates the entry, calls Init, sets
 * stageId and then calls AddRewards; on each refresh it sets stageType before SetProcess, which
 * reads it, and finishes with CheckSpecailEntrance. Two times reach the entry from outside: the
 * repair cooldown through UpdateMgr and the bargain's time left through a GameEvent. Clicks go to
 * panels and helpers with stageId as the key.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Map;

/// <summary>
/// One entry of the stage map: the stage's title, the cars it can give, its price, the lock overlay, and the
/// buttons that lead on (the detail panel, the entry or the bargain, the broken-car repair and its preview).
/// </summary>
public class ItemStageCar : Mono
{
    public int stageId;
    /// <summary>
    /// True only when the player's title level is below the stage's UnlockTitleLv. A stage held
    /// back by play order keeps this false, although UIStage shows the Locked overlay on it as
    /// well.
    /// </summary>
    public bool isLocked;
    public UIStageHelper.StageTypeEnum stageType = UIStageHelper.StageTypeEnum.Normal;
    /// <summary>
    /// In the order of the array given to AddRewards; UIStage walks the list to repaint the icons
    /// on each refresh.
    /// </summary>
    public readonly List<ItemStageReward> rewards = new();
    /// <summary>
    /// Created at the first bargain and then kept, so a later bargain switches the same animation
    /// on again.
    /// </summary>
    public ButtonScaleAnim? btnScaleAnim;

    public Text? stageName;
    public Button? stageInfo;
    public ScrollRect? scrollview;
    public Button? Locked;
    public Text? locked_text;
    public Button? enter;
    public Text? enterCoin;
    public Text? discountTime;
    public Image? discNPCImg;
    public GameObject? questionTag;
    public Button? brokenCarEnter;
    public Text? brokenCarEnterCD;
    public GameObject? brokenCarTag;
    public Button? btnBrokenCarReward;
    /// <summary>The holder of the price ("#"), shown unless the title locks the stage.</summary>
    public GameObject? priceHolder;
    public Text? price;

    private const float IconScale = 0.85f;
    private static readonly Vector3 LockTipPos = new(0f, 523f, 0f);

    /// <summary>
    /// Looks up the widgets by path and hooks up the click handlers. Most widget fields are
    /// nullable and tested before use, so a lookup without a result only drops that part of the
    /// entry. A second call would add the handlers again, and one click would then act twice.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        stageName = UiBind.Find<Text>(t, ItemStageCarPaths.stageName);
        stageInfo = UiBind.Find<Button>(t, ItemStageCarPaths.stageInfo);
        scrollview = UiBind.Find<ScrollRect>(t, ItemStageCarPaths.scrollview);
        Locked = UiBind.Find<Button>(t, ItemStageCarPaths.Locked);
        locked_text = UiBind.Find<Text>(t, ItemStageCarPaths.locked_text);
        enter = UiBind.Find<Button>(t, ItemStageCarPaths.enter);
        enterCoin = UiBind.Find<Text>(t, ItemStageCarPaths.enterCoin);
        discountTime = UiBind.Find<Text>(t, ItemStageCarPaths.discountTime);
        discNPCImg = UiBind.Find<Image>(t, ItemStageCarPaths.discNPCImg);
        questionTag = t.Find(ItemStageCarPaths.questionTag)?.GameObject;
        brokenCarEnter = UiBind.Find<Button>(t, ItemStageCarPaths.brokenCarEnter);
        brokenCarEnterCD = UiBind.Find<Text>(t, ItemStageCarPaths.brokenCarEnterCD);
        brokenCarTag = t.Find(ItemStageCarPaths.brokenCarTag)?.GameObject;
        btnBrokenCarReward = UiBind.Find<Button>(t, ItemStageCarPaths.btnBrokenCarReward);
        priceHolder = t.Find(ItemStageCarPaths.Frame)?.GameObject;
        price = UiBind.Find<Text>(t, ItemStageCarPaths.price);

        stageInfo?.OnClick.AddListener(stageInfoOnClick);
        Locked?.OnClick.AddListener(LockedOnClick);
        enter?.OnClick.AddListener(enterOnClick);
        brokenCarEnter?.OnClick.AddListener(brokenCarEnterOnClick);
        btnBrokenCarReward?.OnClick.AddListener(btnBrokenCarRewardOnClick);
    }

    /// <summary>One car icon per shown car, in the content of the icon scroll view.</summary>
    public void AddRewards(int[] carShow)
    {
        var content = scrollview?.Content;
        if (content == null) return;
        for (int i = 0; i < carShow.Length; i++)
        {
            var made = IResources.LoadGameObjects<ItemStageReward>(PathUI.Path[PathUI.ItemStageReward], 1, content, IconScale);
            // Stops at the first icon that cannot be made: those made so far stay in rewards, but
            // the cell size below is not set.
            if (made.Count == 0) return;
            made[0].UpdateInfo(stageId, i, carShow[i]);
            rewards.Add(made[0]);
        }
        var cells = content.GameObject.GetComponent<GridLayoutGroup>();
        // One or two icons get cells 150 wide, three or more get 128. The count is that of the
        // whole rewards list, so icons from an earlier call would count too.
        if (cells != null) cells.CellSize = new Vector2(rewards.Count < 3 ? 150f : 128f, 120f);
    }

    public void ResetSize() => transform.LocalScale = Vector3.One;

    /// <summary>Applies the stage kind: the broken-car stage swaps the entry and the icons for the repair.</summary>
    public void SetProcess()
    {
        if (stageType == UIStageHelper.StageTypeEnum.BrokenCar)
        {
            enter?.GameObject.SetActive(false);
            brokenCarEnter?.GameObject.SetActive(true);
            brokenCarTag?.SetActive(true);
            scrollview?.GameObject.SetActive(false);
            CheckBrokenCarStageChellengeTime();
        }
        else if (brokenCarTag != null)
        {
            brokenCarTag.SetActive(false);
            brokenCarEnter?.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Decides whether a countdown is needed. With 90 left, the time is written and
    /// RefreshBrokenCarChellengeTime is registered with UpdateMgr; with 0 or less, the fixed text
    /// is written and the registration removed. UIStage also calls this when a stage's broken-car
    /// state changes.
    /// </summary>
    public void CheckBrokenCarStageChellengeTime()
    {
        long left = UIStageHelper.GetBrokenCarStageLeftCD(stageId);
        if (left <= 0)
        {
            WriteBrokenCarCD(LanguageMgr.GetById("brokenCarStage1"));
            UpdateMgr.RemoveUpdate(RefreshBrokenCarChellengeTime);
            return;
        }
        WriteBrokenCarCD(ITime.TimeSecondToString(left));
        UpdateMgr.AddUpdate(RefreshBrokenCarChellengeTime);
    }

    /// <summary>
    /// The callback registered with UpdateMgr. It reads the time left afresh rather than counting
    /// down itself, and takes itself off once nothing is left.
    /// </summary>
    public void RefreshBrokenCarChellengeTime()
    {
        long left = UIStageHelper.GetBrokenCarStageLeftCD(stageId);
        if (left > 0)
        {
            WriteBrokenCarCD(ITime.TimeSecondToString(left));
            return;
        }
        WriteBrokenCarCD(LanguageMgr.GetById("brokenCarStage1"));
        UpdateMgr.RemoveUpdate(RefreshBrokenCarChellengeTime);
    }

    private void WriteBrokenCarCD(string text)
    {
        if (brokenCarEnterCD != null) brokenCarEnterCD.Content = text;
    }

    /// <summary>Puts on the bargain look when this stage holds the bargain, and takes it off exactly otherwise.</summary>
    public void CheckSpecailEntrance()
    {
        var enterImage = enter?.GameObject.GetComponent<Image>();
        if (StageDiscountMgr.IsDiscountEntrance(stageId))
        {
            if (enterCoin != null) enterCoin.Content = "";
            questionTag?.SetActive(true);
            Listeners.AddOnce(ref GameEvent.StageDiscountLeftTimeUpdate, UpdateDiscountLeftTime);
            if (enter != null)
            {
                btnScaleAnim ??= ButtonScaleAnim.AddScaleAnim(enter.GameObject);
                btnScaleAnim.Enabled = true;
                btnScaleAnim.LoopPlayAnim(-1f, 1.1f, 0.5f, 0.5f);
            }
            UITools.ReplaceButtonImage(enterImage, UITools.ButtonImageTypeEnum.Yellow);
            if (discNPCImg != null)
            {
                discNPCImg.GameObject.SetActive(true);
                discNPCImg.Sprite = IResources.LoadSprite(PathSprite.res_UICommon_stageDiscNPC + StageDiscountMgr.GetDisountInfo().bindNPCId);
            }
            return;
        }
        // From here on the bargain look is undone piece by piece. Whatever the branch above
        // switches on needs its counterpart here, or an entry that loses the bargain would keep
        // part of its look.
        questionTag?.SetActive(false);
        if (enterCoin != null && Data_Stage.data.TryGetValue(stageId, out var row))
            enterCoin.Content = UnitUtils.ConvertMoneyFormat(row.CostNumber);
        // Removing a handler that was not added does nothing in C#, so entries that never held the
        // bargain can pass through here.
        GameEvent.StageDiscountLeftTimeUpdate -= UpdateDiscountLeftTime;
        if (discountTime != null) discountTime.Content = "";
        if (btnScaleAnim != null)
        {
            btnScaleAnim.StopLoopScaleAnim();
            btnScaleAnim.Enabled = false;
        }
        UITools.ReplaceButtonImage(enterImage, UITools.ButtonImageTypeEnum.Blue);
        discNPCImg?.GameObject.SetActive(false);
    }

    public void UpdateDiscountLeftTime(long leftTime)
    {
        if (discountTime != null) discountTime.Content = ITime.TimeSecondToString(leftTime);
    }

    /// <summary>
    /// Stops the cooldown refresh while the map is hidden. SetProcess starts it again at the next
    /// map refresh if this is still a broken-car stage with time left.
    /// </summary>
    public override void OnHide() => UpdateMgr.RemoveUpdate(RefreshBrokenCarChellengeTime);

    public void stageInfoOnClick()
    {
        if (isLocked) return;
        // The panel takes its stage from a static field, so the id has to be in place before Open.
        UIStageInfo.stageId = stageId;
        UIMgr.Open(PathUI.UIStageInfo);
    }

    /// <summary>
    /// The overlay stands for two kinds of lock: Common_8 answers for the title lock, Common_175
    /// for play order, the same key UIStage writes into locked_text.
    /// </summary>
    public void LockedOnClick() =>
        UIHelp.FadeTip(isLocked ? "Common_8" : "Common_175", LockTipPos, 0.5f, 1f, 0.5f);

    public void enterOnClick() => EnterStage(stageId);

    /// <summary>The bargain on the bound stage, else the paid entry at the stage's price.</summary>
    public static void EnterStage(int stageId)
    {
        // Tested first and left with a return, so a stage holding the bargain does not reach the
        // paid entry below. An id without a row in Data_Stage does nothing.
        if (StageDiscountMgr.IsDiscountEntrance(stageId))
        {
            StageDiscountMgr.OpenDisountUI();
            return;
        }
        if (Data_Stage.data.TryGetValue(stageId, out var row))
            UIStageHelper.GoToStartStageGame(stageId, row.CostNumber);
    }

    public void brokenCarEnterOnClick()
    {
        // Reads the cooldown again at the click, so the outcome does not depend on how recent the
        // shown text is.
        if (stageType != UIStageHelper.StageTypeEnum.BrokenCar || UIStageHelper.GetBrokenCarStageLeftCD(stageId) > 0) return;
        FixBrokenCarCtrl.Instance.OpenSystem(stageId);
    }

    /// <summary>The cars this stage's repair can bring.</summary>
    public void btnBrokenCarRewardOnClick() => (UIMgr.Open(PathUI.UIBrokenCarStageRewardPanel) as UIBrokenCarStageRewardPanel)?.Show(stageId);
}
