using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.SceneKit;
using static Brimvale.Game.ScenePalette;

namespace Brimvale.Game;

/// <summary>
/// "Scene1", the workshop of a stage run: the row of dusty cars at the back, the tray between two wash rigs
/// in front, the crane that carries cars between them and the crusher to one side. The camera looks in from
/// the front (towards +z).
/// </summary>
internal static class WorkshopScene
{
    /// <summary>Rows of one to five cars have their slots and camera places.</summary>
    public const int MaxRow = 5;
    public const float RowZ = 12f;
    public const float SlotSpacing = 5.2f;

    public static readonly Vector3 TrayPosition = new(0f, 0f, 0f);
    private static readonly Vector3 CameraAngles = new(24f, 0f, 0f);

    public static void Build()
    {
        var root = Node(ObjectMgr.WorkshopScene, null, Vector3.Zero).Transform;
        Sun(root, new Vector3(60f, 30f, 0f), 0.5f, new Color(0.56f, 0.56f, 0.58f));
        Sky(SkyIndoor);

        Shed(root);
        CarRow(root);
        Tray(root);
        WashRig(root, "CarWashing", "SprayFX", -4.6f);
        WashRig(root, "CarWashing1", "SprayFX1", 4.6f);
        WorkshopCrane.Build(root, new Vector3(-9f, 0f, 18f), TrayPosition);
        Crusher(root, new Vector3(17f, 0f, -4f));
        CameraPoints(root);
    }

    /// <summary>"CarQuaternion": child k lays out a row of k + 1 cars, each slot facing the camera.</summary>
    private static void CarRow(Transform root)
    {
        var layouts = Node("CarQuaternion", root, Vector3.Zero).Transform;
        for (int k = 0; k < MaxRow; k++)
        {
            var row = Node(k.ToString(), layouts, Vector3.Zero).Transform;
            for (int i = 0; i <= k; i++)
            {
                float offset = (i - k * 0.5f) * SlotSpacing;
                // A slight arc, so the cars at the ends turn towards the middle.
                Node(i.ToString(), row, new Vector3(offset, 0f, RowZ + MathF.Abs(offset) * 0.15f), new Vector3(0f, 180f - offset * 1.5f, 0f));
            }
        }
        var marks = new SceneMeshBatch();
        for (int i = 0; i < MaxRow; i++)
        {
            float x = (i - (MaxRow - 1) * 0.5f) * SlotSpacing;
            marks.Slab(new Vector3(x, 0.03f, RowZ + MathF.Abs(x) * 0.15f), 3.4f, 5.6f, ConcreteDark, -x * 1.5f);
        }
        marks.Build("RowMarks", root);
    }

    private static void Tray(Transform root)
    {
        var tray = Node("Tray", root, TrayPosition).Transform;
        var b = new SceneMeshBatch();
        b.Column(new Vector3(0f, 0f, 0f), 4.2f, 0.12f, YellowPaint, 28);
        b.Column(new Vector3(0f, 0.12f, 0f), 3.8f, 0.18f, MetalDark, 28);
        b.Column(new Vector3(0f, 0.3f, 0f), 3.5f, 0.05f, Metal, 28);
        b.Build("TrayBody", tray);
    }

    /// <summary>A wash rig: a post with an arm over the tray; the arm's nozzle carries the spray effect.</summary>
    private static void WashRig(Transform root, string name, string sprayName, float x)
    {
        var rig = Node(name, root, new Vector3(x, 0f, 0f)).Transform;
        var model = Node(name, rig, Vector3.Zero).Transform;
        float toward = -MathF.Sign(x);
        var body = new SceneMeshBatch();
        body.Block(new Vector3(0f, 0f, 0f), new Vector3(0.8f, 0.3f, 0.8f), MetalDark);
        body.Column(new Vector3(0f, 0.3f, 0f), 0.2f, 4.2f, BrandBlue, 10);
        body.Box(new Vector3(toward * 0.9f, 4.3f, 0f), new Vector3(1.8f, 0.3f, 0.3f), BrandBlue);
        body.Build(name + "Body", model);
        var nozzle = Node("CarWashing03", model, new Vector3(toward * 1.8f, 4.1f, 0f)).Transform;
        Solid("Nozzle", nozzle, new SceneMeshBatch().Box(Vector3.Zero, new Vector3(0.35f, 0.35f, 0.35f), HazardDark).ToMesh("Nozzle"), Vector3.Zero);
        var spray = Solid(sprayName, nozzle,
            new SceneMeshBatch().Cone(new Vector3(0f, -2.6f, 0f), 0.9f, 2.5f, Water, 10).ToMesh(sprayName),
            Vector3.Zero, material: Clear);
        spray.SetActive(false);
    }

