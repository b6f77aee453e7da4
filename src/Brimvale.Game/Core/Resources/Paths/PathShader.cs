/*
 * Maps shader asset names to load paths under "Shader/". PathTable.Build fills the map once, when
 * the type is initialised, and its Add throws on a repeated key, so a duplicate row makes the
 * first use of Path fail.
 */
namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Shaders, all loaded by the shader registry at start-up.</summary>
public static class PathShader
{
    public const string BillboardShader = "BillboardShader";
    public const string BlendSM2 = "BlendSM2";
    public const string Gradient = "Gradient";
    public const string GuideMask = "GuideMask";
    /// <summary>
    /// The row key and path use this exact spelling, so changing only the constant would make its
    /// lookup miss.
    /// </summary>
    public const string OverriedeBumpedSpecular = "OverriedeBumpedSpecular";
    public const string ToonShader = "ToonShader";
    public const string UIGlow = "UIGlow";
    public const string UIGray = "UIGray";
    public const string Water = "Water";

    /// <summary>Asset name (spaces kept) to resource path, in table order.</summary>
    public static readonly IReadOnlyDictionary<string, string> Path = PathTable.Build(new[]
    {
        ("BillboardShader", "Shader/BillboardShader"),
        ("Blend SM2", "Shader/Blend SM2"),
        ("Gradient", "Shader/Gradient"),
        ("GuideMask", "Shader/GuideMask"),
        ("OverriedeBumpedSpecular", "Shader/OverriedeBumpedSpecular"),
        ("ToonShader", "Shader/ToonShader"),
        ("UIGlow", "Shader/UIGlow"),
        ("UIGray", "Shader/UIGray"),
        ("Water", "Shader/Water"),
    });
}
