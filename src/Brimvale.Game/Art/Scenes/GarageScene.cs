using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// "Scene2", the garage: a clean bay with the car base on a turntable in the middle, a lift and tool
/// cabinets along the walls, and the grey studio floor "PlaneGray" that assembly shows and refitting hides.
/// Cars stand unturned on the base, facing +z; garage cars are at their own size, about 2 long, the repair's
/// broken shells about 5.
/// </summary>
internal static class GarageScene
{
    public static readonly Vector3 CarBase = new(0f, 0.13f, 0f);
    private const float Half = 12f, Height = 6f;

    public static void Build()
    {
        var root = Node(ObjectMgr.GarageScene, null, Vector3.Zero).Transform;
        Sun(root, new Vector3(50f, 35f, 0f), 0.5f, new Color(0.64f, 0.65f, 0.68f));
        Sky(SkyStudio);

        Bay(root);
        Turntable(root);
        Lift(root, new Vector3(6.5f, 0f, 5f));
        Cabinets(root);

        var gray = Solid("PlaneGray", root, new SceneMeshBatch()
            .Slab(Vector3.Zero, Half * 2f, Half * 2f, GarageGray)
            .Column(Vector3.Zero, 1.75f, 0.01f, Concrete, 40)
            .ToMesh("PlaneGray"), new Vector3(0f, 0.02f, 0f));
        StripBackdrop(gray.Transform);

        Node("packagePos", root, CarBase, Vector3.Zero);
        // Assembly frames the whole car with room round it through its narrow lens; refitting comes closer.
        // The car sits a little above the middle of the view, clear of the panels along the bottom.
        var look = CarBase + new Vector3(0f, 0.3f, 0f);
        // The assembly camera stands high enough that the part strip hanging under it stays above the floor;
        // it and its showcase path see the car three-quarters from the front.
        Pose("cameraDefault2_package", root, Round(new Vector3(-3.4f, 5.4f, -5.78f)), look - new Vector3(0f, 0.5f, 0f));
        // The refit view looks the way the repair's camera does from its offset (-7, 4, 11) to a shell's middle.
        var refitLook = look - new Vector3(0f, 0.45f, 0f);
        Pose("cameraDefault2_package2", root, refitLook - Vector3.Normalize(RepairSightLine) * RefitDistance, refitLook);

        var curve = Node("CameraCurve", root, Vector3.Zero).Transform;
        Node("0", curve, Round(new Vector3(-5f, 1.4f, -2.6f)));
        Node("1", curve, Round(new Vector3(0f, 2.4f, -8.5f)));
        Node("2", curve, Round(new Vector3(5f, 1.4f, -2.6f)));
        Node("3", curve, look);
    }

    /// <summary>From the repair camera (the shell plus (-7, 4, 11)) to the shell's middle, 0.6 above its base.</summary>
    internal static readonly Vector3 RepairSightLine = new(7f, 0.6f - 4f, -11f);

    private const float RefitDistance = 6.3f;

    /// <summary>The assembly views were laid out round a car turned 165 degrees; they turn with the car to its front.</summary>
    private const float AssemblyTurn = -165f;

    private static Vector3 Round(Vector3 p) =>
        Vector3.Transform(p, Quaternion.CreateFromAxisAngle(Vector3.UnitY, AssemblyTurn * MathF.PI / 180f));