    /// <summary>
    /// The crusher ("Compress", hidden until it crushes) with its two plates, and "CompressPoint" with the
    /// places the cars are set in: group 0 for rows of up to two cars, group 1 for more.
    /// </summary>
    private static void Crusher(Transform root, Vector3 at)
    {
        var compress = Node("Compress", root, at).Transform;
        var frame = new SceneMeshBatch();
        frame.Block(Vector3.Zero, new Vector3(20f, 0.4f, 9f), HazardDark);
        frame.Block(new Vector3(0f, 0f, -4.4f), new Vector3(20f, 3.2f, 0.3f), MetalDark);
        frame.Build("CompressBase", compress);
        foreach (var (name, x) in new[] { ("CompressLeft", 9f), ("CompressRight", -9f) })
        {
            var plate = Node(name, compress, new Vector3(x, 0f, 0f)).Transform;
            var p = new SceneMeshBatch();
            p.Block(Vector3.Zero, new Vector3(0.8f, 3.4f, 8.4f), CraneYellow);
            for (int i = 0; i < 4; i++)
                p.Block(new Vector3(-MathF.Sign(x) * 0.42f, 0.3f + i * 0.8f, 0f), new Vector3(0.06f, 0.35f, 8.4f), HazardDark);
            p.Build(name + "Body", plate);
        }
        compress.GameObject.SetActive(false);

        var points = Node("CompressPoint", root, at).Transform;
        var pair = Node("0", points, Vector3.Zero).Transform;
        Node("0", pair, new Vector3(-2.3f, 0.4f, 0f));
        Node("1", pair, new Vector3(2.3f, 0.4f, 0f));
        var four = Node("1", points, Vector3.Zero).Transform;
        Node("0", four, new Vector3(-2.3f, 0.4f, -2.8f));
        Node("1", four, new Vector3(2.3f, 0.4f, -2.8f));
        Node("2", four, new Vector3(-2.3f, 0.4f, 2.8f));
        Node("3", four, new Vector3(2.3f, 0.4f, 2.8f));
    }

    private static void CameraPoints(Transform root)
    {
        // The row camera stands further back and higher the more cars the row holds.
        var places = Node("CameraQuaternion", root, Vector3.Zero).Transform;
        for (int k = 0; k < MaxRow; k++)
            Node(k.ToString(), places, new Vector3(0f, 7.5f + k * 1.1f, -7f - k * 3.6f));

        // Child 0 is the row camera's pose; the pick flight runs 0 → 1 → 2 looking at 3, the car on the tray.
        var paint = Node("PaintPoint", root, Vector3.Zero).Transform;
        Node("0", paint, new Vector3(0f, 11f, -17.8f), CameraAngles);
        Node("1", paint, new Vector3(-6f, 7f, -11f));
        Node("2", paint, new Vector3(0f, 4.6f, -7.6f));
        Node("3", paint, TrayPosition + new Vector3(0f, 1f, 0f));

        // The showcase flies round the tray from front left to front right.
        var curve = Node("CameraCurve", root, Vector3.Zero).Transform;
        Node("0", curve, new Vector3(-8f, 3f, -4f));
        Node("1", curve, new Vector3(0f, 6f, -14f));
        Node("2", curve, new Vector3(8f, 3f, -4f));
        Node("3", curve, TrayPosition + new Vector3(0f, 1f, 0f));
    }

