namespace Brimvale.Game.Progression;

/// <summary>
/// The title tasks, standing in until progression exists: their set-up, the developer switch that lifts the
/// level-up limit (only an editor build would honour it, and this is none), and whether a task can be
/// finished now. Without the title-task tables no task reaches its target, so nothing can be finished.
/// </summary>
public static class TitleTaskHelperStandIn
{
    public static bool ignoreTitleTaskUpgradeLimit;

    /// <summary>Lets tests decide which tasks have reached their targets.</summary>
    internal static Func<int, bool>? progressReachedOverride;

    public static void Init() => StandInCalls.Note("TitleTaskHelper.Init");

    /// <summary>False for a task already finished; otherwise whether its progress has reached its target.</summary>
    public static bool CanFinish(int taskId)
    {
        if (DataMgr.data.finishTitleTaskIds.Contains(taskId))
            return false;
        return progressReachedOverride?.Invoke(taskId) ?? false;
    }
}
