/*
 * Shows one title task and handles its two buttons. Init finds the widgets, hooks up the clicks
 * and looks up the title panel; SetView then stores the task and calls SetTaskStatus, SetRewards
 * and SetBtnState, which work from the stored id and task. A click on either button ends in a tip
 * while the player's title level is below the task's; otherwise it claims the task or leads to the
 * place where it is done. Reward icons are kept in a list and reused from one task to the next.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Trigger = Brimvale.Game.MainScreen.Tutorial.PlayerGuidanceMgr.GuidanceTriggerEnum;

namespace Brimvale.Game.Progression.UI;

/// <summary>
/// One title task in the title panel: its text, its progress, its rewards and one of three states: a claim
/// button, a go button, or the finished mark.
/// </summary>
public class UITitleTaskItem : Mono
{
    public Text? Sub_descText;
    public Slider? taskSlider;
    public Text? taskProcessText;
    public Button? finishBtn;
    public Text? local_get;
    public Button? jumpBtn;
    public Text? goText;
    public HorizontalLayoutGroup? rewardLayout;
    public Image? overImg;
    public int titleTaskID;
    public TitleTask? task;
    /// <summary>
    /// Looked up once in Init and read for the level chosen in the panel; SetTaskStatus copes with
    /// null.
    /// </summary>
    public UITitle? title;
    public readonly List<UITitleItemReward> rewardList = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Sub_descText = UiBind.Find<Text>(transform, UITitleTaskItemPaths.Sub_descText);
        taskSlider = UiBind.Find<Slider>(transform, UITitleTaskItemPaths.taskSlider);
        taskProcessText = UiBind.Find<Text>(transform, UITitleTaskItemPaths.taskProcessText);
        finishBtn = UiBind.Find<Button>(transform, UITitleTaskItemPaths.finishBtn);
        local_get = UiBind.Find<Text>(transform, UITitleTaskItemPaths.local_get);
        jumpBtn = UiBind.Find<Button>(transform, UITitleTaskItemPaths.jumpBtn);
        goText = UiBind.Find<Text>(transform, UITitleTaskItemPaths.goText);
        rewardLayout = UiBind.Find<HorizontalLayoutGroup>(transform, UITitleTaskItemPaths.rewardLayout);
        overImg = UiBind.Find<Image>(transform, UITitleTaskItemPaths.overImg);
        finishBtn?.OnClick.AddListener(finishBtnOnClick);
        jumpBtn?.OnClick.AddListener(jumpBtnOnClick);
        title = UIMgr.Get<UITitle>();
    }

    /// <summary>
    /// False when no task is loaded, and false when the levels are equal: at level 2 a task of
    /// level 3 is below, a task of level 2 is not.
    /// </summary>
    private bool BelowTaskLevel => task != null && TitleMgr.currentLevel < task.config.titleLevel;

    public void SetView(int taskID)
    {
        titleTaskID = taskID;
        task = TitleTaskHelper.GetTask(taskID);
        if (task == null)
        {
            Log.Error("No title task " + taskID);
            return;
        }
        if (Sub_descText != null) Sub_descText.Content = LanguageMgr.GetById(task.GetTaskDes());
        float current = task.CurrentProcess, target = task.TargetProcess;
        // A target of zero or less gives an empty bar instead of a division by zero. Progress 3 of
        // 4 gives 0.75, and 5 of 4 is capped at 1, while the text beside it still reads "5/4".
        if (taskSlider != null) taskSlider.Value = target > 0f ? Math.Clamp(current / target, 0f, 1f) : 0f;
        if (taskProcessText != null) taskProcessText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, target);
        DialogBind.Write(goText, "UITitle_0");
        DialogBind.Write(local_get, "UIAppraisalOver_4");
        SetTaskStatus();
        SetRewards();
        SetBtnState();
    }

    public void SetTaskStatus()
    {
        bool finished = TitleTaskHelper.CheckIsFinished(titleTaskID);
        bool claimable = TitleTaskHelper.CanFinish(titleTaskID);
        overImg?.GameObject.SetActive(finished);
        // A claim also needs the current level to have reached the level chosen in the panel. With
        // level 2 and a chosen level 3, a claimable task shows neither button. Without a panel the
        // current level is compared with itself and passes.
        bool claimShown = claimable && !finished && TitleMgr.currentLevel >= (title?.choosedLevel ?? TitleMgr.currentLevel);
        finishBtn?.GameObject.SetActive(claimShown);
        // Runs after the button is switched on, so the guidance is triggered only for a claim
        // button that is shown.
        if (claimShown)
            PlayerGuidanceMgr.CheckTrigger(Trigger.UITitleTask, titleTaskID.ToString(CultureInfo.InvariantCulture));
        jumpBtn?.GameObject.SetActive(!claimable && !finished);
    }

    public void SetRewards()
    {
        // Hides the old icons first: when a task with three rewards is followed by one with a
        // single reward, the second and third icons stay hidden.
        foreach (var icon in rewardList) icon.gameObject.SetActive(false);
        if (task == null) return;
        for (int i = 0; i < task.config.reward.Count; i++)
        {
            var icon = CreateTaskItem(i);
            // Stops at the first icon that can't be had, leaving the later rewards undrawn.
            if (icon == null) return;
            var (kind, amount) = task.config.reward[i];
            icon.SetTaskReward(kind, amount);
            icon.gameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Changes only the look. The buttons still take clicks when gray, and the click handlers check
    /// the level themselves to show the tip.
    /// </summary>
    public void SetBtnState()
    {
        if (BelowTaskLevel)
        {
            Style(finishBtn, UITools.ButtonImageTypeEnum.Gray, Color.Black);
            Style(jumpBtn, UITools.ButtonImageTypeEnum.Gray, Color.Black);
        }
        else
        {
            Style(finishBtn, UITools.ButtonImageTypeEnum.Green, Color.White);
            Style(jumpBtn, UITools.ButtonImageTypeEnum.Blue, Color.White);
        }
    }

    /// <summary>The row's reward icon at <paramref name="index"/>, made when the row has none there yet.</summary>
    public UITitleItemReward? CreateTaskItem(int index)
    {
        return TitleRewardList.Pooled(rewardList, index, PathUI.UITitleItemReward, rewardLayout?.Transform);
    }

    public void finishBtnOnClick()
    {
        if (BelowTaskLevel)
        {
            UIHelp.Tip("641", 0f, 100f, 1f);
            return;
        }
        // Asked again at the click, because the task's state may have changed since the button was
        // drawn.
        if (TitleTaskHelper.CanFinish(titleTaskID))
            TitleTaskHelper.FinishTitleTask(titleTaskID);
    }

    public void jumpBtnOnClick()
    {
        if (task == null) return;
        if (BelowTaskLevel)
        {
            UIHelp.Tip("641", 0f, 100f, 1f);
            return;
        }
        var module = task.config.goModudle;
        int target = task.config.taskTargetID;
        switch (module)
        {
            case GameModule.Stage or GameModule.Handbook:
                // A positive target is handed over as the only argument; zero or less opens the
                // module with no arguments.
                GoToModule.GoTo(module, target > 0 ? new List<object> { target } : null);
                break;
            case GameModule.CarLevelStarInfoPanel:
                // A car with grade data opens its info panel. Otherwise the camera moves to a
                // parking space, looked up by car type first and by car id second, and stays where
                // it is when neither gives one.
                if (CarGradeLvDataMgr.Instance.GetCarGradeLvData(target) != null)
                    GoToModule.GoTo(module, new List<object> { target, 1 });
                else if ((ParkingMgr.GetParkingByCarTypeID(target)?.parkingTrans?.Transform ?? ParkingMgr.GetParkingPosByCarId(target)?.Transform) is { } space)
                    Camera3D.Instance.MoveToTarget(space, CameraSizeEnum.Blow, false);
                // Reached on each path of this case, so the title panel doesn't cover the camera's
                // target; the other cases don't close it here.
                UIMgr.Close(PathUI.UITitle, true);
                break;
            default:
                GoToModule.GoTo(module);
                break;
        }
    }

    private static void Style(Button? button, UITools.ButtonImageTypeEnum look, Color textColor) =>
        UITools.ReplaceButtonImageWithTxt(button?.GameObject.GetComponent<Image>(), look, textColor);
}
