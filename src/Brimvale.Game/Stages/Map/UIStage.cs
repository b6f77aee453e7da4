/*
 * Runs the stage map from building its entries to scrolling and the unlock animation. Init binds
 * the widgets and builds one ItemStageCar per stage row; OnShow subscribes to the game events and
 * calls UpdateInfo, the full refresh, which the title level event calls too. UpdateInfo updates
 * the entries, then InitScroll derives topStageY and yLimit, which the cloud, the scroll position
 * and the OnScroll guard share. It ends either in the UnlockAnimation coroutine or in
 * LocatedToStage. OnHide undoes the subscriptions and stops the countdowns and the arrow.
 */
using System.Collections;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Map;

/// <summary>
/// The stage map: one entry per stage on a climbing road, stage 0 at the bottom. It shows what the title level
/// and the play order have opened, keeps the stages beyond the cloud out of reach, plays the unlock animation
/// when the title level has opened stages not seen yet, and points a bobbing arrow at one stage.
/// </summary>
public partial class UIStage : Mono
{
    /// <summary>The stage to point at and scroll to on the next refresh.</summary>
    public static int stageId;

    public int stageArrowAnimLoopCount = 4;
    public Tween? stageArrowAnimTweener;
    /// <summary>
    /// Sorted by stage id. SetBrokenCarStageCDState, GotoPart and LocatedToStage use a stage number
    /// as an index here, which holds as long as the ids run from 0 without gaps.
    /// </summary>
    public readonly List<ItemStageCar> ItemStageCarList = new();
    public readonly Dictionary<int, ItemStageCar> ItemStageCarDic = new();
    public Coroutine? CloudAni;
    public float yMax;
    /// <summary>
    /// Height of the topmost reachable point of the map, set by InitScroll; the cloud is placed at
    /// this y.
    /// </summary>
    public float topStageY;
    /// <summary>
    /// The lowest y the grid may rest at. The grid moves down as the map scrolls up, so a more
    /// negative limit lets the player climb higher.
    /// </summary>
    public float yLimit = -1000f;
    public float yTopOffset = 500f;
    /// <summary>
    /// Set while a drag has pulled the map too far past yLimit; OnEndDrag then glides the grid
    /// back.
    /// </summary>
    public bool scrollBack;
    public bool isDraging;
    public int num_ShowLockStage = 2;

    /// <summary>Height of one page of the map art.</summary>
    private const float PageHeight = 1920f;

