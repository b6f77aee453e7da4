using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Core.Resources;

/// <summary>The sprites of one image folder, packed together and looked up by sprite name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new();

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        foreach (var sprite in sprites) _sprites[sprite.Name] = sprite;
    }

    public string Name { get; }
    public int SpriteCount => _sprites.Count;

    /// <summary>The sprite of that name, or null when the atlas lacks it.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    public override string ToString() => Name;
}
