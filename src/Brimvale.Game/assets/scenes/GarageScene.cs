/*
 * Builds the garage as one tree of named nodes under a single root: Build sets the light and sky,
 * has four helpers add the fixed scenery, then places the removable grey floor, the car's spot and
 * the camera points itself. Each helper gathers its pieces in its own SceneMeshBatch and builds
 * that under the root, and none reads what another made. What ties them together is heights and
 * positions written as plain numbers, so moving one piece can mean changing others.
 */
using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.SceneKit;
using static Brimvale.Game.ScenePalette;

namespace Brimvale.Game;

/// <summary>
/// "Scene2", the garage: a clean bay with the car base on a turntable in the middle, a lift and tool
/// cabinets along the walls, and the grey studio floor "PlaneGray" that assembly shows and refitting hides.
/// </summary>
internal static class GarageScene
{
    /// <summary>
    /// The height is the top of the turntable, whose two discs stack to 0.12 + 0.2 = 0.32; change
    /// those and this must follow, or the car base sinks or floats.
    /// </summary>
    public static readonly Vector3 CarBase = new(0f, 0.32f, 0f);

    public static void Build()
    {
        var root = Node(ObjectMgr.GarageScene, null, Vector3.Zero).Transform;
        Sun(root, new Vector3(58f, 140f, 0f), 0.45f, new Color(0.62f, 0.63f, 0.66f));
        Sky(SkyStudio);

        Bay(root);
        Turntable(root);
        Lift(root, new Vector3(13f, 0f, 6f));
        Cabinets(root);

        // At 0.04 the sheet lies above the bay floor, its grid lines at 0.01 and the lift's floor
        // markings at 0.02 and 0.03, so it covers them all while shown. It is as large as the bay
        // floor, 60 by 60.
        var gray = Solid("PlaneGray", root, new SceneMeshBatch()
            .Slab(Vector3.Zero, 60f, 60f, GarageGray)
            .Column(new Vector3(0f, 0f, 0f), 5.6f, 0.02f, Concrete, 40)
            .ToMesh("PlaneGray"), new Vector3(0f, 0.04f, 0f));
        gray.SetActive(true);

        Node("packagePos", root, CarBase, new Vector3(0f, 210f, 0f));
        Pose("cameraDefault2_package", root, new Vector3(-10.5f, 6f, -13f), CarBase + new Vector3(0f, 0.7f, 0f));
        Pose("cameraDefault2_package2", root, new Vector3(-6.4f, 3.8f, -8f), CarBase + new Vector3(0f, 0.6f, 0f));

        // Children are named by index. Points 0 and 2 mirror each other in x, and point 3 sits 0.7
        // above the car base, the same spot the first package camera looks at.
        var curve = Node("CameraCurve", root, Vector3.Zero).Transform;
        Node("0", curve, new Vector3(-8f, 2.6f, -4f));
        Node("1", curve, new Vector3(0f, 4.5f, -12f));
        Node("2", curve, new Vector3(8f, 2.6f, -4f));
        Node("3", curve, CarBase + new Vector3(0f, 0.7f, 0f));
    }

    /// <summary>A named pose at <paramref name="position"/> looking at <paramref name="lookAt"/>.</summary>
    private static void Pose(string name, Transform parent, Vector3 position, Vector3 lookAt)
    {
        var pose = Node(name, parent, position);
        // The angle comes from where the node already stands, so it has to be placed before it is
        // turned.
        pose.Transform.LookAt(lookAt);
    }

