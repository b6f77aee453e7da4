using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Tests.Art;

public class CarModelTests
{
    public CarModelTests()
    {
        _ = new EngineHost(new EngineOptions());
        CarModelAssets.RegisterAll();
    }

    public static IEnumerable<object[]> CarIds => Data_Car.data.Keys.Select(id => new object[] { id });

    /// <summary>Every node the game looks up by name on a car model, with how many children it must have (-1: any).</summary>
    private static readonly (string Path, int Children, bool Mesh)[] CarNodes =
    {
        ("Body", -1, true), ("Body/Glass", 0, true), ("Body/Hoode", 0, true), ("Body/Steer", 0, true),
        ("Body/Rearview", 2, false), ("Seet", -1, false), ("Engine", 0, true), ("Wheel", 4, false),
        ("car_light", 0, true), ("Interior", 0, true), ("Chassis", 0, true), ("Shadow", 0, true),
        ("UI", 4, false), ("TargetNode/Drop", 2, false), ("TargetNode/Effect", 4, false),
    };

    [Theory]
    [MemberData(nameof(CarIds))]
    public void Every_car_model_carries_the_nodes_the_game_reaches_for(int carId)
    {
        var car = Prefabs.Instantiate("Prefab/Car/" + (carId + 1000));
        Assert.NotNull(car);
        var root = car!.Transform;
        foreach (var (path, children, mesh) in CarNodes)
        {
            var node = root.Find(path);
            Assert.True(node != null, $"{carId}: no {path}");
            if (children >= 0) Assert.True(children == node!.ChildCount, $"{carId}: {path} has {node.ChildCount} children");
            if (mesh) AssertDraws(node!, $"{carId} {path}");
        }
        foreach (var name in new[] { "0", "1", "2", "3" })
        {
            AssertDraws(root.Find("Wheel/" + name)!, $"{carId} wheel {name}");
            Assert.Equal(2, root.Find("TargetNode/" + name)!.ChildCount);
        }
        for (int view = 0; view <= 5; view++) Assert.Equal(2, root.Find("TargetPackage2/" + view)!.ChildCount);
        Assert.True(root.Find("Seet")!.ChildCount >= 2);
        foreach (Transform seat in root.Find("Seet")!) AssertDraws(seat, $"{carId} seat");
        foreach (Transform mirror in root.Find("Body/Rearview")!) AssertDraws(mirror, $"{carId} mirror");

        // Only the six models with a spoiler among their standard parts have one.
        bool hasTail = Data_Car.data[carId].DefaultParts.Any(p => Data_Part.data[p].Type == (int)EnumPart.tail);
        Assert.Equal(hasTail, root.Find("Body/Tail") != null);

        // The body's first material shows the model's default paint, as the game recolours it.
        int paint = Data_Part.data[carId + 1000].DefaultColor;
        Assert.True(Color.TryParseHex(Data_CarResource.data[paint].Shadow, out var expected));
        var actual = root.Find("Body")!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        Assert.Equal((expected.R8, expected.G8, expected.B8), (actual.R8, actual.G8, actual.B8));
    }

    /// <summary>A lot model is drawn forty at a time; this many triangles each keeps a full lot cheap under software GL.</summary>
    internal const int LotTriangleBudget = 1500;

    /// <summary>Nodes of the cabin and under the bonnet: nobody sees them from outside, so a lot model has none.</summary>
    private static readonly string[] HiddenFromOutside = { "Seet", "Engine", "Body/Steer", "Interior" };

