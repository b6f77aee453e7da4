/*
 * Holds meshes marked IsClosed to ClosedMeshCheck, after first proving that check on hand-made
 * shapes whose answer is known. Solids drawn through SceneMeshBatch, the lot's scenery and the
 * stage scenes must then both carry the mark and come through AssertClosed with no faults, while
 * flat or open pieces must stay unmarked. The scene and solid cases pass delegates, so that
 * building happens in the test body, after the constructor has set up a host.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Scenes;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Art;

/// <summary>
/// The window skips the back faces of meshes marked closed, so a mark on a mesh that is open or wound inwards
/// makes faces vanish. Every builder that sets the mark is held to the closed-and-outward check here.
/// </summary>
public class ClosedMeshTests
{
    /// <summary>
    /// The host is built for its side effects, as the reference is dropped. xUnit constructs the
    /// class anew for each case, so no case reuses another's host.
    /// </summary>
    public ClosedMeshTests() => _ = new EngineHost(new EngineOptions());

    /// <summary>
    /// Swapping the second and third corner reverses a triangle's winding, and so the side it
    /// faces: (0, 1, 2) becomes (0, 2, 1). With all false the loop stops at index 3, so only the
    /// first triangle turns.
    /// </summary>
    private static Mesh Flipped(Mesh mesh, bool all)
    {
        // The swaps write in place, so they go into a copy of the indices and the source mesh
        // keeps its winding.
        var triangles = (int[])mesh.Triangles.Clone();
        for (int i = 0; i < (all ? triangles.Length : 3); i += 3) (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
        var copy = mesh.Clone();
        copy.Triangles = triangles;
        return copy;
    }

    /// <summary>
    /// Pieces are only moved, never turned or scaled, so each keeps the winding it was built with.
    /// </summary>
    private static Mesh Combined(params (Mesh Mesh, Vector3 At)[] pieces) =>
        MeshCombine.Combine("pieces", 1, pieces.Select(p => new MeshCombine.Piece(p.Mesh, Matrix4x4.CreateTranslation(p.At), new[] { 0 })));

    /// <summary>
    /// The offsets decide the two-box cases. Unit boxes 3 apart along x leave a gap of 2, while an
    /// offset of (1, 1, 0) brings them together along a single edge parallel to z.
    /// </summary>
    public static IEnumerable<object[]> CheckCases() => new[]
    {
        new object[] { "a box", MeshBuilder.Box(Vector3.One), true },
        new object[] { "two boxes apart", Combined((MeshBuilder.Box(Vector3.One), Vector3.Zero), (MeshBuilder.Box(Vector3.One), new Vector3(3, 0, 0))), true },
        new object[] { "a plane (open)", MeshBuilder.Plane(1, 1), false },
        new object[] { "a box with one triangle turned over", Flipped(MeshBuilder.Box(Vector3.One), all: false), false },
        new object[] { "a box turned inside out", Flipped(MeshBuilder.Box(Vector3.One), all: true), false },
        // Sharing an edge, four triangles meet on it: touching solids are left unmarked.
        new object[] { "two boxes touching along an edge", Combined((MeshBuilder.Box(Vector3.One), Vector3.Zero), (MeshBuilder.Box(Vector3.One), new Vector3(1, 1, 0))), false },
    };

    [Theory]
    [MemberData(nameof(CheckCases))]
    public void The_check_passes_closed_outward_solids_only(string name, Mesh mesh, bool closed)
    {
        var faults = ClosedMeshCheck.Faults(mesh);
        // Compared both ways: an open shape that yields no faults fails just as a closed one with
        // faults does.
        Assert.True(closed == (faults.Count == 0), $"{name}: {string.Join("; ", faults)}");
    }

    /// <summary>Every solid a scene batch offers, across sizes, turns and segment counts.</summary>
    public static IEnumerable<object[]> SceneSolidCases()
    {
        var at = new Vector3(40f, 0.2f, -90f); // far from the origin, as the lot's scenery is
        // A cube and two long thin boxes, one stretched along x and one along z, each straight and
        // turned: six cases. The lambdas run later, but a foreach variable is new on each pass, so
        // each keeps its own size and yaw.
        foreach (var size in new[] { new Vector3(1f, 1f, 1f), new Vector3(131f, 1.4f, 1f), new Vector3(0.2f, 0.18f, 70f) })
        foreach (float yaw in new[] { 0f, 35f })
            yield return new object[] { $"box {size} yaw {yaw}", new Action<SceneMeshBatch>(b => b.Block(at, size, Color.White, yaw)) };
        foreach (int segments in new[] { 3, 6, 12, 24 })
        {
            yield return new object[] { $"column {segments}", new Action<SceneMeshBatch>(b => b.Column(at, 0.35f, 2.2f, Color.White, segments)) };
            yield return new object[] { $"pipe {segments}", new Action<SceneMeshBatch>(b => b.Pipe(at, 0.1f, 3f, Color.White, 20f, segments)) };
            yield return new object[] { $"cone {segments}", new Action<SceneMeshBatch>(b => b.Cone(at, 2.2f, 3.6f, Color.White, segments)) };
        }
        foreach (var (segments, rings) in new[] { (6, 4), (8, 5), (10, 7), (24, 16) })
            yield return new object[] { $"ball {segments}x{rings}", new Action<SceneMeshBatch>(b => b.Ball(at, 0.28f, Color.White, segments, rings)) };
    }

    [Theory]
    [MemberData(nameof(SceneSolidCases))]
    public void Scene_solids_are_closed_and_outward(string name, object add)
    {
        var batch = new SceneMeshBatch { CullBackFaces = true };
        ((Action<SceneMeshBatch>)add)(batch);
        var mesh = batch.ToMesh(name);
        // The mark is asserted apart from the shape, since AssertClosed looks at the triangles
        // alone and would pass a sound solid that was never marked.
        Assert.True(mesh.IsClosed, $"{name} unmarked");
        AssertClosed(mesh, name);
    }

    /// <summary>
    /// The mark needs both the request to cull and closed pieces throughout, so each assertion
    /// below takes away one condition from a batch that would otherwise earn it.
    /// </summary>
    [Fact]
    public void A_batch_with_an_open_piece_or_not_asked_to_cull_stays_unmarked()
    {
        var asked = new SceneMeshBatch { CullBackFaces = true }.Block(Vector3.Zero, Vector3.One, Color.White);
        Assert.True(asked.ToMesh("solid").IsClosed);
        Assert.False(new SceneMeshBatch().Block(Vector3.Zero, Vector3.One, Color.White).ToMesh("not asked").IsClosed);
        Assert.False(new SceneMeshBatch { CullBackFaces = true }.Block(Vector3.Zero, Vector3.One, Color.White)
            .Slab(new Vector3(0, 2, 0), 1, 1, Color.White).ToMesh("slab").IsClosed);
        Assert.False(new SceneMeshBatch { CullBackFaces = true }
            .Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Color.White, -Vector3.UnitY).ToMesh("loose").IsClosed);
        // An added mesh is judged by its own mark: the same box shape counts once IsClosed is set
        // on it, and does not when it is left as MeshBuilder made it.
        var closedBox = MeshBuilder.Box(Vector3.One);
        closedBox.IsClosed = true;
        Assert.True(new SceneMeshBatch { CullBackFaces = true }.Add(closedBox, Matrix4x4.Identity, Color.White).ToMesh("added").IsClosed);
        Assert.False(new SceneMeshBatch { CullBackFaces = true }.Add(MeshBuilder.Box(Vector3.One), Matrix4x4.Identity, Color.White)
            .ToMesh("added unmarked").IsClosed);
        // A scale of -1 on one axis mirrors the box and reverses its winding, so its faces would
        // point inwards and the mark must not carry over.
        Assert.False(new SceneMeshBatch { CullBackFaces = true }
            .Add(closedBox, Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White).ToMesh("mirrored").IsClosed);
    }

    [Fact]
    public void The_lot_kerbs_and_trees_are_marked_closed_and_the_lot_ground_is_not()
    {
        var root = new GameObject("lot");
        LotGround.Build(root.Transform);
        LotGreenery.Build(root.Transform);
        // Either one mesh or cut into tiles.
        foreach (var solids in new[] { "Trees", "Kerbs" })
        {
            var meshes = root.Transform.Find(solids)!.GetComponentsInChildren<MeshFilter>().Select(f => f.SharedMesh!).ToList();
            // Without this, an empty list would let the loop below pass with nothing checked.
            Assert.NotEmpty(meshes);
            foreach (var closed in meshes)
            {
                Assert.True(closed.IsClosed, closed.Name);
                AssertClosed(closed, closed.Name);
            }
        }
        // These are read through MeshOf, so each must have its mesh on the named node itself
        // rather than on tiles beneath it.
        foreach (var open in new[] { "Ground", "Pavements", "Roads", "Markings" })
            Assert.False(MeshOf(root, open).IsClosed, open);
    }

    /// <summary>Each scene of a stage, its solids seen only from outside and the flat pieces laid apart from them.</summary>
    public static IEnumerable<object[]> StageScenes() => new[]
    {
        new object[] { ObjectMgr.LeapScene, new Action(LeapScene.Build),
            new[] { "Mountains/SlideWay01/SlideWay02/SlideRoad", "Mountains/MountainRock", "FlatRun", "Ramp/RampDeck", "RampTrestle", "Canyon", "LandingStrip/StripRoad", "LandingRock" },
            new[] { "Mountains/StartDeck", "River" } },
        new object[] { ObjectMgr.WorkshopScene, new Action(WorkshopScene.Build),
            new[] { "Shed", "Tray/TrayBody", "CarWashing/CarWashing/CarWashingBody", "Compress/CompressBase", "Compress/CompressLeft/CompressLeftBody", "DerrickArm/Tower", "DerrickArm/Rotate/Pole/JibBody" },
            new[] { "ShedFloor", "RowMarks" } },
        new object[] { ObjectMgr.GarageScene, new Action(GarageScene.Build),
            new[] { "Bay", "Turntable", "Lift", "Cabinets" },
            new[] { "BayFloor", "Turntable/TurntableMarks", "Lift/LiftBay", "PlaneGray" } },
    };

    [Theory]
    [MemberData(nameof(StageScenes))]
    public void A_stage_scene_skips_the_back_faces_of_its_solids_only(string scene, Action build, string[] solids, string[] open)
    {
        // The scene has to be built before its root can be looked up by name.
        build();
        var root = GameObject.Find(scene)!;
        foreach (var path in solids) Assert.True(MeshOf(root, path).IsClosed, $"{scene}/{path} unmarked");
        foreach (var path in open) Assert.False(MeshOf(root, path).IsClosed, $"{scene}/{path}");
        // Sweeps up marked meshes beyond the listed paths, so a mark wrongly set on an unlisted
        // open mesh fails too. Distinct checks a mesh shared by several filters once.
        var marked = root.GetComponentsInChildren<MeshFilter>(true).Select(f => f.SharedMesh!).Where(m => m.IsClosed).Distinct().ToList();
        foreach (var mesh in marked) AssertClosed(mesh, $"{scene} {mesh.Name}");
    }

    /// <summary>
    /// The path is relative to root, with slashes between levels. A renamed or missing node ends in
    /// a null reference here, not in an assertion message.
    /// </summary>
    private static Mesh MeshOf(GameObject root, string path) => root.Transform.Find(path)!.GetComponent<MeshFilter>()!.SharedMesh!;

    /// <summary>
    /// Judges geometry only and ignores IsClosed, so callers assert the mark themselves. The
    /// failure message lists the faults found.
    /// </summary>
    internal static void AssertClosed(Mesh mesh, string what)
    {
        var faults = ClosedMeshCheck.Faults(mesh);
        Assert.True(faults.Count == 0, $"{what}: {string.Join("; ", faults)}");
    }
}
