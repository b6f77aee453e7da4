using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// "Scene1", the workshop of a stage run: the row of dusty cars at the back, the tray between two wash rigs
/// in front, the crane that carries cars between them and the crusher to one side. The camera looks in from
/// the front (towards +z). Cars here are at their own size, about 2 long and 0.9 wide; the crane is tall
/// because its controller's carrying height (12 under the jib) is fixed.
/// </summary>
internal static class WorkshopScene
{
    /// <summary>Rows of one to five cars have their slots and camera places.</summary>
    public const int MaxRow = 5;
    public const float RowZ = 4.6f;
    public const float SlotSpacing = 2.2f;

    /// <summary>
    /// The workshop stands well away from the lot, whose cars and buyers live on under the persistent roots
    /// while the player is here, so none of them wanders through it.
    /// </summary>
    public static readonly Vector3 Origin = new(600f, 0f, 600f);

    public static readonly Vector3 TrayPosition = new(0f, 0f, 0f);
    public const float TrayTop = 0.25f;
    private static readonly Vector3 CameraAngles = new(22f, 0f, 0f);

    public static void Build()
    {
        var root = Node(ObjectMgr.WorkshopScene, null, Origin).Transform;
        Sun(root, new Vector3(60f, 30f, 0f), 0.5f, new Color(0.56f, 0.56f, 0.58f));
        Sky(SkyIndoor);

        Shed(root);
        CarRow(root);
        Tray(root);
        WashRig(root, "CarWashing", "SprayFX", -2.1f);
        WashRig(root, "CarWashing1", "SprayFX1", 2.1f);
        WorkshopCrane.Build(root, new Vector3(-5.5f, 0f, 8.5f), TrayPosition);
        Crusher(root, new Vector3(11f, 0f, -4f), 90f);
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
                Node(i.ToString(), row, new Vector3(offset, 0f, RowZ + MathF.Abs(offset) * 0.15f), new Vector3(0f, 180f - offset * 3f, 0f));
            }
        }
        // One painted standing zone for the row, whatever its length.
        var marks = new SceneMeshBatch();
        var zone = new Vector3(0f, 0.02f, RowZ + 0.4f);
        marks.Slab(zone, SlotSpacing * MaxRow + 1.2f, 3.6f, YellowPaint);
        marks.Slab(zone + new Vector3(0f, 0.005f, 0f), SlotSpacing * MaxRow + 0.9f, 3.3f, ConcreteDark);
        marks.Build("RowMarks", root);
    }

    private static void Tray(Transform root)
    {
        var tray = Node("Tray", root, TrayPosition).Transform;
        // The crane sets a car down with its top one clearance lower than a row car's hook height
        // allows for, which leaves its wheels this high: the tray's top.
        Collider(tray.GameObject, new Vector3(0f, TrayTop / 2f, 0f), new Vector3(3.2f, TrayTop, 3.2f));
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Column(new Vector3(0f, 0f, 0f), 1.75f, 0.05f, YellowPaint, 28);
        b.Column(new Vector3(0f, 0.05f, 0f), 1.6f, TrayTop - 0.09f, MetalDark, 28);
        b.Column(new Vector3(0f, TrayTop - 0.04f, 0f), 1.45f, 0.04f, Metal, 28);
        b.Build("TrayBody", tray);
    }

    /// <summary>A wash rig: a post with an arm over the tray; the arm's nozzle carries the spray effect.</summary>
    private static void WashRig(Transform root, string name, string sprayName, float x)
    {
        var rig = Node(name, root, new Vector3(x, 0f, 0f)).Transform;
        var model = Node(name, rig, Vector3.Zero).Transform;
        // The rig's sweep; a stage parks it until a wash runs.
        model.GameObject.AddComponent<Animation>().Clip = new AnimationClip(name + "Sweep", 2f);
        float toward = -MathF.Sign(x);
        var body = new SceneMeshBatch { CullBackFaces = true };
        body.Block(new Vector3(0f, 0f, 0f), new Vector3(0.36f, 0.12f, 0.36f), MetalDark);
        body.Column(new Vector3(0f, 0.12f, 0f), 0.08f, 1.8f, BrandBlue, 10);
        body.Box(new Vector3(toward * 0.4f, 1.86f, 0f), new Vector3(0.8f, 0.12f, 0.12f), BrandBlue);
        body.Build(name + "Body", model);
        var nozzle = Node("CarWashing03", model, new Vector3(toward * 0.8f, 1.76f, 0f)).Transform;
        Solid("Nozzle", nozzle, new SceneMeshBatch { CullBackFaces = true }.Box(Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f), HazardDark).ToMesh("Nozzle"), Vector3.Zero);
        var spray = Solid(sprayName, nozzle,
            new SceneMeshBatch().Cone(new Vector3(0f, -1.1f, 0f), 0.4f, 1.05f, Water, 10).ToMesh(sprayName),
            Vector3.Zero, material: Clear);
        spray.SetActive(false);
    }

    /// <summary>
    /// The crusher ("Compress", hidden until it crushes) with its two plates, and "CompressPoint" with the
    /// places the cars are set in: group 0 for rows of up to two cars, group 1 for more. Turned a quarter so
    /// its plates close along the cars, which stand nose to tail facing +z; the crusher view then looks at
    /// it from the tray side.
    /// </summary>
    private static void Crusher(Transform root, Vector3 at, float yaw)
    {
        var compress = Node("Compress", root, at, new Vector3(0f, yaw, 0f)).Transform;
        var frame = new SceneMeshBatch { CullBackFaces = true };
        frame.Block(Vector3.Zero, new Vector3(20f, 0.2f, 3.2f), HazardDark);
        // Its back wall stands on the far side, away from the tray the crusher view looks from.
        frame.Block(new Vector3(0f, 0f, 1.7f), new Vector3(20f, 1.4f, 0.22f), MetalDark); // a hair into the base: no edge shared
        frame.Build("CompressBase", compress);
        // The plates start 9 either side and close to 5.2: room for four cars side by side.
        foreach (var (name, x) in new[] { ("CompressLeft", 9f), ("CompressRight", -9f) })
        {
            var plate = Node(name, compress, new Vector3(x, 0f, 0f)).Transform;
            var p = new SceneMeshBatch { CullBackFaces = true };
            p.Block(Vector3.Zero, new Vector3(0.3f, 1.5f, 3f), CraneYellow);
            for (int i = 0; i < 3; i++)
                p.Block(new Vector3(-MathF.Sign(x) * 0.16f, 0.15f + i * 0.45f, 0f), new Vector3(0.03f, 0.18f, 3f), HazardDark);
            p.Build(name + "Body", plate);
        }
        compress.GameObject.SetActive(false);

        var points = Node("CompressPoint", root, at, new Vector3(0f, yaw, 0f)).Transform;
        var pair = Node("0", points, Vector3.Zero).Transform;
        Node("0", pair, new Vector3(-1.3f, 0.2f, 0f));
        Node("1", pair, new Vector3(1.3f, 0.2f, 0f));
        var four = Node("1", points, Vector3.Zero).Transform;
        for (int i = 0; i < 4; i++) Node(i.ToString(), four, new Vector3(-3.6f + i * 2.4f, 0.2f, 0f));
    }

    private static void CameraPoints(Transform root)
    {
        // The row camera stands further back and higher the more cars the row holds.
        var places = Node("CameraQuaternion", root, Vector3.Zero).Transform;
        for (int k = 0; k < MaxRow; k++)
            Node(k.ToString(), places, new Vector3(0f, 3f + k * 0.5f, -2.6f - k * 1.7f));

        // Child 0 is the row camera's pose; the pick flight runs 0 → 1 → 2 looking at 3, the car on the tray.
        var look = TrayPosition + new Vector3(0f, 0.45f, 0f);
        var paint = Node("PaintPoint", root, Vector3.Zero).Transform;
        Node("0", paint, new Vector3(0f, 4.5f, -7.7f), CameraAngles);
        Node("1", paint, new Vector3(-2.6f, 2.8f, -4.4f));
        Node("2", paint, new Vector3(0f, 1.9f, -3.3f));
        Node("3", paint, look);

        // The showcase flies round the tray from front left to front right.
        var curve = Node("CameraCurve", root, Vector3.Zero).Transform;
        Node("0", curve, new Vector3(-3.4f, 1.3f, -1.8f));
        Node("1", curve, new Vector3(0f, 2.4f, -5.6f));
        Node("2", curve, new Vector3(3.4f, 1.3f, -1.8f));
        Node("3", curve, look);
    }

    /// <summary>Floor, walls with windows and roller doors, and the clutter of a working shed.</summary>
    private static void Shed(Transform root)
    {
        const float halfX = 18f, back = 14f, front = -16f, height = 18f;
        var floor = new SceneMeshBatch();
        floor.Slab(new Vector3(0f, 0f, (back + front) * 0.5f), halfX * 2f, back - front, ShedFloor);
        for (float x = -halfX; x <= halfX; x += 2.5f) floor.Slab(new Vector3(x, 0.005f, (back + front) * 0.5f), 0.03f, back - front, ConcreteDark);
        for (float z = front; z <= back; z += 2.5f) floor.Slab(new Vector3(0f, 0.005f, z), halfX * 2f, 0.03f, ConcreteDark);
        // Hazard ring round the tray and a walkway line before the row.
        for (int i = 0; i < 24; i++)
        {
            float a = i / 24f * MathF.Tau;
            floor.Slab(new Vector3(MathF.Cos(a) * 2.3f, 0.01f, MathF.Sin(a) * 2.3f), 0.34f, 0.16f, i % 2 == 0 ? YellowPaint : HazardDark, -a * 180f / MathF.PI);
        }
        floor.Slab(new Vector3(0f, 0.01f, RowZ - 1.9f), 12f, 0.12f, YellowPaint);
        floor.Build("ShedFloor", root);

        // The walls and everything standing in the shed are solids seen from outside: their back faces are not drawn.
        var b = new SceneMeshBatch { CullBackFaces = true };
        // Walls: back, left and right, with a band of windows and two roller doors at the back.
        b.Block(new Vector3(0f, 0f, back), new Vector3(halfX * 2f, height, 0.3f), ShedWall);
        b.Block(new Vector3(-halfX, 0f, (back + front) * 0.5f), new Vector3(0.3f, height, back - front), ShedWall);
        b.Block(new Vector3(halfX, 0f, (back + front) * 0.5f), new Vector3(0.3f, height, back - front), ShedWall);
        for (float x = -15f; x <= 15f; x += 3f) b.Block(new Vector3(x, 5f, back - 0.2f), new Vector3(2.2f, 1.5f, 0.1f), Glass);
        for (float z = front + 3f; z <= back - 3f; z += 3f)
        {
            b.Block(new Vector3(-halfX + 0.2f, 5f, z), new Vector3(0.1f, 1.5f, 2.2f), Glass);
            b.Block(new Vector3(halfX - 0.2f, 5f, z), new Vector3(0.1f, 1.5f, 2.2f), Glass);
        }
        foreach (float x in new[] { -9.5f, 9.5f })
        {
            b.Block(new Vector3(x, 0f, back - 0.2f), new Vector3(4.5f, 3.5f, 0.1f), Metal);
            for (float y = 0.25f; y < 3.5f; y += 0.35f) b.Box(new Vector3(x, y, back - 0.27f), new Vector3(4.5f, 0.04f, 0.03f), MetalDark);
        }
        // Between the side walls, so no edge of it lies along one of theirs.
        b.Block(new Vector3(0f, 0f, back - 0.25f), new Vector3(halfX * 2f - 0.3f, 0.45f, 0.2f), YellowPaint);
        // The workshop's banner between the doors, and a working corner under it.
        b.Block(new Vector3(0f, 2f, back - 0.25f), new Vector3(9f, 1.3f, 0.1f), Brand);
        b.Block(new Vector3(0f, 2.45f, back - 0.32f), new Vector3(7f, 0.25f, 0.05f), LinePaint);
        for (int i = 0; i < 4; i++)
        {
            var foot = new Vector3(-2.4f + i * 0.8f, 0f, back - 0.65f);
            b.Block(foot, new Vector3(0.75f, 0.95f, 0.55f), i % 2 == 0 ? Brand : BrandBlue);
            for (float y = 0.2f; y < 0.95f; y += 0.22f) b.Box(foot + new Vector3(0f, y, -0.29f), new Vector3(0.65f, 0.025f, 0.025f), MetalDark);
        }
        for (int i = 0; i < 5; i++) b.Column(new Vector3(3.8f, i * 0.2f, back - 1.2f), 0.38f, 0.19f, HazardDark, 14);
        for (int i = 0; i < 3; i++) b.Column(new Vector3(4.8f, i * 0.2f, back - 0.9f), 0.38f, 0.19f, HazardDark, 14);
        b.Column(new Vector3(5.9f, 0f, back - 0.7f), 0.28f, 0.8f, BrandBlue, 12);
        b.Column(new Vector3(6.5f, 0f, back - 1.1f), 0.28f, 0.8f, Accent, 12);

        // Clutter along the side walls: tyre stacks, drums, a workbench and a shelf.
        foreach (var p in new[] { new Vector2(-16.5f, 10f), new Vector2(-15.5f, 11.5f), new Vector2(16f, 11f) })
            for (int i = 0; i < 4; i++) b.Column(new Vector3(p.X, i * 0.2f, p.Y), 0.38f, 0.19f, HazardDark, 14);
        foreach (var p in new[] { new Vector2(-16.8f, -3f), new Vector2(-16.8f, -3.8f), new Vector2(-16.1f, -3.4f), new Vector2(16.8f, 4f) })
            b.Column(new Vector3(p.X, 0f, p.Y), 0.28f, 0.8f, p.X > 0 ? BrandBlue : Brand, 12);
        b.Block(new Vector3(16.4f, 0f, 7f), new Vector3(1f, 0.85f, 3.6f), Trunk);
        b.Block(new Vector3(16.4f, 0.85f, 7f), new Vector3(1.1f, 0.06f, 3.8f), MetalDark);
        b.Block(new Vector3(-16.6f, 0f, 3f), new Vector3(1f, 2.8f, 4.5f), Metal);
        for (float y = 0.7f; y < 2.8f; y += 0.7f) b.Block(new Vector3(-16.6f, y, 3f), new Vector3(1.1f, 0.06f, 4.6f), MetalDark);
        // Roof trusses high over the floor.
        for (float z = front + 4f; z <= back; z += 6f) b.Box(new Vector3(0f, height - 0.4f, z), new Vector3(halfX * 2f, 0.4f, 0.4f), MetalDark);
        b.Build("Shed", root);
    }
}