    /// <summary>
    /// The one tappable piece of the grey floor: the band the assembly camera sees behind the part strip, so a
    /// press between two strip parts does nothing, while a press anywhere else in the bay turns the car.
    /// </summary>
    private static void StripBackdrop(Transform gray)
    {
        var band = Node("PlaneGrayStrip", gray, Round(new Vector3(-1.34f, 0f, -2.27f)), new Vector3(0f, 30.5f + AssemblyTurn, 0f));
        var box = band.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 0.02f, 1.25f);
    }

    /// <summary>A named pose at <paramref name="position"/> looking at <paramref name="lookAt"/>.</summary>
    private static void Pose(string name, Transform parent, Vector3 position, Vector3 lookAt) =>
        Node(name, parent, position).Transform.LookAt(lookAt);

    /// <summary>The bay: a tiled floor, white walls with a blue band, ceiling lights and a roller door.</summary>
    private static void Bay(Transform root)
    {
        var floor = new SceneMeshBatch();
        floor.Slab(Vector3.Zero, Half * 2f, Half * 2f, GarageFloor);
        for (float x = -Half; x <= Half; x += 1.2f) floor.Slab(new Vector3(x, 0.005f, 0f), 0.025f, Half * 2f, Concrete);
        for (float z = -Half; z <= Half; z += 1.2f) floor.Slab(new Vector3(0f, 0.005f, z), Half * 2f, 0.025f, Concrete);
        floor.Build("BayFloor", root);
        // Walls, door and lights are solids seen from outside: their back faces are not drawn.
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Block(new Vector3(0f, 0f, Half), new Vector3(Half * 2f, Height, 0.2f), Wall);
        b.Block(new Vector3(-Half, 0f, 0f), new Vector3(0.2f, Height, Half * 2f), Wall);
        b.Block(new Vector3(Half, 0f, 0f), new Vector3(0.2f, Height, Half * 2f), Wall);
        b.Block(new Vector3(0f, 0f, Half - 0.12f), new Vector3(Half * 2f, 0.35f, 0.08f), GarageGray);
        b.Block(new Vector3(-Half + 0.12f, 0f, 0f), new Vector3(0.08f, 0.35f, Half * 2f), GarageGray);
        b.Block(new Vector3(Half - 0.12f, 0f, 0f), new Vector3(0.08f, 0.35f, Half * 2f), GarageGray);
        b.Block(new Vector3(0f, 1.4f, Half - 0.12f), new Vector3(Half * 2f, 0.3f, 0.08f), BrandBlue);
        b.Block(new Vector3(-Half + 0.12f, 1.4f, 0f), new Vector3(0.08f, 0.3f, Half * 2f), BrandBlue);
        b.Block(new Vector3(Half - 0.12f, 1.4f, 0f), new Vector3(0.08f, 0.3f, Half * 2f), BrandBlue);
        // The roller door the finished cars drive out of, and the brand's banner beside it.
        b.Block(new Vector3(3.2f, 0f, Half - 0.14f), new Vector3(4.4f, 3.2f, 0.08f), Metal);
        for (float y = 0.3f; y < 3.2f; y += 0.32f) b.Box(new Vector3(3.2f, y, Half - 0.2f), new Vector3(4.4f, 0.03f, 0.02f), MetalDark);
        b.Block(new Vector3(-4f, 2.2f, Half - 0.14f), new Vector3(5f, 1.4f, 0.06f), Brand);
        b.Block(new Vector3(-4f, 2.75f, Half - 0.19f), new Vector3(4f, 0.22f, 0.04f), LinePaint);
        for (float x = -7.5f; x <= 7.5f; x += 3.75f)
            for (float z = -6f; z <= 9f; z += 5f)
                b.Box(new Vector3(x, Height - 0.2f, z), new Vector3(2f, 0.08f, 0.35f), LinePaint);
        b.Build("Bay", root);
    }

    /// <summary>The turntable the car base stands on, just wider than a car is long.</summary>
    private static void Turntable(Transform root)
    {
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Column(Vector3.Zero, 1.6f, 0.05f, MetalDark, 40);
        b.Column(new Vector3(0f, 0.05f, 0f), 1.48f, 0.08f, Metal, 40);
        var turntable = b.Build("Turntable", root);
        var marks = new SceneMeshBatch();
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            marks.Slab(new Vector3(MathF.Cos(a) * 1.3f, 0.135f, MathF.Sin(a) * 1.3f), 0.09f, 0.28f, LinePaint, -a * 180f / MathF.PI);
        }
        marks.Build("TurntableMarks", turntable.Transform);
    }

    /// <summary>A two-post lift with its arms folded, standing ready beside the turntable.</summary>
    private static void Lift(Transform root, Vector3 at)
    {
        var b = new SceneMeshBatch { CullBackFaces = true };
        foreach (float x in new[] { -1.1f, 1.1f })
        {
            b.Block(at + new Vector3(x, 0f, 0f), new Vector3(0.26f, 2f, 0.26f), Brand);
            b.Box(at + new Vector3(x * 0.6f, 0.35f, 0f), new Vector3(0.8f, 0.08f, 0.12f), MetalDark);
        }
        b.Box(at + new Vector3(0f, 2.05f, 0f), new Vector3(2.5f, 0.14f, 0.22f), Brand);
        var lift = b.Build("Lift", root);
        new SceneMeshBatch()
            .Slab(at + new Vector3(0f, 0.01f, 0f), 2.9f, 3.2f, YellowPaint)
            .Slab(at + new Vector3(0f, 0.015f, 0f), 2.7f, 3f, GarageFloor)
            .Build("LiftBay", lift.Transform);
    }

    private static void Cabinets(Transform root)
    {
        var b = new SceneMeshBatch { CullBackFaces = true };
        for (int i = 0; i < 5; i++)
        {
            var foot = new Vector3(-9f + i * 0.75f, 0f, Half - 0.45f);
            b.Block(foot, new Vector3(0.7f, 1f, 0.6f), Brand);
            for (float y = 0.2f; y < 1f; y += 0.2f) b.Box(foot + new Vector3(0f, y, -0.31f), new Vector3(0.6f, 0.025f, 0.025f), MetalDark);
        }
        // A tyre rack along the left wall.
        b.Block(new Vector3(-Half + 0.4f, 0f, 6f), new Vector3(0.6f, 1.6f, 3.6f), MetalDark);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 5; i++)
                b.Pipe(new Vector3(-Half + 0.55f, 0.35f + row * 0.5f, 4.6f + i * 0.7f), 0.22f, 0.22f, HazardDark, 0f, 14);
        b.Build("Cabinets", root);
    }
}
