namespace Brimvale.Game;

/// <summary>
/// The title task configuration, standing in until progression exists. The developer switches may set
/// <see cref="ignoreTitleTaskUpgradeLimit"/>; only an editor build would honour it, and this is none.
/// </summary>
public static class TitleTaskHelperStandIn
{
    public static bool ignoreTitleTaskUpgradeLimit;

    public static void Init() => StandInCalls.Note("TitleTaskHelper.Init");
}
