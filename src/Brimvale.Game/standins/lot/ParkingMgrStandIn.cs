using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>The parking lot, standing in until the lot business exists: its root, with no spaces to build under it.</summary>
public static class ParkingMgrStandIn
{
    public static Transform? root;

    public static void Init()
    {
        StandInCalls.Note("ParkingMgr.Init");
        root = PersistentRoot.Create("RootParking");
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        root = null;
    }
}