    /// <summary>Floor, walls with windows and roller doors, and the clutter of a working shed.</summary>
    private static void Shed(Transform root)
    {
        var b = new SceneMeshBatch();
        b.Slab(new Vector3(0f, 0f, 0f), 70f, 60f, ShedFloor);
        for (float x = -35f; x <= 35f; x += 5f) b.Slab(new Vector3(x, 0.01f, 0f), 0.06f, 60f, ConcreteDark);
        for (float z = -30f; z <= 30f; z += 5f) b.Slab(new Vector3(0f, 0.01f, z), 70f, 0.06f, ConcreteDark);
        // Hazard ring round the tray and a walkway line along the row.
        for (int i = 0; i < 24; i++)
        {
            float a = i / 24f * MathF.Tau;
            b.Slab(new Vector3(MathF.Cos(a) * 5.4f, 0.02f, MathF.Sin(a) * 5.4f), 0.8f, 0.4f, i % 2 == 0 ? YellowPaint : HazardDark, -a * 180f / MathF.PI);
        }
        b.Slab(new Vector3(0f, 0.02f, RowZ - 4f), 30f, 0.3f, YellowPaint);

        // Walls: back, left and right, with a band of windows and two roller doors at the back.
        b.Block(new Vector3(0f, 0f, 30f), new Vector3(70f, 16f, 0.6f), ShedWall);
        b.Block(new Vector3(-35f, 0f, 0f), new Vector3(0.6f, 16f, 60f), ShedWall);
        b.Block(new Vector3(35f, 0f, 0f), new Vector3(0.6f, 16f, 60f), ShedWall);
        for (float x = -30f; x <= 30f; x += 6f) b.Block(new Vector3(x, 10f, 29.6f), new Vector3(4.5f, 3f, 0.2f), Glass);
        for (float z = -24f; z <= 24f; z += 6f)
        {
            b.Block(new Vector3(-34.6f, 10f, z), new Vector3(0.2f, 3f, 4.5f), Glass);
            b.Block(new Vector3(34.6f, 10f, z), new Vector3(0.2f, 3f, 4.5f), Glass);
        }
        foreach (float x in new[] { -18f, 18f })
        {
            b.Block(new Vector3(x, 0f, 29.6f), new Vector3(9f, 7f, 0.2f), Metal);
            for (float y = 0.5f; y < 7f; y += 0.7f) b.Box(new Vector3(x, y, 29.45f), new Vector3(9f, 0.08f, 0.05f), MetalDark);
        }
        b.Block(new Vector3(0f, 0f, 29.5f), new Vector3(70f, 0.9f, 0.4f), YellowPaint);
        // Roof trusses high over the floor.
        for (float z = -25f; z <= 25f; z += 10f) b.Box(new Vector3(0f, 16f, z), new Vector3(70f, 0.6f, 0.6f), MetalDark);

        // Clutter along the walls: tyre stacks, drums, a workbench with tools.
        foreach (var p in new[] { new Vector2(-31f, 22f), new Vector2(-28f, 24f), new Vector2(30f, 24f) })
            for (int i = 0; i < 4; i++) b.Column(new Vector3(p.X, i * 0.45f, p.Y), 0.9f, 0.42f, HazardDark, 14);
        foreach (var p in new[] { new Vector2(-31f, -6f), new Vector2(-31f, -8f), new Vector2(-29.5f, -7f), new Vector2(31f, 8f) })
            b.Column(new Vector3(p.X, 0f, p.Y), 0.6f, 1.7f, p.X > 0 ? BrandBlue : Brand, 12);
        b.Block(new Vector3(28f, 0f, 16f), new Vector3(8f, 1.8f, 2.2f), Trunk);
        b.Block(new Vector3(28f, 1.8f, 16f), new Vector3(8.4f, 0.15f, 2.4f), MetalDark);
        b.Block(new Vector3(28f, 2.5f, 16.9f), new Vector3(8f, 2.4f, 0.2f), Metal);
        b.Block(new Vector3(-28f, 0f, 8f), new Vector3(2.4f, 6f, 10f), Metal);
        for (float y = 1.5f; y < 6f; y += 1.5f) b.Block(new Vector3(-28f, y, 8f), new Vector3(2.6f, 0.12f, 10.2f), MetalDark);
        b.Build("Shed", root);
    }
}
