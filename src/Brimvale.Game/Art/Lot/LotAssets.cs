/*
 * Maps a resource path to the method that makes its template and registers the pair with Prefabs.
 * An exact path is looked up first, and what is left goes to the customer rule, which reads a look
 * number from the path's end. Builders are handed over as delegates, so no template is built
 * during the lookup itself.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Art.Lot;

/// <summary>The lot's templates by resource path: the way-point tree, the yard car, the buyers, the sales manager, the investor, the bus, the coin pile, the space and line models and their buttons, the car wash.</summary>
public static class LotAssets
{
    private const string CustomerFolder = "Prefab/Customer/Customer";

    /// <summary>
    /// Gives false and registers nothing when no builder matches the path.
    /// </summary>
    public static bool TryRegister(string path)
    {
        Func<GameObject>? build = path switch
        {
            LotNavMeshes.Path => LotNavMeshes.Build,
            "Prefab/CarInScene/Car0" => LotWalkers.Car,
            "Prefab/Common/Coin" => LotWalkers.Coin,
            "Prefab/Seller/Seller0" => LotSellerModel.Seller,
            "Prefab/Customer/Investor" => LotInvestorModel.Investor,
            "Prefab/Bus/Bus" => LotBusModel.Bus,
            "Prefab/Parking/OpenParking0" => LotParkingModels.OpenSpace,
            "Prefab/Parking/LockParking0" => LotParkingModels.LockedSpace,
            "Prefab/Parking/OpenParkingArea0" => LotParkingModels.OpenLine,
            "Prefab/Parking/LockParkingArea0" => LotParkingModels.LockedLine,
            "Prefab/Parking/ParkingStars" => LotParkingModels.Stars,
            "Prefab/Parking/Arrows" => LotParkingModels.Arrow,
            "EffectRes/BasicZoneBlue/Prefab/BasicZoneBrown" => LotWalkers.GroundMarker,
            "Prefab/Canvas/ParkingBuyBtn" => LotBuyButtons.SpaceBuy,
            "Prefab/Canvas/ParkingAreaBuyBtn" => LotBuyButtons.LineBuy,
            "Prefab/Canvas/VipTruckBtn" => LotBuyButtons.TruckButton,
            PathGame.WashCarLockAreaPath => LotWashModels.LockArea,
            PathGame.WashCarSpacePath => LotWashModels.Space,
            PathGame.WashCarSpaceClosePath => LotWashModels.Closed,
            PathGame.WashCarSpaceOpenPath => LotWashModels.Open,
            PathGame.WashCarSellMachinePath => LotWashModels.Billboard,
            _ => CustomerLook(path),
        };
        if (build == null) return false;
        Prefabs.Register(path, build);
        return true;
    }

    /// <summary>
    /// The text after the prefix picks the look: "Prefab/Customer/Customer3" gives a builder for
    /// look 3, while an ending of 8, or none, gives null. The lambda holds on to the number because
    /// a builder takes no arguments.
    /// </summary>
    private static Func<GameObject>? CustomerLook(string path)
    {
        // This check also protects the slice below, which would throw on a path shorter than the
        // prefix.
        if (!path.StartsWith(CustomerFolder, StringComparison.Ordinal)) return null;
        return int.TryParse(path[CustomerFolder.Length..], out int look) && look is >= 0 and <= 7 ? () => LotWalkers.Customer(look) : null;
    }
}
