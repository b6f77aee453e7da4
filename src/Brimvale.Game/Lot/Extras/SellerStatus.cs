/*
 * Names the states that InitFsm registers for the seller's machine.
 */
namespace Brimvale.Game.Lot.Extras;

public partial class Seller
{
    public enum SellerStatus
    {
        Lock = 0,
        Idle = 1,
        Walk = 2,
        Chat = 3,
        AfterChat = 4,
    }
}
