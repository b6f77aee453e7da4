using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Clock;

/// <summary>
/// Device-clock operations: Unix timestamps, the day gate of the daily reset, differences between
/// date-times and short clock-style durations. Stored timestamps are UTC Unix seconds; day changes use
/// local time.
/// </summary>
public static class ITime
{
    /// <summary>The form of the day stamps kept in the settings store (local time).</summary>
    public const string StampFormat = "yyyy-MM-dd HH:mm:ss";

    private const string OfflineTimeKey = "IOfflineTime";

    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static DateTime LocalNow => GameContext.Clock.LocalNow;

    /// <summary>UTC Unix time in whole seconds, or milliseconds, rounded to the nearest (a half to even).</summary>
    public static long TimeMilliseconds(bool ms)
    {
        var span = GameContext.Clock.UtcNow - UnixEpoch;
        return (long)Math.Round(ms ? span.TotalMilliseconds : span.TotalSeconds, MidpointRounding.ToEven);
    }

    /// <summary>
    /// Whether a new day has begun since the stamp under <paramref name="key"/>: the local calendar date has moved
    /// forward (<see cref="MovedClock.DayChangeSince"/>). No stamp answers <paramref name="defaultValue"/>. A stamp
    /// that a wrong clock left far in the future is replaced by now here, and no new day is counted.
    /// </summary>
    public static bool LoginSpacing(string key, bool defaultValue)
    {
        string text = GameContext.Store.GetString(key, "");
        if (string.IsNullOrEmpty(text))
            return defaultValue;

        if (!TryParseStamp(text, out var stamp))
        {
            // Answering "new day" rewrites the stamp; answering "same day" would stop daily resets for good.
            Log.Warning($"The day stamp under \"{key}\" cannot be read ('{text}'); counting a new day.");
            return true;
        }

        switch (MovedClock.DayChangeSince(stamp, LocalNow))
        {
            case DayChange.NewDay:
                return true;
            case DayChange.WrongClockStamp:
                Log.Warning($"The day stamp under \"{key}\" ({text}) is far ahead of the clock; it is reset to now.");
                LoginSpaceComplete(key);
                return false;
            default:
                return false;
        }
    }

    public static void LoginSpaceComplete(string key) =>
        GameContext.Store.SetString(key, LocalNow.ToString(StampFormat, CultureInfo.InvariantCulture));

    /// <summary>(a - b) in seconds; negative when a is earlier.</summary>
    public static double TimeContrastSecond(DateTime a, DateTime b) => (a - b).TotalSeconds;

    /// <summary>(a - b) in days; negative when a is earlier.</summary>
    public static double TimeContrastDay(DateTime a, DateTime b) => (a - b).TotalDays;

    /// <summary>"mm:ss" below an hour, "hh:mm:ss" from an hour on; hours may take more than two digits.</summary>
    public static string TimeSecondToString(long seconds)
    {
        if (seconds < 3600)
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds % 3600 / 60, seconds % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}",
            seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }

    public static string TimeSecondToString(int seconds) => TimeSecondToString((long)seconds);

    /// <summary>Seconds left until local midnight.</summary>
    public static double TimeFromTomorrow()
    {
        var now = LocalNow;
        return 86400 - (now - now.Date).TotalSeconds;
    }

    public static void OfflineTime() => LoginSpaceComplete(OfflineTimeKey);

    /// <summary>Seconds from the stored offline time to now; 0 when none is stored or the stored time is later.</summary>
    public static double OnlineTime()
    {
        string text = GameContext.Store.GetString(OfflineTimeKey, "");
        if (string.IsNullOrEmpty(text) || !TryParseStamp(text, out var stamp))
            return 0;
        return MovedClock.SecondsSince(stamp, LocalNow);
    }

    private static bool TryParseStamp(string text, out DateTime stamp) =>
        DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp);
}
