using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// The workshop crane "DerrickArm": child 0 its centre, child 1 the slewing head; the head's child 0 is the
/// telescopic jib, which slides along its own z, and the jib's child 0 is the hook. Its heights suit the
/// crane controller's fixed moves: at rest the hook hangs just under the jib, carrying it hangs 12 lower,
/// high enough to lift a car over the others.
/// </summary>
internal static class WorkshopCrane
{
    private const float HeadHeight = 15.5f;
    /// <summary>The jib's origin sits this far under its beam, so the hook's rest height of 0.48 hangs just below it.</summary>
    private const float BeamAbovePole = 1f;
    private const float HookRest = 0.48f;

    public static void Build(Transform root, Vector3 at, Vector3 aimAt)
    {
        var arm = Node("DerrickArm", root, at).Transform;
        Node("DerrickPos", arm, Vector3.Zero);

        var toAim = aimAt - at;
        float yaw = MathF.Atan2(toAim.X, toAim.Z) * 180f / MathF.PI;
        float reach = new Vector2(toAim.X, toAim.Z).Length();
        var head = Node("Rotate", arm, new Vector3(0f, HeadHeight, 0f), new Vector3(0f, yaw, 0f)).Transform;
        var pole = Node("Pole", head, new Vector3(0f, -BeamAbovePole, reach)).Transform;
        var hook = Node("Hook", pole, new Vector3(0f, HookRest, 0f)).Transform;

        var hookBody = new SceneMeshBatch { CullBackFaces = true };
        hookBody.Box(new Vector3(0f, -0.1f, 0f), new Vector3(0.5f, 0.2f, 0.25f), HazardDark);
        hookBody.Box(new Vector3(0f, -0.24f, 0f), new Vector3(1.2f, 0.06f, 0.06f), CraneYellow);
        hookBody.Build("HookBody", hook);

        var cable = Solid("Cable", pole, new SceneMeshBatch { CullBackFaces = true }.Box(Vector3.Zero, new Vector3(0.04f, 1f, 0.04f), HazardDark).ToMesh("Cable"),
            new Vector3(0f, HookRest, 0f));
        var stretch = cable.AddComponent<CraneCable>();
        stretch.hook = hook;
        stretch.top = BeamAbovePole - 0.3f;

        // The jib is long enough to pass right through the head at its shortest reach.
        var jib = new SceneMeshBatch { CullBackFaces = true };
        jib.Box(new Vector3(0f, BeamAbovePole, -7f), new Vector3(0.5f, 0.45f, 16f), CraneYellow);
        jib.Box(new Vector3(0f, BeamAbovePole - 0.3f, 0f), new Vector3(0.35f, 0.2f, 0.6f), HazardDark);
        jib.Build("JibBody", pole);

        var headBody = new SceneMeshBatch { CullBackFaces = true };
        headBody.Block(new Vector3(0f, -0.4f, 0f), new Vector3(1.2f, 1f, 1.6f), CraneYellow);
        headBody.Block(new Vector3(0f, -0.2f, -1.6f), new Vector3(1f, 0.8f, 1.2f), HazardDark);
        headBody.Box(new Vector3(0f, 0.9f, -0.5f), new Vector3(0.15f, 1.4f, 0.15f), CraneYellow);
        headBody.Build("HeadBody", head);

        var tower = new SceneMeshBatch { CullBackFaces = true };
        tower.Block(Vector3.Zero, new Vector3(2f, 0.3f, 2f), HazardDark);
        foreach (float x in new[] { -0.45f, 0.45f })
            foreach (float z in new[] { -0.45f, 0.45f })
                tower.Block(new Vector3(x, 0.3f, z), new Vector3(0.16f, HeadHeight - 1.1f, 0.16f), CraneYellow);
        for (float y = 1f; y < HeadHeight - 1f; y += 1.2f)
        {
            tower.Box(new Vector3(0f, y, -0.45f), new Vector3(1f, 0.08f, 0.08f), CraneYellow);
            tower.Box(new Vector3(0f, y, 0.45f), new Vector3(1f, 0.08f, 0.08f), CraneYellow);
            tower.Box(new Vector3(-0.45f, y, 0f), new Vector3(0.08f, 0.08f, 1f), CraneYellow);
            tower.Box(new Vector3(0.45f, y, 0f), new Vector3(0.08f, 0.08f, 1f), CraneYellow);
        }
        tower.Build("Tower", arm);
    }
}
