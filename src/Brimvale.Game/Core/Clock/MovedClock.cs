namespace Brimvale.Game.Core.Clock;

/// <summary>
/// What the game trusts when the device clock jumps. There is no server time, so a player may set the clock
/// forward or back, or run one session under a clock that is simply wrong (a dead battery, a bad time zone).
/// Every timed rule (offline income, double income, daily resets, timed rewards and cooldowns, the wash store,
/// the truck) reads the clock through these answers, so a moved clock is treated the same everywhere:
/// <list type="bullet">
/// <item>A stretch of time since a stored moment is never negative: a moment in the future counts as "just now".</item>
/// <item>What is left of a timer is between zero and its full length, and an end further off than one length is
/// brought back to one length from now (<see cref="TrustedEnd(long, long, long)"/>; keep it), so a timer started under a
/// clock far ahead ends at most one length after the clock is right again.</item>
/// <item>A day changes when the local calendar date moves forward. A clock moved back a day and forward again
/// is the same day, so daily counters reset once.</item>
/// <item>A stamp more than <see cref="TrustedLead"/> ahead of the clock came from a wrong clock
/// (<see cref="IsFromWrongClock(DateTime, DateTime)"/>): it is replaced by now, or what it started counts as over,
/// rather than kept, so one session at a wrong date cannot stop a daily reset or hold a timed reward until that date.</item>
/// <item>A stored Unix-seconds stamp earlier than any date a clock can show (before year 1) was never written by one:
/// it reads as 0, a record's own "never" (<see cref="TrustedStamp(long, long)"/>), and no difference of two stamps wraps.</item>
/// <item>The last-play timestamp of the save is the highest clock reading of the session that wrote it, never one a
/// previous session left. So a clock set back inside a session still earns no offline income (the rules' own
/// warning), while one session at a wrong date blocks at most the next return, not every return until then.</item>
/// </list>
/// </summary>
public static class MovedClock
{
    /// <summary>How far ahead of the clock a stored stamp may be and still be kept (a time-zone change stays well inside).</summary>
    public static readonly TimeSpan TrustedLead = TimeSpan.FromDays(1);

    /// <summary>The Unix seconds of the first moment any clock can show: the first day of year 1.</summary>
    public static readonly long EarliestStamp = (long)(DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Seconds from <paramref name="since"/> to <paramref name="now"/>, 0 when <paramref name="since"/> is later.</summary>
    public static double SecondsSince(DateTime since, DateTime now) =>
        now > since ? (now - since).TotalSeconds : 0;

    /// <summary>Unix seconds from <paramref name="since"/> to <paramref name="now"/>, 0 when <paramref name="since"/> is later.</summary>
    public static long SecondsSince(long since, long now) => now > since ? Difference(now, since) : 0;

    /// <summary>Whether a stored stamp lies further ahead of the clock than any honest clock change explains.</summary>
    public static bool IsFromWrongClock(DateTime stamp, DateTime now) => stamp - now > TrustedLead;

    /// <summary>Whether a stored Unix-seconds stamp lies further ahead of the clock than any honest clock change explains.</summary>
    public static bool IsFromWrongClock(long stamp, long now) => Difference(stamp, now) > (long)TrustedLead.TotalSeconds;

    /// <summary>
    /// A stored Unix-seconds moment (when something began or was last done) as far as the clock can trust it: one from
    /// a wrong clock is now, one earlier than any clock can show is 0. Store it back.
    /// </summary>
    public static long TrustedStamp(long stamp, long now) =>
        IsFromWrongClock(stamp, now) ? now : stamp < EarliestStamp ? 0 : stamp;

    /// <summary>
    /// The end of a timer of <paramref name="length"/> seconds as far as the clock can trust it: never more than one
    /// length from now. Store it back, so the countdown runs from its full length once the clock is right. A Unix-seconds
    /// end earlier than any clock can show is 0, long over.
    /// </summary>
    public static long TrustedEnd(long endsAt, long now, long length) =>
        Difference(endsAt, now) > length ? now + length : endsAt < EarliestStamp ? 0 : endsAt;

    /// <inheritdoc cref="TrustedEnd(long, long, long)"/>
    public static DateTime TrustedEnd(DateTime endsAt, DateTime now, double length) =>
        (endsAt - now).TotalSeconds > length ? now.AddSeconds(length) : endsAt;

    /// <summary>Seconds left of a timer of <paramref name="length"/> seconds ending at <paramref name="endsAt"/>: within [0, length].</summary>
    public static long SecondsLeft(long endsAt, long now, long length) =>
        Math.Clamp(Difference(TrustedEnd(endsAt, now, length), now), 0, Math.Max(0, length));

    /// <summary>Seconds left of a timer of <paramref name="length"/> seconds ending at <paramref name="endsAt"/>: within [0, length].</summary>
    public static double SecondsLeft(DateTime endsAt, DateTime now, double length) =>
        Math.Clamp((TrustedEnd(endsAt, now, length) - now).TotalSeconds, 0, Math.Max(0, length));

    /// <summary>Whether the clock reads earlier than the last save (the player set it back): offline income pays nothing then.</summary>
    public static bool IsBehindLastPlay(long lastPlayUnixSeconds, long nowUnixSeconds) => nowUnixSeconds < lastPlayUnixSeconds;

    /// <summary>The last-play timestamp a save writes: the session's highest reading so far and now, whichever is later.</summary>
    public static long LastPlayToSave(long highestThisSession, long nowUnixSeconds) => Math.Max(highestThisSession, nowUnixSeconds);

    /// <summary><paramref name="a"/> - <paramref name="b"/>, held at the ends of the 64-bit range instead of wrapping.</summary>
    private static long Difference(long a, long b) => (long)Int128.Clamp((Int128)a - b, long.MinValue, long.MaxValue);

    /// <summary>What a day stamp means at <paramref name="now"/> (both local times).</summary>
    public static DayChange DayChangeSince(DateTime stamp, DateTime now)
    {
        if (IsFromWrongClock(stamp, now)) return DayChange.WrongClockStamp;
        return now.Date > stamp.Date ? DayChange.NewDay : DayChange.SameDay;
    }
}

/// <summary>The answer of <see cref="MovedClock.DayChangeSince"/>.</summary>
public enum DayChange
{
    /// <summary>The same calendar date, or a clock moved back less than <see cref="MovedClock.TrustedLead"/>.</summary>
    SameDay,

    /// <summary>The local date has moved forward: the daily counters reset.</summary>
    NewDay,

    /// <summary>The stamp is far ahead of the clock: restamp with now, and do not reset.</summary>
    WrongClockStamp,
}
