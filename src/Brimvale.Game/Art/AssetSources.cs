using Brimvale.Game.Art.Effects;
using Brimvale.Game.Art.Lot;
using Brimvale.Game.Art.Materials;
using Brimvale.Game.Art.Models;
using Brimvale.Game.Art.Scenes;
using Brimvale.Game.Art.UI;
using Brimvale.Game.Art.UI.Boot;
using Brimvale.Game.Art.UI.Panels;
using Brimvale.Game.Art.UI.Placeholders;
using Brimvale.Game.Art.UI.Tips;

namespace Brimvale.Game.Art;

/// <summary>
/// Where the game's own assets come from, in the order they are asked: the first source that knows a path
/// registers its asset there. A path registered by anything else first (a real asset) is never asked about.
/// The stand-in templates come last, so a real layout always wins.
/// </summary>
public static class AssetSources
{
    public const string Placeholders = "placeholders";

    public static readonly IReadOnlyList<(string Name, Func<string, bool> TryRegister)> All =
    [
        ("panel art", PanelArt.TryRegister),
        ("title art", TitleArt.TryRegister),
        ("car models", CarModelAssets.TryRegister),
        ("wash looks", WashLooks.TryRegister),
        ("water gun", WaterGunModel.TryRegister),
        ("boot panels", BootArt.TryRegister),
        ("tips", TipTemplates.TryRegister),
        ("effects", EffectTemplates.TryRegister),
        ("the lot", LotAssets.TryRegister),
        ("panel layouts", PanelLayouts.TryRegister),
        ("persistent root", RootGameTemplate.TryRegister),
        ("materials and shaders", BuiltInMaterials.TryRegister),
        ("car pictures", CarUiSprites.TryRegister),
        ("bargain pictures", BargainArt.TryRegister),
        ("developer and desktop aids", AidLayouts.TryRegister),
        (Placeholders, PlaceholderTemplates.TryRegister),
    ];

    /// <summary>Registers the asset at <paramref name="path"/>; the name of the source that did, or null when none knows it.</summary>
    public static string? Register(string path)
    {
        foreach (var (name, tryRegister) in All)
            if (tryRegister(path)) return name;
        return null;
    }
}
