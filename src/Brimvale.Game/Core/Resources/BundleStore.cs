using Brimvale.Engine;

namespace Brimvale.Game.Core.Resources;

/// <summary>
/// The downloaded bundles of the content cache folder. A path the bundle list names is served from its
/// bundle, opened once (its dependencies first) and kept under the path in lower case; a path it does not
/// name is not this store's, and the built-in store serves it (our templates and art are code and always ship).
/// </summary>
internal static class BundleStore
{
    private const string ManifestName = GameConfigConstant.PLATFROM_DIR;

    private static readonly Dictionary<string, AssetBundle?> bundles = new(StringComparer.Ordinal);
    private static BundleManifest? abManifest;
    private static string[]? abList;

    private static string resRoot => GameConfigConstant.localCacheURI;

    /// <summary>False when the path is not in the bundle list; true with the asset (or null) when it is.</summary>
    public static bool TryLoad<T>(string resPath, string resName, out T? asset) where T : class
    {
        asset = null;
        if (abManifest == null)
        {
            abManifest = BundleManifest.Read(resRoot + ManifestName);
            abList = abManifest?.GetAllAssetBundles();
            if (abManifest == null) return false;
        }
        // The installed content lists no bundles: every request is the built-in store's, with nothing to build.
        if (abList is not { Length: > 0 }) return false;

        string key = resPath.ToLowerInvariant();
        if (!bundles.TryGetValue(key, out var bundle))
        {
            if (!abManifest.Lists(resPath)) return false;
            foreach (string dependency in abManifest.GetAllDependencies(resPath))
                if (!bundles.ContainsKey(dependency)) bundles[dependency] = Open(dependency);
            bundles[key] = bundle = Open(resPath);
        }
        string name = resName.Length > 0 ? resName : resPath.Split('/')[^1];
        asset = bundle?.Load<T>(name);
        return true;
    }

    /// <summary>The bundle file of that name; a name that would lead outside the cache folder is refused.</summary>
    private static AssetBundle? Open(string name)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(resRoot)) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(root + name);
        if (!full.StartsWith(root, StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            Log.Error($"The bundle name '{name}' leads outside the content folder; refused.");
            return null;
        }
        return File.Exists(full) ? AssetBundle.Open(full, name) : null;
    }

    /// <summary>Closes every bundle; assets already handed out stay alive.</summary>
    public static void Unload() => bundles.Clear();

    internal static void ResetForTests()
    {
        bundles.Clear();
        abManifest = null;
        abList = null;
    }
}
