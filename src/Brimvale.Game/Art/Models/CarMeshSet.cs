using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Every mesh of one car model, built the first time the model is asked for and then shared by all its copies
/// (the lot's yard cars, the garage, the book). Part meshes live in <see cref="PartMeshCache"/>.
/// </summary>
internal sealed class CarMeshSet
{
    private static readonly Dictionary<(int CarId, ModelDetail Detail), CarMeshSet> Cache = new();

    private CarMeshSet(int carId, ModelDetail detail, bool weld = true)
    {
        using var scope = ModelDetailScope.Begin(detail);
        CarId = carId;
        Detail = detail;
        _weld = weld;
        var line = CarModelTable.For(carId);
        Geometry = new CarGeometry(line, CarCatalogue.CarClass(carId), CarCatalogue.DefaultPaint(carId));
        var loft = new BodyLoft(Geometry);
        Loft = loft;
        Layout = new CarLayout(Geometry, loft);
        (Body, Glass, Hood) = BuildSkin(Geometry, loft, Layout, "Car_" + (carId + 1000));
        float hs = Geometry.HeightScale;
        MirrorLeft = CabinMeshes.Mirror(hs, -1f).Build("Mirror_L");
        MirrorRight = CabinMeshes.Mirror(hs, 1f).Build("Mirror_R");
        // A lot model has no cabin to show; these are built only when something asks, at this set's detail.
        _steer = new Lazy<Mesh>(() => AtDetail(() => CabinMeshes.Steer(hs).Build("Steer"), s => s.Steer));
        _interior = new Lazy<Mesh>(() => AtDetail(() => CabinMeshes.Interior(Geometry, Layout).Build("Interior"), s => s.Interior));
        Chassis = CabinMeshes.Chassis(Geometry).Build("Chassis");
        Lights = CabinMeshes.Lights(Geometry, loft).Build("car_light");
        Shadow = CabinMeshes.Shadow(Geometry).Build("Shadow");
        Paint = ModelMaterials.Paint(Geometry.Paint);
        if (detail == ModelDetail.CloseUp)
        {
            // Close-up cars are washed: each washable surface gets its own texture layout.
            Body = CloseUp(Body, s => s.Body, washable: true);
            Hood = CloseUp(Hood, s => s.Hood, washable: true);
            // The small mirrors are painted with the body, not counted: a small layout does.
            MirrorLeft = CloseUp(MirrorLeft, s => s.MirrorLeft, washable: true, paintSize: WashLooks.SmallSize);
            MirrorRight = CloseUp(MirrorRight, s => s.MirrorRight, washable: true, paintSize: WashLooks.SmallSize);
            Glass = CloseUp(Glass, s => s.Glass);
            Chassis = CloseUp(Chassis, s => s.Chassis);
            Lights = CloseUp(Lights, s => s.Lights);
            Shadow = CloseUp(Shadow, s => s.Shadow);
        }
        _lotShell = new Lazy<Mesh>(() => MeshCombine.Combine("Car_" + (carId + 1000) + "_Lot", LotShellSubMeshes, new MeshCombine.Piece[]
        {
            new(Body, Matrix4x4.Identity, new[] { 0, 1, 2 }),
            new(Glass, Matrix4x4.Identity, new[] { LotGlassSub }),
            new(MirrorLeft, Matrix4x4.CreateTranslation(MirrorLeftAt), new[] { 0, 1 }),
            new(MirrorRight, Matrix4x4.CreateTranslation(Layout.Mirror), new[] { 0, 1 }),
            new(Lights, Matrix4x4.Identity, new[] { 2 }),
            new(Shadow, Matrix4x4.Identity, new[] { LotShadowSub }),
        }));
    }

    /// <summary>
    /// Sub-meshes of the lot model's one shell: paint, trim and lamps as on the body, then the ground shadow
    /// and the windows (blended, the shadow first so the windows are laid over it).
    /// </summary>
    public const int LotShadowSub = 3, LotGlassSub = 4, LotShellSubMeshes = 5;

    private readonly Lazy<Mesh> _lotShell;

