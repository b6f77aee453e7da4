using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// The shell of a wrecked car for the dent repair. The repair's fix points are written for cars about five
/// long, so the shell is the model's own tree blown up to that size: its skin (windows and shut bonnet
/// included, so a dent spreads over one surface) built on a finer grid, scaled by the factors fitted to the
/// car's fix points, then eased locally until every point's probe meets the skin at its reference point. The
/// skin's colours live in light materials over white vertices, so a repaired spot goes back to the paint. A
/// little wear is pressed in away from the fix points; it is drawn from a stream seeded with the car, apart
/// from the game's random source, so a shell looks the same on every run and every copy.
/// </summary>
internal static class BrokenShellBuilder
{
    private static readonly Dictionary<int, Mesh> Skins = new();

    /// <summary>
    /// Shell size against the model's (along and across, up), fitted so each car's probes meet its skin near
    /// their reference points before the easing; a car without fix points takes the common size.
    /// </summary>
    private static readonly Dictionary<int, (float Across, float Up)> Scales = new()
    {
        [1001] = (3.00f, 2.85f), [1003] = (2.20f, 1.45f), [1004] = (3.45f, 3.30f), [1006] = (3.85f, 2.45f),
        [1008] = (3.00f, 3.00f), [1009] = (2.20f, 2.20f), [1012] = (2.75f, 2.65f),
    };

    private static readonly (float Across, float Up) CommonScale = (2.8f, 2.8f);

    /// <summary>How far round a fix point the skin is eased, and how far from one the wear keeps.</summary>
    private const float EaseRadius = 1.2f, WearClearance = 1.0f;

    /// <summary>How much of the way to white the shell's paint is lightened (more for darker paints), so broken colours show on it.</summary>
    private static Color LightPaint(Color paint)
    {
        float lightness = (paint.R + paint.G + paint.B) / 3f;
        return Color.Lerp(paint, Color.White, 0.45f + 0.35f * (1f - lightness));
    }

    public static Vector3 ScaleOf(int carId)
    {
        var (across, up) = Scales.TryGetValue(carId, out var s) ? s : CommonScale;
        return new Vector3(across, up, across);
    }

    /// <summary>The shell of the car whose body model is <paramref name="bodyModelId"/> (2001 for car 1001).</summary>
    public static GameObject Build(int bodyModelId)
    {
        int carId = bodyModelId - 1000;
        var set = CarMeshSet.For(carId);
        var paint = ModelMaterials.Paint(LightPaint(set.Paint.Color));
        var car = CarPrefabBuilder.BuildCar(carId, new CarPrefabBuilder.Skin(Skin(carId), null, null, paint));
        BlowUp(car.Transform, ScaleOf(carId));
        return car;
    }

    /// <summary>
    /// Everything but the skin (already at the shell's size) moves out to the shell's size; wheels, mirrors,
    /// the spoiler and the cabin's pieces grow evenly by the upward factor, so they stay round and fit their arches.
    /// </summary>
    private static void BlowUp(Transform root, Vector3 scale)
    {
        float even = scale.Y;
        var body = root.Find("Body");
        foreach (var parent in new[] { root, body })
        {
            if (parent == null) continue;
            foreach (Transform child in parent)
            {
                if (child == body) continue;
                child.LocalPosition *= scale;
                bool stretched = child.GameObject.Name is "car_light" or "Shadow" or "Chassis" or "Interior";
                child.LocalScale *= stretched ? scale : new Vector3(even);
                if (child.GameObject.Name is "Wheel" or "Rearview" or "Seet" or "UI" or "TargetNode" or "TargetPackage2")
                    foreach (Transform grandchild in child)
                    {
                        grandchild.LocalPosition *= scale / even;
                    }
            }
        }
    }

