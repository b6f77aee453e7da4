using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// The yard cars, standing in until the lot business exists: their root, and no spawner, since without parking
/// spaces there is nowhere for a car to drive to.
/// </summary>
public static class CarMgrStandIn
{
    public static Transform? root;

    public static void Init()
    {
        StandInCalls.Note("CarMgr.Init");
        root = PersistentRoot.Create("RootCar");
    }

    /// <summary>The yard car speed the income figures divide drive-in distances by.</summary>
    public static float GetCarSpeed() => Data_Normal.data[0].SpeedCar;

    public static void StartBornCar() => StandInCalls.Note("CarMgr.StartBornCar");

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        root = null;
    }
}
