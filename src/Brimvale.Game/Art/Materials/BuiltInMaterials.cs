using Brimvale.Engine;
using Brimvale.Engine.Planar;
using Brimvale.Engine.Rendering;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Art.Materials;

/// <summary>The shared materials the game loads by path (the grey of locked controls, the light glass, the leap course's physic material) and every shader of the shader table.</summary>
internal static class BuiltInMaterials
{
    private static readonly Color Gray = new(0.55f, 0.55f, 0.55f);

    private static readonly Dictionary<string, string> ShaderPaths =
        PathShader.Path.ToDictionary(row => row.Value, row => row.Key);

    /// <summary>The grip and bounce of the leap course and the leap car.</summary>
    private const string LeapPhysicMaterial = "PhysicMat/1111";

    public static bool TryRegister(string path)
    {
        if (path == PathMaterial.Path[PathMaterial.UIGray])
            EngineAssets.Register(path, () => new Material(PathMaterial.UIGray) { Color = Gray, Unlit = true, Desaturates = true });
        else if (path == PathMaterial.Path[PathMaterial.TransparentLight])
            EngineAssets.Register(path, () => new Material(PathMaterial.TransparentLight) { Color = new Color(0.75f, 0.9f, 1f, 0.45f), Unlit = true });
        else if (path == LeapPhysicMaterial)
            EngineAssets.Register(path, () => new PhysicMaterial { Friction = 0.6f, Bounciness = 0.1f });
        else if (ShaderPaths.TryGetValue(path, out var key))
            EngineAssets.Register(path, () => MakeShader(key));
        else
            return false;
        return true;
    }

    private static Shader MakeShader(string key) => key switch
    {
        "UIGray" => new Shader(key, Gray, unlit: true, desaturates: true),
        "ToonShader" or "OverriedeBumpedSpecular" or "Water" => new Shader(key, Color.White, unlit: false),
        _ => new Shader(key, Color.White, unlit: true),
    };
}
