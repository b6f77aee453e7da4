using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI;

/// <summary>
/// Pictures painted in code on first use and kept for the process, by name; the sprite takes the name it is
/// kept under.
/// </summary>
internal sealed class SpriteCache
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public Sprite Get(string key, Func<Sprite> paint)
    {
        lock (_sprites)
        {
            if (_sprites.TryGetValue(key, out var sprite)) return sprite;
            sprite = paint();
            sprite.Name = key;
            _sprites[key] = sprite;
            return sprite;
        }
    }
}
