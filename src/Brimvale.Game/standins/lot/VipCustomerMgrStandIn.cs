using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// The VIP investor, standing in until the lot business exists: its root, and no spawner, since without the VIP
/// table there is no opening level the title level could have reached.
/// </summary>
public static class VipCustomerMgrStandIn
{
    public static Transform? root;

    public static void Init()
    {
        StandInCalls.Note("VipCustomerMgr.Init");
        root = PersistentRoot.Create("RootVipCustomer");
    }

    public static void StartBornVipCustomer() => StandInCalls.Note("VipCustomerMgr.StartBornVipCustomer");

    /// <summary>The space the waiting investor came for; 0 while none is out. Tests set it.</summary>
    public static int vipParkingId;

    /// <summary>The investor's object while it waits at its space. Tests set it.</summary>
    public static GameObject? vipObject;

    public static int GetVipCustomerParkingID() => vipParkingId;

    public static GameObject? GetVipCustomerGameObject() => vipObject;

    /// <summary>How many waiting investors were sent away because their offer ran out.</summary>
    public static int timedOut { get; private set; }

    /// <summary>Sends the waiting investor away; there is none to walk yet, so only the count changes.</summary>
    public static void TimeOutGoOut() => timedOut++;

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        root = null;
        vipParkingId = 0;
        vipObject = null;
        timedOut = 0;
    }
}
