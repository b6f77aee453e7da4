namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>
/// Where the developer overlay and the desktop's stand-in for a rewarded video are loaded from. They are our own
/// aids, not assets of the game, so they stand apart from the game's path tables.
/// </summary>
public static class PathAids
{
    public const string DevOverlay = "Prefab/Aids/DevOverlay";
    public const string LogEntry = "Prefab/Aids/LogEntry";
    public const string RewardAd = "Prefab/Aids/DesktopRewardAd";
}
