using Brimvale.Engine;
using EngineAssets = Brimvale.Engine.Assets;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;

namespace Brimvale.Game.Core;

/// <summary>
/// The game's own assets for paths that nothing else registered: the shared materials and shaders, the
/// persistent root, and stand-in templates for every panel and row not built yet. They are registered the
/// first time their path is asked for and only when the path is still free, so a real asset registered
/// under the same path always wins.
/// </summary>
internal static class BuiltInDefaults
{
    private const string UiFolder = "Prefab/UI/";

    private static readonly HashSet<string> PanelKeys = new(PathUI.Panels);
    private static readonly HashSet<string> TemplateKeys = new(PathUI.Templates);

    public static void TryRegister(string path)
    {
        if (Art.PanelArt.TryRegister(path) || CarModelAssets.TryRegister(path) || BootArt.TryRegister(path)) return;
        if (TipTemplates.TryRegister(path) || EffectTemplates.TryRegister(path)) return;
        if (path.StartsWith(UiFolder, StringComparison.Ordinal))
        {
            string key = path[UiFolder.Length..];
            if (Art.PanelLayouts.Find(key) is { } layout) Prefabs.Register(path, layout);
            else if (PanelKeys.Contains(key)) Prefabs.Register(path, () => PlaceholderPanelTemplate.Build(key));
            else if (TemplateKeys.Contains(key)) Prefabs.Register(path, () => PlaceholderRowTemplate.Build(key));
            return;
        }
        if (path == PathCommon.Path[PathCommon.RootGame])
        {
            Prefabs.Register(path, RootGameTemplate.Build);
            return;
        }
        if (path == PathMaterial.Path[PathMaterial.UIGray])
            EngineAssets.Register(path, () => new Material(PathMaterial.UIGray) { Color = Gray, Unlit = true });
        else if (path == PathMaterial.Path[PathMaterial.TransparentLight])
            EngineAssets.Register(path, () => new Material(PathMaterial.TransparentLight) { Color = new Color(0.75f, 0.9f, 1f, 0.45f), Unlit = true });
        else if (ShaderPaths.TryGetValue(path, out var key))
            EngineAssets.Register(path, () => MakeShader(key));
        else if (Art.CarUiSprites.Find(path) is { } sprite)
            EngineAssets.Register(path, sprite);
    }

    private static readonly Color Gray = new(0.55f, 0.55f, 0.55f);

    private static readonly Dictionary<string, string> ShaderPaths =
        PathShader.Path.ToDictionary(row => row.Value, row => row.Key);

    private static Shader MakeShader(string key) => key switch
    {
        "UIGray" => new Shader(key, Gray, unlit: true),
        "ToonShader" or "OverriedeBumpedSpecular" or "Water" => new Shader(key, Color.White, unlit: false),
        _ => new Shader(key, Color.White, unlit: true),
    };
}
