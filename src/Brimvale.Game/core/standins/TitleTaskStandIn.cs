namespace Brimvale.Game;

/// <summary>
/// The title configuration reads of the title-task check, standing in until progression exists: the
/// title levels 1 to 8, each level's title task ids, and whether a task can be finished now. Without
/// the title-task tables no level lists a task, so nothing can be finished.
/// </summary>
public static class TitleTaskStandIn
{
    /// <summary>The keys of the title table, in order.</summary>
    public static readonly int[] TitleLevels = { 1, 2, 3, 4, 5, 6, 7, 8 };

    /// <summary>Lets tests give levels tasks before the title tables exist.</summary>
    internal static Func<int, IReadOnlyList<int>>? taskListOverride;

    /// <summary>Lets tests decide which tasks have reached their targets.</summary>
    internal static Func<int, bool>? progressReachedOverride;

    /// <summary>The title task ids of a level, in list order; none for a level without configuration.</summary>
    public static IReadOnlyList<int> GetTitleTaskIds(int titleLevel) =>
        taskListOverride?.Invoke(titleLevel) ?? Array.Empty<int>();

    /// <summary>False for a task already finished; otherwise whether its progress has reached its target.</summary>
    public static bool CanFinish(int taskId)
    {
        if (DataMgr.data.finishTitleTaskIds.Contains(taskId))
            return false;
        return progressReachedOverride?.Invoke(taskId) ?? false;
    }
}
