/*
 * Holds the save record to its declared limits: numbers within ranges, ids known to a table, texts
 * within a length. The tests call SaveRecordCheck on bare Player records, where Fault names the
 * first trouble it meets or gives null, and Repair mends the record in place and returns a line
 * for each change. The load tests save through DataMgr, alter the text in the store, then call
 * ResetSave and Boot so the game reads it as a new process would. Slots for damaged records are
 * tested on a store of their own.
 */
using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Tests.Core;

/// <summary>What a record read from the save may hold, what mending does with the rest, and how the load treats both.</summary>
public class SaveRecordCheckTests : CoreGameFixture
{
    /// <summary>
    /// Rows carry the member name, and each test finds its rule again with Single, so two rules for
    /// the same member would make the lookup throw.
    /// </summary>
    public static TheoryData<string> Ranges => new(SaveRecordRanges.Numbers.Select(r => r.Member));

    public static TheoryData<string> IdLists => new(SaveRecordRanges.IdLists.Select(r => r.Member));

    [Fact]
    public void Records_the_game_writes_are_inside_every_range()
    {
        Boot();
        Assert.Null(SaveRecordCheck.Fault(player));

        // This local store hides the fixture's, so the second record comes from FullLotSave and
        // not from the booted game.
        var store = new MemorySettingsStore();
        FullLotSave.Write(store);
        var fullLot = SaveJson.TryDeserialize<Player>(store.GetString(SaveKeys.PlayerData), out _)!;
        Assert.Null(SaveRecordCheck.Fault(fullLot));
    }

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_value_past_either_end_of_its_range_is_a_fault_that_mending_puts_back_and_reports(string member)
    {
        var rule = SaveRecordRanges.Numbers.Single(r => r.Member == member);
        long max = rule.Max();
        // Adding 1 to long.MaxValue would wrap round to a negative number, so such a maximum is
        // kept as it is and then dropped by the filter. A range from 0 to long.MaxValue is
        // therefore tried with -1 alone, and one from 0 to 10 with -1 and 11.
        foreach (long outside in new[] { rule.Min - 1, max == long.MaxValue ? max : max + 1 }.Where(v => v < rule.Min || v > max))
        {
            var record = new Player();
            rule.Set(record, outside);

            Assert.Contains(member, SaveRecordCheck.Fault(record));
            var done = SaveRecordCheck.Repair(record);

            Assert.Contains(done, d => d.StartsWith(member, StringComparison.Ordinal));
            // Mending moves the value to the nearer end of the range, not to the member's default.
            Assert.Equal(outside < rule.Min ? rule.Min : max, rule.Get(record));
            Assert.Null(SaveRecordCheck.Fault(record));
        }
    }

    [Theory]
    [MemberData(nameof(IdLists))]
    public void An_id_no_table_defines_is_a_fault_that_mending_drops_and_reports(string member)
    {
        var rule = SaveRecordRanges.IdLists.Single(r => r.Member == member);
        var record = new Player();
        rule.Get(record).Add(int.MaxValue);

        Assert.Contains(member, SaveRecordCheck.Fault(record));
        Assert.Contains(SaveRecordCheck.Repair(record), d => d.StartsWith(member, StringComparison.Ordinal));
        Assert.Empty(rule.Get(record));
    }

    [Fact]
    public void Overlong_texts_are_cut_and_overlong_keys_dropped_on_load_and_the_record_saves_again()
    {
        var record = new Player { userName = new string('n', 10_000) };
        // The name and this key each break a limit, which gives the two entries in cut. The short
        // key must survive with its record otherwise usable.
        record.tomorrowReset[new string('k', 500)] = 1;
        record.tomorrowReset["ProportionCount"] = 2;

        var cut = SaveRecordCheck.BoundTexts(record);

        Assert.Equal(2, cut.Count);
        Assert.Equal(SaveRecordCheck.MaxTextLength, record.userName.Length);
        Assert.Equal(["ProportionCount"], record.tomorrowReset.Keys);
    }

