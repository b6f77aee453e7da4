namespace Brimvale.Game.Lot;

/// <summary>
/// Offline income, standing in until the lot business exists: its computation goes on the resume list and the
/// exit-time record on the pause list; with no parking spaces the lot earns nothing while away, so nothing is offered.
/// </summary>
public static class OfflineRewardMgrStandIn
{
    public static void Init()
    {
        StandInCalls.Note("OfflineRewardMgr.Init");
        UpdateMgr.AddUnPause(OfflineReward);
        UpdateMgr.AddPause(RecordOffline);
        OfflineReward();
    }

    public static void OfflineReward() => StandInCalls.Note("OfflineRewardMgr.OfflineReward");

    public static void RecordOffline()
    {
        StandInCalls.Note("OfflineRewardMgr.RecordOffline");
        LotStandIn.RecordOffline();
    }
}