    [Theory]
    [MemberData(nameof(CarIds))]
    public void A_lot_model_keeps_the_outside_of_its_car_within_the_triangle_budget(int carId)
    {
        var lot = Prefabs.Instantiate(CarModelAssets.LotPath(carId))!.Transform;
        var closeUp = Prefabs.Instantiate("Prefab/Car/" + (carId + 1000))!.Transform;

        int triangles = lot.GameObject.GetComponentsInChildren<MeshRenderer>().Sum(r => Triangles(r.GetComponent<MeshFilter>()!.SharedMesh!));
        Assert.True(triangles <= LotTriangleBudget, $"{carId}: {triangles} triangles");
        Assert.All(HiddenFromOutside, path => Assert.True(lot.Find(path) == null, $"{carId}: lot model has {path}"));

        // Every node the game looks up is there, in the same place; what never moves is drawn by the body in one
        // call per material, the body's paint first as the game recolours it.
        foreach (var (path, _, _) in CarNodes.Where(n => !HiddenFromOutside.Contains(n.Path)))
        {
            var node = lot.Find(path);
            Assert.True(node != null, $"{carId}: lot model lacks {path}");
            Assert.Equal(closeUp.Find(path)!.LocalPosition, node!.LocalPosition);
        }
        foreach (var path in new[] { "Body", "Body/Hoode", "Wheel/0", "Wheel/3" }) AssertDraws(lot.Find(path)!, $"{carId} lot {path}");
        var shell = lot.Find("Body")!.GetComponent<MeshRenderer>()!.SharedMaterials;
        Assert.Equal(Mesh(lot, "Body").SubMeshCount, shell.Length);
        Assert.Same(closeUp.Find("Body")!.GetComponent<MeshRenderer>()!.SharedMaterial, shell[0]);
        Assert.Contains(closeUp.Find("Body/Glass")!.GetComponent<MeshRenderer>()!.SharedMaterial, shell);
        Assert.Contains(closeUp.Find("Shadow")!.GetComponent<MeshRenderer>()!.SharedMaterial, shell);
        Assert.Equal(closeUp.Find("Body/Tail") != null, lot.Find("Body/Tail") != null);

        // A lot wheel has one face, the hub on its -X side: every wheel is turned so that face looks out of the car.
        for (int i = 0; i < 4; i++)
        {
            var wheel = lot.Find("Wheel/" + i)!;
            var hub = Mesh(lot, "Wheel/" + i).Vertices.Where(v => MathF.Abs(v.Y) < 1e-4f && MathF.Abs(v.Z) < 1e-4f).MinBy(v => v.X);
            float outside = Vector3.Transform(hub, wheel.LocalToWorldMatrix).X;
            Assert.True(MathF.Abs(outside) > MathF.Abs(wheel.LocalPosition.X), $"{carId}: wheel {i} shows its open side");
        }

        // Same size: the lot shell spans the close-up body with its mirrors, chassis and shadow.
        var lotSize = Mesh(lot, "Body").Bounds.Size;
        var outline = Mesh(closeUp, "Body").Bounds;
        foreach (var path in new[] { "Shadow", "Chassis" }) outline.Encapsulate(Mesh(closeUp, path).Bounds);
        Assert.True(Vector3.Distance(lotSize, outline.Size) < 0.05f, $"{carId}: lot {lotSize} against {outline.Size}");
    }

    [Theory]
    [InlineData("Prefab/Car/5009")]  // a tyre
    [InlineData("Prefab/Car/6003")]  // a spoiler
    public void A_part_fitted_to_a_lot_car_has_a_lot_model(string path)
    {
        var lotPath = CarModelAssets.LotPathOf(path)!;
        var lot = Prefabs.Instantiate(lotPath)!;
        var closeUp = Prefabs.Instantiate(path)!;
        int lotTriangles = Triangles(lot.GetComponent<MeshFilter>()!.SharedMesh!);
        Assert.True(lotTriangles * 3 < Triangles(closeUp.GetComponent<MeshFilter>()!.SharedMesh!), $"{lotPath}: {lotTriangles}");
        Assert.Equal(closeUp.GetComponent<MeshRenderer>()!.SharedMaterials.Length, lot.GetComponent<MeshRenderer>()!.SharedMaterials.Length);
    }

    /// <summary>A close-up car standing small on screen (the workshop's row) draws the lot stand-ins of its meshes.</summary>
    [Theory]
    [MemberData(nameof(CarIds))]
    public void Every_mesh_of_a_close_up_car_has_a_light_stand_in_of_the_same_shape(int carId)
    {
        var car = Prefabs.Instantiate("Prefab/Car/" + (carId + 1000))!.Transform;
        int closeUpTriangles = 0, standInTriangles = 0;
        Bounds? closeUpBox = null, standInBox = null;
        foreach (var renderer in car.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = renderer.GetComponent<MeshFilter>()!.SharedMesh!;
            var standIn = mesh.Coarse;
            Assert.True(standIn != null, $"{carId} {renderer.GameObject.Name}: no stand-in");
            Assert.Equal(mesh.SubMeshCount, standIn!.SubMeshCount);
            closeUpTriangles += Triangles(mesh);
            standInTriangles += Triangles(standIn);
            var toCar = renderer.Transform.LocalToWorldMatrix * car.WorldToLocalMatrix;
            closeUpBox = Grown(closeUpBox, mesh.Bounds.Transformed(toCar));
            standInBox = Grown(standInBox, standIn.Bounds.Transformed(toCar));
        }
        Assert.True(standInTriangles * 8 < closeUpTriangles, $"{carId}: {standInTriangles} triangles in the row, {closeUpTriangles} close up");
        // The same outline, to a couple of centimetres on a car two metres long.
        Assert.True(Vector3.Distance(closeUpBox!.Value.Min, standInBox!.Value.Min) < 0.02f && Vector3.Distance(closeUpBox.Value.Max, standInBox.Value.Max) < 0.02f,
            $"{carId}: {standInBox.Value.Min}..{standInBox.Value.Max} against {closeUpBox.Value.Min}..{closeUpBox.Value.Max}");

        // Wheel nodes of a close-up car are not turned: the stand-in shows its hub on both faces.
        var hubs = Mesh(car, "Wheel/1").Coarse!.Vertices.Where(v => MathF.Abs(v.Y) < 1e-4f && MathF.Abs(v.Z) < 1e-4f).ToList();
        Assert.True(hubs.Any(v => v.X < 0f) && hubs.Any(v => v.X > 0f), $"{carId}: the row wheel has one face");
    }

