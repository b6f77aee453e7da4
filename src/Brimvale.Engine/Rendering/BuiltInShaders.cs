namespace Brimvale.Engine.Rendering;

/// <summary>The names of the shaders every material can start from without any asset behind it.</summary>
public static class BuiltInShaders
{
    /// <summary>The default lit surface.</summary>
    public const string Standard = "Standard";

    /// <summary>The older glossy surface with a reflection and a normal map, kept for models authored with it.</summary>
    public const string LegacyReflectiveBumpedSpecular = "Legacy/ReflectiveBumpedSpecular";
}
