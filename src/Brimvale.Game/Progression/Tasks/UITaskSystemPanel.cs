/*
 * Draws the task manager's live tasks on two tabbed pages and turns button presses into claims and
 * jumps. Init binds the widgets and listeners that OnShow relies on; OnShow opens the main page
 * and listens to the task event until OnHide. A claim changes the manager, whose event comes back
 * here and redraws the page on show. A main claim differs: a shared flag holds the main page still
 * until the stamp and the slide end, and then it is redrawn from the manager. With no main task
 * live, the panel falls back to the daily page.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Progression.Tasks;

/// <summary>
/// The task panel: a main page with the current main task's card, reward and buttons, and a daily page with
/// the daily root and one row per drawn task, behind two tabs. After a main claim the next card slides in.
/// </summary>
public class UITaskSystemPanel : Mono
{
    private const string RootRewardIcon = "Assets/UnResources/UISprites/Common1/coin";
    private const float ClaimStampSeconds = 1f;
    private const float GlowTurnSeconds = 2f;
    private static readonly Vector3 LeftTab = new(-240f, 59f, 0f);
    private static readonly Vector3 RightTab = new(240f, 59f, 0f);
    /// <summary>
    /// Local to the card strip, one strip travel to the left: when the strip has moved from 0 to
    /// 960, this card stands at -960 + 960 = 0, where the current card was. Change it together with
    /// mainTaskCardAnimEndLocalPos.
    /// </summary>
    private static readonly Vector3 NextCardLocalPos = new(-960f, 0f, 0f);

    public Text? tittle;
    public Button? close_Button;
    public Toggle? togMainTask;
    public Text? desc1;
    public Image? togMainTaskRedPoint;
    public Toggle? togDailyTask;
    public Text? desc2;
    public Image? togDailyTaskRedPoint;
    public GameObject? mainTaskNode;
    public Image? mainTaskCardArea_Image;
    public RectMask2D? mainTaskCardArea_RectMask2D;
    public GameObject? mainTaskCardAnim;
    public Text? fixedDesc1;
    public Image? mainTaskRewardNode;
    public Image? mainTaskRewardAnimImg;
    public Text? txtMTRewardCount;
    public Image? mainTaskFinishTag;
    public Text? mainTaskFinishTagDesc;
    public Button? btnMTGoTo;
    public Text? gotoBtnTxt;
    public GameObject? maintaskrewardbtnnode;
    public Button? btnGetMTReward;
    public Text? getRewardBtnTxt;
    public Button? btnGetTwoMTReward;
    public Text? getTwoRewardBtnTxt;
    public GameObject? dailyTaskNode;
    public GameObject? dailyTaskTopNode;
    public Text? dtTopDesc;
    public Image? dtProgressValue;
    public Text? dtProgressDesc;
    public Button? dtGetRewardBtn;
    public Image? dailyTaskRewardAnimImg;
    public Image? dtRewardImg;
    public Text? dtRewardNum_Text;
    public Image? dtFinishStateImg;
    public Text? dtFinishStateDesc;
    public VerticalLayoutGroup? dailyTaskInfoListNode;

    /// <summary>
    /// The main task as of the last main page redraw. After a claim it still holds the claimed task
    /// until the slide ends, although the manager has already moved on.
    /// </summary>
    public TaskInfo? nowMainTaskInfo;
    public MainTaskCardItem? nowMainTaskCardItemCtrl;
    public MainTaskCardItem? nextMainTaskCardItemCtrl;
    public Vector3 mainTaskCardAnimStartLocalPos = Vector3.Zero;
    public Vector3 mainTaskCardAnimEndLocalPos = new(960f, 0f, 0f);
    /// <summary>
    /// In seconds; the value here lasts until Init replaces it with the one from the data table.
    /// </summary>
    public float mainTaskCardAnimDuration = 1.5f;
    /// <summary>
    /// True from a main claim to the end of its slide; while it is set, task events do not redraw
    /// the main page.
    /// </summary>
    public bool isPlayMainTaskGetRewardAnim;
    public Tween? mainTaskAfterGetRewardCardAnimTweener;
    public Tween? mainTaskRewardAnimTweener;
    public Tween? dailyRootTaskRewardAnimTweener;
    /// <summary>
    /// The daily rows in the order they were made; row i shows the i-th task of the sorted list, so
    /// rows are reused rather than tied to one task.
    /// </summary>
    public readonly List<ItemTaskSystemDailyInfo> dailyTaskInfoItemCtrlList = new();
    /// <summary>
    /// The width of the progress bar's parent, measured once in Init and handed to TaskBar as the
    /// full length; 0 if the bar or its parent is missing.
    /// </summary>
    public float dailyTaskRootProgressWidth;
    public float dailyTaskRootProgressHeight;

    /// <summary>
    /// The first access anywhere makes and sets up the manager, so merely showing this panel can
    /// create it.
    /// </summary>
    private static TaskSystemMgr Tasks => TaskSystemMgr.Instance;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // Must come before the rest of Init: the bar size and the tab listeners are taken from
        // fields that this call fills, and the null checks would silently skip them.
        CustomComponent();
        mainTaskCardAnimDuration = Data_Normal.data[0].MainTaskCardAnimDuration;
        var barParent = dtProgressValue?.Transform.Parent as RectTransform;
        dailyTaskRootProgressWidth = barParent?.Rect.Width ?? 0f;
        dailyTaskRootProgressHeight = barParent?.Rect.Height ?? 0f;
        togMainTask?.OnValueChanged.AddListener(OnMainTaskTogValueChanged);
        togDailyTask?.OnValueChanged.AddListener(OnDailyTaskTogValueChanged);
        mainTaskFinishTag?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Fills the widget fields from their paths under the panel's root, then attaches the button
    /// handlers. The tab listeners are attached by Init instead.
    /// </summary>
    private void CustomComponent()
    {
        var t = transform;
        tittle = UiBind.Find<Text>(t, UITaskSystemPanelPaths.tittle);
        close_Button = UiBind.Find<Button>(t, UITaskSystemPanelPaths.close);
        togMainTask = UiBind.Find<Toggle>(t, UITaskSystemPanelPaths.togMainTask);
        desc1 = UiBind.Find<Text>(t, UITaskSystemPanelPaths.desc1);
        togMainTaskRedPoint = UiBind.Find<Image>(t, UITaskSystemPanelPaths.togMainTaskRedPoint);
        togDailyTask = UiBind.Find<Toggle>(t, UITaskSystemPanelPaths.togDailyTask);
        desc2 = UiBind.Find<Text>(t, UITaskSystemPanelPaths.desc2);
        togDailyTaskRedPoint = UiBind.Find<Image>(t, UITaskSystemPanelPaths.togDailyTaskRedPoint);
        mainTaskNode = UiBind.Node(t, UITaskSystemPanelPaths.mainTaskNode);
        mainTaskCardArea_Image = UiBind.Find<Image>(t, UITaskSystemPanelPaths.mainTaskCardArea);
        mainTaskCardArea_RectMask2D = UiBind.Find<RectMask2D>(t, UITaskSystemPanelPaths.mainTaskCardArea);
        mainTaskCardAnim = UiBind.Node(t, UITaskSystemPanelPaths.mainTaskCardAnim);
        fixedDesc1 = UiBind.Find<Text>(t, UITaskSystemPanelPaths.fixedDesc1);
        mainTaskRewardNode = UiBind.Find<Image>(t, UITaskSystemPanelPaths.mainTaskRewardNode);
        mainTaskRewardAnimImg = UiBind.Find<Image>(t, UITaskSystemPanelPaths.mainTaskRewardAnimImg);
        txtMTRewardCount = UiBind.Find<Text>(t, UITaskSystemPanelPaths.txtMTRewardCount);
        mainTaskFinishTag = UiBind.Find<Image>(t, UITaskSystemPanelPaths.mainTaskFinishTag);
        mainTaskFinishTagDesc = UiBind.Find<Text>(t, UITaskSystemPanelPaths.mainTaskFinishTagDesc);
        btnMTGoTo = UiBind.Find<Button>(t, UITaskSystemPanelPaths.btnMTGoTo);
        gotoBtnTxt = UiBind.Find<Text>(t, UITaskSystemPanelPaths.gotoBtnTxt);
        maintaskrewardbtnnode = UiBind.Node(t, UITaskSystemPanelPaths.maintaskrewardbtnnode);
        btnGetMTReward = UiBind.Find<Button>(t, UITaskSystemPanelPaths.btnGetMTReward);
        getRewardBtnTxt = UiBind.Find<Text>(t, UITaskSystemPanelPaths.getRewardBtnTxt);
        btnGetTwoMTReward = UiBind.Find<Button>(t, UITaskSystemPanelPaths.btnGetTwoMTReward);
        getTwoRewardBtnTxt = UiBind.Find<Text>(t, UITaskSystemPanelPaths.getTwoRewardBtnTxt);
        dailyTaskNode = UiBind.Node(t, UITaskSystemPanelPaths.dailyTaskNode);
        dailyTaskTopNode = UiBind.Node(t, UITaskSystemPanelPaths.dailyTaskTopNode);
        dtTopDesc = UiBind.Find<Text>(t, UITaskSystemPanelPaths.dtTopDesc);
        dtProgressValue = UiBind.Find<Image>(t, UITaskSystemPanelPaths.dtProgressValue);
        dtProgressDesc = UiBind.Find<Text>(t, UITaskSystemPanelPaths.dtProgressDesc);
        dtGetRewardBtn = UiBind.Find<Button>(t, UITaskSystemPanelPaths.dtGetRewardBtn);
        dailyTaskRewardAnimImg = UiBind.Find<Image>(t, UITaskSystemPanelPaths.dailyTaskRewardAnimImg);
        dtRewardImg = UiBind.Find<Image>(t, UITaskSystemPanelPaths.dtRewardImg);
        dtRewardNum_Text = UiBind.Find<Text>(t, UITaskSystemPanelPaths.dtRewardNum);
        dtFinishStateImg = UiBind.Find<Image>(t, UITaskSystemPanelPaths.dtFinishStateImg);
        dtFinishStateDesc = UiBind.Find<Text>(t, UITaskSystemPanelPaths.dtFinishStateDesc);
        dailyTaskInfoListNode = UiBind.Find<VerticalLayoutGroup>(t, UITaskSystemPanelPaths.dailyTaskInfoListNode);

        close_Button?.OnClick.AddListener(close_ButtonOnClick);
        btnMTGoTo?.OnClick.AddListener(btnMTGoToOnClick);
        btnGetMTReward?.OnClick.AddListener(btnGetMTRewardOnClick);
        btnGetTwoMTReward?.OnClick.AddListener(btnGetTwoMTRewardOnClick);
        dtGetRewardBtn?.OnClick.AddListener(dtGetRewardBtnOnClick);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Apart from this, the flag is cleared when a slide completes. Left set from a slide cut
        // short by hiding, it would keep task events from redrawing the main page.
        isPlayMainTaskGetRewardAnim = false;
        togDailyTask?.GameObject.SetActive(Tasks.CanActivateDailyTaskSys());
        // The tabs are set without notice and the handler is called by hand, so the page is drawn
        // exactly once, even if the main tab was already on.
        togMainTask?.SetIsOnWithoutNotify(true);
        togDailyTask?.SetIsOnWithoutNotify(false);
        OnMainTaskTogValueChanged(true);
        // Removing before adding keeps a single subscription when OnShow runs twice without an
        // OnHide between; otherwise each event would redraw the page twice.
        GameEvent.TaskSystemOnCompleteOperation -= UpdateOnCompleteOperation;
        GameEvent.TaskSystemOnCompleteOperation += UpdateOnCompleteOperation;
    }

    public override void OnHide()
    {
        GameEvent.TaskSystemOnCompleteOperation -= UpdateOnCompleteOperation;
        // The glow tweens are paused and kept for the next show, while the slide is killed and
        // dropped, because the next redraw puts the strip back at its start anyway.
        mainTaskRewardAnimTweener?.Pause();
        SetDailyRootTaskRewardAnim(false);
        mainTaskAfterGetRewardCardAnimTweener?.Kill();
        mainTaskAfterGetRewardCardAnimTweener = null;
    }

    /// <summary>
    /// Writes the fixed captions. Reward counts and task texts come from the page redraws.
    /// </summary>
    public override void UpdateLanguage()
    {
        DialogBind.Write(tittle, "Mtasks1");
        DialogBind.Write(desc1, "Mtasks3");
        DialogBind.Write(desc2, "Mtasks4");
        DialogBind.Write(getRewardBtnTxt, "Mtasks8");
        DialogBind.Write(gotoBtnTxt, "Mtasks6");
        DialogBind.Write(fixedDesc1, "UIAppraisalOver_1");
        // UpdateDailyTaskInfo writes the root row's own text into this same field, so whichever
        // ran last is what shows.
        DialogBind.Write(dtTopDesc, "Mtasks5");
        DialogBind.Write(dtFinishStateDesc, "Mtasks26");
        DialogBind.Write(getTwoRewardBtnTxt, "Double1");
        DialogBind.Write(mainTaskFinishTagDesc, "Tasktips");
    }

    private void close_ButtonOnClick() => UIMgr.Close(PathUI.UITaskSystemPanel, true);

    private void btnMTGoToOnClick()
    {
        if (nowMainTaskInfo != null) Tasks.GoTo(nowMainTaskInfo.taskId);
    }

    private void btnGetMTRewardOnClick() => GetMainTaskReward(false);

    /// <summary>
    /// The doubled claim is handed over as a callback and runs when the ad manager calls it. A
    /// reward of 50 then pays 100, though the page shows x50.
    /// </summary>
    private void btnGetTwoMTRewardOnClick() => AdsMgr.Instance.ShowReward("MainTask", () => GetMainTaskReward(true));

    /// <summary>
    /// Also reachable while the root is still running: GetTaskReward then shows a tip and pays
    /// nothing. After a payment the task event redraws the page, so no redraw is needed here.
    /// </summary>
    private void dtGetRewardBtnOnClick()
    {
        var from = UIHelp.TransformUIPos2WorldPos(dtGetRewardBtn?.Transform.Position ?? Vector3.Zero);
        Tasks.GetTaskReward(Tasks.dailyRootTaskConfigId, false, from);
    }

    /// <summary>
    /// Runs for the tab going off as well as on. The off call just swaps the two nodes; the on call
    /// also sets the glows and draws the page.
    /// </summary>
    private void OnMainTaskTogValueChanged(bool togState)
    {
        mainTaskNode?.SetActive(togState);
        dailyTaskNode?.SetActive(!togState);
        if (!togState) return;
        SetMainTaskRewardIconAnim(true);
        SetDailyRootTaskRewardAnim(false);
        // Comes last because it may switch to the daily page when no main task is live, and that
        // page must have the final say on nodes and glows.
        UpdateMainTaskInfo();
    }

    private void OnDailyTaskTogValueChanged(bool togState)
    {
        mainTaskNode?.SetActive(!togState);
        dailyTaskNode?.SetActive(togState);
        if (!togState) return;
        // Only the main glow is settled here; the daily one depends on the root's state and is set
        // by the redraw below.
        SetMainTaskRewardIconAnim(false);
        UpdateDailyTaskInfo();
    }

    /// <summary>Task events redraw the page on show; during the after-claim slide the main page keeps still.</summary>
    private void UpdateOnCompleteOperation(int taskId)
    {
        if (togDailyTask?.IsOn == true) UpdateDailyTaskInfo();
        else if (!isPlayMainTaskGetRewardAnim) UpdateMainTaskInfo();
        // Runs even while the slide holds the main page, so the daily tab's dot stays current.
        // After a redraw it merely repeats the same result.
        UpdateRedPointsInfo();
    }

    /// <summary>
    /// The open page's own tab shows no dot; the other tab shows one if a reward waits there.
    /// </summary>
    private void UpdateRedPointsInfo()
    {
        bool mainOn = togMainTask?.IsOn == true;
        if (mainOn)
        {
            togMainTaskRedPoint?.GameObject.SetActive(false);
            // Two checks, because the daily root has a category of its own: with every drawn task
            // claimed and the root unpaid, only the second one is true.
            bool daily = Tasks.CheckRedPoint(false, TaskCategoryEnum.Daily) || Tasks.CheckRedPoint(false, TaskCategoryEnum.SpecialDaily);
            togDailyTaskRedPoint?.GameObject.SetActive(daily);
        }
        else
        {
            togDailyTaskRedPoint?.GameObject.SetActive(false);
            togMainTaskRedPoint?.GameObject.SetActive(Tasks.CheckRedPoint(false, TaskCategoryEnum.Main));
        }
    }

    private void UpdateMainTaskInfo()
    {
        Log.Info("UpdateMainTaskInfo()");
        nowMainTaskInfo = Tasks.GetMainTaskInfo();
        // No main task is live, for instance after claiming one whose nextId is below 1. The main
        // tab is hidden and the daily handler called directly, since the silent tab change does
        // not trigger it.
        if (nowMainTaskInfo == null)
        {
            SetMainTaskTogObjectState(false);
            togMainTask?.SetIsOnWithoutNotify(false);
            togDailyTask?.SetIsOnWithoutNotify(true);
            OnDailyTaskTogValueChanged(true);
            return;
        }
        SetMainTaskTogObjectState(true);
        mainTaskFinishTag?.GameObject.SetActive(false);
        mainTaskRewardNode?.GameObject.SetActive(true);
        if (txtMTRewardCount != null)
            txtMTRewardCount.Content = "x" + nowMainTaskInfo.configData.rewards[0][1].ToString(CultureInfo.InvariantCulture);
        bool done = nowMainTaskInfo.taskState == TaskStateEnum.IsDone;
        btnMTGoTo?.GameObject.SetActive(!done);
        maintaskrewardbtnnode?.SetActive(done);

        LoadMainTaskCardItem();
        nowMainTaskCardItemCtrl?.Show(nowMainTaskInfo);
        nextMainTaskCardItemCtrl?.Show(Tasks.GetNextMainTaskInfo());
        // After a slide this jump is not seen: the current card has just been given the task that
        // slid in, and it returns to the very place where the next card stopped.
        if (mainTaskCardAnim != null) mainTaskCardAnim.Transform.LocalPosition = mainTaskCardAnimStartLocalPos;

        UpdateRedPointsInfo();
        SetMainTaskRewardIconAnim(true);
    }

    /// <summary>
    /// With the main tab hidden, the daily tab takes the left place; with it shown, both are put
    /// back, so the call can be repeated in either direction.
    /// </summary>
    private void SetMainTaskTogObjectState(bool state)
    {
        togMainTask?.GameObject.SetActive(state);
        if (state)
        {
            if (togMainTask != null) togMainTask.Transform.LocalPosition = LeftTab;
            if (togDailyTask != null) togDailyTask.Transform.LocalPosition = RightTab;
        }
        else if (togDailyTask != null)
        {
            togDailyTask.Transform.LocalPosition = LeftTab;
        }
    }

    /// <summary>
    /// Makes the two cards once and keeps them for later redraws. Both are children of the strip,
    /// so moving the strip carries them together. With fewer than two loaded, both fields stay null
    /// and the next redraw tries again.
    /// </summary>
    private void LoadMainTaskCardItem()
    {
        if (nowMainTaskCardItemCtrl != null || mainTaskCardAnim == null) return;
        var cards = IResources.LoadGameObjects<MainTaskCardItem>(PathUI.Path[PathUI.MainTaskCardItem], 2, mainTaskCardAnim.Transform, 1f);
        if (cards.Count < 2) return;
        nowMainTaskCardItemCtrl = cards[0];
        nowMainTaskCardItemCtrl.gameObject.Name = "maintasknowcarditem";
        nextMainTaskCardItemCtrl = cards[1];
        nextMainTaskCardItemCtrl.transform.LocalPosition = NextCardLocalPos;
    }

    /// <summary>
    /// The result must be stored back, because Glow may return a newly made tween; losing it would
    /// leave a spin that nothing can pause.
    /// </summary>
    private void SetMainTaskRewardIconAnim(bool state) =>
        mainTaskRewardAnimTweener = Glow(mainTaskRewardAnimImg, mainTaskRewardAnimTweener, state);

    private void SetDailyRootTaskRewardAnim(bool state)
    {
        dailyTaskRewardAnimImg?.GameObject.SetActive(state);
        dailyRootTaskRewardAnimTweener = Glow(dailyTaskRewardAnimImg, dailyRootTaskRewardAnimTweener, state);
    }

    /// <summary>One turn per 2 s without end, kept and reused: a paused spin resumes, a spinning one is left alone.</summary>
    private static Tween? Glow(Image? glow, Tween? spin, bool state)
    {
        if (!state)
        {
            spin?.Pause();
            return spin;
        }
        if (spin is { IsActive: true })
        {
            if (!spin.IsPlaying) spin.Play();
            return spin;
        }
        // Reached when there is no spin yet or the old one is no longer active. Without an image
        // the result is null, so a later call tries again.
        return glow?.RectTransform is { } rect ? ITwine.UIElementLoopRotation(rect, GlowTurnSeconds) : null;
    }

    private void GetMainTaskReward(bool isDouble)
    {
        // Must be set before the claim: GetTaskReward raises the task event while it runs, and an
        // unheld redraw would show the successor at once, leaving nothing to slide in.
        isPlayMainTaskGetRewardAnim = true;
        var from = UIHelp.TransformUIPos2WorldPos(mainTaskRewardAnimImg?.Transform.Position ?? Vector3.Zero);
        if (nowMainTaskInfo != null) Tasks.GetTaskReward(nowMainTaskInfo.taskId, isDouble, from);
        PlayMainTaskGetRewardAnim();
    }

    /// <summary>The stamp for a second, then the strip slides right so the next card comes into the window.</summary>
    private void PlayMainTaskGetRewardAnim()
    {
        mainTaskRewardNode?.GameObject.SetActive(false);
        mainTaskFinishTag?.GameObject.SetActive(true);
        // Hides both claim buttons; the redraw after the slide decides from the new task's state
        // whether they return.
        maintaskrewardbtnnode?.SetActive(false);
        if (mainTaskCardAnim == null) return;
        var strip = mainTaskCardAnim.Transform;
        strip.LocalPosition = mainTaskCardAnimStartLocalPos;
        ITwine.Delay(ClaimStampSeconds, () =>
        {
            mainTaskFinishTag?.GameObject.SetActive(false);
            // Ends a slide still running from an earlier claim, so that two tweens do not move the
            // strip at once.
            mainTaskAfterGetRewardCardAnimTweener?.Kill();
            mainTaskAfterGetRewardCardAnimTweener = strip.DoLocalMove(mainTaskCardAnimEndLocalPos, mainTaskCardAnimDuration).OnComplete(() =>
            {
                // The redraw is called directly because the events raised during the slide were
                // skipped and will not come again.
                isPlayMainTaskGetRewardAnim = false;
                mainTaskAfterGetRewardCardAnimTweener = null;
                UpdateMainTaskInfo();
            });
        });
    }

    private void UpdateDailyTaskInfo()
    {
        // The root's target is 0 when the draw found no tasks; the tab and the page are then
        // hidden and no rows are touched.
        if (!Tasks.CanActivateDailyTaskSys())
        {
            togDailyTask?.GameObject.SetActive(false);
            dailyTaskNode?.SetActive(false);
            return;
        }
        var daily = Tasks.GetDailyTaskInfos(true);
        // Rows are added just for the shortfall: with 3 tasks and 1 child under the list node, 2
        // are made. Surplus rows are hidden and cleared below, not destroyed.
        int rows = dailyTaskInfoListNode?.Transform.ChildCount ?? 0;
        if (daily.Count > rows) SupplementDailyTaskItem(daily.Count - rows);
        for (int i = 0; i < dailyTaskInfoItemCtrlList.Count; i++)
        {
            var row = dailyTaskInfoItemCtrlList[i];
            if (i < daily.Count)
            {
                row.UpdateInfo(daily[i]);
                row.SetShow(true);
            }
            else
            {
                row.SetShow(false);
                row.ClearInfo();
            }
        }

        var root = Tasks.GetDailyRootTaskInfo();
        // Looked up again from the table row's text id, so the text follows the current language
        // at each redraw.
        if (dtTopDesc != null) dtTopDesc.Content = LanguageMgr.GetById(root.configData.taskDesc);
        TaskBar.Show(root, dtProgressDesc, dtProgressValue?.RectTransform, dailyTaskRootProgressWidth);
        if (dtRewardImg != null) dtRewardImg.Sprite = IResources.LoadSprite(RootRewardIcon);
        if (dtRewardNum_Text != null) dtRewardNum_Text.Content = "x" + root.configData.rewards[0][1].ToString(CultureInfo.InvariantCulture);

        // Both are hidden first, so each case has to show just its own; a state without a case
        // would leave neither visible.
        dtFinishStateImg?.GameObject.SetActive(false);
        dtGetRewardBtn?.GameObject.SetActive(false);
        switch (root.taskState)
        {
            // The button stays visible while tasks remain, without the glow; pressing it brings
            // the manager's tip.
            case TaskStateEnum.InDoing:
                dtGetRewardBtn?.GameObject.SetActive(true);
                SetDailyRootTaskRewardAnim(false);
                break;
            case TaskStateEnum.IsDone:
                dtGetRewardBtn?.GameObject.SetActive(true);
                SetDailyRootTaskRewardAnim(true);
                break;
            case TaskStateEnum.IsFinish:
                dtFinishStateImg?.GameObject.SetActive(true);
                SetDailyRootTaskRewardAnim(false);
                break;
        }
        UpdateRedPointsInfo();
    }

    private void SupplementDailyTaskItem(int addCount)
    {
        for (int i = 0; i < addCount; i++) CreateDailyTaskInfoItem();
    }

    /// <summary>
    /// Makes one row under the list node and registers it for reuse. Returns null, registering
    /// nothing, if the node is missing or nothing was loaded; the caller then simply ends up with
    /// fewer rows.
    /// </summary>
    private ItemTaskSystemDailyInfo? CreateDailyTaskInfoItem()
    {
        if (dailyTaskInfoListNode == null) return null;
        var made = IResources.LoadGameObjects<ItemTaskSystemDailyInfo>(PathUI.Path[PathUI.ItemTaskSystemDailyInfo], 1, dailyTaskInfoListNode.Transform, 1f);
        if (made.Count == 0) return null;
        made[0].SetRectDefault();
        dailyTaskInfoItemCtrlList.Add(made[0]);
        return made[0];
    }
}
