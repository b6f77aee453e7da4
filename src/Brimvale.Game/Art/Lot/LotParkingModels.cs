using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Art.Scenes;
using Brimvale.Game.Art.UI;
using static Brimvale.Game.Art.Scenes.SceneKit;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// The space and line models, the star row and the upgrade arrow. A space model stands at the space's point, which
/// lies at a car pivot's height 0.3 east of the bay's centre, so its parts sit below and west of its origin.
/// </summary>
internal static class LotParkingModels
{
    private static readonly float Ground = LotNavLayout.WalkY + 0.04f - LotNavLayout.CarY;
    private static readonly Vector3 Bay = new(-0.3f, Ground, 0f);
    private const float FrameWidth = 3.0f, FrameDepth = 6.0f, FrameBar = 0.16f;
    private static readonly Vector3 CarZone = new(2.4f, 2.4f, FrameDepth);
    /// <summary>World units per canvas unit of the labels on the ground.</summary>
    private const float LabelScale = 0.012f;

    private static readonly Material FrameMaterial = new("ParkingFrame") { Color = Color.White };
    private static readonly Material Ghost = new("ParkingGhost") { Color = new Color(1f, 1f, 1f, 0.45f) };
    private static readonly Material Shade = new("ParkingShade") { Color = new Color(0.1f, 0.12f, 0.16f, 0.45f), Unlit = true };
    private static Mesh? frameMesh, ghostMesh, lockMesh, tapeMesh, burstMesh;

    public static GameObject OpenSpace()
    {
        var root = new GameObject("OpenParking0");
        frameMesh ??= Frame();
        Solid("parkingFrame", root.Transform, frameMesh, Bay, material: FrameMaterial);
        var plus = Node("Plus", root.Transform, Vector3.Zero).Transform;
        ghostMesh ??= GhostCar();
        Solid("Car_stanby", plus, ghostMesh, Bay, material: Ghost);
        burstMesh ??= new SceneMeshBatch().Column(Vector3.Zero, 1.6f, 0.05f, ScenePalette.FlowerYellow, 16).ToMesh("ParkingBurst");
        var over = Solid("Over", plus, burstMesh, Bay + new Vector3(0f, 0.05f, 0f));
        over.SetActive(false);
        Label(root.Transform, "lvNum", Bay + new Vector3(0f, 0.1f, FrameDepth * 0.5f + 0.3f), new Vector2(220f, 80f), UiPalette.OnAccent);
        var perfect = Label(root.Transform, "perfect", Bay + new Vector3(1.1f, 0.1f, -FrameDepth * 0.5f + 0.5f), new Vector2(160f, 60f), UiPalette.Gold);
        perfect.Transform.Find("Canvas/text")!.GameObject.Name = "perfectText";
        perfect.SetActive(false);
        // Round the widest and tallest car, so a tap anywhere on the parked car opens its space; narrower than the
        // bay, so the coins between two bays lie outside it.
        Tappable(root, Bay + new Vector3(0f, CarZone.Y * 0.5f, 0f), CarZone);
        return root;
    }

    public static GameObject LockedSpace()
    {
        var root = new GameObject("LockParking0");
        lockMesh ??= new SceneMeshBatch().Slab(Vector3.Zero, FrameWidth + 0.2f, FrameDepth + 0.2f, Color.White).ToMesh("ParkingLocked");
        Solid("shade", root.Transform, lockMesh, Bay + new Vector3(0f, 0.02f, 0f), material: Shade);
        return root;
    }

    public static GameObject OpenLine() => new("OpenParkingArea0");

    /// <summary>A closed line: shaded bays behind a striped barrier along the aisle.</summary>
    public static GameObject LockedLine()
    {
        var root = new GameObject("LockParkingArea0");
        var width = LotGround.BayWidth * 4f + 1f;
        Solid("shade", root.Transform, new SceneMeshBatch().Slab(Vector3.Zero, width, LotGround.BayDepth, Color.White).ToMesh("LineShade"),
            new Vector3(0f, 0.12f, 0f), material: Shade);
        tapeMesh ??= Tape(width);
        Solid("barrier", root.Transform, tapeMesh, new Vector3(0f, 0f, LotGround.BayDepth * 0.5f + 0.3f));
        return root;
    }

