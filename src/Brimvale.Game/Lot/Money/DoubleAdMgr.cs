using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The double-income boost: each "double" advertisement adds 15 minutes, up to two hours; the time left counts
/// down one second at a time while the game runs and is recounted from the saved end time whenever it comes
/// back, so it also runs out while the game is closed. The sixth advertisement of a day adds diamonds once.
/// </summary>
public static class DoubleAdMgr
{
    public const string AdTag = "double";

    private const float FirstTickAt = 0.9999f;

    /// <summary>Run at every counted second: the panel's time left and the main screen's double button.</summary>
    private static Action? updateActions;
    private static float _tempTime;
    private static bool isUpdating;

    private static DoubleAdData Data => DataMgr.data.doubleAdData;
    private static Data_NormalClass Constants => Data_Normal.data[0];
    private static DateTime Now => GameContext.Clock.LocalNow;

    public static bool IsInDouble() => Data.leftSeconds > 0;

    public static int LeftSeconds => Data.leftSeconds;

    public static int TodayWatchTime => Data.todayWatchTime;

    /// <summary>Called by the game start: recount, recount again on every resume, and start the countdown.</summary>
    public static void Init()
    {
        OfflineUpdate();
        UpdateMgr.AddUnPause(OfflineUpdate);
        StartUpdate();
    }

    /// <summary>The time left from the saved end time; more than the cap means the clock was moved back.</summary>
    public static void OfflineUpdate()
    {
        var data = Data;
        long left = (long)Math.Truncate((data.endTime - Now).TotalSeconds);
        data.leftSeconds = (int)Math.Clamp(left, 0, int.MaxValue);
        if (data.leftSeconds > Constants.DoubleMaxSeconds)
        {
            data.leftSeconds = 0;
            Log.Error("Double data reset!");
            data.endTime = Now;
        }
        CheckDay();
    }

    /// <summary>
    /// The boost's own day count: it starts again when the day of the year differs from the saved one (the saved
    /// field is a day number, so a day of the year a year later keeps the old count).
    /// </summary>
    public static void CheckDay()
    {
        var data = Data;
        int today = Now.DayOfYear;
        if (today == data.todayTag) return;
        data.todayWatchTime = 0;
        data.todayTag = today;
    }

    public static void StartUpdate()
    {
        if (isUpdating) return;
        isUpdating = true;
        _tempTime = FirstTickAt;
        UpdateMgr.AddUpdate(OnUpdate);
    }

    public static void StopUpdate()
    {
        isUpdating = false;
        UpdateMgr.RemoveUpdate(OnUpdate);
    }

    public static void AddUpdateAction(Action act) => updateActions += act;

    public static void RemoveUpdateAction(Action act) => updateActions -= act;

    /// <summary>At most one second a frame: after a long frame the count lags until the next recount.</summary>
    private static void OnUpdate()
    {
        float old = _tempTime;
        _tempTime = old + Time.DeltaTime;
        if (MathF.Truncate(_tempTime) - MathF.Truncate(old) < 1f) return;
        var data = Data;
        data.leftSeconds -= 1;
        if (data.leftSeconds <= 0)
        {
            data.leftSeconds = 0;
            StopUpdate();
        }
        updateActions?.Invoke();
    }

    /// <summary>
    /// What a watched boost advertisement grants: 15 more minutes up to the cap, counted for the day, diamonds on
    /// exactly the sixth of the day. Returns whether the diamonds were granted.
    /// </summary>
    public static bool GrantAdvertisement(Vector3 diamondFrom)
    {
        var data = Data;
        data.leftSeconds = Math.Min(data.leftSeconds + Constants.DoubleLeastSeconds, Constants.DoubleMaxSeconds);
        data.endTime = Now.AddSeconds(data.leftSeconds);
        CheckDay();
        data.todayWatchTime++;
        StartUpdate();
        bool award = data.todayWatchTime == Constants.DoubleMaxAdCount;
        if (award) DataMgr.AddDiamond(Constants.DoubleAwardDiamond, diamondFrom);
        return award;
    }

    internal static void ResetForTests()
    {
        updateActions = null;
        _tempTime = 0f;
        isUpdating = false;
    }
}
