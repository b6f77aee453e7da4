namespace Brimvale.Game.Lot;

/// <summary>The car show match's states, as the main screen's match button reads them.</summary>
public enum MatchStatus { Stop = 0, WaitStart = 1, WaitMatch = 2, Match = 3, MatchOver = 4 }

/// <summary>
/// The car show match, standing in until the lot business exists: no match table, so no match to unlock, and
/// its status stays where it was put (Stop in play).
/// </summary>
public static class MatchMgrStandIn
{
    public static MatchStatus Status { get; internal set; }

    public static void Init() => StandInCalls.Note("MatchMgr.Init");

    internal static void ResetForTests() => Status = MatchStatus.Stop;
}
