
/*
 * Checks when a title task can be claimed and what a claim does. Progress is worked out from the
 * player's saved records, which the tests fill directly, and a claim also depends on the player's
 * level. A successful claim records the id, pays experience if the task belongs to the current
 * level, may raise the level, and only then announces itself.
 */
namespace Brimvale.Game.Tests.Progression;

public class TitleTaskRulesTests : TitleFixture
{
    private static TitleTask Task(int id) => TitleTaskHelper.GetTask(id)!;

    /// <summary>
    /// No test code calls LevelUp: the 50 experience of the claim triggers it. Listeners of the
    /// finish event therefore already see level 2 and experience 0.
    /// </summary>
    [Fact]
    public void Entering_stage_3_makes_101_claimable_and_the_claim_raises_the_level_before_it_is_announced()
    {
        Assert.False(TitleTaskHelper.CanFinish(101));
        player.hadJoinStageIds.Add(3);
        Assert.True(TitleTaskHelper.CanFinish(101));

        TitleTaskHelper.FinishTitleTask(101);

        Assert.Equal(2, player.titleLv);
        Assert.Equal(0, player.titleExp);
        Assert.Equal(new[] { 101 }, player.finishTitleTaskIds);
        Assert.Equal(new[] { "level up 2", "sound 2", "finished 101", "TaskEnd 101" }, said);
    }

    /// <summary>
    /// 101 is refused because it is already recorded. 201 belongs to the level now reached, but its
    /// stage has not been entered.
    /// </summary>
    [Fact]
    public void A_second_claim_and_a_claim_short_of_the_target_do_nothing()
    {
        player.hadJoinStageIds.Add(3);
        TitleTaskHelper.FinishTitleTask(101);
        said.Clear();

        TitleTaskHelper.FinishTitleTask(101);
        TitleTaskHelper.FinishTitleTask(201);

        Assert.Equal(new[] { 101 }, player.finishTitleTaskIds);
        Assert.Empty(said);
    }

    /// <summary>
    /// Progress ignores the level, so ten cars already show the full 8 at level 1; only the claim
    /// waits for level 2.
    /// </summary>
    [Fact]
    public void A_task_above_the_player_level_is_never_claimable()
    {
        player.statisticsData.CarList.AddRange(Enumerable.Range(1001, 10));
        Assert.Equal(8f, Task(202).CurrentProcess); // progress is clamped to the target
        Assert.False(TitleTaskHelper.CanFinish(202));

        AtLevel(2);
        Assert.True(TitleTaskHelper.CanFinish(202));
    }

    /// <summary>
    /// Entering stage 7 completes 201, a level 2 task. At level 3 the claim still records it but
    /// leaves the 20 experience as they were.
    /// </summary>
    [Fact]
    public void A_task_below_the_current_level_is_recorded_without_experience()
    {
        AtLevel(3, 20);
        player.hadJoinStageIds.Add(7);

        TitleTaskHelper.FinishTitleTask(201);

        Assert.Contains(201, player.finishTitleTaskIds);
        Assert.Equal(20, player.titleExp);
        Assert.Equal(3, player.titleLv);
    }

    /// <summary>
    /// Owning cars is not enough for either task. Stars are saved one below the shown number, while
    /// nowLv is compared as it stands, so 2 there already means level 2.
    /// </summary>
    [Fact]
    public void Star_and_level_tasks_count_from_the_saved_records()
    {
        Own(1001);
        Own(1002);
        Assert.Equal(0f, Task(503).CurrentProcess);
        player.carStar["2001"] = 1;
        Assert.Equal(1f, Task(503).CurrentProcess); // a saved star of 1 reaches 2 stars, a star of 0 does not

        Assert.Equal(0f, Task(203).CurrentProcess);
        player.unlockedCarGradeLvInfoMap["1001"].nowLv = 2;
        Assert.Equal(1f, Task(203).CurrentProcess);
    }

    [Fact]
    public void At_level_8_the_claims_pay_experience_and_no_level_up_follows()
    {
        AtLevel(8);
        player.statisticsData.CarList.AddRange(Enumerable.Range(1001, 24));
        for (int id = 1001; id <= 1020; id++) Own(id);
        // Only a member of each stored object changes, not the dictionary itself, so walking its
        // keys meanwhile is allowed.
        foreach (var key in player.unlockedCarGradeLvInfoMap.Keys) player.unlockedCarGradeLvInfoMap[key].nowLv = 4;
        foreach (var car in player.cars) player.carStar[car[0].partId.ToString()] = 3;
        said.Clear();

        foreach (int id in new[] { 801, 802, 803 }) TitleTaskHelper.FinishTitleTask(id);

        Assert.Equal(new[] { 801, 802, 803 }, player.finishTitleTaskIds);
        // The three claims pay 200 in total, and it stays because no level-up follows to reset it.
        Assert.Equal(200, player.titleExp);
        Assert.Equal(8, player.titleLv);
        Assert.DoesNotContain(said, s => s.StartsWith("level up", StringComparison.Ordinal));
    }

    [Fact]
    public void All_of_a_level_is_finished_only_when_every_task_is_claimed()
    {
        Assert.False(TitleTaskHelper.TaskAllCompeleted(2));
        player.finishTitleTaskIds.AddRange(new[] { 201, 202 });
        Assert.False(TitleTaskHelper.TaskAllCompeleted(2));
        player.finishTitleTaskIds.Add(203);
        Assert.True(TitleTaskHelper.TaskAllCompeleted(2));
        // Nothing is left unclaimed at a level past the top one, so it counts as finished.
        Assert.True(TitleTaskHelper.TaskAllCompeleted(9));
    }

    /// <summary>
    /// The number shown for a stage is one above its id: 101 is met by stage 3 and reads level 4.
    /// Kinds with two values, such as 503, fill in both the count and the stars.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, 101, "Challenge level 4")]
    [InlineData(LanguageType.English, 503, "Own 6 cars(2 stars)")]
    [InlineData(LanguageType.English, 203, "Own 3 level 2 cars")]
    [InlineData(LanguageType.ChineseSimplified, 202, "拥有8辆车")]
    public void Shown_texts_fill_the_kind_text_with_the_task_values(LanguageType language, int id, string text)
    {
        LanguageMgr.type = language;
        Assert.Equal(text, Task(id).GetTaskDes());
    }
}
