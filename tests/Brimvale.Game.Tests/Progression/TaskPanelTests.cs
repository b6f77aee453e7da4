/*
 * Runs the task panel in a booted game and checks what the player sees on the main page, the daily
 * page and their tabs. Each test prepares the task states through TaskSystemMgr, opens the panel
 * with OpenTasks, taps, and lets frames pass where something moves. States are set before the
 * panel opens, so that it is built with them. Tests that need daily tasks rise to level 3 first,
 * because that level-up draws them.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Tests.Progression;

/// <summary>The task panel in a booted game, opened through module 9 and driven by taps.</summary>
public class TaskPanelTests : ProgressionPanelFixture
{
    private const string Root = PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.Frame + "/";
    private const string Main = PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.mainTaskNode + "/";
    private const string Strip = Main + "mainTaskCardArea/mainTaskCardAnim";
    private const string Claim = Main + "maintaskrewardbtnnode/btnGetMTReward";
    private const string Rows = PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.dailyTaskInfoListNode;
    private const string RootClaim = PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.dtGetRewardBtn;

    private static TaskSystemMgr Tasks => TaskSystemMgr.Instance;

    /// <summary>Rises to the level as the game does, so the level-up to 3 draws the day's tasks.</summary>
    private static void AtLevel(int level)
    {
        while (player.titleLv < level) TitleMgr.LevelUp(true);
    }

    private void OpenTasks()
    {
        // Goes in by the module route, and the frames give the panel time to be built before paths
        // in it are read.
        GoToModule.GoTo(GameModule.TaskSystem);
        Frames(3);
    }

    [Fact]
    public void At_level_1_the_main_page_shows_task_1_with_its_go_button_and_no_daily_tab()
    {
        OpenTasks();

        // No daily tasks have been drawn at level 1, so the tab has nothing to lead to and stays
        // hidden.
        Assert.False(Shown(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togDailyTask));
        Assert.Equal(Tasks.GetTaskDesc(1), TextAt(Strip + "/maintasknowcarditem/txtMainTaskContent"));
        Assert.Equal("0/1", TextAt(Strip + "/maintasknowcarditem/mainTaskProgressBg/mainTaskProgressDesc"));
        Assert.Equal("x10", TextAt(Main + "#/mainTaskRewardNode/#/txtMTRewardCount"));
        Assert.True(Shown(Main + "btnMTGoTo"));
        Assert.False(Shown(Main + "maintaskrewardbtnnode"));
    }

    [Fact]
    public void A_claim_stamps_the_card_for_a_second_then_slides_the_next_task_in()
    {
        // Marks the task done without playing it, so the page opens with the claim button in place
        // of the go button.
        Tasks.ModifyTaskState(1, TaskStateEnum.IsDone);
        long diamonds = player.diamond;
        OpenTasks();
        Assert.False(Shown(Main + "btnMTGoTo"));

        Tap(Claim);

        Assert.Equal(diamonds + 10, player.diamond);
        Assert.True(Shown(Main + "#/mainTaskFinishTag"));
        Frames(50); // within the stamp's second the strip waits at rest
        Assert.Equal(0f, At(Strip).Transform.LocalPosition.X);
        // The strip is at 0 during the stamp, somewhere between 0 and 960 while sliding, and back
        // at 0 with task 2 on the card. The middle check is needed because both ends look alike by
        // position.
        Frames(30);
        Assert.InRange(At(Strip).Transform.LocalPosition.X, 1f, 959f);
        Frames(60);
        Assert.Equal(0f, At(Strip).Transform.LocalPosition.X);
        Assert.Equal(Tasks.GetTaskDesc(2), TextAt(Strip + "/maintasknowcarditem/txtMainTaskContent"));
        Assert.True(Shown(Main + "btnMTGoTo"));
    }

    [Fact]
    public void Go_on_a_space_task_glides_the_lot_camera_over_that_space()
    {
        var row = Data_TaskSystem.data[1];
        // Confirms that task 1 is about buying a space, since only then is its first parameter the
        // car type that the next line uses to find the space.
        Assert.Equal((int)TaskConditionTypeEnum.UnlockParking, row.conditionType);
        var space = ParkingMgr.GetParkingByCarTypeID(row.Param(0))!.parkingTrans!.Transform.Position;
        OpenTasks();

        Tap(Main + "btnMTGoTo");
        // The camera glides over many frames, so the check waits for it. The space may then lie
        // anywhere in the middle 40% of the screen, from 0.3 to 0.7 on both axes.
        Frames(240);

        var shown = Camera3D.camera!.WorldToScreenPoint(space);
        Assert.InRange(shown.X, Screen.Width * 0.3f, Screen.Width * 0.7f);
        Assert.InRange(shown.Y, Screen.Height * 0.3f, Screen.Height * 0.7f);
    }

    [Fact]
    public void The_doubled_claim_pays_twice_once_the_advertisement_was_watched()
    {
        Tasks.ModifyTaskState(1, TaskStateEnum.IsDone);
        long diamonds = player.diamond;
        OpenTasks();

        Tap(Main + "maintaskrewardbtnnode/btnGetTwoMTReward");
        // The tap alone pays nothing. The reward of 10 arrives doubled, as 20, only when the host
        // reports that the advertisement was watched.
        Assert.Equal(diamonds, player.diamond);
        hostActivity.Send("RewardSuccess");

        Assert.Equal(diamonds + 20, player.diamond);
        Assert.Equal("x10", TextAt(Main + "#/mainTaskRewardNode/#/txtMTRewardCount"));
    }

    [Fact]
    public void After_the_last_main_task_the_daily_page_takes_the_main_tab_place()
    {
        AtLevel(3);
        // Task 1 is swapped for 86, the last main task, whose claim leaves no main task to follow.
        // Level 3 supplies the daily tasks that the panel falls back to.
        Tasks.activatedTaskDic.Remove(1);
        Tasks.AddNewTask(86);
        Tasks.ModifyTaskState(86, TaskStateEnum.IsDone);
        OpenTasks();

        Tap(Claim);
        Frames(120);

        Assert.False(Shown(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togMainTask));
        Assert.True(Shown(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.dailyTaskNode));
        Assert.Equal(new System.Numerics.Vector3(-240f, 59f, 0f), At(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togDailyTask).Transform.LocalPosition);
    }

    [Fact]
    public void Daily_rows_show_exactly_one_state_widget_and_the_root_claims_only_when_done()
    {
        AtLevel(3);
        // With false the list is in id order, so this is the task with the lowest id. Once done it
        // also sorts first in the panel, which makes it row 0 below.
        var first = Tasks.GetDailyTaskInfos(false)[0];
        Tasks.ModifyTaskState(first.taskId, TaskStateEnum.IsDone);
        OpenTasks();
        Tap(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togDailyTask);

        var rows = Enumerable.Range(0, 3).Select(i => Rows + "/tasksysdailyitem" + i).ToList();
        // Joins the names of all visible state widgets, so a row showing none gives an empty text
        // and a row showing two gives a pair with a comma. Either one fails the comparison with a
        // single name.
        string State(string row) => string.Join(",", new[] { "dtInDoingStateBtn", "dtGetRewardBtn", "dtFinishStateImg" }.Where(n => Shown(row + "/#/" + n)));
        Assert.Equal(new[] { "dtGetRewardBtn", "dtInDoingStateBtn", "dtInDoingStateBtn" }, rows.Select(State));
        // The done task counts here although its reward has not been claimed yet.
        Assert.Equal("1/3", TextAt(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.dtProgressDesc));

        Tap(rows[1] + "/#/dtInDoingStateBtn");
        Tap(RootClaim);
        // One tip comes from the running row and one from the root, as both are refused in the
        // same words.
        Assert.Equal(new[] { "Mtasks7", "Mtasks7" }, tips);

        long diamonds = player.diamond;
        Tap(rows[0] + "/#/dtGetRewardBtn");
        Assert.Equal(diamonds + first.configData.rewards[0][1], player.diamond);
        // After the claim the two running tasks move up one row each, and the finished one takes
        // row 2.
        Assert.Equal("dtFinishStateImg", State(rows[2])); // the claimed task sorts last
    }

    [Fact]
    public void The_tab_not_selected_shows_a_red_point_for_a_waiting_reward()
    {
        AtLevel(3);
        Tasks.ModifyTaskState(1, TaskStateEnum.IsDone);
        // Rewards now wait on both pages, so which red point shows depends only on the selected
        // tab: its own is hidden and the other one is lit.
        Tasks.ModifyTaskState(Tasks.GetDailyTaskInfos(false)[0].taskId, TaskStateEnum.IsDone);
        OpenTasks();

        Assert.False(Shown(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togMainTaskRedPoint));
        Assert.True(Shown(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togDailyTaskRedPoint));

        Tap(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togDailyTask);
        Assert.True(Shown(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togMainTaskRedPoint));
        Assert.False(Shown(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togDailyTaskRedPoint));
    }

    [Fact]
    public void A_progress_past_its_target_fills_the_bar_and_shows_both_numbers()
    {
        AtLevel(3);
        var task = Tasks.GetDailyTaskInfos(false)[0];
        // The progress is written straight into the task, as 7 of a target of 5, to get a ratio of
        // 1.4 that play might not reach.
        task.progressInfo = new List<int> { 7, 5 };
        OpenTasks();
        Tap(PathUI.UITaskSystemPanel + "/" + UITaskSystemPanelPaths.togDailyTask);

        // Rows follow the sorted list and not the ids, so the row number is looked up in that same
        // order.
        var row = Rows + "/tasksysdailyitem" + Tasks.GetDailyTaskInfos(true).IndexOf(task);
        Assert.Equal("7/5", TextAt(row + "/#/#/dtProgressDesc"));
        float full = ((RectTransform)At(row + "/#/#").Transform).Rect.Width;
        // At 1.4 the bar would stick out of its frame by 40%. Its width has to stop at the
        // frame's, while the text keeps the true 7.
        Assert.Equal(full, At(row + "/#/#/dtProgressValue").RectTransform!.SizeDelta.X);
    }
}
