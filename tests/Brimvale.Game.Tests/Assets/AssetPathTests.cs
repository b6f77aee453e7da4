using Brimvale.Engine;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Scenes;
using Brimvale.Game.Art.Sounds;
using Brimvale.Game.Art.UI;
using Brimvale.Game.Tests.Panels;

namespace Brimvale.Game.Tests.Assets;

/// <summary>
/// Every path of the asset tables resolves to a real asset, registered at boot or by one of the art's sources
/// (the stand-in templates do not count), or stands on a list of paths still to come.
/// </summary>
public class AssetPathTests : PanelFixture
{
    private static readonly (string Table, IReadOnlyDictionary<string, string> Rows)[] Tables =
    [
        (nameof(PathUI), PathUI.Path), (nameof(PathCommon), PathCommon.Path), (nameof(PathEffect), PathEffect.Path),
        (nameof(PathMaterial), PathMaterial.Path), (nameof(PathShader), PathShader.Path), (nameof(PathAudio), PathAudio.Path),
        (nameof(PathModel), PathModel.Path), (nameof(PathCarIcon), PathCarIcon.Path),
    ];

    public AssetPathTests()
    {
        // Only what the game itself registers counts, not what other tests put there: from empty registries,
        // what the boot and the scene layer register before anything is loaded.
        Prefabs.Clear();
        Brimvale.Engine.Assets.Clear();
        SoundAssets.Register();
        SceneLayouts.Register();
    }

    [Fact]
    public void Every_path_resolves_to_a_real_asset_or_is_still_to_come()
    {
        var toCome = AssetsToCome.Paths.Concat(PathsToCome.Panels.Select(k => PathUI.Path[k])).ToHashSet();
        var unserved = new List<string>();
        var servedNow = new List<string>();
        foreach (var (table, rows) in Tables)
        foreach (var (key, path) in rows)
        {
            bool real = Resolves(path);
            if (!real && !toCome.Contains(path)) unserved.Add($"{table}.{key}: \"{path}\" has no asset");
            if (real && toCome.Contains(path)) servedNow.Add($"{table}.{key}: \"{path}\" is served now; take it off the list still to come");
        }
        Assert.True(unserved.Count + servedNow.Count == 0, string.Join("\n", unserved.Concat(servedNow)));
    }

    [Fact]
    public void A_path_no_source_serves_is_reported_and_a_served_one_is_not()
    {
        Assert.False(Resolves("Prefab/Common/NoSuchProp"));
        if (PathsToCome.Panels.FirstOrDefault() is { } toCome) Assert.False(Resolves(PathUI.Path[toCome]));
        Assert.True(Resolves(PathUI.Path[PathUI.UITip]));
        Assert.True(Resolves(PathCommon.Path[PathCommon.RootGame]));
    }

    [Fact]
    public void Every_path_still_to_come_is_a_path_of_the_tables()
    {
        var all = Tables.SelectMany(t => t.Rows.Values).ToHashSet();
        Assert.DoesNotContain(AssetsToCome.Paths, p => !all.Contains(p));
    }

    /// <summary>Registered already, or registered now by a source other than the stand-in templates.</summary>
    private static bool Resolves(string path) =>
        Brimvale.Engine.Assets.Exists(path) || Prefabs.IsRegistered(path)
            ? !IsPlaceholder(path)
            : AssetSources.Register(path) is { } source && source != AssetSources.Placeholders;

    private static bool IsPlaceholder(string path) =>
        path.StartsWith(PanelTemplates.Folder, StringComparison.Ordinal)
        && PathsToCome.Panels.Contains(path[PanelTemplates.Folder.Length..]);
}
