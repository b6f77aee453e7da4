using System.Globalization;

namespace Brimvale.Game.Core.Clock;

/// <summary>Day numbers counted from a fixed epoch, and durations as texts in the current language.</summary>
public static class TimeUtility
{
    /// <summary>Day numbers count from here; compared with the local date and time.</summary>
    public static readonly DateTime EarliestUTC = new(1979, 1, 1, 0, 0, 0);

    private const int SecondsPerDay = 86400;

    private static DateTime LocalNow => GameContext.Clock.LocalNow;

    /// <summary>Seconds from <see cref="EarliestUTC"/> to the local now.</summary>
    public static double Current => (LocalNow - EarliestUTC).TotalSeconds;

    /// <summary>The local day number since 1979-01-01.</summary>
    public static int GetCurrentDays() => (int)GetDays(Current);

    /// <summary>Whole days in <paramref name="seconds"/>, rounded down, so a moment before the epoch falls in its own day, not day 0.</summary>
    public static double GetDays(double seconds) => Math.Floor(seconds / SecondsPerDay);

    public static double GetSeconds(int days) => (double)days * SecondsPerDay;

    public static double GetLeftSeconds(DateTime target) => (target - LocalNow).TotalSeconds;

    /// <summary>The span from the local now to the start of a day number.</summary>
    public static TimeSpan GetLeftSeconds(int day) => EarliestUTC.AddDays(day) - LocalNow;

    /// <summary>Seconds left until local midnight.</summary>
    public static double GetTodayLeftSeconds() => GetLeftSeconds(GetCurrentDays() + 1).TotalSeconds;

    /// <summary>The largest non-zero unit and, when non-zero, the next smaller one, e.g. "1D2H".</summary>
    public static string ToString(double seconds)
    {
        long days = (long)(seconds / SecondsPerDay);
        long r = (long)(seconds % SecondsPerDay);
        long hours = r / 3600;
        long r2 = r % 3600;
        long minutes = r2 / 60;
        long secs = r2 % 60;

        if (days >= 1)
        {
            if (hours >= 1) return Text("TimeDH", days, hours);
            if (minutes >= 1) return Text("TimeDM", days, minutes);
            if (secs >= 1) return Text("TimeDS", days, secs);
            return Text("TimeD", days);
        }
        if (hours >= 1)
        {
            if (minutes >= 1) return Text("TimeHM", hours, minutes);
            if (secs >= 1) return Text("TimeHS", hours, secs);
            return Text("TimeH", hours);
        }
        if (minutes >= 1)
            return secs >= 1 ? Text("TimeMS", minutes, secs) : Text("TimeM", minutes);
        return Text("TimeS", secs);
    }

    public static string ToStringPro(double seconds) => ToString(seconds);

    /// <summary>The whole seconds as "hh:mm:ss".</summary>
    public static string ToColonString(double seconds)
    {
        long whole = (long)seconds;
        return TextUtility.Format("{0:D2}:{1:D2}:{2:D2}", whole / 3600, whole % 3600 / 60, whole % 60);
    }

    private static string Text(string key, long first) =>
        TextUtility.Format(LanguageMgr.GetById(key), Number(first));

    private static string Text(string key, long first, long second) =>
        TextUtility.Format(LanguageMgr.GetById(key), Number(first), Number(second));

    private static string Number(long value) => value.ToString("0", CultureInfo.InvariantCulture);
}
