using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// The handful of materials every car and part shares. Most surfaces carry their colour in their vertices and
/// use <see cref="Trim"/>; only paint (one material per colour, so a repaint can tint it, on the glossy
/// reflective shader that the dent repair swaps on its shells) and glass differ.
/// Renderers share these; the game takes its own copy through <c>MeshRenderer.Material</c> before tinting.
/// </summary>
internal static class ModelMaterials
{
    private static readonly Dictionary<string, Material> Paints = new();
    private static readonly Dictionary<GlassTint, Material> Glasses = new();
    private static Material? _trim, _glow, _shadow;

    /// <summary>White and lit: shows the vertex colours as they are.</summary>
    public static Material Trim => _trim ??= new Material("Trim");

    /// <summary>Lamps: drawn at full colour, unshaded, so they read as lit.</summary>
    public static Material Glow => _glow ??= new Material("Lamp") { Unlit = true };

    /// <summary>The ground shadow; its vertices fade it out.</summary>
    public static Material Shadow => _shadow ??= new Material("Shadow") { Color = new Color(0.05f, 0.06f, 0.09f, 0.9f), Unlit = true };

    public static Material Paint(Color color)
    {
        string key = $"{color.R8:X2}{color.G8:X2}{color.B8:X2}";
        if (!Paints.TryGetValue(key, out var material))
        {
            material = new Material("Paint_" + key) { Color = color, ShaderName = BuiltInShaders.LegacyReflectiveBumpedSpecular };
            Paints[key] = material;
        }
        return material;
    }

    public static Material Glass(GlassTint tint)
    {
        if (!Glasses.TryGetValue(tint, out var material))
        {
            var color = tint switch
            {
                GlassTint.Smoke => new Color(0.20f, 0.24f, 0.30f, 0.84f),
                GlassTint.Sea => new Color(0.40f, 0.64f, 0.68f, 0.78f),
                _ => new Color(0.50f, 0.68f, 0.84f, 0.76f),
            };
            material = new Material("Glass_" + tint) { Color = color };
            Glasses[tint] = material;
        }
        return material;
    }
}
