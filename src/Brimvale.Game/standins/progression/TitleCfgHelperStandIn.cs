namespace Brimvale.Game.Progression;

/// <summary>
/// The title level configuration, standing in until progression exists: the title levels 1 to 8 and each
/// level's title task ids. Without the title tables there are no levels to build, so no level lists a task.
/// </summary>
public static class TitleCfgHelperStandIn
{
    /// <summary>The keys of the title table, in order.</summary>
    public static readonly int[] TitleLevels = { 1, 2, 3, 4, 5, 6, 7, 8 };

    /// <summary>Lets tests give levels tasks before the title tables exist.</summary>
    internal static Func<int, IReadOnlyList<int>>? taskListOverride;

    public static void InitCfg() => StandInCalls.Note("TitleCfgHelper.InitCfg");

    /// <summary>The title task ids of a level, in list order; none for a level without configuration.</summary>
    public static IReadOnlyList<int> GetTitleTaskIds(int titleLevel) =>
        taskListOverride?.Invoke(titleLevel) ?? Array.Empty<int>();
}
