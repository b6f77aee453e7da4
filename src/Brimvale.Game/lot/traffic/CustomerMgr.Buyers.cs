namespace Brimvale.Game.Lot;

/// <summary>The walk-in buyers the spawner sends; none walk the lot yet, so a tick sends nobody.</summary>
public static partial class CustomerMgr
{
    private static void BornCustomer()
    {
    }

    private static void ResetBuyers()
    {
    }
}
