namespace Brimvale.Engine.Rendering;

/// <summary>
/// How a surface looks: a tint multiplied with the vertex colours and the main texture, lit by the scene's
/// light unless <see cref="Unlit"/>. A tint alpha below 1 draws it blended, after the opaque surfaces.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        Unlit = source.Unlit;
        Desaturates = source.Desaturates;
        ShaderName = source.ShaderName;
    }

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Null draws untextured (plain white).</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Texture coordinates are multiplied by this, then offset, before sampling (tiling).</summary>
    public System.Numerics.Vector2 TextureScale { get; set; } = System.Numerics.Vector2.One;
    public System.Numerics.Vector2 TextureOffset { get; set; }

    /// <summary>Drawn at full colour with no shading (markers, effects, glowing signs).</summary>
    public bool Unlit { get; set; }

    /// <summary>UI graphics with this material draw desaturated (greyed-out buttons and icons).</summary>
    public bool Desaturates { get; set; }

    /// <summary>
    /// The name of the shader the surface was authored for. The renderer draws every material the same way;
    /// the name is what code that swaps one surface look for another matches on.
    /// </summary>
    public string ShaderName { get; set; } = BuiltInShaders.Standard;

    public bool IsTransparent => Color.A < 0.999f;

    public override string ToString() => Name;
}
