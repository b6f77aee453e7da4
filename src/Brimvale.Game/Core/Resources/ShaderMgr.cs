using Brimvale.Engine;

namespace Brimvale.Game.Core.Resources;

/// <summary>Every shader of the shader table, fetched once at start-up.</summary>
public static class ShaderMgr
{
    public static readonly Dictionary<string, Shader> shaders = new();

    /// <summary>Fills the map from the built-in store in table order; a missing shader is logged and left out.</summary>
    public static void Init()
    {
        foreach (var (key, path) in PathShader.Path)
        {
            var shader = BuiltInStore.Load<Shader>(path);
            if (shader != null) shaders[key] = shader;
            else Log.Error("Shader not found: " + path);
        }
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        shaders.Clear();
    }
}