    private static Bounds Grown(Bounds? box, Bounds more)
    {
        if (box is not { } grown) return more;
        grown.Encapsulate(more);
        return grown;
    }

    [Fact]
    public void The_lot_path_of_a_template_names_its_lot_model()
    {
        Assert.Equal("Prefab/CarLot/2001", CarModelAssets.LotPathOf("Prefab/Car/2001"));
        Assert.Equal("Prefab/CarLot/5009", CarModelAssets.LotPathOf("Prefab/Car/5009"));
        Assert.Null(CarModelAssets.LotPathOf("Prefab/Car/3001"));   // a seat: never seen on the lot
        Assert.Null(CarModelAssets.LotPathOf("Prefab/Car/7004"));   // a paint tin
        Assert.Null(CarModelAssets.LotPathOf("Prefab/BrokenCar/BrokenCar2003"));
        Assert.Equal(CarModelAssets.LotPath(1001), CarModelAssets.LotPathOf("Prefab/Car/2001"));
    }

    private static int Triangles(Mesh mesh) => Enumerable.Range(0, mesh.SubMeshCount).Sum(s => mesh.GetTriangles(s).Length / 3);

    [Fact]
    public void Every_part_model_and_paint_has_a_template_with_a_mesh_on_its_root()
    {
        var paths = Data_Part.data.Values
            .Select(part => Data_CarResource.data[part.ResId].Prefab)
            .Distinct()
            .ToList();
        Assert.All(paths, path => Assert.True(Prefabs.IsRegistered(path), path));
        foreach (var path in paths.Where(p => !p.StartsWith("Prefab/Car/2", StringComparison.Ordinal)))
        {
            var part = Prefabs.Instantiate(path);
            Assert.NotNull(part);
            AssertDraws(part!.Transform, path);
            // A part fitted to a row car draws lighter too; paint tins are small enough as they are.
            var mesh = part.GetComponent<MeshFilter>()!.SharedMesh!;
            if (!path.StartsWith("Prefab/Car/7", StringComparison.Ordinal))
                Assert.True(mesh.Coarse is { } standIn && Triangles(standIn) * 4 < Triangles(mesh), path);
        }
        // The spare tyre entry points at the same template, and every broken-car shell row has one.
        Assert.True(Prefabs.IsRegistered(Data_CarResource.data[5209].Prefab));
        Assert.All(Data_CarResource.data.Values.Where(r => r.ResType == 5), r => Assert.True(Prefabs.IsRegistered(r.Prefab), r.Prefab));
    }

    [Fact]
    public void Copies_of_a_model_share_their_meshes_and_materials()
    {
        var a = Prefabs.Instantiate("Prefab/Car/2007")!.Transform;
        var b = Prefabs.Instantiate("Prefab/Car/2007")!.Transform;
        foreach (var path in new[] { "Body", "Body/Hoode", "Body/Tail", "Engine", "Wheel/0", "Seet/0" })
        {
            Assert.Same(Mesh(a, path), Mesh(b, path));
            Assert.Same(a.Find(path)!.GetComponent<MeshRenderer>()!.SharedMaterial, b.Find(path)!.GetComponent<MeshRenderer>()!.SharedMaterial);
        }
        // All four wheels of a car are one mesh, and the part template uses it too.
        Assert.Same(Mesh(a, "Wheel/0"), Mesh(a, "Wheel/3"));
        Assert.Same(Mesh(a, "Wheel/0"), Prefabs.Instantiate("Prefab/Car/5007")!.GetComponent<MeshFilter>()!.SharedMesh);
    }

