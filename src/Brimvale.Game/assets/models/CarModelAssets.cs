using System.Globalization;
using Brimvale.Engine;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Art;

/// <summary>
/// Puts every car and part model, broken-car shell, icon and silhouette under the resource paths the car
/// resource table names, so the game finds them the way it finds any other asset. Paths are read from the
/// table itself rather than written out again here.
/// </summary>
public static class CarModelAssets
{
    public const string ShadowFolder = "Assets/Resources/UITextures/Shadow/Shadow_";

    /// <summary>
    /// Registers everything. Safe to call again (after a registry was cleared, say): it only re-registers the
    /// same builders, and the meshes behind them are built once per process whatever happens.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var row in Data_CarResource.data.Values)
        {
            if (row.Prefab.Length > 0 && ModelIdOf(row.Prefab) is int model && BuilderFor(row.ResType, model) is { } build)
                Prefabs.Register(row.Prefab, build);
            if (row.ResType is 2 or 3 or 4 or 5 && ModelIdOf(row.Sprites) is int iconId)
                RegisterSprite(row.Sprites, () => ModelIcons.Icon(iconId));
            if (row.ResType is 2 or 3 or 5 && row.Shadow.StartsWith(ShadowFolder, StringComparison.Ordinal) && ModelIdOf(row.Shadow) is int shadowId)
                RegisterSprite(row.Shadow, () => ModelIcons.Silhouette(shadowId));
        }
        // The class badges: a small, a middle and a large car in silhouette.
        for (int carClass = 0; carClass <= 2; carClass++)
        {
            int id = carClass;
            RegisterSprite(ShadowFolder + id, () => ModelIcons.Silhouette(id));
        }
    }

    /// <summary>
    /// A picture under its full project path and under the path the sprite loader asks the asset store for
    /// (the "Assets/Resources/" prefix dropped), so both kinds of lookup find it.
    /// </summary>
    private static void RegisterSprite(string path, Func<object> build)
    {
        EngineAssets.Register(path, build);
        const string resources = "Assets/Resources/";
        if (path.StartsWith(resources, StringComparison.Ordinal)) EngineAssets.Register(path[resources.Length..], build);
    }

    private static Func<GameObject>? BuilderFor(int resType, int model)
    {
        switch (resType)
        {
            case 3:
                return (model / 1000) switch
                {
                    2 => () => CarPrefabBuilder.BuildCar(model - 1000),
                    3 => () => CarPrefabBuilder.BuildSeat(model),
                    4 => () => CarPrefabBuilder.BuildEngine(model),
                    5 => () => CarPrefabBuilder.BuildWheel(model),
                    6 => () => CarPrefabBuilder.BuildTail(model),
                    _ => null,
                };
            case 4: return () => CarPrefabBuilder.BuildPaint(model);
            case 5: return () => BrokenShellBuilder.Build(model);
            default: return null;
        }
    }

    /// <summary>The number a resource path ends in ("Prefab/Car/5009" gives 5009, "BrokenCar2003" 2003), or null.</summary>
    internal static int? ModelIdOf(string path)
    {
        int end = path.Length;
        int start = end;
        while (start > 0 && char.IsAsciiDigit(path[start - 1])) start--;
        if (start == end) return null;
        return int.TryParse(path.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null;
    }
}