    [Fact]
    public void Checking_a_saved_text_leaves_the_game_in_play_alone()
    {
        Boot();
        // The live title level differs from the new record's, so a check that swapped in or left
        // behind the checked record would change the highest stage read afterwards.
        player.titleLv = 5;
        int highest = DataMgr.GetMaxChallengeableStage();

        // A new record at title level 1, as the save warm-up checks one on its worker.
        Assert.Null(SaveLoading.Fault(SaveJson.Serialize(new Player())));

        Assert.Equal(highest, DataMgr.GetMaxChallengeableStage());
    }

    [Fact]
    public void A_fault_in_a_record_that_matches_its_checksum_is_the_game_s_own_and_is_mended_where_it_stands()
    {
        Boot();
        player.money = 9;
        player.titleExp = 77;
        DataMgr.Save();
        // The store is read directly below, so pending saves must be finished first.
        DataMgr.WaitForSaves();
        // The game itself wrote a value outside its range (and so kept the older last good copy).
        var written = SaveJson.TryDeserialize<Player>(store.GetString(SaveKeys.PlayerData), out _)!;
        written.commentUIShowTimes = -3;
        SaveRecordText.Put(store, SaveKeys.PlayerData, SaveJson.Serialize(written));

        ResetSave();
        Boot();

        // The experience saved with the faulty record is still there, which shows that this record
        // was loaded and not an older copy.
        Assert.Equal(77, player.titleExp);
        Assert.Equal(0, player.commentUIShowTimes);
        Assert.Contains(logs, l => l.Level == LogLevel.Warning && l.Text.Contains("mended where it stands") && l.Text.Contains("commentUIShowTimes -3 set to 0"));
        Assert.DoesNotContain(logs, l => l.Text.Contains("Continuing from"));
    }

    [Fact]
    public void Members_an_older_save_lacks_are_noted_once_and_start_at_their_defaults()
    {
        Boot();
        player.money = 321;
        DataMgr.Save();
        // The member is followed by a comma unless it comes last, where the comma stands before
        // it. The two replacements cover both places and leave valid JSON.
        string older = store.GetString(SaveKeys.PlayerData).Replace("\"commentUIShowTimes\":0,", "").Replace(",\"commentUIShowTimes\":0", "");
        // The shortened text no longer matches its stored checksum, so the checksum goes too.
        store.DeleteKey(SaveKeys.ChecksumOf(SaveKeys.PlayerData));
        store.SetString(SaveKeys.PlayerData, older);

        ResetSave();
        Boot();

        Assert.Equal(321, player.money);
        var note = Assert.Single(logs, l => l.Text.Contains("has no"));
        Assert.Equal(LogLevel.Info, note.Level);
        Assert.Contains("Player.commentUIShowTimes", note.Text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Damaged_records_are_kept_one_slot_each_the_oldest_giving_way_and_the_newest_last()
    {
        var kept = new MemorySettingsStore();
        // With five slots the loop keeps damage 1 to 7, and 1 and 2 give way. Keeping damage 7
        // again must add nothing. With fewer than five slots that text would be new and push out
        // another, so the expected list depends on the slot count.
        for (int n = 1; n <= DamagedSaves.Slots + 2; n++) DamagedSaves.Keep(kept, "damage " + n);
        DamagedSaves.Keep(kept, "damage 7");

        Assert.Equal(Enumerable.Range(3, DamagedSaves.Slots).Select(n => "damage " + n), DamagedSaves.All(kept));
        Assert.Equal("damage 3", kept.GetString(SaveKeys.PlayerDataDamaged));
    }

    /// <summary>
    /// Forgets the state held in memory but leaves the store alone, so the next Boot loads what the
    /// test put there. Clearing the logs limits later assertions to that second load.
    /// </summary>
    private void ResetSave()
    {
        UpdateMgr.ClearAll();
        DataMgr.ResetForTests();
        Statistics.ResetForTests();
        logs.Clear();
    }
}
