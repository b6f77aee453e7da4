using System.Text.Json;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Resources;

/// <summary>
/// The bundle list of the content cache folder (the file "android"): a JSON object whose "bundles" maps each
/// bundle's path to the names of the bundles it depends on, as {"bundles": {"SpriteAtlases/Common1Atlas": []}}.
/// </summary>
public sealed class BundleManifest
{
    private readonly Dictionary<string, string[]> _dependencies;

    private BundleManifest(Dictionary<string, string[]> dependencies) => _dependencies = dependencies;

    public string[] GetAllAssetBundles() => _dependencies.Keys.ToArray();

    public bool Lists(string bundle) => _dependencies.ContainsKey(bundle);

    public string[] GetAllDependencies(string bundle) => _dependencies.GetValueOrDefault(bundle) ?? Array.Empty<string>();

    /// <summary>The manifest in <paramref name="path"/>, or null when there is none or it is unreadable (logged).</summary>
    public static BundleManifest? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var map = new Dictionary<string, string[]>(StringComparer.Ordinal);
            if (document.RootElement.TryGetProperty("bundles", out var bundles))
                foreach (var bundle in bundles.EnumerateObject())
                    map[bundle.Name] = bundle.Value.EnumerateArray().Select(d => d.GetString() ?? "").Where(d => d.Length > 0).ToArray();
            return new BundleManifest(map);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Error($"The bundle list {path} is unreadable: {e.Message}");
            return null;
        }
    }
}
