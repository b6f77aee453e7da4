using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Art.Scenes;
using Brimvale.Game.Art.UI;
using Brimvale.Game.Art.UI.Panels;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// The car-wash station's models. A wash space stands at its wash point (a car pivot's height above the ground)
/// and is a drive-through bay along z: its open model grows a piece per level (roll brushes, water box, glass
/// walls, pump, roof frame, sign plate). The lock view covers the whole pad; the billboard stands west of it.
/// </summary>
internal static class LotWashModels
{
    private static readonly float Ground = LotNavLayout.WalkY + 0.04f - LotNavLayout.CarY;
    private const float BayWidth = 4.6f, BayDepth = 7.6f;
    private const float PostHeight = 3.6f;
    private const float LabelScale = 0.02f;
    private const float FocusLead = 10f;
    private static readonly Color BrushBlue = Color.FromBytes(70, 150, 240);
    private static readonly Color BrushRed = Color.FromBytes(236, 96, 110);

    /// <summary>The locked station: a fenced, covered pad with a sign, tapped as a whole.</summary>
    public static GameObject LockArea()
    {
        var root = new GameObject("WashCarAreaLock");
        var pad = LotNavLayout.WashPad;
        var b = new SceneMeshBatch();
        b.Slab(new Vector3(pad.X, 0.07f, pad.Z), 25f, 26f, ConcreteDark);
        for (int i = 0; i < 6; i++)
            b.Box(new Vector3(pad.X - 10f + i * 4f, 0.6f, pad.Z), new Vector3(3.6f, 1.1f, 22f), i % 2 == 0 ? Roof : MetalDark);
        foreach (float z in new[] { -13f, 13f })
            for (float x = -12f; x <= 12.01f; x += 3f)
                b.Block(new Vector3(pad.X + x, 0f, pad.Z + z), new Vector3(0.25f, 1.6f, 0.25f), YellowPaint);
        foreach (float z in new[] { -13f, 13f })
            b.Box(new Vector3(pad.X, 1.2f, pad.Z + z), new Vector3(24.5f, 0.3f, 0.15f), HazardDark);
        b.Build("cover", root.Transform);

        var tap = Node("Unlocked001", root.Transform, pad);
        Tappable(tap, new Vector3(0f, 1f, 0f), new Vector3(25f, 2f, 26f));
        var canvas = FacingCanvas(root.Transform, "Canvas", pad + new Vector3(0f, 4.5f, 0f), new Vector2(520f, 150f));
        new ImageNode("plate") { Size = new Vector2(520f, 150f), Sprite = UiSprites.Pill, Color = UiPalette.Ink.WithAlpha(0.8f), RaycastTarget = false }.Build(canvas);
        new TextNode("Text") { Size = new Vector2(480f, 130f), FontSize = 64, Bold = true, Color = UiPalette.OnAccent, Wrap = false }.Build(canvas);
        return root;
    }

    /// <summary>A space's holder: its tap box over the bay and the point the panel frames.</summary>
    public static GameObject Space()
    {
        var root = new GameObject("WashCarSpace");
        Tappable(root, new Vector3(0f, 0.5f, 0f), new Vector3(BayWidth, 2.5f, BayDepth));
        // Framed towards the viewer, so the space shows above the panel's sheet.
        Node("focusTrans", root.Transform, LotView.TowardCamera * FocusLead);
        return root;
    }

    /// <summary>A bay not built yet: a shaded slab behind a striped barrier, with a cone.</summary>
    public static GameObject Closed()
    {
        var root = new GameObject("WashCarClose");
        var b = new SceneMeshBatch();
        b.Slab(new Vector3(0f, Ground, 0f), BayWidth - 0.2f, BayDepth - 0.2f, MetalDark);
        b.Box(new Vector3(0f, Ground + 0.7f, BayDepth * 0.5f - 0.3f), new Vector3(BayWidth - 0.6f, 0.25f, 0.15f), YellowPaint);
        b.Box(new Vector3(0f, Ground + 0.7f, -BayDepth * 0.5f + 0.3f), new Vector3(BayWidth - 0.6f, 0.25f, 0.15f), YellowPaint);
        foreach (float x in new[] { -1.9f, 1.9f })
            foreach (float z in new[] { BayDepth * 0.5f - 0.3f, -BayDepth * 0.5f + 0.3f })
                b.Block(new Vector3(x, Ground, z), new Vector3(0.18f, 0.8f, 0.18f), HazardDark);
        b.Cone(new Vector3(0f, Ground, 0f), 0.45f, 1.1f, Accent);
        b.Build("closed", root.Transform);
        return root;
    }

