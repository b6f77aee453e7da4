using Brimvale.Engine;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// Brings the Unix-seconds stamps of a loaded record within what the clock can trust (<see cref="MovedClock"/>), once
/// at load. A stamp a wrong clock left far ahead would hold its timer until that date (the broken-car entrance, the
/// bargain window), and one no clock can have written would wrap the timers' arithmetic. The last-play stamp keeps
/// its own rule (<see cref="MovedClock.IsBehindLastPlay"/>); the date-time stamps are judged where they are read.
/// </summary>
public static class SaveClockStamps
{
    public static void Mend(Player record, long now)
    {
        var stages = record.totalStageDataList;
        for (int s = 0; s < stages.Count; s++)
        {
            long cooldown = CoreHooks.Tables.BrokenCarStageCooldown(s);
            ref long opens = ref stages[s].nextBrokenCarStageOpenTimestamp;
            Keep($"broken-car reopening of stage {s}", ref opens, MovedClock.TrustedEnd(opens, now, cooldown));
        }
        ref long window = ref record.curStageDiscountInfo.openTimestamp;
        Keep("opening of the bargain window", ref window, MovedClock.TrustedStamp(window, now));
        ref long draw = ref record.taskSystemData.lastRandomDailyTaskTimestamp;
        Keep("first start of the tasks", ref draw, MovedClock.TrustedStamp(draw, now));
        ref long bus = ref record.adData.clickIconTimestamp;
        Keep("pause of the bus icon", ref bus, MovedClock.TrustedStamp(bus, now));
    }

    private static void Keep(string what, ref long stamp, long trusted)
    {
        if (trusted == stamp) return;
        Log.Warning($"The saved {what} ({stamp}) is no time the clock can trust; it is set to {trusted}.");
        stamp = trusted;
    }
}