    public static GameObject Stars()
    {
        var root = new GameObject("ParkingStars");
        var canvas = GroundCanvas(root.Transform, "Canvas", new Vector2(420f, 110f), Vector3.Zero);
        Collider(canvas.GameObject, Vector3.Zero, new Vector3(420f, 110f, 10f));
        new ButtonNode("bg")
        {
            Size = new Vector2(420f, 110f),
            Sprite = UiSprites.Pill,
            Color = UiPalette.Ink.WithAlpha(0.55f),
            Children =
            {
                new GroupNode("Grid") { Anchor = Anchor.Fill, Size = new Vector2(-30f, -20f), Layout = new Grid { Cell = new Vector2(84f, 84f), Spacing = new Vector2(12f, 0f), Align = TextAnchor.MiddleCenter } },
            },
        }.Build(canvas);
        return root;
    }

    public static GameObject Arrow()
    {
        var arrow = CommonArrowModel.Build();
        arrow.Name = "Arrows";
        arrow.Transform.LocalScale = new Vector3(0.8f);
        return arrow;
    }

    /// <summary>A label lying on the ground by the bay, readable from the lot camera.</summary>
    private static GameObject Label(Transform parent, string name, Vector3 at, Vector2 size, Color color)
    {
        var node = Node(name, parent, at);
        var canvas = GroundCanvas(node.Transform, "Canvas", size, Vector3.Zero);
        new TextNode("text") { Size = size, FontSize = 48, Bold = true, Color = color, Wrap = false }.Build(canvas);
        return node;
    }

    /// <summary>A world canvas lying flat on the ground, its top towards north.</summary>
    private static Transform GroundCanvas(Transform parent, string name, Vector2 size, Vector3 at)
    {
        var go = WorldCanvas(name, parent, size, at, new Vector3(90f, 0f, 0f), LabelScale);
        return go.Transform;
    }

    private static Mesh Frame()
    {
        var b = new SceneMeshBatch();
        b.Slab(new Vector3(0f, 0f, FrameDepth * 0.5f), FrameWidth, FrameBar, Color.White);
        b.Slab(new Vector3(0f, 0f, -FrameDepth * 0.5f), FrameWidth, FrameBar, Color.White);
        b.Slab(new Vector3(FrameWidth * 0.5f, 0f, 0f), FrameBar, FrameDepth, Color.White);
        b.Slab(new Vector3(-FrameWidth * 0.5f, 0f, 0f), FrameBar, FrameDepth, Color.White);
        return b.ToMesh("ParkingFrame");
    }

    /// <summary>A pale car shape waiting for the space's model to be owned.</summary>
    private static Mesh GhostCar()
    {
        var pale = Color.FromBytes(214, 222, 234);
        return new SceneMeshBatch()
            .Block(new Vector3(0f, 0.2f, 0f), new Vector3(1.7f, 0.6f, 4.0f), pale)
            .Block(new Vector3(0f, 0.8f, -0.2f), new Vector3(1.4f, 0.5f, 2.0f), pale)
            .ToMesh("GhostCar");
    }

    /// <summary>How much thicker a tape's stripe is than its bar: enough to keep the two apart in depth at lot distance.</summary>
    private const float StripeProud = 0.006f;

    private static Mesh Tape(float width)
    {
        var b = new SceneMeshBatch();
        for (float x = -width * 0.5f; x <= width * 0.5f + 0.01f; x += width / 4f)
            b.Block(new Vector3(x, 0f, 0f), new Vector3(0.2f, 1.0f, 0.2f), ScenePalette.Kerb);
        // One light bar the whole width, the coloured stripes a hair proud of it, so the bar shows only between them.
        const int stripes = 12;
        var bar = new Vector3(width, 0.18f, 0.08f);
        b.Box(new Vector3(0f, 0.8f, 0f), bar, ScenePalette.Kerb);
        for (int i = 0; i < stripes; i += 2)
        {
            float x0 = -width * 0.5f + i * width / stripes;
            b.Box(new Vector3(x0 + width / stripes * 0.5f, 0.8f, 0f), new Vector3(width / stripes, bar.Y + StripeProud, bar.Z + StripeProud), ScenePalette.Brand);
        }
        return b.ToMesh("LineBarrier");
    }
}