    /// <summary>A built bay: the floor and flag always, the level pieces hidden until the space shows them.</summary>
    public static GameObject Open()
    {
        var root = new GameObject("WashCarOpen");
        var model = Node(WashModelNames.Model, root.Transform, Vector3.Zero);
        model.AddComponent<Animator>();
        var floor = new SceneMeshBatch();
        floor.Slab(new Vector3(0f, Ground, 0f), BayWidth, BayDepth, WashTile);
        floor.Slab(new Vector3(0f, Ground + 0.01f, 0f), 0.3f, BayDepth - 0.6f, LinePaint);
        foreach (float x in new[] { -BayWidth * 0.5f, BayWidth * 0.5f })
            floor.Box(new Vector3(x, Ground + 0.08f, 0f), new Vector3(0.2f, 0.16f, BayDepth), Kerb);
        floor.Build("floor", model.Transform);

        var flag = new SceneMeshBatch();
        flag.Column(new Vector3(-BayWidth * 0.5f, Ground, -BayDepth * 0.5f), 0.06f, 3.2f, MetalDark, 6);
        flag.Box(new Vector3(-BayWidth * 0.5f + 0.45f, Ground + 2.9f, -BayDepth * 0.5f), new Vector3(0.8f, 0.5f, 0.04f), Brand);
        Piece(model.Transform, "qizi", flag, shown: true);

        var brush = Piece(model.Transform, "gunsha", Brushes());
        Spray(brush.Transform);
        Piece(model.Transform, "shuiqiang", new SceneMeshBatch()
            .Block(new Vector3(BayWidth * 0.5f + 0.5f, Ground, BayDepth * 0.5f - 1f), new Vector3(0.8f, 1.3f, 0.8f), BrandBlue)
            .Pipe(new Vector3(BayWidth * 0.5f + 0.2f, Ground + 1.1f, BayDepth * 0.5f - 1.6f), 0.07f, 1.2f, HazardDark));
        Piece(model.Transform, "boli02", new SceneMeshBatch()
            .Box(new Vector3(-BayWidth * 0.5f, Ground + 1.5f, 0f), new Vector3(0.08f, 2.6f, BayDepth - 1.2f), Glass)
            .Box(new Vector3(BayWidth * 0.5f, Ground + 1.5f, 0f), new Vector3(0.08f, 2.6f, BayDepth - 1.2f), Glass), Clear);
        Piece(model.Transform, "beng", new SceneMeshBatch()
            .Column(new Vector3(-BayWidth * 0.5f - 0.6f, Ground, BayDepth * 0.5f - 1.2f), 0.5f, 1.4f, Metal)
            .Column(new Vector3(-BayWidth * 0.5f - 0.6f, Ground + 1.4f, BayDepth * 0.5f - 1.2f), 0.3f, 0.3f, Brand));
        Piece(model.Transform, "kuangjia01", RoofFrame());
        Piece(model.Transform, "paizi", new SceneMeshBatch()
            .Box(new Vector3(0f, Ground + PostHeight + 0.9f, BayDepth * 0.5f), new Vector3(3.2f, 1.1f, 0.15f), YellowPaint)
            .Box(new Vector3(0f, Ground + PostHeight + 0.9f, BayDepth * 0.5f + 0.09f), new Vector3(2.6f, 0.3f, 0.05f), BrandBlue));
        model.AddComponent<WashBrushRoll>();
        return root;
    }

    /// <summary>The billboard: a board on a post with a coin heap over it while money waits, tapped on its board.</summary>
    public static GameObject Billboard()
    {
        var root = new GameObject("WashCarBillboard");
        var yaw = new Vector3(0f, LotView.Yaw, 0f);
        var body = Node("body", root.Transform, Vector3.Zero, yaw).Transform;
        new SceneMeshBatch()
            .Column(new Vector3(0f, -3.3f, 0f), 0.25f, 2.2f, MetalDark, 8)
            .Box(Vector3.Zero, new Vector3(5f, 2.6f, 0.3f), BrandBlue)
            .Box(new Vector3(0f, 0f, -0.16f), new Vector3(4.5f, 2.1f, 0.05f), Wall)
            .Build("board", body);
        // Just in front of the board, towards the camera.
        var towardCamera = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(LotView.Yaw * MathF.PI / 180f, LotView.Pitch * MathF.PI / 180f, 0f));
        // The wash drop, and beside it the money waiting to be picked up (the billboard writes it).
        var label = FacingCanvas(root.Transform, "Canvas", towardCamera * 0.4f, new Vector2(220f, 100f));
        new ImageNode("drop") { Position = new Vector2(-62f, 0f), Size = new Vector2(80f, 80f), Sprite = TitleArt.WashIcon, RaycastTarget = false }.Build(label);
        new TextNode("amount") { Position = new Vector2(40f, 0f), Size = new Vector2(130f, 90f), FontSize = 44, Bold = true, Color = UiPalette.Ink, Align = TextAnchor.MiddleLeft, Wrap = false, Active = false }.Build(label);

