using Brimvale.Engine;

namespace Brimvale.Game.Art;

/// <summary>The lot's templates by resource path: the way-point tree so far.</summary>
public static class LotAssets
{
    public static bool TryRegister(string path)
    {
        if (path == LotNavMeshes.Path)
        {
            Prefabs.Register(path, LotNavMeshes.Build);
            return true;
        }
        return false;
    }
}
