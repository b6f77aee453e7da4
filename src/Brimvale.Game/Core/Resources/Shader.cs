using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Core.Resources;

/// <summary>
/// A named surface look. Our renderer knows only lit and unlit materials, so a shader here is the recipe
/// for a material of that look: the tint and the lighting it asks for.
/// </summary>
public sealed class Shader
{
    public Shader(string name, Color tint, bool unlit, bool desaturates = false)
    {
        Name = name;
        Tint = tint;
        Unlit = unlit;
        Desaturates = desaturates;
    }

    public string Name { get; }
    public Color Tint { get; }
    public bool Unlit { get; }

    /// <summary>UI drawn with this look is greyed out.</summary>
    public bool Desaturates { get; }

    /// <summary>A fresh material of this look, as code that greys out one image makes its own.</summary>
    public Material CreateMaterial() => new(Name) { Color = Tint, Unlit = Unlit, Desaturates = Desaturates, ShaderName = Name };

    /// <summary>Gives an existing material this look, keeping its colour and texture.</summary>
    public void ApplyTo(Material material)
    {
        material.ShaderName = Name;
        material.Unlit = Unlit;
        material.Desaturates = Desaturates;
    }

    public override string ToString() => Name;
}