    /// <summary>
    /// Walls close the back and both sides only; the side towards -z stays open, where the package
    /// cameras stand.
    /// </summary>
    private static void Bay(Transform root)
    {
        var b = new SceneMeshBatch();
        b.Slab(Vector3.Zero, 60f, 60f, GarageFloor);
        for (float x = -30f; x <= 30f; x += 3f) b.Slab(new Vector3(x, 0.01f, 0f), 0.05f, 60f, Concrete);
        for (float z = -30f; z <= 30f; z += 3f) b.Slab(new Vector3(0f, 0.01f, z), 60f, 0.05f, Concrete);
        b.Block(new Vector3(0f, 0f, 20f), new Vector3(60f, 12f, 0.5f), Wall);
        b.Block(new Vector3(-20f, 0f, 0f), new Vector3(0.5f, 12f, 60f), Wall);
        b.Block(new Vector3(20f, 0f, 0f), new Vector3(0.5f, 12f, 60f), Wall);
        b.Block(new Vector3(0f, 3f, 19.7f), new Vector3(60f, 0.6f, 0.2f), BrandBlue);
        b.Block(new Vector3(-19.7f, 3f, 0f), new Vector3(0.2f, 0.6f, 60f), BrandBlue);
        b.Block(new Vector3(19.7f, 3f, 0f), new Vector3(0.2f, 0.6f, 60f), BrandBlue);
        for (float x = -12f; x <= 12f; x += 8f) b.Box(new Vector3(x, 11f, 4f), new Vector3(5f, 0.2f, 0.8f), LinePaint);
        b.Block(new Vector3(0f, 0f, 19.6f), new Vector3(12f, 8f, 0.2f), Metal);
        b.Build("Bay", root);
    }

    private static void Turntable(Transform root)
    {
        var b = new SceneMeshBatch();
        b.Column(Vector3.Zero, 5.6f, 0.12f, MetalDark, 40);
        b.Column(new Vector3(0f, 0.12f, 0f), 5.2f, 0.2f, Metal, 40);
        for (int i = 0; i < 16; i++)
        {
            float a = i / 16f * MathF.Tau;
            // Turning by -a keeps each mark's 0.8 side along the rim: at i = 4, a is 90 degrees,
            // the mark sits at z = 4.6 and its long side runs along x. The height of 0.33 lifts it
            // 0.01 clear of the disc.
            b.Slab(new Vector3(MathF.Cos(a) * 4.6f, 0.33f, MathF.Sin(a) * 4.6f), 0.25f, 0.8f, LinePaint, -a * 180f / MathF.PI);
        }
        b.Build("Turntable", root);
    }

    /// <summary>A two-post lift with its arms folded, standing ready beside the turntable.</summary>
    private static void Lift(Transform root, Vector3 at)
    {
        var b = new SceneMeshBatch();
        foreach (float x in new[] { -2.2f, 2.2f })
        {
            b.Block(at + new Vector3(x, 0f, 0f), new Vector3(0.6f, 4.2f, 0.6f), Brand);
            b.Box(at + new Vector3(x * 0.6f, 0.8f, 0f), new Vector3(1.8f, 0.2f, 0.3f), MetalDark);
        }
        b.Box(at + new Vector3(0f, 4.3f, 0f), new Vector3(5f, 0.3f, 0.5f), Brand);
        b.Slab(at + new Vector3(0f, 0.02f, 0f), 6f, 7f, YellowPaint);
        // Floor colour laid over the yellow slab leaves a painted border 0.3 wide.
        b.Slab(at + new Vector3(0f, 0.03f, 0f), 5.4f, 6.4f, GarageFloor);
        b.Build("Lift", root);
    }

    private static void Cabinets(Transform root)
    {
        var b = new SceneMeshBatch();
        for (int i = 0; i < 5; i++)
        {
            var foot = new Vector3(-14f + i * 1.6f, 0f, 18.8f);
            b.Block(foot, new Vector3(1.5f, 2.2f, 1.4f), Brand);
            for (float y = 0.4f; y < 2.2f; y += 0.45f) b.Box(foot + new Vector3(0f, y, 0.72f), new Vector3(1.3f, 0.05f, 0.05f), MetalDark);
        }
        b.Block(new Vector3(-18.8f, 0f, 10f), new Vector3(1.4f, 3.6f, 6f), MetalDark);
        // Centres 0.75 apart with a radius of 0.35 leave a gap of 0.05 between neighbours.
        for (int i = 0; i < 4; i++) b.Pipe(new Vector3(-18.6f, 0.9f + i * 0.75f, 10f), 0.35f, 1.2f, HazardDark, 90f, 12);
        b.Build("Cabinets", root);
    }
}