    private readonly bool _weld;

    /// <summary>A mesh of this set built later, at the set's own detail, made a close-up one when the set is.</summary>
    private Mesh AtDetail(Func<Mesh> build, Func<CarMeshSet, Mesh> lotCounterpart)
    {
        using var scope = ModelDetailScope.Begin(Detail);
        return Detail == ModelDetail.CloseUp ? CloseUp(build(), lotCounterpart) : build();
    }

    /// <summary>
    /// A built mesh as a close-up car draws it: laid out for painting when it is washed, welded, and with its lot
    /// counterpart as the stand-in a car small on screen (the workshop's row) draws instead.
    /// </summary>
    private Mesh CloseUp(Mesh built, Func<CarMeshSet, Mesh> lotCounterpart, bool washable = false, int paintSize = WashLooks.Size)
    {
        var mesh = washable ? PaintLayout(built, paintSize) : built;
        if (_weld) mesh = MeshWeld.Weld(mesh);
        int carId = CarId;
        mesh.SetCoarse(() => lotCounterpart(For(carId, ModelDetail.Lot)));
        return mesh;
    }

    /// <summary>
    /// Everything of a lot model that never moves against the body (skin, windows, mirrors, lamps, shadow) as one
    /// mesh, so it draws in one call per material. Bonnet, wheels and spoiler stay apart: they move or are
    /// swapped by a refit. The chassis stays out: it sits inside the skin, seen only from under the car.
    /// </summary>
    public Mesh LotShell => _lotShell.Value;

    public Vector3 MirrorLeftAt => new(-Layout.Mirror.X, Layout.Mirror.Y, Layout.Mirror.Z);

    public int CarId { get; }
    public ModelDetail Detail { get; }
    public CarGeometry Geometry { get; }
    public CarLayout Layout { get; }

    /// <summary>The skin's grid, kept for the icons' side view.</summary>
    public BodyLoft Loft { get; }
    public Mesh Body { get; }
    public Mesh Glass { get; }
    public Mesh Hood { get; }
    public Mesh MirrorLeft { get; }
    public Mesh MirrorRight { get; }
    private readonly Lazy<Mesh> _steer, _interior;
    public Mesh Steer => _steer.Value;
    public Mesh Interior => _interior.Value;
    public Mesh Chassis { get; }
    public Mesh Lights { get; }
    public Mesh Shadow { get; }
    public Material Paint { get; }

    /// <summary>
    /// The mesh with a paint layout of its own for a texture of that size (strips of quads, lone triangles in
    /// cells), one vertex per corner.
    /// </summary>
    internal static Mesh PaintLayout(Mesh mesh, int size = WashLooks.Size) => Brimvale.Engine.Painting.MeshUnwrap.ForPainting(mesh, size);

    /// <summary>The mesh laid out for painting and welded: what a washable close-up part draws.</summary>
    internal static Mesh Washable(Mesh mesh, int size = WashLooks.Size) => MeshWeld.Weld(PaintLayout(mesh, size));

    /// <summary>The close-up meshes of a car as they are before welding, built afresh (for checking what the weld keeps).</summary>
    internal static CarMeshSet Unwelded(int carId) => new(carId, ModelDetail.CloseUp, weld: false);

    public static CarMeshSet For(int carId, ModelDetail detail = ModelDetail.CloseUp)
    {
        if (!Cache.TryGetValue((carId, detail), out var set))
        {
            set = new CarMeshSet(carId, detail);
            Cache[(carId, detail)] = set;
        }
        return set;
    }

    /// <summary>Skin (with its bolted-on details), windows and bonnet from one loft; the bonnet around its hinge.</summary>
    public static (Mesh Body, Mesh Glass, Mesh Hood) BuildSkin(CarGeometry g, BodyLoft loft, CarLayout layout, string name,
        Func<Vector3, Color, Color>? recolor = null)
    {
        var body = new MeshDraft(3);
        var glass = new MeshDraft();
        var hood = new MeshDraft(2);
        BodyCells.Emit(loft, g, body, glass, hood, layout.HoodHinge);
        BodyDetails.Add(body, loft, g);
        if (recolor != null)
        {
            body.Recolor(recolor);
            hood.Recolor((p, c) => recolor(p + layout.HoodHinge, c));
        }
        return (body.Build(name + "_Body"), glass.Build(name + "_Glass"), hood.Build(name + "_Hoode"));
    }
}

