using System.Globalization;
using Brimvale.Engine;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Puts every car and part model, broken-car shell, icon and silhouette under the resource paths the car
/// resource table names, so the game finds them the way it finds any other asset. Paths are read from the
/// table itself rather than written out again here.
/// </summary>
public static class CarModelAssets
{
    public const string ShadowFolder = "Assets/Resources/UITextures/Shadow/Shadow_";

    /// <summary>
    /// Where the lot models live: a whole car's or a tyre's or spoiler's own model number after this folder
    /// ("Prefab/CarLot/2001" for car 1001, "Prefab/CarLot/5009" for a tyre fitted to a lot car).
    /// </summary>
    public const string LotFolder = "Prefab/CarLot/";

    private const string CarFolder = "Prefab/Car/";

    /// <summary>
    /// The lot model of the template at <paramref name="prefabPath"/> ("Prefab/Car/2001" gives "Prefab/CarLot/2001",
    /// "Prefab/Car/5009" gives "Prefab/CarLot/5009"); null for anything that has no lot model (seats, engines and
    /// paint tins are never seen on the lot, broken shells only in the garage).
    /// </summary>
    public static string? LotPathOf(string prefabPath) =>
        prefabPath.StartsWith(CarFolder, StringComparison.Ordinal) && ModelIdOf(prefabPath) is int model && LotBuilderFor(model) != null
            ? LotFolder + model
            : null;

    private static Func<GameObject>? LotBuilderFor(int model) => (model / 1000) switch
    {
        2 => () => CarPrefabBuilder.BuildLotCar(model - 1000),
        5 => () => CarPrefabBuilder.BuildWheel(model, ModelDetail.Lot),
        6 => () => CarPrefabBuilder.BuildTail(model, ModelDetail.Lot),
        _ => null,
    };

    /// <summary>The lot model of a car id (1001 gives "Prefab/CarLot/2001").</summary>
    public static string LotPath(int carId) => LotFolder + (carId + 1000);

    /// <summary>A model template (<see cref="Prefab"/>) or a picture (<see cref="Asset"/>) under its path.</summary>
    /// <param name="BuildsAnywhere">The asset is drawn from fixed tables alone and may be made on a worker thread.</param>
    private readonly record struct Entry(Func<GameObject>? Prefab, Func<object>? Asset, bool BuildsAnywhere = false);

    /// <summary>Every path this serves; the meshes and pictures behind them are built on first use.</summary>
    private static readonly Lazy<IReadOnlyDictionary<string, Entry>> Entries = new(BuildEntries);

    /// <summary>
    /// Registers everything. Safe to call again (after a registry was cleared, say): it only re-registers the
    /// same builders, and the meshes behind them are built once per process whatever happens.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var (path, entry) in Entries.Value) Register(path, entry);
    }

    /// <summary>Registers the model or picture of <paramref name="path"/> when it is one of ours; false otherwise.</summary>
    public static bool TryRegister(string path)
    {
        if (!Entries.Value.TryGetValue(path, out var entry)) return false;
        Register(path, entry);
        return true;
    }

    private static void Register(string path, Entry entry)
    {
        if (entry.Prefab != null) Prefabs.Register(path, entry.Prefab);
        else EngineAssets.Register(path, entry.Asset!, entry.BuildsAnywhere);
    }

    private static IReadOnlyDictionary<string, Entry> BuildEntries()
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var row in Data_CarResource.data.Values)
        {
            if (row.Prefab.Length > 0 && ModelIdOf(row.Prefab) is int model && BuilderFor(row.ResType, model) is { } build)
            {
                entries[row.Prefab] = new Entry(build, null);
                if (row.ResType == 3 && LotPathOf(row.Prefab) is { } lotPath)
                    entries[lotPath] = new Entry(LotBuilderFor(model), null);
            }
            if (row.ResType is 2 or 3 or 4 or 5 && ModelIdOf(row.Sprites) is int iconId)
                AddSprite(entries, row.Sprites, () => ModelIcons.Icon(iconId), ModelIcons.IconPaintsAnywhere(iconId));
            if (row.ResType is 2 or 3 or 5 && row.Shadow.StartsWith(ShadowFolder, StringComparison.Ordinal) && ModelIdOf(row.Shadow) is int shadowId)
                AddSprite(entries, row.Shadow, () => ModelIcons.Silhouette(shadowId), ModelIcons.SilhouettePaintsAnywhere(shadowId));
        }
        // The class badges: a small, a middle and a large car in silhouette.
        for (int carClass = 0; carClass <= 2; carClass++)
        {
            int id = carClass;
            AddSprite(entries, ShadowFolder + id, () => ModelIcons.Silhouette(id), ModelIcons.SilhouettePaintsAnywhere(id));
        }
        return entries;
    }

    /// <summary>
    /// A picture under its full project path and under the path the sprite loader asks the asset store for
    /// (the "Assets/Resources/" prefix dropped), so both kinds of lookup find it.
    /// </summary>
    private static void AddSprite(Dictionary<string, Entry> entries, string path, Func<object> build, bool buildsAnywhere)
    {
        entries[path] = new Entry(null, build, buildsAnywhere);
        const string resources = "Assets/Resources/";
        if (path.StartsWith(resources, StringComparison.Ordinal)) entries[path[resources.Length..]] = new Entry(null, build, buildsAnywhere);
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
