using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art;

/// <summary>
/// The shell of a wrecked car for the dent repair: the model's own tree, but its skin built on a finer grid
/// (so a per-vertex deformer has panels to push) and dented. Dents are drawn from a stream seeded with the
/// shell's id, apart from the game's random source, so a shell looks the same on every run and every copy.
/// Each copy gets its own skin meshes; only the dented originals are cached.
/// </summary>
internal static class BrokenShellBuilder
{
    private static readonly Dictionary<int, CarPrefabBuilder.Skin> Skins = new();

    /// <summary>The shell of the car whose body model is <paramref name="bodyModelId"/> (2001 for car 1001).</summary>
    public static GameObject Build(int bodyModelId)
    {
        int carId = bodyModelId - 1000;
        return CarPrefabBuilder.BuildCar(carId, DentedSkin(carId));
    }

    public static CarPrefabBuilder.Skin DentedSkin(int carId)
    {
        if (Skins.TryGetValue(carId, out var skin)) return skin;
        var set = CarMeshSet.For(carId);
        var g = set.Geometry;
        var (loft, dents) = DentedLoft(carId);
        var (body, glass, hood) = CarMeshSet.BuildSkin(g, loft, set.Layout, "BrokenCar" + (carId + 1000),
            (p, c) => Scuff(dents, p, c));
        skin = new CarPrefabBuilder.Skin(body, glass, hood);
        Skins[carId] = skin;
        return skin;
    }

    /// <summary>The shell's fine skin grid after denting, and the dents that shaped it.</summary>
    internal static (BodyLoft Loft, List<Dent> Dents) DentedLoft(int carId)
    {
        var g = CarMeshSet.For(carId).Geometry;
        var loft = new BodyLoft(g, detail: 2);
        var dents = PlanDents(loft, g, carId);
        loft.Displace((p, n) => p - n * DentDepth(dents, p));
        return (loft, dents);
    }

    internal readonly record struct Dent(Vector3 Centre, float Radius, float Depth);

    private static List<Dent> PlanDents(BodyLoft loft, CarGeometry g, int seed)
    {
        var noise = new ShapeNoise(seed);
        float hs = g.HeightScale;
        var dents = new List<Dent>();
        // The crash itself: one front corner pushed in, and the bonnet's edge with it.
        float side = noise.Next() < 0.5f ? -1f : 1f;
        dents.Add(new Dent(new Vector3(side * g.HalfWidth, g.Ground + (g.Belt - g.Ground) * 0.6f, g.Front - 0.05f * g.Length), 0.30f * hs, 0.13f * hs));
        int count = 5 + (int)(noise.Next() * 3f);
        for (int n = 0; n < count; n++)
        {
            int i = (int)Mix(loft.SectionCount * 0.12f, loft.SectionCount * 0.88f, noise.Next());
            int k;
            BodyBand band;
            do
            {
                k = (int)(noise.Next() * loft.OutlineCount) % loft.OutlineCount;
                band = loft.BandOf(k);
            } while (band is BodyBand.Bottom or BodyBand.WellWall or BodyBand.WellCeiling);
            float radius = Mix(0.09f, 0.18f, noise.Next()) * hs;
            float depth = Mix(0.035f, 0.07f, noise.Next()) * hs;
            dents.Add(new Dent(loft.Points[i, k], radius, depth));
        }
        return dents;
    }

    private static float DentDepth(List<Dent> dents, Vector3 p)
    {
        float depth = 0f;
        foreach (var dent in dents)
        {
            float d = Vector3.Distance(p, dent.Centre) / dent.Radius;
            if (d >= 1f) continue;
            float falloff = (1f - d * d) * (1f - d * d);
            depth = MathF.Max(depth, dent.Depth * falloff);
        }
        return depth;
    }

    /// <summary>Dents are scuffed a little darker, so they read even where the light hides their shape.</summary>
    private static Color Scuff(List<Dent> dents, Vector3 p, Color color)
    {
        float worst = 0f;
        foreach (var dent in dents)
        {
            float d = Vector3.Distance(p, dent.Centre) / (dent.Radius * 0.8f);
            if (d < 1f) worst = MathF.Max(worst, 1f - d);
        }
        float k = 1f - 0.35f * worst;
        return new Color(color.R * k, color.G * k, color.B * k, color.A);
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}

/// <summary>
/// A tiny seeded stream of numbers in [0, 1) for shaping content (dents), deliberately apart from the game's
/// random source: the same seed always gives the same shape, whatever the game drew before.
/// </summary>
internal sealed class ShapeNoise
{
    private ulong _state;

    public ShapeNoise(int seed) => _state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed * 0xBF58476D1CE4E5B9UL;

    public float Next()
    {
        // SplitMix64: one multiply-xorshift step per number.
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }
}
