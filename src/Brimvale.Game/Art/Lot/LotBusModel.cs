using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art.Scenes;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// The advertisement bus "Bus": a long orange coach with a white roof, a band of windows along both sides, a door
/// on its right near the front and a board on the roof naming the lot. Its front is local +Z.
/// </summary>
internal static class LotBusModel
{
    private const float Length = 11f;
    private const float Width = 2.6f;
    private static Mesh? mesh;

    public static GameObject Bus()
    {
        var root = new GameObject("Bus");
        Solid("body", root.Transform, mesh ??= BuildMesh(), Vector3.Zero);
        return root;
    }

    private static Mesh BuildMesh()
    {
        var paint = Color.FromBytes(250, 140, 40);
        var roof = Color.FromBytes(246, 244, 238);
        var tyre = Color.FromBytes(40, 42, 48);
        var door = Color.FromBytes(70, 80, 96);
        var light = Color.FromBytes(255, 246, 190);
        float half = Length * 0.5f;
        var b = new SceneMeshBatch()
            .Block(new Vector3(0f, 0.45f, 0f), new Vector3(Width, 2.4f, Length), paint)
            .Block(new Vector3(0f, 2.85f, 0f), new Vector3(Width + 0.04f, 0.3f, Length + 0.04f), roof)
            .Block(new Vector3(0f, 1.55f, 0f), new Vector3(Width + 0.06f, 0.95f, Length - 2.4f), Glass)
            .Block(new Vector3(0f, 1.2f, half - 0.02f), new Vector3(Width - 0.3f, 1.35f, 0.08f), Glass)
            .Block(new Vector3(0f, 1.2f, -half + 0.02f), new Vector3(Width - 0.6f, 0.9f, 0.08f), Glass)
            .Block(new Vector3(Width * 0.5f + 0.01f, 0.5f, half - 1.9f), new Vector3(0.06f, 2f, 1.1f), door)
            .Block(new Vector3(0f, 3.15f, 0f), new Vector3(0.2f, 0.7f, 5f), BrandBlue);
        foreach (float x in new[] { -0.85f, 0.85f })
            b.Box(new Vector3(x, 0.8f, half + 0.03f), new Vector3(0.42f, 0.24f, 0.06f), light);
        foreach (float z in new[] { half - 2f, -half + 2.2f })
            foreach (float x in new[] { -Width * 0.5f, Width * 0.5f })
                b.Pipe(new Vector3(x, 0.55f, z), 0.55f, 0.42f, tyre);
        return b.ToMesh("Bus");
    }
}
