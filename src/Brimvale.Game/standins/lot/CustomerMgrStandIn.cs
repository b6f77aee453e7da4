using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// The buyers, standing in until the lot business exists: the root they will walk under, the customer-flow
/// floor of 1, and a spawner on the frame list that has no buyer to send.
/// </summary>
public static class CustomerMgrStandIn
{
    public static Transform? root;

    public static void Init()
    {
        StandInCalls.Note("CustomerMgr.Init");
        root = PersistentRoot.Create("RootCustomer");
        if (DataMgr.data.customerFlowLevel < 1) DataMgr.data.customerFlowLevel = 1;
    }

    public static void StartBornCustomer()
    {
        StandInCalls.Note("CustomerMgr.StartBornCustomer");
        UpdateMgr.AddUpdate(UpdateBorn);
    }

    private static void UpdateBorn()
    {
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        root = null;
    }
}