    /// <summary>The dented, eased skin at the shell's size, built once per car; each shell copies it.</summary>
    public static Mesh Skin(int carId)
    {
        if (Skins.TryGetValue(carId, out var skin)) return skin;
        var set = CarMeshSet.For(carId);
        var line = set.Geometry.Line;
        // One colour over the whole upper body: a second roof colour or a stripe would turn white where mended.
        var plain = new CarGeometry(line with { Roof = RoofTone.Paint, Trim = line.Trim & ~Trim.Stripe },
            set.Geometry.CarClass, set.Geometry.Paint);
        var (loft, dents) = DentedLoft(carId);
        var draft = new MeshDraft(4);
        BodyCells.EmitOnePiece(loft, plain, draft);
        int skinVertices = draft.VertexCount;
        BodyDetails.Add(draft, loft, plain);
        draft.Recolor((p, c) => Scuff(dents, p, c));
        skin = draft.Build("BrokenCar" + (carId + 1000) + "_Body");
        var scale = ScaleOf(carId);
        var vertices = skin.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i] *= scale;
        EaseToFixPoints(skin, skinVertices, carId);
        skin.RecalculateBounds();
        NormalSolver.BetterRecalculateNormals(skin, MeshDeformer.SmoothingAngle);
        Skins[carId] = skin;
        return skin;
    }

    private static IEnumerable<Data_GenBrokenCarClass> FixPoints(int carId) =>
        Data_GenBrokenCar.data.Values.Where(r => r.CarId == carId);

    /// <summary>
    /// Lays the skin round each fix point flat across its probe, through the reference point: a dent is pressed
    /// along the surface normal and checked along the probe, so the two must agree for a pull to bring the
    /// surface back. The easing falls off smoothly to nothing at <see cref="EaseRadius"/> and leaves alone
    /// the skin that faces away from the probe (the other side of a panel) and the bolted-on pieces (the first
    /// <paramref name="skinVertices"/> vertices are the skin's). A few rounds settle the points
    /// that ease each other.
    /// </summary>
    private static void EaseToFixPoints(Mesh skin, int skinVertices, int carId)
    {
        var rows = FixPoints(carId).ToList();
        if (rows.Count == 0) return;
        // A hidden holder for the skin's collider: no ray of the game's can meet it meanwhile.
        var probe = new GameObject("ShellProbe");
        probe.SetActive(false);
        var collider = probe.AddComponent<MeshCollider>();
        collider.SharedMesh = skin;
        var vertices = skin.Vertices;
        var normals = skin.Normals;
        for (int round = 0; round < 4; round++)
            foreach (var row in rows)
            {
                skin.RecalculateBounds();
                var axis = Vector3.Normalize(row.RayEnd - row.RayStart);
                if (!collider.Raycast(new Ray(row.RayStart, axis), out var hit, float.PositiveInfinity)) continue;
                // The side of the panel the probe meets: its outside, or its inside for a probe from within.
                float side = MathF.Sign(Vector3.Dot(normals[Nearest(vertices, hit.Point)], axis));
                for (int i = 0; i < skinVertices; i++)
                {
                    float d = Vector3.Distance(vertices[i], hit.Point) / EaseRadius;
                    if (d >= 1f) continue;
                    float facing = CarGeometry.Smooth(0f, 0.6f, side * Vector3.Dot(normals[i], axis));
                    float w = (1f - d * d) * (1f - d * d) * facing;
                    vertices[i] += axis * (Vector3.Dot(row.OriginalPoint - vertices[i], axis) * w);
                }
            }
        GameObject.Destroy(probe);
        skin.MarkChanged();
    }

    private static int Nearest(Vector3[] vertices, Vector3 point)
    {
        int best = 0;
        for (int i = 1; i < vertices.Length; i++)
            if (Vector3.DistanceSquared(vertices[i], point) < Vector3.DistanceSquared(vertices[best], point)) best = i;
        return best;
    }

    /// <summary>The shell's fine skin grid after its wear is pressed in (at the model's own size), and that wear.</summary>
    internal static (BodyLoft Loft, List<Dent> Dents) DentedLoft(int carId)
    {
        var g = CarMeshSet.For(carId).Geometry;
        var loft = new BodyLoft(g, detail: 2);
        var scale = ScaleOf(carId);
        var points = FixPoints(carId).Select(r => r.OriginalPoint).ToList();
        var dents = PlanDents(loft, g, carId)
            .Where(d => points.All(p => Vector3.Distance(d.Centre * scale, p) > d.Radius * scale.X + WearClearance))
            .ToList();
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

    /// <summary>Wear is scuffed a little darker, so it reads even where the light hides its shape.</summary>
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
