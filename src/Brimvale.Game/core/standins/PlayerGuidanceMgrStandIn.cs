namespace Brimvale.Game;

/// <summary>
/// The tutorial's set-up, standing in until the tutorial exists: there are no tutorial rows to group, so there
/// is no start trigger to check. The developer switches copy their skip flag here; no rule reads it.
/// </summary>
public static class PlayerGuidanceMgrStandIn
{
    public static bool EditorForceIgnoreGuide;

    public static void Init() => StandInCalls.Note("PlayerGuidanceMgr.Init");
}
