/*
 * Checks the camera's conversions between world, view, clip and screen space, and how cameras are
 * chosen and ordered. The constructor starts a host with a 540 by 960 screen, and the expected
 * pixel values are worked from that size. MakeCamera builds the camera under test, and Views feeds
 * the same camera placements to the round-trip test and to the matrix test, in perspective and
 * orthographic form.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// The host is discarded because cameras find the screen size through shared engine state, not
    /// through this object.
    /// </summary>
    public CameraProjectionTests() => _ = new EngineHost(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });

    /// <summary>
    /// The frustum tests build their cameras here too, and their edge distances follow from these
    /// settings, so a changed value moves their expected results. Position is set before LookAt,
    /// which turns the camera from where it stands.
    /// </summary>
    internal static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 17f;
        camera.FieldOfView = 45f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 200f;
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return camera;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds the projection, camera position, look target and a world point. The third
    /// placement looks almost straight down; its 0.01 offset in z keeps the view direction from
    /// being parallel to the up axis, where the roll would be undefined.
    /// </summary>
    public static IEnumerable<object[]> Views()
    {
        foreach (bool ortho in new[] { false, true })
        {
            yield return new object[] { ortho, new Vector3(0, 30, -25), new Vector3(0, 0, 0), new Vector3(3, 0, 4) };
            yield return new object[] { ortho, new Vector3(-8, 5, 12), new Vector3(2, 1, -3), new Vector3(-1, 2, 0.5f) };
            yield return new object[] { ortho, new Vector3(4, 40, 0.01f), new Vector3(4, 0, 0), new Vector3(10, 0, -6) };
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void World_point_survives_a_trip_through_the_screen(bool ortho, Vector3 from, Vector3 at, Vector3 world)
    {
        var camera = MakeCamera(ortho, from, at);

        // The z of the result carries the depth, without which ScreenToWorldPoint could not tell
        // which point along the pixel's ray is meant.
        var screen = camera.WorldToScreenPoint(world);
        Near(world, camera.ScreenToWorldPoint(screen));

        // The ray under that pixel passes through the point.
        var ray = camera.ScreenPointToRay(screen);
        // The dot product is the distance along the ray only when Direction has unit length, so
        // the GetPoint check covers that as well.
        float along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(along > 0f, "the point lies in front of the ray");
        Near(world, ray.GetPoint(along));
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Matrices_the_window_draws_with_agree_with_screen_points(bool ortho, Vector3 from, Vector3 at, Vector3 world)
    {
        var camera = MakeCamera(ortho, from, at);

        var view = Vector3.Transform(world, camera.WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), camera.ProjectionMatrix);
        // After the divide by W the visible range is -1 to 1 on both axes. The checks below map it
        // to pixels with y going up: 0 becomes 270 across and 480 up, and 1 becomes 540 and 960.
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        var screen = camera.WorldToScreenPoint(world);

        Assert.Equal(screen.X, (ndc.X + 1f) * 0.5f * 540f, 2);
        Assert.Equal(screen.Y, (ndc.Y + 1f) * 0.5f * 960f, 2);
        // From and at differ in all rows, so the comparison is with view.Z: screen z is the
        // distance along the camera's forward axis, not the clip-space depth.
        Assert.Equal(Vector3.Distance(from, at) > 0 ? view.Z : 0f, screen.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Depth_maps_near_and_far_planes_to_the_ends_of_clip_space(bool ortho)
    {
        var camera = MakeCamera(ortho, Vector3.Zero, Vector3.UnitZ);
        // Takes a point already in view space, straight ahead at a positive z, so the view matrix
        // plays no part.
        float NdcZ(float distance)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), camera.ProjectionMatrix);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, NdcZ(camera.NearClipPlane), 3);
        Assert.Equal(1f, NdcZ(camera.FarClipPlane), 3);
        Assert.True(NdcZ(10f) > NdcZ(5f), "farther is deeper");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Camera_right_is_screen_right_and_up_is_screen_up(bool ortho)
    {
        var camera = MakeCamera(ortho, new Vector3(2, 10, -10), new Vector3(0, 0, 0));
        var t = camera.Transform;
        var ahead = t.Position + t.Forward * 10f;

        var centre = camera.WorldToScreenPoint(ahead);
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        // One unit to the right must move well over 10 pixels. Orthographic gives 960 / 34, about
        // 28 pixels a unit; perspective at 10 units out sees 4.14 units of half height, about 116
        // pixels a unit.
        Assert.True(camera.WorldToScreenPoint(ahead + t.Right).X > 280f);
        Assert.True(camera.WorldToScreenPoint(ahead + t.Up).Y > 490f);

        var ray = camera.ScreenPointToRay(new Vector2(270f, 480f));
        Near(t.Forward, ray.Direction);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_at_any_distance()
    {
        var camera = MakeCamera(true, Vector3.Zero, Vector3.UnitZ);
        foreach (float distance in new[] { 1f, 50f })
        {
            var top = camera.WorldToScreenPoint(new Vector3(0, camera.OrthographicSize, distance));
            // The half width is the half height times the aspect: 17 * 540 / 960 = 9.56, which
            // lands on the right edge at pixel 540 whether 1 or 50 units away.
            var side = camera.WorldToScreenPoint(new Vector3(camera.OrthographicSize * 540f / 960f, 0, distance));
            Assert.Equal(960f, top.Y, 2);
            Assert.Equal(540f, side.X, 2);
        }
    }

    [Fact]
    public void Render_texture_target_sets_the_pixel_size()
    {
        var camera = MakeCamera(false, Vector3.Zero, Vector3.UnitZ);
        camera.TargetTexture = new RenderTexture(256, 128);
        // 256 / 128, taken from the texture in place of the screen's 540 / 960.
        Assert.Equal(2f, camera.Aspect, 3);
        var corner = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(new Vector3(256, 128, 5)));
        Assert.Equal(256f, corner.X, 2);
        Assert.Equal(128f, corner.Y, 2);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_one_tagged_for_it()
    {
        var plain = MakeCamera(false, Vector3.Zero, Vector3.UnitZ);
        Assert.Null(Camera.Main);

        var first = MakeCamera(false, Vector3.Zero, Vector3.UnitZ);
        first.GameObject.Tag = Camera.MainCameraTag;
        var second = MakeCamera(false, Vector3.Zero, Vector3.UnitZ);
        second.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // No frame runs before the next check, so a destroyed camera must drop out at once. The
        // first is still disabled and the plain one has no tag, which leaves no main camera.
        GameObject.Destroy(second.GameObject);
        Assert.Null(Camera.Main);
        Assert.Contains(plain, Camera.AllCameras);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_then_in_the_order_they_came()
    {
        var a = MakeCamera(false, Vector3.Zero, Vector3.UnitZ);
        var b = MakeCamera(false, Vector3.Zero, Vector3.UnitZ);
        var c = MakeCamera(false, Vector3.Zero, Vector3.UnitZ);
        a.Depth = 1;
        c.Depth = -1;
        // Created as a, b, c but drawn lowest depth first; b keeps its default depth, which lies
        // between -1 and 1.
        Assert.Equal(new[] { c, b, a }, RenderWorld.CamerasByDepth());
    }
}