    [Fact]
    public void A_broken_shell_gets_its_own_dense_dented_skin_the_same_every_time()
    {
        var first = Prefabs.Instantiate("Prefab/BrokenCar/BrokenCar2003")!.Transform;
        var second = Prefabs.Instantiate("Prefab/BrokenCar/BrokenCar2003")!.Transform;
        var whole = Prefabs.Instantiate("Prefab/Car/2003")!.Transform;
        var mine = Mesh(first, "Body");
        var theirs = Mesh(second, "Body");
        Assert.NotSame(mine, theirs);
        Assert.Equal(mine.Vertices, theirs.Vertices);
        // One piece: the windows and the shut bonnet are in the skin, their nodes stay for lookups.
        Assert.Null(first.Find("Body/Glass")!.GetComponent<MeshFilter>());
        Assert.Null(first.Find("Body/Hoode")!.GetComponent<MeshFilter>());
        Assert.NotEmpty(mine.GetTriangles(BodyCells.GlassSub));
        // A finer grid for the deformer than the whole car's skin, bonnet and windows together.
        int wholeSkin = new[] { "Body", "Body/Hoode", "Body/Glass" }.Sum(p => Mesh(whole, p).Triangles.Length);
        Assert.True(mine.Triangles.Length > 2 * wholeSkin, $"{mine.Triangles.Length / 3} triangles");
        // At the repair's size: about five long.
        mine.RecalculateBounds();
        Assert.InRange(mine.Bounds.Size.Z, 4.5f, 6.5f);

        // Bending one copy leaves the other and the whole car alone.
        var body = Mesh(first, "Body");
        var before = Mesh(second, "Body").Vertices[0];
        body.Vertices[0] += new Vector3(0f, -0.1f, 0f);
        body.MarkChanged();
        Assert.Equal(before, Mesh(second, "Body").Vertices[0]);

        // Dented: against the same fine skin left whole, some of it is pushed in by a few centimetres.
        var plain = new BodyLoft(CarMeshSet.For(1003).Geometry, detail: 2);
        var dented = BrokenShellBuilder.DentedLoft(1003).Loft;
        float deepest = 0f;
        for (int i = 0; i < plain.SectionCount; i++)
        for (int k = 0; k < plain.OutlineCount; k++)
            deepest = MathF.Max(deepest, Vector3.Distance(plain.Points[i, k], dented.Points[i, k]));
        Assert.True(deepest > 0.03f, $"deepest dent {deepest}");
    }

    [Fact]
    public void Car_part_and_paint_icons_and_the_silhouettes_load_as_sprites()
    {
        var paths = Data_CarResource.data.Values
            .Where(r => r.ResType is 2 or 3 or 4 or 5)
            .SelectMany(r => r.ResType == 4 ? new[] { r.Sprites } : new[] { r.Sprites, r.Shadow })
            .Concat(new[] { "Assets/Resources/UITextures/Shadow/Shadow_0", "Assets/Resources/UITextures/Shadow/Shadow_2" })
            .Distinct()
            .ToList();
        foreach (var path in paths)
        {
            var sprite = EngineAssets.Load<Sprite>(path);
            Assert.True(sprite != null, path);
            // The sprite loader asks for single images without their project prefix.
            Assert.Same(sprite, EngineAssets.Load<Sprite>(path["Assets/Resources/".Length..]));
        }
        var icon = (Texture2D)EngineAssets.Load<Sprite>("Assets/Resources/UITextures/Car/Car_1001")!.Texture;
        var pixels = icon.GetPixels();
        Assert.Contains(pixels, p => p.A > 0.99f);
        Assert.Contains(pixels, p => p.A < 0.01f);
    }

    [Fact]
    public void Registering_again_keeps_the_models_already_built()
    {
        var before = Mesh(Prefabs.Instantiate("Prefab/Car/2029")!.Transform, "Body");
        var icon = EngineAssets.Load<Sprite>("UITextures/Car/Car_6012");
        CarModelAssets.RegisterAll();
        Assert.Same(before, Mesh(Prefabs.Instantiate("Prefab/Car/2029")!.Transform, "Body"));
        Assert.Same(icon, EngineAssets.Load<Sprite>("UITextures/Car/Car_6012"));
    }

    private static Mesh Mesh(Transform root, string path) => root.Find(path)!.GetComponent<MeshFilter>()!.SharedMesh!;

    private static void AssertDraws(Transform node, string what)
    {
        var mesh = node.GetComponent<MeshFilter>()?.SharedMesh;
        Assert.True(mesh is { VertexCount: > 0 }, $"{what}: no mesh");
        Assert.True(mesh!.Normals.Length == mesh.VertexCount && mesh.Colors.Length == mesh.VertexCount, $"{what}: normals and colours per vertex");
        var renderer = node.GetComponent<MeshRenderer>();
        Assert.True(renderer != null && renderer.SharedMaterials.Length >= 1 && renderer.SharedMaterials.All(m => m != null), $"{what}: no materials");
    }
}
