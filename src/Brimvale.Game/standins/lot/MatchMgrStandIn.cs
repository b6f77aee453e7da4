namespace Brimvale.Game.Lot;

/// <summary>The car show match, standing in until the lot business exists: no match table, so no match to unlock.</summary>
public static class MatchMgrStandIn
{
    public static void Init() => StandInCalls.Note("MatchMgr.Init");
}
