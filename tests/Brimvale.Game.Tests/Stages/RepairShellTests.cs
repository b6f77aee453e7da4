using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;
using Brimvale.Game.Tests.Garage;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The shipped broken-car rows against the shipped shells: every probe meets its shell, and every dent is worked in view.</summary>
public sealed class RepairShellTests : GarageFixture
{
    private static FixBrokenCarCtrl Ctrl => FixBrokenCarCtrl.Instance;

    public static TheoryData<int> Cars => new(Data_GenBrokenCar.data.Values.Select(r => r.CarId).Distinct());

    private static List<Data_GenBrokenCarClass> RowsOf(int car) => Data_GenBrokenCar.data.Values.Where(r => r.CarId == car).ToList();

    private static string ShellPath(int car) => Data_CarResource.data[RowsOf(car)[0].ResId].Prefab;

    public RepairShellTests()
    {
        foreach (int car in Data_GenBrokenCar.data.Values.Select(r => r.CarId).Distinct())
            Prefabs.Register(ShellPath(car), () => BrokenShellBuilder.Build(car + 1000));
        DataMgr.PadStageList(DataMgr.data.totalStageDataList, Data_Stage.data.Count);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Each_probe_meets_the_undented_skin_at_its_reference_point_where_the_skin_is_one_white_piece(int car)
    {
        var shell = Prefabs.Instantiate(ShellPath(car))!;
        shell.SetActive(true);
        var body = shell.Transform.Find("Body")!.GameObject;
        var skin = body.GetComponent<MeshFilter>()!.SharedMesh!;
        body.AddComponent<MeshCollider>(); // as the repair's soft body gives it
        var paint = body.GetComponent<MeshRenderer>()!.SharedMaterials[BodyCells.PaintSub]!;
        Assert.True(paint.Color.R + paint.Color.G + paint.Color.B > 1.8f, $"paint {paint.Color} is too dark for broken colours");
        foreach (var row in RowsOf(car))
        {
            Assert.True(Physics.Raycast(new Ray(row.RayStart, row.RayEnd - row.RayStart), out var hit), $"row {row.ID} misses");
            Assert.Same(body, hit.GameObject);
            Assert.True(Vector3.Distance(hit.Point, row.OriginalPoint) <= 0.02f, $"row {row.ID}: {hit.Point} against {row.OriginalPoint}");

            // Where a dent paints, the painted skin and the windows are white under their materials (a mended
            // spot goes back to the paint); within the dent's reach the skin is dense enough for a smooth dent.
            int near = 0;
            for (int sub = 0; sub < skin.SubMeshCount; sub++)
                foreach (int v in skin.GetTriangles(sub))
                {
                    float d = Vector3.Distance(skin.Vertices[v], row.OriginalPoint);
                    if (d >= 0.875f) continue;
                    bool materialColoured = sub is BodyCells.PaintSub or BodyCells.GlassSub;
                    Assert.True(!materialColoured || d >= 0.875f / 1.5f || skin.Colors[v] == Color.White, $"row {row.ID}: sub-mesh {sub} coloured {skin.Colors[v]} at {skin.Vertices[v]}");
                    near++;
                }
            Assert.True(near > 300, $"row {row.ID}: only {near} corners within the dent's reach");
        }
    }

    private void OpenRun(int car)
    {
        Ctrl.OpenSystemForCar(0, car);
        RunUntilLoaded();
        Frames(2);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Each_dent_turns_to_face_the_camera_inside_its_view(int car)
    {
        OpenRun(car);
        var shell = Ctrl.targetCarObj!;
        int count = Math.Min(RowsOf(car).Count, Ctrl.maxFixPointCount);
        // A dot per dent: two for the cars with two fix points.
        var dots = UiBind.Node(Ctrl.uiFixBrokenCarPanel!.gameObject.Transform, "#/fixNode/#").Transform;
        Assert.Equal(count, Enumerable.Range(0, dots.ChildCount).Count(i => dots.GetChild(i).GameObject.ActiveSelf));
        for (int n = 0; n < count; n++)
        {
            var row = RowsOf(car)[n];
            Assert.Equal(row.carRotateY, shell.Transform.LocalEulerAngles.Y, 1);
            Assert.Equal(shell.Transform.Position + row.cameraPos, Cam.Transform.Position);
            var point = Vector3.Transform(row.OriginalPoint, shell.Transform.LocalToWorldMatrix);
            var view = Cam.WorldToViewportPoint(point);
            Assert.True(view.X is > 0.05f and < 0.95f && view.Y is > 0.05f and < 0.95f && view.Z > 0f, $"row {row.ID} at {view}");
            // Nothing of the shell stands between the camera and the dent: its sight line first meets the dented patch.
            Assert.True(Physics.Raycast(new Ray(Cam.Transform.Position, point - Cam.Transform.Position), out var hit), $"row {row.ID}");
            Assert.True(Vector3.Distance(hit.Point, point) < 0.875f, $"row {row.ID}: the camera meets {hit.GameObject.Name} at {hit.Point}, not the dent at {point}");

            Ctrl.isWaitToFixCar = true;
            Ctrl.PrepareFixBroken(false);
            Seconds(2.1f);
        }
        Assert.Empty(Errors);
    }

    /// <summary>A press, one 20-pixel move down or up, and the release.</summary>
    private void Pull(bool down)
    {
        var at = new Vector2(540f, 960f);
        input.PointerDown(at);
        Frames(1);
        input.PointerMove(at + new Vector2(0f, down ? -20f : 20f));
        Frames(1);
        input.PointerUp();
        Frames(1);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_dent_of_every_shell_pulls_back_out_and_the_repair_ends_with_its_reward(int car)
    {
        OpenRun(car);
        Ctrl.uiFixBrokenCarPanel!.btnSureOnClick();
        int count = Math.Min(RowsOf(car).Count, Ctrl.maxFixPointCount);
        for (int n = 0; n < count; n++)
        {
            var row = RowsOf(car)[n];
            // Out is along the hit normal: a downward drag pulls when the row is sunk and mirrored, or bulged and not.
            bool down = row.StartIsSunk == row.IsMirrorDrag;
            int tipsBefore = tips.Count;
            var gaps = new List<float>();
            for (int step = 0; step < 8 && tips.Count == tipsBefore; step++)
            {
                Pull(down);
                gaps.Add(Physics.Raycast(Ctrl.shapeCheckRay, out var hit) ? Vector3.Distance(hit.Point, Ctrl.compareOrgWorldPoint) : -1f);
            }
            Assert.True(tips.Count > tipsBefore, $"row {row.ID} is not mended after 8 pulls: {string.Join(", ", gaps)}");
            Seconds(2.1f);
        }
        Assert.NotNull(Ctrl.selectRewardGroups);
        Assert.Empty(Errors);
    }
}
