using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// The car-wash station, standing in until the lot business exists: its persistent root. Opening the first wash
/// space and crediting the wash income need the wash tables, so they wait for the real station.
/// </summary>
public static class WashCarMgrStandIn
{
    public static Transform? root;

    public static void Init()
    {
        StandInCalls.Note("WashCarMgr.Init");
        root = PersistentRoot.Create("RootWashCarArea");
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        root = null;
    }
}