/// <summary>
/// The meshes of the part models (tyres, interiors, engines, tails, paints), one per model id and detail. The
/// detail is the one being built when a part is first asked for (see <see cref="ModelDetailScope"/>).
/// </summary>
internal static class PartMeshCache
{
    private static readonly Dictionary<(int Id, ModelDetail Detail), Mesh> Meshes = new();

    public static Mesh Wheel(int modelId) => Get(modelId, () => WheelDraft(modelId),
        // A lot car turns its right-hand wheels about to show their one face; a close-up car's wheel nodes are
        // not turned, so their stand-in shows a face on either side.
        () => WheelMesh.Build(PartLooks.Wheel(modelId), bothFaces: true).Build("Car_" + modelId + "_Row"));

    public static Mesh Seat(int modelId) => Get(modelId, () => SeatDraft(modelId));
    public static Mesh Engine(int modelId) => Get(modelId, () => EngineDraft(modelId));
    public static Mesh Wing(int modelId) => Get(modelId, () => WingDraft(modelId));

    private static Mesh WheelDraft(int id) => WheelMesh.Build(PartLooks.Wheel(id)).Build("Car_" + id);
    private static Mesh SeatDraft(int id) => SeatMesh.Build(PartLooks.Seat(id)).Build("Car_" + id);
    private static Mesh EngineDraft(int id) => EngineMesh.Build(PartLooks.Engine(id)).Build("Car_" + id);
    private static Mesh WingDraft(int id) => WingMesh.Build(PartLooks.Wing(id)).Build("Car_" + id);

    /// <summary>
    /// A close-up part mesh (seats 3xxx, engines 4xxx, wheels 5xxx, tails 6xxx) as it is before welding, built
    /// afresh (for checking what the weld keeps).
    /// </summary>
    internal static Mesh Unwelded(int modelId)
    {
        using var scope = ModelDetailScope.Begin(ModelDetail.CloseUp);
        return CarMeshSet.PaintLayout((modelId / 1000) switch
        {
            3 => SeatDraft(modelId),
            4 => EngineDraft(modelId),
            5 => WheelDraft(modelId),
            6 => WingDraft(modelId),
            _ => throw new ArgumentOutOfRangeException(nameof(modelId), modelId, "not a washable part model"),
        }, PaintSize(modelId));
    }

    /// <summary>A tail (6xxx) is washed with the body and not counted: a small paint layout does.</summary>
    private static int PaintSize(int modelId) => modelId / 1000 == 6 ? WashLooks.SmallSize : WashLooks.Size;

    /// <summary>Every paint tin is the same shape; its material carries the colour.</summary>
    public static Mesh PaintCan() => Get(PaintCanId, () => PaintCanMesh.Build().Build("PaintCan"));

    private const int PaintCanId = 7000;

    /// <summary>
    /// The part's mesh at the detail being built. A close-up one is made washable and gets a stand-in built at lot
    /// detail (by <paramref name="buildStandIn"/>, else as its lot mesh) for when it is small on screen.
    /// </summary>
    private static Mesh Get(int id, Func<Mesh> build, Func<Mesh>? buildStandIn = null)
    {
        var key = (id, ModelDetailScope.Current);
        if (!Meshes.TryGetValue(key, out var mesh))
        {
            mesh = build();
            if (key.Item2 == ModelDetail.CloseUp && id != PaintCanId)
            {
                mesh = CarMeshSet.Washable(mesh, PaintSize(id));
                mesh.SetCoarse(() =>
                {
                    using var scope = ModelDetailScope.Begin(ModelDetail.Lot);
                    return buildStandIn != null ? buildStandIn() : Get(id, build);
                });
            }
            Meshes[key] = mesh;
        }
        return mesh;
    }
}
