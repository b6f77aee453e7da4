using Brimvale.Game.Tests.Lot;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// The Unix-seconds stamps of a save that no right clock wrote (a session at year 2100, or numbers at the ends of
/// the range), through the real start-up: each is mended as the record loads, and the timers it drives read sanely.
/// </summary>
public sealed class SavedStampBootTests : LotFixture
{
    public enum Stamp { BrokenCarReopening, BargainWindowOpening, FirstTaskStart, BusIconPause }

    /// <summary>What the start-up makes of a stamp: now, the broken-car cooldown from now, or 0 (never, long over).</summary>
    public enum Mended { Now, CooldownFromNow, Never }

    private const int Stage = 2;
    private static readonly long Year2100 = UnixSeconds(new DateTime(2100, 1, 1));

    public static TheoryData<Stamp, long, Mended> Rows()
    {
        var rows = new TheoryData<Stamp, long, Mended>();
        foreach (var stamp in Enum.GetValues<Stamp>())
        {
            var ahead = stamp == Stamp.BrokenCarReopening ? Mended.CooldownFromNow : Mended.Now;
            rows.Add(stamp, Year2100, ahead);
            rows.Add(stamp, long.MaxValue, ahead);
            rows.Add(stamp, long.MinValue, Mended.Never); // before year 1: no clock wrote it, and "now - it" wraps
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_stamp_no_right_clock_wrote_is_mended_as_the_save_loads(Stamp stamp, long saved, Mended expected)
    {
        PrepareSave(StartLocal, p =>
        {
            // A task system that has started before, so its first-start stamp is the saved one.
            p.taskSystemData.initTag = true;
            DataMgr.PadStageList(p.totalStageDataList, Data_Stage.data.Count);
            Field(p, stamp) = saved;
        });
        long bootedAt = UnixSeconds(StartLocal);
        Boot();

        long now = UnixSeconds(clock.LocalNow);
        long cooldown = Data_Stage.data[Stage].BrokenCarStageCD;
        long mended = Field(DataMgr.data, stamp);
        switch (expected)
        {
            case Mended.Now: Assert.InRange(mended, bootedAt, now); break;
            case Mended.CooldownFromNow: Assert.InRange(mended, bootedAt + cooldown, now + cooldown); break;
            default: Assert.Equal(0, mended); break;
        }
        Assert.Contains(logs, l => l.Text.Contains("no time the clock can trust", StringComparison.Ordinal));
        if (stamp != Stamp.BrokenCarReopening) return;
        long left = UIStageHelper.GetBrokenCarStageLeftCD(Stage);
        if (expected == Mended.Never) Assert.True(left <= 0, $"the entrance opens in {left} s");
        else Assert.InRange(left, 0, cooldown);
    }

    [Fact]
    public void A_bargain_window_opened_under_a_clock_at_2100_is_open_at_the_next_start()
    {
        PrepareSave(StartLocal, p =>
        {
            p.titleLv = Data_TitleCfg.data.Count;
            p.curStageDiscountInfo.openTimestamp = Year2100;
            p.curStageDiscountInfo.bindStageId = 0;
            p.curStageDiscountInfo.bindNPCId = 1;
        });
        Boot();
        // The bargain opens at a title level above the table's last one; this game is let in at the last. A window
        // left at 2100 would be closed at every check until then.
        StageDiscountMgr.systemLimitTitleLv = DataMgr.data.titleLv;
        Frames(25);

        Assert.True(StageDiscountMgr.NeedShowEntrance());
        Assert.InRange(StageDiscountMgr.GetLeftTimeLenSec(), Data_Normal.data[0].CounterInterval - 5, Data_Normal.data[0].CounterInterval);
    }

    private static ref long Field(Player p, Stamp stamp)
    {
        switch (stamp)
        {
            case Stamp.BrokenCarReopening: return ref p.totalStageDataList[Stage].nextBrokenCarStageOpenTimestamp;
            case Stamp.BargainWindowOpening: return ref p.curStageDiscountInfo.openTimestamp;
            case Stamp.FirstTaskStart: return ref p.taskSystemData.lastRandomDailyTaskTimestamp;
            default: return ref p.adData.clickIconTimestamp;
        }
    }
}
