using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// Trees and shrubs in and around the lot, a mesh per patch of ground: the view shows a few patches at a
/// time, and the rest (tens of thousands of triangles) is skipped.
/// </summary>
internal static class LotGreenery
{
    private const float TileSize = 32f;

    public static void Build(Transform root)
    {
        var b = new SceneMeshBatch { CullBackFaces = true };
        // A row along the street inside the railings, either side of the gate.
        for (float x = -52f; x <= 70f; x += 9f)
            if (MathF.Abs(x) > 12f) RoundTree(b, new Vector3(x, 0f, 1f), 1f);
        // The west and east edges, and a spinney behind the garage.
        for (float z = -118f; z <= -6f; z += 10f)
        {
            PineTree(b, new Vector3(-52f, 0f, z + 3f), 1f);
            PineTree(b, new Vector3(71f, 0f, z), 0.9f);
        }
        for (float x = -48f; x <= 66f; x += 8f)
            if (MathF.Abs(x) > 20f) RoundTree(b, new Vector3(x, 0f, -120f + (x % 16f == 0f ? 0f : 3f)), 1.15f);
        // The lawn south of the areas.
        foreach (var p in new[] { new Vector2(-24f, -72f), new Vector2(-14f, -78f), new Vector2(18f, -74f), new Vector2(28f, -80f), new Vector2(-30f, -88f), new Vector2(32f, -92f) })
            RoundTree(b, new Vector3(p.X, 0f, p.Y), 1.2f);
        for (float x = -26f; x <= 26f; x += 4f)
            if (MathF.Abs(x) > 9f) b.Ball(new Vector3(x, 0.5f, -64f), 0.9f, Hedge, 8, 5);
        // Outside the lot: the far side of the street, and woods round about.
        for (float x = -120f; x <= 140f; x += 11f) RoundTree(b, new Vector3(x, 0f, 25f + (MathF.Abs(x) % 3f)), 1.1f);
        for (float z = -190f; z <= 60f; z += 14f)
        {
            PineTree(b, new Vector3(-72f + (MathF.Abs(z) % 5f), 0f, z), 1.3f);
            PineTree(b, new Vector3(92f - (MathF.Abs(z) % 4f), 0f, z + 6f), 1.2f);
        }
        for (float x = -60f; x <= 90f; x += 12f) PineTree(b, new Vector3(x, 0f, -140f - (MathF.Abs(x) % 6f)), 1.3f);
        b.BuildTiled("Trees", root, TileSize);
    }

    private static void RoundTree(SceneMeshBatch b, Vector3 foot, float size)
    {
        b.Column(foot, 0.35f * size, 2.2f * size, Trunk, 6);
        b.Ball(foot + new Vector3(0f, 3.4f * size, 0f), 2f * size, Leaves);
        b.Ball(foot + new Vector3(0.7f * size, 4.3f * size, 0.4f * size), 1.3f * size, LeavesDark);
    }

    private static void PineTree(SceneMeshBatch b, Vector3 foot, float size)
    {
        b.Column(foot, 0.3f * size, 1.6f * size, Trunk, 6);
        b.Cone(foot + new Vector3(0f, 1.4f * size, 0f), 2.2f * size, 3.6f * size, LeavesDark);
        b.Cone(foot + new Vector3(0f, 3.4f * size, 0f), 1.6f * size, 3f * size, Leaves);
    }
}
