using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Core.Resources;

/// <summary>The two shared materials the UI and the assembly reuse instead of making their own each time.</summary>
public static class MaterialMgr
{
    public static readonly Dictionary<string, Material> materials = new();

    /// <summary>Fills the map once, always from the built-in store; a missing material is logged and left out.</summary>
    public static void Init()
    {
        Add(PathMaterial.UIGray);
        Add(PathMaterial.TransparentLight);
    }

    /// <summary>The grey UI material, loaded by path when the map has not been filled.</summary>
    public static Material? Gray() =>
        materials.TryGetValue(PathMaterial.UIGray, out var gray) ? gray
            : IResources.Load<Material>(PathMaterial.Path[PathMaterial.UIGray]);

    private static void Add(string key)
    {
        string path = PathMaterial.Path[key];
        var material = BuiltInStore.Load<Material>(path);
        if (material != null) materials[key] = material;
        else Log.Error("Material not found: " + path);
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        materials.Clear();
    }
}
