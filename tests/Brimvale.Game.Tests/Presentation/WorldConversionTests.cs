/*
 * Checks the EasyCode conversions between world, canvas and pointer positions, along with helpers
 * for random points, short rays and turning. The constructor builds an orthographic camera that
 * looks down at the world origin and publishes it in the static Camera3D.camera, and Dispose
 * clears that before the base fixture is torn down. Converted positions carry float error, so they
 * are compared through Vector3Comparer with a tolerance of 0.01.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Tests.Presentation;

public class WorldConversionTests : WidgetFixture
{
    private readonly Camera camera;

    public WorldConversionTests()
    {
        var go = new GameObject("Main Camera 3D") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 20f, -20f);
        go.Transform.LookAt(Vector3.Zero);
        camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 10f;
        Camera3D.camera = camera;
    }

    public override void Dispose()
    {
        // The field is static and would carry this test's camera into the next test if it were
        // left set.
        Camera3D.camera = null;
        base.Dispose();
    }

    [Fact]
    public void A_world_point_lands_on_the_canvas_point_over_it_and_the_canvas_point_leads_back_to_it()
    {
        // The view's centre is the canvas centre, the canvas's local origin.
        Assert.Equal(Vector3.Zero, EasyCode.WorldToUiPosition(Vector3.Zero, ObjectMgr.uiCanvas, camera), new Vector3Comparer(0.01f));

        var world = new Vector3(4f, 0f, 3f);
        var local = EasyCode.WorldToUiPosition(world, ObjectMgr.uiCanvas, camera);
        var ui = ObjectMgr.uiCanvas.Transform.TransformPoint(local);
        // A canvas point has no distance from the world camera, so the way back needs the depth of
        // the starting point. With another depth it would land elsewhere on the same line of
        // sight.
        float depth = camera.WorldToScreenPoint(world).Z;
        Assert.Equal(world, EasyCode.UIToWorldPosition(ui, ObjectMgr.uiCamera, camera, depth), new Vector3Comparer(0.01f));
    }

    [Fact]
    public void The_pointer_maps_to_the_world_at_the_targets_depth()
    {
        var target = new GameObject("car").Transform;
        target.Position = new Vector3(2f, 0f, 1f);
        var screen = camera.WorldToScreenPoint(target.Position);
        input.PointerMove(new Vector2(screen.X, screen.Y));
        // The pointer move is only queued as input, so a frame runs before the position is read.
        host.Frame(Frame);

        Assert.Equal(target.Position, EasyCode.MouseToWorldPosition(target, camera), new Vector3Comparer(0.01f));
        Assert.Equal(target.Position, EasyCode.GetVector_CameraMain(target.Position), new Vector3Comparer(0.01f));
        Assert.False(EasyCode.IsPointerOverUI());
    }

    [Fact]
    public void Random_points_stay_in_their_box_and_on_their_sphere()
    {
        GameRandom.Seed(7);
        // Centre (1, 2, 3) and size (4, 0, 2) give X from 1 - 2 = -1 to 3, Z from 2 to 4, and a
        // flat Y of exactly 2.
        var box = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(4f, 0f, 2f));
        for (int i = 0; i < 200; i++)
        {
            var p = box.GetRandomPosition();
            Assert.InRange(p.X, -1f, 3f);
            Assert.Equal(2f, p.Y);
            Assert.InRange(p.Z, 2f, 4f);
            Assert.Equal(5f, Vector3.Distance(EasyCode.GetRandomPos(Vector3.One, 5f), Vector3.One), 0.001f);
        }
    }

    [Fact]
    public void A_short_ray_hits_what_is_within_reach_and_nothing_beyond()
    {
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, 10f);
        wall.AddComponent<BoxCollider>();

        Assert.Same(wall, EasyCode.Ray3D(Vector3.Zero, Vector3.UnitZ, 20f).Collider?.GameObject);
        Assert.Null(EasyCode.Ray3D(Vector3.Zero, Vector3.UnitZ, 5f).Collider);
    }

    [Fact]
    public void Look_at_turns_about_z_toward_the_point_a_share_of_the_way_each_frame()
    {
        var arrow = new GameObject("arrow").Transform;
        var point = new GameObject("point").Transform;
        point.Position = new Vector3(0f, 5f, 0f);
        host.Frame(0.1f);

        // The arrow sits at the origin and the point straight above it, which is 90 degrees from
        // the X axis.
        EasyCode.LookAtPos(point, arrow, 0f, 100f);   // the whole way in one frame

        Assert.Equal(90f, arrow.EulerAngles.Z, 0.01f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal but may differ in their bits. A constant
        /// hash keeps the rule that equal values share a hash code.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
