namespace Brimvale.Game.Lot;

/// <summary>The yard's navigation, standing in until the lot business exists: no way points to collect yet.</summary>
public static class NavPathMgrStandIn
{
    public static void Init() => StandInCalls.Note("NavPathMgr.Init");
}
