using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brimvale.Engine;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Cars;
using Brimvale.Game.Cars.Tables;
using Brimvale.Game.Stages.Repair;
using Brimvale.Game.Tables.Stage;

namespace Brimvale.Bench;

/// <summary>
/// The two per-frame costs of the stage mini-games that touch a mesh or a texture: one pull of a repair dent
/// (the dent step with its finish: box, normals round the dent, collider) on the densest broken-car shell, and
/// one wash stroke step (the sphere painting a 1024 x 1024 texture and the counter taking in the changed
/// texels) on the largest washable body.
/// </summary>
[MemoryDiagnoser]
public class RepairAndWashBenchmarks
{
    private FullLotHost? game;
    private PsoftBody? shell;
    private Vector3 dentPoint, dentNormal;
    private bool outwards;
    private PaintSphere? sphere;
    private Vector3[] strokePoints = Array.Empty<Vector3>();
    private int stroke;

    [GlobalSetup(Target = nameof(RepairPull))]
    public void SetUpRepair()
    {
        game = new FullLotHost();
        var (body, row) = DensestShell();
        shell = body.AddComponent<PsoftBody>();
        var probe = new Ray(row.RayStart, row.RayEnd - row.RayStart);
        if (!Physics.Raycast(probe, out var hit)) throw new InvalidOperationException($"row {row.ID} misses its shell");
        shell.DeformAtPointToMax(hit.Point, hit.Normal, 35f, 1f, 0.3f, true, new Color(1f, 0f, 0f));
        Physics.Raycast(probe, out hit);
        (dentPoint, dentNormal) = (hit.Point, hit.Normal);
        Console.WriteLine($"// shell {body.Transform.Parent?.GameObject.Name}: {body.GetComponent<MeshFilter>()!.SharedMesh!.VertexCount} vertices");
    }

    /// <summary>The broken-car shell whose body has the most vertices, standing at the origin, and its first row.</summary>
    private static (GameObject Body, Data_GenBrokenCarClass Row) DensestShell()
    {
        GameObject? best = null;
        Data_GenBrokenCarClass? bestRow = null;
        foreach (var row in Data_GenBrokenCar.data.Values.GroupBy(r => r.CarId).Select(g => g.First()))
        {
            var car = CarPrefabHelper.CreateBrokenCarShellObject(row.CarId, row.ResId, true)!;
            car.SetActive(true);
            var body = car.Transform.Find("Body")!.GameObject;
            int count = body.GetComponent<MeshFilter>()!.SharedMesh!.VertexCount;
            if (best != null && count <= best.GetComponent<MeshFilter>()!.SharedMesh!.VertexCount)
            {
                GameObject.Destroy(car);
                continue;
            }
            if (best != null) GameObject.Destroy(best.Transform.Parent!.GameObject);
            (best, bestRow) = (body, row);
        }
        return (best!, bestRow!);
    }

    /// <summary>One applied drag step, alternately out and in so the dent stays where it is.</summary>
    [Benchmark(Description = "one repair pull on the densest shell (dent, colour and finish)")]
    public void RepairPull()
    {
        outwards = !outwards;
        shell!.DeformAtPointAndColor(dentPoint, dentNormal, new Color(1f, 0.5f, 0.5f), 35f, 1f, outwards, 0f);
    }

    [GlobalSetup(Target = nameof(WashStroke))]
    public void SetUpWash()
    {
        game = new FullLotHost();
        var body = LargestBody();
        var node = new GameObject("WashBody");
        node.AddComponent<MeshFilter>().SharedMesh = body;
        node.AddComponent<MeshRenderer>();
        node.AddComponent<Paintable>();
        var texture = node.AddComponent<PaintableTexture>();
        var reference = new Texture2D(1024, 1024);
        node.AddComponent<ChangeCounter>().Bind(texture, reference);
        sphere = PaintSphere.Create();
        sphere.Opacity = 1f;
        sphere.SetBlendReplaceCustom(null, new Color(0.2f, 0.6f, 0.9f), Vector4.One);
        // A stroke over the skin: the sphere steps from vertex to vertex, about its own radius apart.
        var points = new List<Vector3>();
        foreach (var v in body.Vertices)
            if (points.Count == 0 || Vector3.Distance(points[^1], v) > sphere.Radius * 0.5f) points.Add(v);
        strokePoints = points.ToArray();
        Console.WriteLine($"// body {body.Name}: {body.VertexCount} vertices, {strokePoints.Length} stroke steps");
    }

    private static Mesh LargestBody()
    {
        Mesh? best = null;
        foreach (int carId in Data_Car.data.Keys)
        {
            var car = CarPrefabHelper.CreateCarGameObject(carId);
            var mesh = car?.Transform.Find("Body")?.GetComponent<MeshFilter>()?.SharedMesh;
            if (mesh != null && (best == null || mesh.VertexCount > best.VertexCount)) best = mesh;
            if (car != null) GameObject.Destroy(car);
        }
        return best!;
    }

    /// <summary>One frame's step of a wash stroke: paint where the sphere lands and count what changed.</summary>
    [Benchmark(Description = "one wash stroke step on the largest body at 1024 x 1024 (paint and count)")]
    public int WashStroke()
    {
        stroke = (stroke + 1) % strokePoints.Length;
        return sphere!.PaintAt(strokePoints[stroke]);
    }
}
