using System.IO.Compression;
using Brimvale.Engine;
using Brimvale.Engine.Audio;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using StbImageSharp;

namespace Brimvale.Game.Core.Resources;

/// <summary>
/// One downloaded bundle: a zip archive of data files, each an asset named by its file name without the
/// extension. PNG files are textures, sprites or (all of them together) a sprite atlas; WAV files are clips.
/// Bundles hold data only, never code. A bundle is held to the <see cref="ArchiveLimits"/> of any archive before
/// its data is read, and each file to <see cref="MaxAssetBytes"/>; assets are decoded on first request and kept.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>
    /// The largest file one asset may be: a little above the plainest PNG of the largest picture the game uses
    /// (<see cref="MaxPictureSide"/> square, unpacked). A larger file is left out, so it is never held in memory.
    /// </summary>
    public const long MaxAssetBytes = 72L * 1024 * 1024;

    /// <summary>
    /// The longest side of a picture the game uses: twice the height of the screen it lays out for. A larger
    /// picture is refused before it is decoded, and the path's built-in picture is used instead.
    /// </summary>
    public const int MaxPictureSide = 4096;

    private const int CopyBufferBytes = 64 * 1024;

    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(string name) => Name = name;

    public string Name { get; }

    /// <summary>The bundle in the file at <paramref name="path"/>, or null (logged) when it cannot be read or is refused.</summary>
    public static AssetBundle? Open(string path, string name)
    {
        try
        {
            long fileBytes = new FileInfo(path).Length;
            using var zip = ZipFile.OpenRead(path);
            ArchivePlan.CheckLimits(zip, fileBytes);
            var bundle = new AssetBundle(name);
            var buffer = new byte[CopyBufferBytes];
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                if (entry.Length > MaxAssetBytes)
                {
                    Log.Error($"Bundle {name}: {entry.FullName} is {entry.Length} bytes, more than an asset may be ({MaxAssetBytes}); left out.");
                    continue;
                }
                var data = new byte[entry.Length];
                SafeZipExtraction.CopyChecked(entry, new MemoryStream(data), buffer);
                bundle._files[entry.FullName.Replace('\\', '/')] = data;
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
            var info = ImageInfo.FromStream(new MemoryStream(png, writable: false));
            if (info is { } header && (header.Width > MaxPictureSide || header.Height > MaxPictureSide))
            {
                Log.Error($"Bundle {Name}: {assetName}.png is {header.Width}x{header.Height}, larger than the game uses "
                          + $"({MaxPictureSide} a side); the built-in picture stays.");
                return null;
            }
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
