using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.SceneKit;
using static Brimvale.Game.ScenePalette;

namespace Brimvale.Game;

/// <summary>
/// The workshop crane "DerrickArm": child 0 its centre, child 1 the slewing head; the head's child 0 is the
/// telescopic jib, which slides along its own z, and the jib's child 0 is the hook. Its heights suit the
/// crane controller's fixed moves: at rest the hook hangs just under the jib, carrying it hangs 12 lower,
/// high enough to lift a car over the others.
/// </summary>
internal static class WorkshopCrane
{
    private const float HeadHeight = 17f;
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

        var hookBody = new SceneMeshBatch();
        hookBody.Box(new Vector3(0f, -0.2f, 0f), new Vector3(1.2f, 0.4f, 0.5f), HazardDark);
        hookBody.Box(new Vector3(0f, -0.55f, 0f), new Vector3(2.6f, 0.12f, 0.12f), CraneYellow);
        hookBody.Build("HookBody", hook);

        var cable = Solid("Cable", pole, new SceneMeshBatch().Box(Vector3.Zero, new Vector3(0.08f, 1f, 0.08f), HazardDark).ToMesh("Cable"),
            new Vector3(0f, HookRest, 0f));
        var stretch = cable.AddComponent<CraneCable>();
        stretch.hook = hook;
        stretch.top = BeamAbovePole - 0.3f;

        // The jib is long enough to pass right through the head at its shortest reach.
        var jib = new SceneMeshBatch();
        jib.Box(new Vector3(0f, BeamAbovePole, -13f), new Vector3(0.9f, 0.7f, 28f), CraneYellow);
        jib.Box(new Vector3(0f, BeamAbovePole - 0.45f, 0f), new Vector3(0.6f, 0.3f, 1.2f), HazardDark);
        jib.Build("JibBody", pole);

        var headBody = new SceneMeshBatch();
        headBody.Block(new Vector3(0f, -0.6f, 0f), new Vector3(2.2f, 1.6f, 3f), CraneYellow);
        headBody.Block(new Vector3(0f, -0.2f, -3f), new Vector3(1.8f, 1.4f, 2.4f), HazardDark);
        headBody.Box(new Vector3(0f, 1.3f, -1f), new Vector3(0.25f, 2.2f, 0.25f), CraneYellow);
        headBody.Build("HeadBody", head);

        var tower = new SceneMeshBatch();
        tower.Block(Vector3.Zero, new Vector3(4f, 0.6f, 4f), HazardDark);
        foreach (float x in new[] { -0.8f, 0.8f })
            foreach (float z in new[] { -0.8f, 0.8f })
                tower.Block(new Vector3(x, 0.6f, z), new Vector3(0.3f, HeadHeight - 1.2f, 0.3f), CraneYellow);
        for (float y = 1.5f; y < HeadHeight - 1f; y += 2f)
        {
            tower.Box(new Vector3(0f, y, -0.8f), new Vector3(1.9f, 0.15f, 0.15f), CraneYellow);
            tower.Box(new Vector3(0f, y, 0.8f), new Vector3(1.9f, 0.15f, 0.15f), CraneYellow);
            tower.Box(new Vector3(-0.8f, y, 0f), new Vector3(0.15f, 0.15f, 1.9f), CraneYellow);
            tower.Box(new Vector3(0.8f, y, 0f), new Vector3(0.15f, 0.15f, 1.9f), CraneYellow);
        }
        tower.Build("Tower", arm);
    }
}
