/*
 * Exercises the life of a save through DataMgr: starting a new game, writing on request, on a
 * timer, on pause and on quit, loading again, and recovering from damaged text. Most tests call
 * Boot first, change the player and then look at the in-memory store. ResetGame followed by a
 * second Boot stands for a restart, because static game state is dropped while the store stays.
 * The remaining tests cover the smaller rules DataMgr keeps, such as stage reach, daily counters
 * and the automatic washer.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Core;

public class SaveManagerTests : CoreGameFixture
{
    [Fact]
    public void A_new_game_starts_with_the_initial_money_the_default_parts_and_a_padded_stage_list()
    {
        Boot();

        Assert.Equal(300_000, player.money);
        Assert.Equal(0, player.diamond);
        Assert.Equal(new[] { (2001, 1), (3001, 1), (4001, 1), (2002, 1), (3002, 1), (5002, 1) },
            player.parts.Select(p => (p.partId, p.number)));
        int stages = Data_Stage.data.Count;
        Assert.Equal(stages + 1, player.totalStageDataList.Count);
        // The list starts with an entry for -1, so it is one longer than the stage table: with 22
        // stages the ids run from -1 to 21.
        Assert.Equal(Enumerable.Range(-1, stages + 1), player.totalStageDataList.Select(s => s.bindStageId));
        // Both names must refer to one object; with separate copies, later counts would not reach
        // the saved record.
        Assert.Same(player.statisticsData, Statistics.data);
    }

    [Theory]
    [InlineData(0, 23)]
    [InlineData(5, 23)]
    [InlineData(22, 22)]
    [InlineData(23, 23)]
    public void A_shorter_stage_list_is_extended_so_index_s_belongs_to_stage_s(int saved, int expected)
    {
        var list = Enumerable.Range(-1, saved).Select(i => new StageData { bindStageId = i }).ToList();

        // A list that already has 22 entries is left alone, while a shorter one is filled up to 22
        // + 1. That is why 22 stays 22 but 5 becomes 23.
        DataMgr.PadStageList(list, 22);

        Assert.Equal(expected, list.Count);
        // Only added entries are checked: the one at index s gets bindStageId s - 1, so five saved
        // entries (-1 to 3) are continued with 4 at index 5.
        for (int s = saved; s < list.Count; s++)
            Assert.Equal(s - 1, list[s].bindStageId);
    }

    [Fact]
    public void Save_writes_the_record_and_a_last_good_copy_and_has_the_store_write_them()
    {
        Boot();
        player.money = 123;
        clock.Advance(TimeSpan.FromSeconds(90));

        DataMgr.Save();
        DataMgr.WaitForSaves();

        string text = store.GetString(SaveKeys.PlayerData);
        // The last-good copy lives in a companion store, under its own key, so damage to the main
        // text leaves it usable.
        Assert.Equal(text, store.Companion(SaveKeys.LastGoodStore).GetString(SaveKeys.PlayerDataLastGood));
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(StartLocal.AddSeconds(90), player.lastExitTime);
        Assert.Equal(StartLocal.AddSeconds(90), player.exitTime);
        // StartLocal is wall-clock time; taking off LocalOffset gives UTC, which Unix seconds are
        // counted in.
        Assert.Equal(new DateTimeOffset(StartLocal.AddSeconds(90) - LocalOffset, TimeSpan.Zero).ToUnixTimeSeconds(),
            player.TheLastGameTimestamp);
        Assert.Equal(123, SaveJson.TryDeserialize<Player>(text, out _)!.money);
    }

    [Fact]
    public void A_minute_of_play_writes_the_record_so_a_killed_process_loses_at_most_that()
    {
        Boot();
        player.money = 4321;

        // Converts the interval to frames at 60 a second and stops two short; three more frames
        // pass the mark. The margins avoid depending on the exact frame at which the timer fires.
        Frames((int)(DataMgr.AutoSaveInterval * 60) - 2);
        Assert.Equal(0, store.SaveCount);
        Frames(3);
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(4321, SaveJson.TryDeserialize<Player>(store.GetString(SaveKeys.PlayerData), out _)!.money);

        // One more interval gives exactly one more write, so the timer has to start over after
        // saving.
        Frames((int)(DataMgr.AutoSaveInterval * 60) + 2);
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void The_last_game_timestamp_is_never_lowered()
    {
        Boot();
        DataMgr.Save();
        long first = player.TheLastGameTimestamp;

        // 300 milliseconds stay within the same Unix second, so the value is unchanged. The second
        // step sets the clock back three days, where the larger stored value has to win.
        clock.Advance(TimeSpan.FromMilliseconds(300));
        DataMgr.Save();
        Assert.Equal(first, player.TheLastGameTimestamp);

        clock.Advance(TimeSpan.FromDays(-3));
        DataMgr.Save();
        Assert.Equal(first, player.TheLastGameTimestamp);
    }

    [Fact]
    public void A_failing_last_update_before_the_write_is_logged_and_the_save_still_written()
    {
        Boot();
        player.money = 55;
        // At title level 3 the task system's first start draws daily tasks, which read the statistics, now gone.
        player.titleLv = 3;
        player.statisticsData = null!;
        // Statistics.data refers to the same counters as the player, so both references must go
        // for the task step to fail.
        Statistics.data = null!;

        DataMgr.Save();

        Assert.Contains("\"money\":55,", store.GetString(SaveKeys.PlayerData));
        Assert.Equal(1, store.SaveCount);
        Assert.Contains(Errors, e => e.Contains("task records") && e.Contains("NullReferenceException"));
    }

    [Fact]
    public void A_save_with_null_stage_list_and_counters_and_no_good_copy_is_mended_and_pausing_still_writes_it()
    {
        store.SetString(SaveKeys.PlayerData, "{\"titleLv\":1,\"money\":9,\"totalStageDataList\":null,\"statisticsData\":null}");

        Boot();
        // Counting after the repair shows that the new counters belong to the player and not just
        // to Statistics. Money staying at 9 shows that the save was mended, not replaced by a new
        // game.
        Statistics.Invoke(StatisticsType.PickUpCoin, 2);
        host.Pause();

        Assert.Equal(Data_Stage.data.Count + 1, player.totalStageDataList.Count);
        Assert.Equal(2, player.statisticsData.GetCoinCount);
        Assert.Contains("\"money\":9,", store.GetString(SaveKeys.PlayerData));
        Assert.Equal(2, store.SaveCount); // the damaged text kept aside at load, then the pause
        Assert.Contains(Errors, e => e.Contains("Player.statisticsData is null"));
        Assert.Contains(logs, l => l.Level == LogLevel.Warning && l.Text.Contains("made new"));
    }

    [Fact]
    public void Pausing_and_quitting_write_the_save()
    {
        Boot();
        player.money = 1;
        host.Pause();
        Assert.Equal(1, store.SaveCount);
        Assert.Contains("\"money\":1,", store.GetString(SaveKeys.PlayerData));

        // Resuming writes nothing itself: the count reaches 2 only through the quit.
        host.Resume();
        player.money = 2;
        host.Quit();
        Assert.Equal(2, store.SaveCount);
        Assert.Contains("\"money\":2,", store.GetString(SaveKeys.PlayerData));
    }

    [Fact]
    public void A_saved_game_loads_back_whole()
    {
        Boot();
        player.money = 42;
        player.titleLv = 4;
        DataMgr.Save();
        string text = store.GetString(SaveKeys.PlayerData);

        ResetGame();
        Boot();

        Assert.Equal(42, player.money);
        Assert.Equal(4, player.titleLv);
        // Equal text means that loading and booting changed nothing in the record. Errors covers
        // the second start alone, as ResetGame cleared the logs.
        Assert.Equal(text, SaveJson.Serialize(player));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The cases fail in different ways: cut-off text, valid JSON without a record, the wrong kind
    /// of value at the root, a wrong member type and an unreadable date.
    /// </summary>
    [Theory]
    [InlineData("{\"titleLv\":3,\"money\":")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"money\":\"lots\"}")]
    [InlineData("{\"aotoWash\":\"the day before yesterday\"}")]
    public void An_unreadable_save_is_kept_aside_and_play_goes_on_from_the_last_good_one(string damaged)
    {
        Boot();
        player.money = 777;
        DataMgr.Save();
        // Only the main text is overwritten, so the good copy from the save above is what the next
        // start falls back on.
        store.SetString(SaveKeys.PlayerData, damaged);

        ResetGame();
        Boot();

        Assert.Equal(777, player.money);
        Assert.Equal(damaged, store.GetString(SaveKeys.PlayerDataDamaged));
        Assert.Contains(Errors, e => e.Contains("is damaged"));

        DataMgr.Save();
        Assert.Equal(777, SaveJson.TryDeserialize<Player>(store.GetString(SaveKeys.PlayerData), out _)!.money);
        // The damaged text must survive later saves, which replace the main entry only.
        Assert.Equal(damaged, store.GetString(SaveKeys.PlayerDataDamaged));
    }

    [Fact]
    public void An_unreadable_save_without_a_good_copy_starts_a_new_game()
    {
        store.SetString(SaveKeys.PlayerData, "{\"titleLv\":6,\"money\":12,\"diamond\":tru");

        Boot();

        Assert.Equal(300_000, player.money);
        Assert.Equal(1, player.titleLv);
        Assert.Equal(6, player.parts.Count);
        // titleLv 6 stands before the break in the text, so the failed read may already have
        // raised the highest stage. The new game has to bring it back to what level 1 allows.
        Assert.Equal(DataMgr.MaxChallengeableStage(Data_Stage.data.Values.Select(r => r.UnlockTitleLv).ToList(), 1),
            DataMgr.GetMaxChallengeableStage());
        Assert.Equal("{\"titleLv\":6,\"money\":12,\"diamond\":tru", store.GetString(SaveKeys.PlayerDataDamaged));
        Assert.Contains(logs, l => l.Level == LogLevel.Warning && l.Text.Contains("new game"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    public void The_highest_challengeable_stage_is_the_one_before_the_first_out_of_reach(int level, int expected)
    {
        // With required levels 1, 1, 2, 3, level 1 first fails at index 2 and so gives 1; level 9
        // never fails and gives the last index, 3.
        Assert.Equal(expected, DataMgr.MaxChallengeableStage(new[] { 1, 1, 2, 3 }, level));
    }

    [Fact]
    public void No_stage_in_reach_gives_stage_0()
    {
        // The first stage is already out of reach, so the one before it would be -1; the result is
        // held at 0.
        Assert.Equal(0, DataMgr.MaxChallengeableStage(new[] { 2, 3 }, 1));
    }

    [Fact]
    public void Bookkeeping_records_each_id_once()
    {
        Boot();

        DataMgr.RecordHadJoinStageId(3);
        DataMgr.RecordHadJoinStageId(3);
        DataMgr.RecordGetNewCarReward(1001);
        DataMgr.RecordGetNewCarReward(1001);
        DataMgr.UpdateGuidanceProgress(2);
        DataMgr.UpdateGuidanceProgress(2);

        Assert.Equal(new[] { 3 }, player.hadJoinStageIds);
        Assert.True(DataMgr.CheckHadJoinStageId(3));
        Assert.False(DataMgr.CheckHadJoinStageId(4));
        Assert.Equal(new[] { 1001 }, player.handbookHadGetRewardRecordList);
        Assert.Equal(new[] { 2 }, player.finishedGuideGroupList);
        Assert.Equal(1, store.GetInt(SaveKeys.GuideCameraScale));
    }

    [Fact]
    public void Daily_counters_are_created_at_0_and_lowered_only_when_present()
    {
        Boot();

        // Reading creates the entry at 0, and SetTomorrowReset subtracts instead of assigning,
        // without a floor: 0 - 2 gives -2. For a key that was never read it does nothing.
        Assert.Equal(0, DataMgr.GetTomorrowReset("ProportionCount"));
        DataMgr.SetTomorrowReset("ProportionCount", 2);
        DataMgr.SetTomorrowReset("missing", 2);

        Assert.Equal(-2, player.tomorrowReset["ProportionCount"]);
        Assert.False(player.tomorrowReset.ContainsKey("missing"));
    }

    [Theory]
    [InlineData(299, true)]
    [InlineData(300, false)]
    [InlineData(-3600, true)] // a clock set back an hour keeps it running
    [InlineData(-86_401, false)] // a grant stamped a day ahead came from a wrong clock
    public void The_automatic_washer_runs_for_300_seconds(int secondsAgo, bool running)
    {
        Boot();
        // A negative secondsAgo puts the grant in the future: -3600 means one hour ahead of the
        // clock. The upper limit is exclusive, so at exactly 300 seconds the washer has stopped.
        player.aotoWash = StartLocal.AddSeconds(-secondsAgo);

        Assert.Equal(running, DataMgr.IsAutoWash());
    }

    /// <summary>
    /// Imitates a process restart: registered updates and the static data of DataMgr and Statistics
    /// are dropped, but the store is kept so that the next Boot loads from it. Clearing the logs
    /// limits later checks to that Boot.
    /// </summary>
    private void ResetGame()
    {
        UpdateMgr.ClearAll();
        DataMgr.ResetForTests();
        Statistics.ResetForTests();
        logs.Clear();
    }
}
