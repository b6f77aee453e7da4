/*
 * Gives template paths in full, ready for IResources.Load or LoadGameObjects, with no table of
 * names in between. Where a caller appends a number, the constant alone is only the start of a
 * path, and the joined text is what must exist in the store.
 */
namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Templates of the lot. Several are prefixes to which callers append a number ("Car" + "0").</summary>
public static class PathGame
{
    public const string BusPath = "Prefab/Bus/Bus";
    public const string CustomerPath = "Prefab/Customer/Customer";
    public const string VipCustomerPath = "Prefab/Customer/Investor";
    public const string SellerPath = "Prefab/Seller/Seller";
    /// <summary>
    /// Appending "0" gives "Prefab/CarInScene/Car0"; nothing is put between prefix and number.
    /// </summary>
    public const string CarPath = "Prefab/CarInScene/Car";
    public const string OpenParkingPath = "Prefab/Parking/OpenParking";
    public const string LockParkingPath = "Prefab/Parking/LockParking";
    public const string OpenAreaLinePath = "Prefab/Parking/OpenParkingArea";
    public const string LockAreaLinePath = "Prefab/Parking/LockParkingArea";
    public const string UpgradeArrowPath = "Prefab/Parking/Arrows";
    public const string ParkingStars = "Prefab/Parking/ParkingStars";
    public const string VipTruckBtn = "Prefab/Canvas/VipTruckBtn";
    public const string WashCarSpacePath = "Prefab/WashCar/WashCarSpace";
    public const string WashCarSpaceClosePath = "Prefab/WashCar/WashCarClose";
    public const string WashCarSpaceOpenPath = "Prefab/WashCar/WashCarOpen";
    /// <summary>
    /// The asset's name differs from the constant's, as with VipCustomerPath and "Investor", so
    /// search by the path's last part when looking for the template.
    /// </summary>
    public const string WashCarSellMachinePath = "Prefab/WashCar/WashCarBillboard";
    public const string WashCarLockAreaPath = "Prefab/WashCar/WashCarAreaLock";
    public const string AutoFollowTalkBubble = "Prefab/Canvas/PFB_eff_Word";
    public const string ParkingBuyBtn = "Prefab/Canvas/ParkingBuyBtn";
    public const string ParkingAreaBuyBtn = "Prefab/Canvas/ParkingAreaBuyBtn";
    public const string WaitingCirclePath = "Prefab/Canvas/WaitingCircle";
    public const string HappyEmojiPath = "Prefab/Canvas/PFB_eff_happy";
    public const string AngryEmojiPath = "Prefab/Canvas/PFB_eff_Angry";
}
