/*
 * Draws one title level from the title tables and the save, and reacts to two game events while
 * shown. Init binds the widgets, OnShow attaches the handlers and draws, and OnHide detaches them
 * and gives the camera flag back. A level-up, from the button or from a claimed task, goes through
 * TitleMgr and returns here as OnLevelUp, which pays and redraws. A claim that leaves the level
 * alone only updates its row and flies the rewards. Rows and icons come from pools that are hidden
 * and refilled on each redraw.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Progression.UI;

/// <summary>
/// The title panel: the current level's badge and experience, its title tasks, its privileges beside their
/// next-level values and what the next level brings. It hears every level-up while shown, pays the reward
/// items of the level that was left and opens the level-up panel.
/// </summary>
public class UITitle : Mono
{
    /// <summary>Presses of the level-up button closer together than this count as one.</summary>
    private const double LevelUpPressGapMs = 100;
    private const float ExpBarSeconds = 0.5f;
    /// <summary>
    /// The level number is appended without a separator, so level 3 loads the sprite whose path
    /// ends in Title/Title3.
    /// </summary>
    private const string TitleIconPath = "Assets/Resources/UITextures/Title/Title";
    private const string TopMoneyPath = "UITop/top/#top/#/coin";

    public Button? close;
    public RectTransform? UITitleItem;
    public Image? Icon;
    public Text? Text;
    public RectTransform? Exp;
    public Text? TitleExpText;
    public Slider? TitleExp;
    public Text? curPower;
    public ScrollRect? privilegeScrollView;
    public VerticalLayoutGroup? privilegeGroup;
    public Text? nextPower;
    public ScrollRect? rewardScrollView;
    public ContentSizeFitter? rewardGroup_ContentSizeFitter;
    public HorizontalLayoutGroup? rewardGroup_HorizontalLayoutGroup;
    public Text? curTaskText;
    public ScrollRect? taskScrollView;
    public VerticalLayoutGroup? taskGroup;
    public Image? taskAllCompeleted;
    public Text? local_complete;
    public Button? updateBtn;
    public Text? updateBtnTxt;

    /// <summary>
    /// The camera's flag as it was before the panel took control away; OnHide writes it back.
    /// </summary>
    public bool CameraInControl;
    /// <summary>
    /// One-based level on display. InitDetailView and SortReward read it, so it has to be set
    /// before either runs.
    /// </summary>
    public int choosedLevel;
    public int ChoosedLevel => choosedLevel;

    public readonly List<GameObject> titleItemList = new();
    /// <summary>
    /// This pool and the two after it only grow: the widget at an index is reused for whatever the
    /// next redraw puts there, so a row's task can change.
    /// </summary>
    public readonly List<UITitleTaskItem> taskItemList = new();
    public readonly List<UITitlePrivilege> privilegeItemList = new();
    public readonly List<UITitleItemReward> rewardItemList = new();
    /// <summary>
    /// Holds the tasks drawn by the last InitDetailView, not all that are pooled.
    /// </summary>
    public readonly Dictionary<int, UITitleTaskItem> taskItemDic = new();
    public readonly List<int> unlockParking = new();
    public readonly List<int> unlockStage = new();
    public readonly List<int> unlockSystem = new();
    /// <summary>
    /// The minimum date lets the first press through.
    /// </summary>
    public DateTime lastTime = DateTime.MinValue;

    /// <summary>
    /// Whether the handlers are attached. A showing while already shown must not attach them twice (a level-up
    /// would pay twice) nor store the camera flag this panel has itself cleared.
    /// </summary>
    private bool listening;

    /// <summary>
    /// Button listeners are added here and not in OnShow, so repeated showings do not stack them.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        close = UiBind.Find<Button>(t, UITitlePaths.close);
        UITitleItem = UiBind.Find<RectTransform>(t, UITitlePaths.UITitleItem);
        Icon = UiBind.Find<Image>(t, UITitlePaths.Icon);
        Text = UiBind.Find<Text>(t, UITitlePaths.Text);
        Exp = UiBind.Find<RectTransform>(t, UITitlePaths.Exp_);
        TitleExpText = UiBind.Find<Text>(t, UITitlePaths.TitleExpText);
        TitleExp = UiBind.Find<Slider>(t, UITitlePaths.TitleExp);
        curPower = UiBind.Find<Text>(t, UITitlePaths.curPower);
        privilegeScrollView = UiBind.Find<ScrollRect>(t, UITitlePaths.privilegeScrollView_);
        privilegeGroup = UiBind.Find<VerticalLayoutGroup>(t, UITitlePaths.privilegeGroup);
        nextPower = UiBind.Find<Text>(t, UITitlePaths.nextPower);
        rewardScrollView = UiBind.Find<ScrollRect>(t, UITitlePaths.rewardScrollView_);
        rewardGroup_ContentSizeFitter = UiBind.Find<ContentSizeFitter>(t, UITitlePaths.rewardGroup);
        rewardGroup_HorizontalLayoutGroup = UiBind.Find<HorizontalLayoutGroup>(t, UITitlePaths.rewardGroup);
        curTaskText = UiBind.Find<Text>(t, UITitlePaths.curTaskText);
        taskScrollView = UiBind.Find<ScrollRect>(t, UITitlePaths.taskScrollView);
        taskGroup = UiBind.Find<VerticalLayoutGroup>(t, UITitlePaths.taskGroup);
        taskAllCompeleted = UiBind.Find<Image>(t, UITitlePaths.taskAllCompeleted);
        local_complete = UiBind.Find<Text>(t, UITitlePaths.local_complete);
        updateBtn = UiBind.Find<Button>(t, UITitlePaths.updateBtn);
        updateBtnTxt = UiBind.Find<Text>(t, UITitlePaths.updateBtnTxt);
        close?.OnClick.AddListener(closeOnClick);
        updateBtn?.OnClick.AddListener(updateBtnOnClick);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (!listening)
        {
            listening = true;
            GameEvent.onTitleLvUp += OnLevelUp;
            GameEvent.onTitleTaskFinish += onTaskFinished;
            CameraInControl = Camera3D.Instance.InControl;
            Camera3D.Instance.InControl = false;
        }
        // Runs on a repeated showing as well, which then serves as a plain refresh.
        InitView();
    }

    public override void OnHide()
    {
        if (!listening) return;
        listening = false;
        GameEvent.onTitleLvUp -= OnLevelUp;
        GameEvent.onTitleTaskFinish -= onTaskFinished;
        Camera3D.Instance.InControl = CameraInControl;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(curTaskText, "UITitle_1");
        DialogBind.Write(curPower, "UITitle_2");
        DialogBind.Write(nextPower, "UITitle_5");
        DialogBind.Write(local_complete, "Common_85");
        DialogBind.Write(updateBtnTxt, "UITitle_6");
    }

    public void InitView()
    {
        SetTitleLv();
        SetExp(Vector3.Zero);
        // A saved level of 0 gives index 0 and so shows level 1; level 4 gives index 3 and shows
        // level 4.
        int index = Math.Max(0, TitleMgr.currentLevel - 1);
        choosedLevel = index + 1;
        InitDetailView(index);
    }

    public void InitDetailView(int index)
    {
        int level = index + 1;
        // The new level may need fewer widgets than the last one, so all are hidden first and only
        // those filled below are shown again.
        foreach (var row in taskItemList) row.gameObject.SetActive(false);
        foreach (var row in privilegeItemList) row.gameObject.SetActive(false);
        foreach (var icon in rewardItemList) icon.gameObject.SetActive(false);
        taskItemDic.Clear();

        var cfg = TitleCfgHelper.GetTitleCfgByID(level);
        // Only a level below the current one can show the completed mark. The current level keeps
        // its task list even when every task is claimed.
        bool allDone = choosedLevel < TitleMgr.currentLevel && TitleTaskHelper.TaskAllCompeleted(level);
        taskScrollView?.GameObject.SetActive(!allDone);
        taskAllCompeleted?.GameObject.SetActive(allDone);
        if (!allDone && cfg != null)
        {
            for (int i = 0; i < cfg.taskList.Count; i++)
            {
                var row = CreateTaskItem(i);
                // Null means the pool is short and no widget could be made, so later rows would
                // fail too.
                if (row == null) break;
                int id = cfg.taskList[i].taskId;
                row.SetView(id);
                taskItemDic[id] = row;
                row.gameObject.SetActive(true);
            }
        }

        var levelRow = Data_TitleCfg.data.GetValueOrDefault(level);
        // At the last level there is no next row, and the privileges are shown with the NoNext
        // value instead.
        TitleRewardList.ShowPrivileges(CreatePrivilegeItem, levelRow, Data_TitleCfg.data.GetValueOrDefault(level + 1));
        // Modules and items come from different levels on purpose of the payment rule: at level 3
        // the list shows modules that open at 4, but the items of row 3, which GetRewards pays on
        // leaving level 3.
        SortReward();
        TitleRewardList.Show(CreateRewardItem, unlockSystem, unlockParking, unlockStage, levelRow);
    }

    public void SetTitleLv()
    {
        int level = TitleMgr.currentLevel;
        if (Icon != null) Icon.Sprite = IResources.LoadSprite(TitleIconPath + level.ToString(CultureInfo.InvariantCulture));
        if (Text != null) Text.Content = LanguageMgr.GetById(Data_TitleCfg.data.GetValueOrDefault(level)?.Title ?? "");
    }

    /// <summary>Sets the bar at once for the zero position; otherwise flies experience from there and then fills it.</summary>
    public void SetExp(Vector3 worldPos)
    {
        // The zero vector serves as the signal for no flight, so a caller wanting one must pass a
        // real position.
        if (worldPos == Vector3.Zero)
        {
            if (TitleExp != null) TitleExp.Value = TitleMgr.GetCurrentProgress();
            ShowExpText();
            return;
        }
        var start = UIHelp.TransformUIPos2WorldPos(worldPos);
        var end = TitleExp?.Transform.Position ?? Vector3.Zero;
        // Neither bar nor text changes here; both wait for RefreshExpBar.
        UIEffectMgr.ShowFlyExp(start, end, RefreshExpBar);
    }

    public void SortReward() => TitleRewardList.Fill(choosedLevel + 1, unlockParking, unlockStage, unlockSystem);

    public UITitleTaskItem? CreateTaskItem(int index) => TitleRewardList.Pooled(taskItemList, index, PathUI.UITitleTaskItem, taskGroup?.Transform);

    public UITitlePrivilege? CreatePrivilegeItem(int index) => TitleRewardList.Pooled(privilegeItemList, index, PathUI.UITitlePrivilege, privilegeGroup?.Transform);

    public UITitleItemReward? CreateRewardItem(int index) =>
        TitleRewardList.Pooled(rewardItemList, index, PathUI.UITitleItemReward, rewardGroup_HorizontalLayoutGroup?.Transform);

    /// <summary>Pays the items of the level that was left, celebrates it, then shows the new level.</summary>
    public void OnLevelUp(int level)
    {
        // The argument is the level just reached, so going from 3 to 4 pays row 3. TitleMgr has
        // already stored the new level and set the experience to 0, which is what InitView then
        // draws.
        GetRewards(level - 1);
        UITitleUpdateSuccess.Show(level - 1);
        InitView();
    }

    public void GetRewards(int level)
    {
        if (!Data_TitleCfg.data.TryGetValue(level, out var row)) return;
        for (int i = 0; i < row.RewardType.Length; i++)
            ItemMgr.AddItem(row.RewardType[i], row.RewardNum[i], Vector3.Zero);
    }

    public void onTaskFinished(int taskid)
    {
        // If the claim itself raised the level, OnLevelUp has already run and refilled the
        // dictionary with the new level's tasks. The claimed id is then missing, and no reward
        // flies over the redrawn panel.
        if (!taskItemDic.TryGetValue(taskid, out var row)) return;
        row.SetTaskStatus();
        SetTitleLv();
        var icons = row.rewardLayout?.Transform;
        if (icons != null && icons.ChildCount > 0)
            SetExp(icons.GetChild(0).Position);

        var task = row.task;
        if (task == null || !task.config.reward.Any(r => r.Kind == 1)) return;
        // A row with fewer than two icons has no place for the money to leave from, so none flies.
        var money = ObjectMgr.uiCanvas?.Transform.Find(TopMoneyPath);
        if (icons == null || icons.ChildCount < 2 || money == null) return;
        UIEffectMgr.ShowFlyMoney(UIHelp.TransformUIPos2WorldPos(icons.GetChild(1).Position), money.Position, RefreshExpBar);
    }

    public void closeOnClick() => UIMgr.Close(PathUI.UITitle, true);

    public void updateBtnOnClick()
    {
        var now = GameContext.Clock.UtcNow;
        // The time is stored only for accepted presses: after one at 0 ms, a press at 80 ms is
        // dropped and one at 150 ms counts.
        if ((now - lastTime).TotalMilliseconds <= LevelUpPressGapMs) return;
        lastTime = now;
        // Tested first because CanLevelUp is false at the top level too, which would otherwise
        // bring up the tip for missing experience.
        if (TitleMgr.currentLevel == TitleMgr.maxLevel)
            UIHelp.Tip("Common_9", 0f, 100f, 1f);
        else if (TitleMgr.CanLevelUp())
            TitleMgr.LevelUp(false);
        else
            UIHelp.Tip("Common_10", 0f, 100f, 1f);
    }

    /// <summary>Shows the details of level index + 1. Nothing calls it: the panel shows the current level.</summary>
    public void onTitleSelected(int index, GameObject? item)
    {
        // A negative index is treated as 0, and the level is set first because InitDetailView
        // reads it.
        choosedLevel = Math.Max(0, index) + 1;
        InitDetailView(Math.Max(0, index));
    }

    public void SetTitleBtnStatus(int level) { }

    private void RefreshExpBar()
    {
        if (TitleExp != null)
        {
            var bar = TitleExp;
            // Both lambdas use the local slider, already checked for null, and the bar moves from
            // its present value to the new share.
            Tweens.To(() => bar.Value, v => bar.Value = v, TitleMgr.GetCurrentProgress(), ExpBarSeconds).SetTarget(bar);
        }
        // The text jumps to the new numbers at once while the bar is still moving.
        ShowExpText();
    }

    private void ShowExpText()
    {
        // Shows gathered over required, such as 30/50. The first number is not capped, so a
        // surplus gives 60/50 while the bar stays full.
        if (TitleExpText != null)
            TitleExpText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", TitleMgr.currentExp, TitleMgr.GetCurrentLevelMaxExp());
    }
}
