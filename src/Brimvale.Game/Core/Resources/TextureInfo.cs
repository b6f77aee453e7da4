namespace Brimvale.Game.Core.Resources;

/// <summary>The dust and damage textures of the two car looks; kept as a table, read by nothing.</summary>
public static class TextureInfo
{
    public static readonly Dictionary<int, List<string>> dust = new()
    {
        [0] = new() { "Model/Texture/tex_dust_galss", "Model/Texture/tex_dust_body", "Model/Texture/Tes_Damage_glass", "" },
        [1] = new() { "Model/Texture/tex_dust_galss", "", "Model/Texture/Tes_Damage_glass", "" },
    };

    public static readonly Dictionary<int, List<string>> normal = new();
}
