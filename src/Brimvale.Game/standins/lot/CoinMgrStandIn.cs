namespace Brimvale.Game.Lot;

/// <summary>
/// The coins on the ground, standing in until the lot business exists: nothing is dropped or picked up, so the
/// coins of the save stay in the record as they are and go back into it on the next save.
/// </summary>
public static class CoinMgrStandIn
{
    public static void Init() => StandInCalls.Note("CoinMgr.Init");
}
