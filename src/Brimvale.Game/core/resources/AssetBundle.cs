using System.IO.Compression;
using Brimvale.Engine;
using Brimvale.Engine.Audio;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using StbImageSharp;

namespace Brimvale.Game.Core;

/// <summary>
/// One downloaded bundle: a zip archive of data files, each an asset named by its file name without the
/// extension. PNG files are textures, sprites or (all of them together) a sprite atlas; WAV files are clips.
/// Bundles hold data only, never code. Assets are decoded on first request and kept.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(string name) => Name = name;

    public string Name { get; }

    /// <summary>The bundle in the file at <paramref name="path"/>, or null (logged) when it cannot be read.</summary>
    public static AssetBundle? Open(string path, string name)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            var bundle = new AssetBundle(name);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                if (entry.Length > ArchiveLimits.MaxInflatedBytes)
                    throw new InvalidDataException($"{entry.FullName} is larger than an asset may be.");
                using var data = entry.Open();
                using var copy = new MemoryStream();
                data.CopyTo(copy);
                bundle._files[entry.FullName.Replace('\\', '/')] = copy.ToArray();
            }
            return bundle;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Bundle {name} cannot be opened: {e.Message}");
            return null;
        }
    }

    /// <summary>The asset of that name as a <typeparamref name="T"/>, or null when the bundle has none.</summary>
    public T? Load<T>(string assetName) where T : class
    {
        string key = typeof(T).Name + ":" + assetName;
        if (!_loaded.TryGetValue(key, out var asset)) _loaded[key] = asset = Decode(typeof(T), assetName);
        return asset as T;
    }

    private object? Decode(Type kind, string assetName)
    {
        if (kind == typeof(AudioClip))
            return _files.TryGetValue(assetName + ".wav", out var wav) ? WavReader.Parse(wav, assetName, Name) : null;
        if (kind == typeof(SpriteAtlas))
            return new SpriteAtlas(assetName, _files.Keys.Where(IsPng).Select(f => Load<Sprite>(f[..^4])).OfType<Sprite>().ToList());
        if (!_files.TryGetValue(assetName + ".png", out var png)) return null;
        var texture = DecodePng(png, assetName);
        if (texture == null) return null;
        if (kind == typeof(Sprite)) return Sprite.Create(texture, assetName);
        return kind.IsAssignableFrom(typeof(Texture2D)) ? texture : null;
    }

    private static bool IsPng(string file) => file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && !file.Contains('/');

    /// <summary>RGBA rows turned bottom-up, as our textures keep them.</summary>
    private Texture2D? DecodePng(byte[] png, string assetName)
    {
        try
        {
            var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            int stride = image.Width * 4;
            var rows = new byte[image.Data.Length];
            for (int y = 0; y < image.Height; y++)
                Buffer.BlockCopy(image.Data, y * stride, rows, (image.Height - 1 - y) * stride, stride);
            var texture = new Texture2D(image.Width, image.Height, assetName);
            return texture.LoadRawData(rows) ? texture : null;
        }
        catch (Exception e)
        {
            Log.Error($"Bundle {Name}: {assetName}.png is not a readable PNG ({e.Message}).");
            return null;
        }
    }
}
