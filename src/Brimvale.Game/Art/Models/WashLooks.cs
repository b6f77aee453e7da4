using System.Text.RegularExpressions;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// The looks of washing: the dust material and its three dust textures, and the clean and damaged textures
/// and materials of every part model (the engine's by part type). Our models are unwrapped one triangle per
/// cell, so a texture of even grain fits any model's layout: every model shares one clean and one damaged
/// texture (damaged: rust patches, scratches and cracks), each path only naming it. All are 1024 x 1024 and
/// made on first use; a copy per kind of part would hold the same texels again, in memory and on the GPU.
/// </summary>
public static partial class WashLooks
{
    public const int Size = 1024;
    /// <summary>The paint texture of a small part washed along with another, and not counted (mirrors, tails).</summary>
    public const int SmallSize = 512;
    public const string DustMaterialPath = "Material/PublicDust";

    [GeneratedRegex(@"^Model/Car/Textures/(Car_(\d+)|Part_(\d))_(Normal|Damage)$")]
    private static partial Regex TexturePath();

    [GeneratedRegex(@"^Material/(Car/Car_(\d+)|Part/Part_(\d))_(Normal|Damage)$")]
    private static partial Regex MaterialPath();

    private static readonly Dictionary<string, Texture2D> Made = new();

    public static bool TryRegister(string path)
    {
        if (path == DustMaterialPath)
        {
            EngineAssets.Register(path, () => new Material("PublicDust") { MainTexture = Dust(0) });
            return true;
        }
        if (DustIndexOf(path) is int dust)
        {
            EngineAssets.Register(path, () => Dust(dust), buildsAnywhere: true);
            return true;
        }
        if (TexturePath().Match(path) is { Success: true } t)
        {
            bool damaged = t.Groups[4].Value == "Damage";
            EngineAssets.Register(path, () => Surface(damaged), buildsAnywhere: true);
            return true;
        }
        if (MaterialPath().Match(path) is { Success: true } m)
        {
            bool damaged = m.Groups[4].Value == "Damage";
            EngineAssets.Register(path, () => new Material(path) { MainTexture = Surface(damaged) });
            return true;
        }
        return false;
    }

    private static int? DustIndexOf(string path) => path switch
    {
        "Model/Car/Textures/Tex_PublicDust" => 0,
        "Model/Car/Textures/Tex_PublicDust01" => 1,
        "Model/Car/Textures/Tex_PublicDust02" => 2,
        _ => null,
    };

    private static Texture2D Dust(int index) => Cached("dust" + index, () => Paint("Dust" + index, (x, y) =>
    {
        var (baseTone, grain) = index switch
        {
            1 => (new Color(0.55f, 0.47f, 0.36f), 0.16f),
            2 => (new Color(0.46f, 0.44f, 0.41f), 0.2f),
            _ => (new Color(0.62f, 0.56f, 0.47f), 0.12f),
        };
        float n = Noise(x, y, 7 + index) * 0.6f + Noise(x / 16, y / 16, 3 + index) * 0.4f;
        float k = 1f - grain + grain * 2f * n;
        return new Color(baseTone.R * k, baseTone.G * k, baseTone.B * k);
    }));

    private static Texture2D Surface(bool damaged) => Cached(damaged ? "surface_damage" : "surface_normal", () =>
        Paint(damaged ? "SurfaceDamage" : "SurfaceNormal", (x, y) =>
        {
            float fine = Noise(x, y, 11);
            float clean = 0.93f + 0.07f * fine;
            if (!damaged) return new Color(clean, clean, clean);
            // Rust where a coarse noise runs high, dark scratches along thin diagonal bands, cracks in a fine grid.
            float patch = Noise(x / 24, y / 24, 5) * 0.7f + Noise(x / 6, y / 6, 9) * 0.3f;
            if (patch > 0.62f) return new Color(0.55f + 0.15f * fine, 0.27f + 0.08f * fine, 0.12f);
            if (((x + 2 * y) & 63) < 2 && Noise(x / 32, y / 32, 13) > 0.5f) return new Color(0.3f, 0.28f, 0.26f);
            if ((x % 97 == 0 || y % 89 == 0) && fine > 0.4f) return new Color(0.2f, 0.19f, 0.18f);
            return new Color(clean * 0.85f, clean * 0.82f, clean * 0.78f);
        }));

    private static Texture2D Cached(string key, Func<Texture2D> make)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var texture)) Made[key] = texture = make();
            return texture;
        }
    }

    private static Texture2D Paint(string name, Func<int, int, Color> at)
    {
        var texture = new Texture2D(Size, Size, name);
        var pixels = texture.GetRawData();
        for (int y = 0, i = 0; y < Size; y++)
            for (int x = 0; x < Size; x++, i += 4)
            {
                var c = at(x, y);
                pixels[i] = c.R8; pixels[i + 1] = c.G8; pixels[i + 2] = c.B8; pixels[i + 3] = 255;
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A hash of the lattice point, 0 to 1; the same every run.</summary>
    private static float Noise(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }
}