        var fx = Node("moneyFx", root.Transform, new Vector3(0f, 2.4f, 0f));
        var heap = new SceneMeshBatch();
        foreach (var (x, z, count) in new[] { (0f, 0f, 4), (0.5f, 0.2f, 3), (-0.45f, 0.25f, 2) })
            for (int i = 0; i < count; i++)
                heap.Column(new Vector3(x, i * 0.14f, z), 0.32f, 0.12f, i % 2 == 0 ? Color.FromBytes(255, 203, 46) : Color.FromBytes(214, 150, 20), 8);
        heap.Build("coins", fx.Transform);
        fx.AddComponent<MoneyBob>();

        var collider = Node("Collider", root.Transform, Vector3.Zero);
        Tappable(collider, new Vector3(0f, 0.5f, 0f), new Vector3(5.2f, 4f, 3f));
        return root;
    }

    /// <summary>Two upright roll brushes either side of the bay and one across the top.</summary>
    private static SceneMeshBatch Brushes()
    {
        var b = new SceneMeshBatch();
        foreach (float x in new[] { -1.7f, 1.7f })
        {
            b.Column(new Vector3(x, Ground, 0f), 0.45f, 2.4f, x < 0 ? BrushBlue : BrushRed, 10);
            b.Column(new Vector3(x, Ground + 2.4f, 0f), 0.12f, 0.6f, MetalDark, 6);
        }
        b.Box(new Vector3(0f, Ground + 3f, 0f), new Vector3(3.8f, 0.18f, 0.3f), MetalDark);
        return b;
    }

    /// <summary>The water spray of the brushes while they roll.</summary>
    private static void Spray(Transform brush)
    {
        var fx = new SceneMeshBatch();
        for (int i = 0; i < 14; i++)
        {
            float a = i * 0.9f;
            fx.Ball(new Vector3(MathF.Cos(a) * 1.3f, Ground + 0.6f + (i % 5) * 0.45f, MathF.Sin(a) * 1.6f), 0.16f + (i % 3) * 0.05f, Water, 6, 4);
        }
        Solid("fx", brush, fx.ToMesh("WashSpray"), Vector3.Zero, material: Clear);
    }

    private static SceneMeshBatch RoofFrame()
    {
        var b = new SceneMeshBatch();
        foreach (float x in new[] { -BayWidth * 0.5f, BayWidth * 0.5f })
            foreach (float z in new[] { -BayDepth * 0.5f + 0.3f, BayDepth * 0.5f - 0.3f })
                b.Block(new Vector3(x, Ground, z), new Vector3(0.22f, PostHeight, 0.22f), Wall);
        b.Box(new Vector3(0f, Ground + PostHeight + 0.12f, 0f), new Vector3(BayWidth + 0.4f, 0.24f, BayDepth), BrandBlue);
        b.Box(new Vector3(0f, Ground + PostHeight + 0.26f, 0f), new Vector3(BayWidth - 0.6f, 0.05f, BayDepth - 1.2f), Wall);
        return b;
    }

    private static GameObject Piece(Transform model, string name, SceneMeshBatch mesh, Material? material = null, bool shown = false)
    {
        var go = Solid(name, model, mesh.ToMesh("Wash_" + name), Vector3.Zero, material: material);
        go.SetActive(shown);
        return go;
    }

    /// <summary>A small world canvas turned to the lot camera.</summary>
    private static Transform FacingCanvas(Transform parent, string name, Vector3 at, Vector2 size)
    {
        return WorldCanvas(name, parent, size, at, LotView.Euler, LabelScale).Transform;
    }
}

/// <summary>The names the wash space looks up in its open model.</summary>
public static class WashModelNames
{
    public const string Model = "xichechang";
    public const string Brush = "gunsha";
}

/// <summary>The wash bay's roll brushes spin while the animator's "isRoll" switch is on.</summary>
public sealed class WashBrushRoll : Behaviour
{
    private const float TurnsPerSecond = 1.5f;
    private Animator? animator;
    private Transform? brush;
    private float angle;

    public override void Awake()
    {
        animator = GetComponent<Animator>();
        brush = Transform.Find(WashModelNames.Brush);
    }

    public override void LateUpdate()
    {
        if (animator == null || brush == null || !animator.GetBool("isRoll")) return;
        angle = (angle + Time.DeltaTime * TurnsPerSecond * 360f) % 360f;
        // The brushes stand off the bay's middle: a shimmy of the whole set reads as rolling from above.
        brush.LocalPosition = new Vector3(MathF.Sin(angle * MathF.PI / 180f) * 0.06f, 0f, 0f);
    }
}

/// <summary>The billboard's coin heap bobs and turns while it is shown.</summary>
public sealed class MoneyBob : Behaviour
{
    private const float BobHeight = 0.25f;
    private float phase;
    private Vector3 rest;
    private bool started;

    public override void LateUpdate()
    {
        if (!started)
        {
            rest = Transform.LocalPosition;
            started = true;
        }
        phase += Time.DeltaTime;
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(phase * 2.5f) * BobHeight, 0f);
        Transform.LocalEulerAngles = new Vector3(0f, phase * 60f % 360f, 0f);
    }
}
