using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>The 3D hint arrow: a bright downward arrow whose tip is at its origin.</summary>
internal static class CommonArrowModel
{
    public static GameObject Build()
    {
        var arrow = new GameObject("CommonArrow");
        var b = new SceneMeshBatch();
        var tip = Vector3.Zero;
        var inside = new Vector3(0f, 0.6f, 0f);
        // A four-sided head pointing down, with a square shaft above it.
        var corners = new[] { new Vector3(-0.9f, 1.2f, 0f), new Vector3(0f, 1.2f, 0.9f), new Vector3(0.9f, 1.2f, 0f), new Vector3(0f, 1.2f, -0.9f) };
        for (int i = 0; i < 4; i++) b.Triangle(tip, corners[i], corners[(i + 1) % 4], Accent, inside);
        b.Quad(corners[0], corners[1], corners[2], corners[3], Accent, inside);
        b.Block(new Vector3(0f, 1.2f, 0f), new Vector3(0.55f, 1.4f, 0.55f), Accent);
        SceneKit.Solid("Arrow", arrow.Transform, b.ToMesh("CommonArrow"), Vector3.Zero);
        return arrow;
    }
}