    public MyScroll bg = null!;
    public RectTransform grid = null!;
    public Image Cloud = null!;
    public Image arrow = null!;
    public Transform stagePoint_Class = null!;
    public Button close = null!;
    public Button ruleDescBtn = null!;
    public Text ruleText = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
        var t = transform;
        bg = UiBind.Get<MyScroll>(t, UIStagePaths.bg);
        grid = (RectTransform)UiBind.Node(t, UIStagePaths.grid).Transform;
        Cloud = UiBind.Get<Image>(t, UIStagePaths.Cloud);
        arrow = UiBind.Get<Image>(t, UIStagePaths.arrow);
        stagePoint_Class = UiBind.Node(t, UIStagePaths.stagePoint_Class).Transform;
        close = UiBind.Get<Button>(t, UIStagePaths.close);
        ruleDescBtn = UiBind.Get<Button>(t, UIStagePaths.ruleDescBtn);
        ruleText = UiBind.Get<Text>(t, UIStagePaths.ruleText);
        close?.OnClick.AddListener(closeOnClick);
        ruleDescBtn?.OnClick.AddListener(() => UIRuleDescHelper.ShowRuleDesc(1));
        // Comes last because it needs the grid, the stage markers, the cloud and the arrow bound
        // above.
        BuildEntries();
    }

    /// <summary>Closes every panel, remembers the stage and opens the map.</summary>
    public static void OpenUI(int stageId)
    {
        UIMgr.CloseAll();
        // Set before Open, so that the refresh on showing finds the stage to point at. The
        // parameter hides the static field, hence the class name in front.
        UIStage.stageId = stageId;
        UIMgr.Open(PathUI.UIStage);
    }

    public override void UpdateLanguage()
    {
        if (ruleText != null) ruleText.Content = LanguageMgr.GetById("UIPackage2_3");
    }

    /// <summary>
    /// Subscribes before the first refresh. Taking the broken-car handler off before adding it
    /// keeps a second OnShow without an OnHide between from subscribing it twice.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        Camera3D.Instance.SetActive(false);
        Listeners.AddOnce(ref GameEvent.onTitleLvUp, UpdateInfo);
        Listeners.AddOnce(ref GameEvent.OnChangeStageDisountEntrance, UpdateStageItems);
        UIStageHelper.BrokenCarStateChanged -= SetBrokenCarStageCDState;
        UIStageHelper.BrokenCarStateChanged += SetBrokenCarStageCDState;
        UpdateInfo(0);
        GameEvent.OnTriggerCheckUIMainElementState?.Invoke(PathUI.UIStage);
    }

    public override void OnHide()
    {
        Camera3D.Instance.SetActive(true);
        GameEvent.onTitleLvUp -= UpdateInfo;
        GameEvent.OnChangeStageDisountEntrance -= UpdateStageItems;
        UIStageHelper.BrokenCarStateChanged -= SetBrokenCarStageCDState;
        GameEvent.OnTriggerCheckUIMainElementState?.Invoke(PathUI.UIStage);
        // Passes the hide on to the entries, so that their cooldown refreshes leave UpdateMgr.
        foreach (var entry in ItemStageCarList) entry.OnHide();
        KillArrow();
    }

    /// <summary>Back to the lot.</summary>
    public override void OnClickDeviceBackButton() => ObjectMgr.DefaultScene0(null);

    public void closeOnClick()
    {
        UIMgr.CloseAll();
        UIMgr.Open(PathUI.UIMain);
    }

    private void BuildEntries()
    {
        var entryTemplate = IResources.Load<GameObject>(PathUI.Path[PathUI.ItemStageCar]);
        if (entryTemplate == null)
        {
            Log.Error("UIStage: no entry template at " + PathUI.Path[PathUI.ItemStageCar]);
            return;
        }
        int title = DataMgr.data.titleLv;
        foreach (var row in Data_Stage.data.Values.OrderBy(r => r.Id))
        {
            int k = row.Id;
            // The stage id doubles as the child index of its marker: 10 markers serve ids 0 to 9.
            // Rows come in rising id order, so once one lacks a marker the later ones do too, and
            // the loop can end.
            if (k >= stagePoint_Class.ChildCount)
            {
                Log.Error($"UIStage: no marker for stage {k}");
                break;
            }
            var copy = GameObject.Instantiate(entryTemplate);
            copy.Transform.SetParent(grid, worldPositionStays: false);
            // The marker's world position is copied after the parent is set, since SetParent with
            // worldPositionStays false would otherwise shift the copy.
            copy.Transform.Position = stagePoint_Class.GetChild(k).Position;
            copy.Transform.LocalScale = Vector3.One;
            copy.Name = PathUI.ItemStageCar + k;
            var entry = new ItemStageCar();
            entry.Init(copy);
            entry.stageId = k;
            entry.isLocked = title < row.UnlockTitleLv;
            // A coordinate absent from LockPos becomes 0, so a row with a single value gives (x,
            // 0).
            var lockPos = new Vector3(row.LockPos.ElementAtOrDefault(0), row.LockPos.ElementAtOrDefault(1), 0f);
            if (!entry.isLocked && entry.enter != null) entry.enter.Transform.LocalPosition = lockPos;
            if (entry.brokenCarEnter != null) entry.brokenCarEnter.Transform.LocalPosition = lockPos;
            // Needs Init and stageId done first: the icons go into the scroll view found by Init
            // and are given the stage id.
            entry.AddRewards(row.CarShow);
            ItemStageCarList.Add(entry);
            ItemStageCarDic[k] = entry;
        }
        // The cloud and the arrow lie over the entries.
        Cloud.Transform.SetAsLastSibling();
        // Made last after the cloud, so the arrow draws on top of both.
        arrow.Transform.SetAsLastSibling();
    }

    /// <summary>The whole refresh: locks, prices, kinds, icons, the arrow and the bargain look, then the scroll.</summary>
    public void UpdateInfo(int level)
    {
        // The level argument is not read; the title level comes from DataMgr.data, which is why
        // OnShow can pass 0.
        ResetCloud();
        arrow.GameObject.SetActive(false);
        var player = DataMgr.data;
        foreach (var entry in ItemStageCarList)
        {
            if (!Data_Stage.data.TryGetValue(entry.stageId, out var row)) continue;
            entry.isLocked = player.titleLv < row.UnlockTitleLv;
            entry.stageType = UIStageHelper.StageType(entry.stageId);
            if (entry.stageName != null)
                entry.stageName.Content = (entry.stageId + 1) + "." + (row.CarShow.Length > 0 ? Checking.PartName(row.CarShow[0]) : "");
            // Play order opens one stage beyond the player's own: with player.stageId 2, stage 3
            // is open and stage 4 is locked. Stage 0 is exempt.
            bool orderLocked = entry.stageId != 0 && player.stageId + 1 < entry.stageId;
            entry.Locked?.GameObject.SetActive(entry.isLocked || orderLocked);
            if (entry.locked_text != null)
                entry.locked_text.Content = entry.isLocked
                    ? string.Format(LanguageMgr.GetById("Common_7"), row.UnlockTitleLv)
                    : LanguageMgr.GetById("Common_175");
            if (entry.price != null) entry.price.Content = UnitUtils.ConvertMoneyFormat(row.CostNumber);
            entry.priceHolder?.SetActive(!entry.isLocked);
            entry.ResetSize();
            entry.enter?.GameObject.SetActive(false);
            // Relies on the stageType set above and may start the cooldown countdown.
            entry.SetProcess();
            foreach (var reward in entry.rewards) reward.UpdateProgress();
            if (entry.stageId == stageId)
            {
                arrow.Transform.SetParent(entry.transform, worldPositionStays: false);
                ActiveStageArrowAnim();
            }
            entry.CheckSpecailEntrance();
        }
        // Has to run before SetCloud and the scrolling below, which use the topStageY and yLimit
        // it sets.
        InitScroll();
        // Must come before the coroutine starts, because SetCloud goes through ResetCloud, which
        // stops a running unlock animation.
        SetCloud(topStageY);
        if (UIStageHelper.CheckNewStage())
        {
            // Scrolls up as far as the limit allows, to where the cloud about to fade lies.
            SetScrollPosY(yLimit);
            CloudAni = CoroutineMgr.Instance.DoCoroutine(UnlockAnimation());
        }
        else
        {
            LocatedToStage();
        }
    }

    /// <summary>Every entry re-checks its bargain look.</summary>
    public void UpdateStageItems(bool needShowEntrance)
    {
        foreach (var entry in ItemStageCarList) entry.CheckSpecailEntrance();
    }

    public void SetBrokenCarStageCDState(int stage)
    {
        if (stage >= 0 && stage < ItemStageCarList.Count) ItemStageCarList[stage].CheckBrokenCarStageChellengeTime();
    }

    public void SetCanScroll(bool status) => bg.Vertical = status;

    /// <summary>Points the arrow at entry <paramref name="stageId"/> − 1: its callers count stages from 1.</summary>
    public void GotoPart(int stageId)
    {
        // For example, 3 gives index 2. Only the arrow moves: the static stageId and the scroll
        // position stay as they are.
        int index = stageId - 1;
        if (index < 0 || index >= ItemStageCarList.Count) return;
        arrow.Transform.SetParent(ItemStageCarList[index].transform, worldPositionStays: false);
        ActiveStageArrowAnim();
    }

    /// <summary>The limit and the cloud: the cloud sits on the second stage beyond the last one seen open.</summary>
    public void InitScroll()
    {
        scrollBack = false;
        yMax = ObjectMgr.uiCanvas.GameObject.RectTransform!.Rect.Height;
        ItemStageCar? anchor = null;
        int count = 0;
        foreach (var entry in ItemStageCarList)
        {
            // Counts only stages beyond the last one seen open. With unlockedStage 4 and
            // num_ShowLockStage 2, stage 5 is the first and stage 6 becomes the anchor. If fewer
            // are left, the last entry is used.
            if (entry.stageId <= DataMgr.data.unlockedStage) continue;
            if (++count == num_ShowLockStage)
            {
                anchor = entry;
                break;
            }
        }
        anchor ??= ItemStageCarList.LastOrDefault();
        if (anchor != null)
            topStageY = yTopOffset + anchor.transform.Parent!.GetSiblingIndex() * PageHeight + anchor.transform.LocalPosition.Y;
        // With a view height of 1920 and topStageY 2600 the limit is -680. A map shorter than the
        // view gets 0.
        yLimit = topStageY < yMax ? 0f : yMax - topStageY;
        // InitScroll runs at each refresh and again after the unlock animation, so the listener is
        // removed first to keep it from being called several times per scroll.
        bg.OnValueChanged.RemoveListener(OnScroll);
        bg.OnValueChanged.AddListener(OnScroll);
        bg.BeginDragEvent = OnBeginDrag;
        bg.EndDragEvent = OnEndDrag;
    }

    /// <summary>The cloud back to opaque with no tween or unlock animation running.</summary>
    private void ResetCloud()
    {
        // Completing the tween jumps to its end, which for the fade is a transparent cloud, so the
        // colour has to be restored after this call.
        Tweens.Kill(Cloud, complete: true);
        Cloud.Color = Color.White;
        if (CloudAni != null)
        {
            CoroutineMgr.Instance.Stop(CloudAni);
            CloudAni = null;
        }
    }

    public void SetCloud(float y)
    {
        ResetCloud();
        // float.MinValue stands for no cloud at all and hides it; other values are taken as its
        // height.
        if (y == float.MinValue)
        {
            Cloud.GameObject.SetActive(false);
            return;
        }
        var p = Cloud.Transform.LocalPosition;
        Cloud.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        Cloud.GameObject.SetActive(true);
    }

    private IEnumerator UnlockAnimation()
    {
        SetCanScroll(false);
        yield return new WaitForSeconds(0.5f);
        ITwine.TweenAlpha(Cloud, 2f, 0f).SetTarget(Cloud);
        yield return new WaitForSeconds(2f);
        // Cleared before SetCloud below, whose ResetCloud would otherwise stop this coroutine
        // while it is still running, ahead of giving scrolling back.
        CloudAni = null;
        UIStageHelper.UpdatStageData();
        InitScroll();
        SetCloud(topStageY);
        SetCanScroll(true);
    }

    /// <summary>Scrolls so that the start stage (no further than the last one seen open) shows.</summary>
    public void LocatedToStage()
    {
        // Lowers the static field itself, so the next refresh also points the arrow at the lowered
        // stage.
        if (stageId > DataMgr.data.unlockedStage) stageId = DataMgr.data.unlockedStage;
        if (ItemStageCarList.Count == 0) return;
        int index = Math.Clamp(stageId, 0, ItemStageCarList.Count - 1);
        float entryY = EntryAnchoredY(ItemStageCarList[index]);
        float firstY = EntryAnchoredY(ItemStageCarList[0]);
        // Shifts the grid down by the entry's height above stage 0. An entry 1500 above it gives
        // -1080 - 1500 = -2580.
        SetScrollPosY(StartStageOffset - (entryY - firstY));
    }

    private static float EntryAnchoredY(ItemStageCar entry) => entry.gameObject.RectTransform!.AnchoredPosition.Y;

    public void SetScrollPosY(float y)
    {
        var p = grid.AnchoredPosition;
        // Keeps the position from passing the limit: with yLimit -2000, a request for -2580 ends
        // at -2000.
        grid.AnchoredPosition = new Vector2(p.X, Math.Max(y, yLimit));
    }

    /// <summary>
    /// Expects the arrow to have been put under its entry already, since the path is in local
    /// coordinates. Four passes of 0.8 make 3.2 seconds, after which KillArrow hides the arrow. A
    /// restart kills the old tween and counts its passes from 0.
    /// </summary>
    private void ActiveStageArrowAnim()
    {
        stageArrowAnimTweener?.Kill();
        arrow.GameObject.SetActive(true);
        arrow.Transform.LocalPosition = ArrowLow;
        int passes = 0;
        stageArrowAnimTweener = arrow.Transform
            .DoLocalPath(new[] { ArrowLow, ArrowHigh, ArrowLow }, ArrowPass, PathType.Linear, 10)
            .SetEase(Ease.Linear)
            .SetLoops(stageArrowAnimLoopCount, LoopType.Restart)
            .OnStepComplete(() =>
            {
                if (++passes >= stageArrowAnimLoopCount) KillArrow();
            });
    }

    private void KillArrow()
    {
        var running = stageArrowAnimTweener;
        // The field is cleared before Kill, so a call arriving while the tween is being killed
        // finds nothing left to stop.
        stageArrowAnimTweener = null;
        running?.Kill();
        if (arrow != null) arrow.GameObject.SetActive(false);
    }

    private static readonly Vector3 ArrowLow = new(0f, -250f, 0f);
    private static readonly Vector3 ArrowHigh = new(0f, -200f, 0f);
    private const float ArrowPass = 0.8f;

    /// <summary>
    /// The field is static and outlives a map instance, so the stage chosen in one test would carry
    /// over into the next.
    /// </summary>
    internal static void ResetForTests() => stageId = 0;
}
