/*
 * Maps a resource path to the method that builds its template and registers that builder, not a
 * built object, with Prefabs; an unknown path registers nothing and returns false.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Art;

/// <summary>The lot's templates by resource path: the way-point tree, the yard car, the buyers and the coin pile.</summary>
public static class LotAssets
{
    private const string CustomerFolder = "Prefab/Customer/Customer";

    public static bool TryRegister(string path)
    {
        Func<GameObject>? build = path switch
        {
            LotNavMeshes.Path => LotNavMeshes.Build,
            "Prefab/CarInScene/Car0" => LotWalkers.Car,
            "Prefab/Common/Coin" => LotWalkers.Coin,
            _ => CustomerLook(path),
        };
        if (build == null) return false;
        Prefabs.Register(path, build);
        return true;
    }

    private static Func<GameObject>? CustomerLook(string path)
    {
        if (!path.StartsWith(CustomerFolder, StringComparison.Ordinal)) return null;
        // The text after the prefix picks the look: "Prefab/Customer/Customer6" gives 6, while 7,
        // letters or nothing give null.
        return int.TryParse(path[CustomerFolder.Length..], out int look) && look is >= 0 and < 7 ? () => LotWalkers.Customer(look) : null;
    }
}
