namespace Brimvale.Game.Lot;

/// <summary>
/// The double-income boost, standing in until the lot business exists: its recount runs now and goes on the
/// resume list, ahead of the offline income there; with no lot income there is nothing to double yet.
/// </summary>
public static class DoubleAdMgrStandIn
{
    public static void Init()
    {
        StandInCalls.Note("DoubleAdMgr.Init");
        OfflineUpdate();
        UpdateMgr.AddUnPause(OfflineUpdate);
        StartUpdate();
    }

    public static void OfflineUpdate() => StandInCalls.Note("DoubleAdMgr.OfflineUpdate");

    public static void StartUpdate() => StandInCalls.Note("DoubleAdMgr.StartUpdate");
}
