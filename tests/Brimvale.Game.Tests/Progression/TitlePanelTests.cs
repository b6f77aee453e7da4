/*
 * Drives the title panel and the level-up panel the way a player would: a test prepares the level,
 * experience and records of the booted player, opens the panel by module navigation, taps objects
 * by path and reads texts, sprites and active flags back from the object tree. The constructor
 * boots before it subscribes, so the two record lists start after the start-up. Preparation mostly
 * comes before OpenTitle, because the panel builds its rows and rewards from the player it finds.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Startup;
using Trigger = Brimvale.Game.MainScreen.Tutorial.PlayerGuidanceMgr.GuidanceTriggerEnum;

namespace Brimvale.Game.Tests.Progression;

/// <summary>
/// The title panel and the level-up panel in a game booted through its real start-up order, opened through
/// module 11 as the top bar opens it, and driven by taps.
/// </summary>
public class TitlePanelTests : BootFixture
{
    private const string Root = PathUI.UITitle + "/" + UITitlePaths.Frame2 + "/";
    private const string Tasks = PathUI.UITitle + "/" + UITitlePaths.taskGroup;
    /// <summary>
    /// Level 1 has a single task, so at that level the path names one row; from level 2 on three
    /// rows share the clone's name.
    /// </summary>
    private const string FirstClaim = "UITitle/#/#/#/#/#/taskScrollView/#/taskGroup/UITitleTaskItem(Clone)/finishBtn";
    private const string LevelUp = PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.Frame + "/";

    /// <summary>
    /// Filled by several handlers in the order the events arrive, so comparing the whole list also
    /// checks the order between them.
    /// </summary>
    private readonly List<string> said = new();
    private readonly List<string> tips = new();

    public TitlePanelTests()
    {
        Boot();
        GameEvent.onTitleLvUp += level => said.Add("level up " + level);
        GameEvent.onTitleTaskFinish += id => said.Add("finished " + id);
        GameEvent.onDiamondChange += (_, _, delta, _) => said.Add("diamonds +" + delta);
        // A named method rather than a lambda, because Dispose needs an equal delegate to
        // unsubscribe.
        PlayerGuidanceMgr.Received += OnTrigger;
        UIHelp.Shown += tips.Add;
    }

    public override void Dispose()
    {
        PlayerGuidanceMgr.Received -= OnTrigger;
        // The method group on the same list equals the delegate added in the constructor, so no
        // stored reference is needed to remove it.
        UIHelp.Shown -= tips.Add;
        base.Dispose();
    }

    /// <summary>
    /// Looks the player up at each use instead of keeping a reference from before or during the
    /// boot.
    /// </summary>
    private static Player player => DataMgr.data;

    private void OnTrigger(Trigger kind, string content)
    {
        if (kind is Trigger.TaskEnd or Trigger.UITitleTask)
            said.Add($"{kind} {content}");
    }

    /// <summary>
    /// Climbs through the level property one step at a time and never goes down; a player already
    /// at or above the level only gets the experience. That is written last, so it is the value
    /// left standing on return.
    /// </summary>
    private void AtLevel(int level, int exp = 0)
    {
        while (player.titleLv < level) player.titleLv++;
        player.titleExp = exp;
    }

    /// <summary>
    /// The frames let the opening finish before the tree is read. The result is not checked here: a
    /// panel that failed to open comes back as null.
    /// </summary>
    private UITitle OpenTitle()
    {
        GoToModule.GoTo(GameModule.Title);
        Frames(3);
        return UIMgr.Get<UITitle>()!;
    }

    private static string TextAt(string path) => At(path).GetComponent<Text>()!.Content;

    /// <summary>
    /// Looks at direct children only and drops inactive ones, so a hidden row or icon does not
    /// count. The result keeps child order, which makes the comparisons built on it sensitive to
    /// order.
    /// </summary>
    private static List<GameObject> ShownChildren(string path) =>
        At(path).Transform.Cast<Transform>().Select(t => t.GameObject).Where(go => go.ActiveSelf).ToList();

    private static List<string> RewardNames(string group) =>
        ShownChildren(group).Select(icon => icon.Transform.Find("text")!.GameObject.GetComponent<Text>()!.Content).ToList();

    /// <summary>
    /// An icon whose count badge is hidden gives an empty string instead of being skipped, so the
    /// counts stay aligned with the names of the same group.
    /// </summary>
    private static List<string> RewardCounts(string group) => ShownChildren(group)
        .Select(icon => icon.Transform.Find("#")!.GameObject.ActiveSelf ? icon.Transform.Find("#/Num")!.GameObject.GetComponent<Text>()!.Content : "")
        .ToList();

    private const string Rewards = PathUI.UITitle + "/" + UITitlePaths.rewardGroup;
    private const string LevelUpRewards = PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.rewardGroup;

    /// <summary>
    /// Stage 3 among the joined stages completes task 101, which pays the 50 experience level 1
    /// needs. The claim therefore levels up by itself, and the level-up and its diamonds arrive
    /// before the claim is announced.
    /// </summary>
    [Fact]
    public void Claiming_101_after_entering_stage_3_raises_the_level_pays_row_1_once_and_celebrates_level_1()
    {
        player.hadJoinStageIds.Add(3);
        long diamonds = player.diamond;
        OpenTitle();
        Assert.Contains("UITitleTask 101", said);
        // Opening the panel already sent a trigger; clearing leaves only what the claim causes.
        said.Clear();

        Tap(FirstClaim);

        Assert.Equal(2, player.titleLv);
        Assert.Equal(0, player.titleExp);
        Assert.Equal(diamonds + 10, player.diamond);
        Assert.Equal(new[] { "level up 2", "diamonds +10", "finished 101", "TaskEnd 101" }, said.Where(s => !s.StartsWith("UITitleTask", StringComparison.Ordinal)));
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UITitleUpdateSuccess));
        // The celebration keeps the level that was left, 1, although the player already stands at
        // 2.
        Assert.Equal(1, UITitleUpdateSuccess.Level);
        Assert.Equal(3, ShownChildren(Tasks).Count);
        Assert.Equal("0/200", TextAt(PathUI.UITitle + "/" + UITitlePaths.TitleExpText));
        Assert.DoesNotContain(Errors, e => e.Contains(" at \"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Eight cars meet the target of 202, 203 is recorded as claimed and 201 has no progress, which
    /// gives one row for each state.
    /// </summary>
    [Fact]
    public void Rows_show_one_of_three_states()
    {
        AtLevel(2);
        player.statisticsData.CarList.AddRange(Enumerable.Range(1001, 8));
        player.finishTitleTaskIds.Add(203);
        var panel = OpenTitle();

        var rows = new[] { 201, 202, 203 }.Select(id => panel.taskItemDic[id].transform).ToList();
        // Joins the names of all active state objects, so a row showing two states at once would
        // give "finishBtn,jumpBtn" and fail.
        string State(Transform row) => string.Join(",", new[] { "finishBtn", "jumpBtn", "overImg" }.Where(n => row.Find(n)!.GameObject.ActiveSelf));
        Assert.Equal(new[] { "jumpBtn", "finishBtn", "overImg" }, rows.Select(State));
        Assert.Equal("8/8", rows[1].Find("taskSlider/taskProcessText")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal("button-Green", rows[1].Find("finishBtn")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("Own 8 cars", rows[1].Find("Sub_descText")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_task_above_the_player_level_only_tells_to_unlock_the_level_first()
    {
        var panel = OpenTitle();
        var row = panel.taskItemDic[101];
        // Points the row built for 101 at a level 3 task while the player stays at level 1. The
        // handlers are then called directly, so both are checked whichever button is showing.
        row.SetView(301);

        Assert.Equal("button-Gray", row.transform.Find("jumpBtn")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        row.jumpBtnOnClick();
        row.finishBtnOnClick();
        Assert.Equal(new[] { "641", "641" }, tips);
        Assert.Empty(player.finishTitleTaskIds);
    }

    /// <summary>
    /// An empty count marks a module icon, which has no count badge. Level 2 opens no module, so
    /// the list at level 1 holds only its item.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Gems" }, new[] { "X10" })]
    [InlineData(3, new[] { "Refit", "Gems", "Borsh-Tire" }, new[] { "", "X10", "X1" })]
    [InlineData(8, new[] { "", "Gems" }, new[] { "", "X10" })] // the car competition opens at 9, which no one reaches
    public void The_reward_list_shows_the_next_level_modules_then_the_items_of_this_level(int level, string[] names, string[] counts)
    {
        AtLevel(level);
        OpenTitle();

        Assert.Equal(names, RewardNames(Rewards));
        Assert.Equal(counts, RewardCounts(Rewards));
    }

    /// <summary>
    /// Level 8 is the last one, so there is no following value for the arrow to point to. The
    /// second row is the offline income bonus, 100 at this level.
    /// </summary>
    [Fact]
    public void At_level_8_each_privilege_shows_one_value()
    {
        AtLevel(8);
        OpenTitle();

        var rows = ShownChildren(PathUI.UITitle + "/" + UITitlePaths.privilegeGroup);
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row => Assert.False(row.Transform.Find("arrow")!.GameObject.ActiveSelf));
        Assert.Equal("+100%", rows[1].Transform.Find("beforevalue")!.GameObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// With 49 of the 50 experience needed, each accepted press shows one tip, so the tips count
    /// the presses: accepted at 0 ms, ignored at 50 ms, accepted at 250 ms.
    /// </summary>
    [Fact]
    public void A_second_press_of_the_level_up_button_within_100_ms_is_ignored()
    {
        AtLevel(1, 49);
        OpenTitle();

        Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
        clock.Advance(TimeSpan.FromMilliseconds(50));
        Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
        Assert.Equal(new[] { "Common_10" }, tips);

        clock.Advance(TimeSpan.FromMilliseconds(200));
        Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
        Assert.Equal(new[] { "Common_10", "Common_10" }, tips);
    }

    [Fact]
    public void With_the_experience_a_press_levels_up()
    {
        AtLevel(1, 50);
        OpenTitle();
        Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
        Assert.Equal(2, player.titleLv);
        Assert.Empty(tips);
    }

    /// <summary>
    /// Level 8 asks for 200 experience and the player has it, so the refusal comes from the level
    /// cap and not from a shortage, which would show Common_10.
    /// </summary>
    [Fact]
    public void At_the_top_level_the_button_says_max()
    {
        AtLevel(8, 200);
        OpenTitle();
        Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
        Assert.Equal(new[] { "Common_9" }, tips);
    }

    /// <summary>
    /// Both starting values are needed: with true alone, a close that simply switched control on
    /// would pass.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lot_camera_is_held_while_shown_and_given_back_as_it_was(bool before)
    {
        Camera3D.Instance.InControl = before;
        OpenTitle();
        Assert.False(Camera3D.Instance.InControl);

        Tap(PathUI.UITitle + "/" + UITitlePaths.close);

        Assert.Equal(before, Camera3D.Instance.InControl);
    }

    /// <summary>
    /// A repeated showing must not register handlers again, which could pay the 10 diamonds more
    /// than once. Nor may it save the camera flag again: the flag is already false by then, and
    /// closing would restore that false.
    /// </summary>
    [Fact]
    public void Opened_twice_it_pays_a_level_up_once_and_still_gives_the_camera_back()
    {
        AtLevel(1, 50);
        long diamonds = player.diamond;
        OpenTitle();
        OpenTitle();
        UIMgr.Get<UITitle>()!.OnShow(); // a showing while shown, whichever way it comes

        Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
        Assert.Equal(diamonds + 10, player.diamond);

        UIMgr.Close(PathUI.UITitleUpdateSuccess);
        Tap(PathUI.UITitle + "/" + UITitlePaths.close);
        Assert.True(Camera3D.Instance.InControl);
    }

    [Fact]
    public void The_go_button_of_a_stage_task_opens_the_stage_map_at_its_stage()
    {
        OpenTitle();
        Tap("UITitle/#/#/#/#/#/taskScrollView/#/taskGroup/UITitleTaskItem(Clone)/jumpBtn");
        // The wait is bounded, so a load that never ends fails at the assertion instead of hanging
        // the run.
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) host.Frame(Frame);
        Frames(2);
        // The map points its arrow at the stage it was opened at.
        Assert.Equal("ItemStageCar3", UIMgr.Get<UIStage>()!.arrow.Transform.Parent!.GameObject.Name);
    }

    /// <summary>
    /// The icon shows the level reached and the privileges run from the old value to the new, but
    /// the rewards are those of the level left. The second list must hold nothing from the first,
    /// such as Refit or the tire.
    /// </summary>
    [Fact]
    public void Level_ups_from_3_and_then_from_4_each_list_only_their_own_rewards()
    {
        AtLevel(3, 200);
        OpenTitle();

        Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
        Assert.Equal("title4", At(PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.Icon).GetComponent<Image>()!.Sprite!.Name);
        // This query is lazy and reads the tree only when the assertion enumerates it, so it has
        // to stay ahead of the confirm tap.
        var privileges = ShownChildren(PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.privilegeGroup)
            .Select(r => r.Transform.Find("beforevalue")!.GameObject.GetComponent<Text>()!.Content + " " + r.Transform.Find("aftervalue")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(new[] { "+10% +13%", "+30% +40%" }, privileges);
        Assert.Equal(new[] { "Refit", "Gems", "Borsh-Tire" }, RewardNames(LevelUpRewards));
        Tap(PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.confirmBtn);

        // The first level-up reset the experience to 0, and the clock must pass the 100 ms repeat
        // guard or the next press would be ignored.
        player.titleExp = 200;
        clock.Advance(TimeSpan.FromSeconds(1));
        Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
        Assert.Equal("title5", At(PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.Icon).GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(new[] { "Match", "Gems" }, RewardNames(LevelUpRewards));
    }

    /// <summary>
    /// Two passes are needed because the first leaves the second text at alpha 0; a showing that
    /// did not reset it would start invisible. Each pass uses up one level, 3 to 4 and then 4 to 5.
    /// </summary>
    [Fact]
    public void The_banner_unrolls_and_the_second_text_is_opaque_again_at_each_showing()
    {
        const float full = 980f; // the banner's width in its layout
        AtLevel(3);
        OpenTitle();

        for (int showing = 0; showing < 2; showing++)
        {
            player.titleExp = 200;
            clock.Advance(TimeSpan.FromSeconds(1));
            Tap(PathUI.UITitle + "/" + UITitlePaths.updateBtn);
            var banner = At(PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.titleBanner).RectTransform!;
            var first = At(PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.local_success);
            var second = At(PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.local_success_2).GetComponent<Text>()!;
            Frames(18); // about 0.35 s into the unroll
            // Strictly between nothing and 980, so the banner is caught in the middle of its
            // unroll.
            Assert.InRange(banner.SizeDelta.X, 1f, full - 1f);
            Assert.False(first.ActiveSelf);

            Frames(12); // past 0.5 s: the first text pops up
            Assert.True(first.ActiveSelf);
            Frames(12); // its pop is over: the second text starts opaque
            Assert.True(second.GameObject.ActiveSelf);
            // A range rather than exactly 1, since the fade may already have begun by this frame.
            Assert.InRange(second.Color.A, 0.5f, 1f);

            Frames(60);
            Assert.Equal(full, banner.SizeDelta.X);
            Assert.Equal(0f, second.Color.A, 3);
            Tap(PathUI.UITitleUpdateSuccess + "/" + UITitleUpdateSuccessPaths.confirmBtn);
        }
    }
}
