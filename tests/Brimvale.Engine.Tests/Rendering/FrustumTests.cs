using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests.Rendering;

public class FrustumTests
{
    public FrustumTests() => _ = new EngineHost(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });

    /// <summary>A camera at the origin looking along +z: 45° tall view (half width 0.233 per metre out) or 17 m half height, 0.3 to 200 m deep.</summary>
    private static Camera LookingNorth(bool orthographic) =>
        CameraProjectionTests.MakeCamera(orthographic, Vector3.Zero, new Vector3(0f, 0f, 1f));

    [Theory]
    //           ortho  centre x, y, z         size   kept
    [InlineData(false, 0f, 0f, 10f, 1f, true)]      // straight ahead
    [InlineData(false, 0f, 0f, -10f, 1f, false)]    // behind
    [InlineData(false, 0f, 0f, 250f, 1f, false)]    // past the far plane
    [InlineData(false, 0f, 0f, 205f, 20f, true)]    // reaching back over the far plane
    [InlineData(false, 100f, 0f, 10f, 1f, false)]   // far off to the side
    [InlineData(false, -2.8f, 0f, 10f, 1.2f, true)] // across the left edge (2.33 m out at 10 m)
    [InlineData(false, -3.5f, 0f, 10f, 1f, false)]  // just past the left edge
    [InlineData(false, 0f, 5f, 10f, 1f, false)]     // just over the top edge (4.14 m up at 10 m)
    [InlineData(false, 0f, 0f, 0.5f, 0.1f, true)]   // just past the near plane
    [InlineData(false, 0f, 0f, 0f, 400f, true)]     // around the camera itself
    [InlineData(true, 9f, 0f, 10f, 1f, true)]       // inside the side edge (9.56 m)
    [InlineData(true, 10.5f, 0f, 10f, 1f, false)]   // past it
    [InlineData(true, 0f, 16f, 150f, 1f, true)]     // high up and far: an ortho view does not narrow
    [InlineData(true, 0f, 0f, -5f, 1f, false)]      // behind an ortho camera is still behind
    public void A_box_is_kept_when_any_of_it_is_in_view(bool orthographic, float x, float y, float z, float size, bool kept)
    {
        var frustum = Frustum.Of(LookingNorth(orthographic));
        Assert.Equal(kept, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }

    [Fact]
    public void A_turned_camera_keeps_what_it_now_faces()
    {
        var camera = LookingNorth(orthographic: false);
        camera.Transform.Position = new Vector3(5f, 20f, 5f);
        camera.Transform.LookAt(new Vector3(5f, 0f, 6f));
        var frustum = Frustum.Of(camera);
        Assert.True(frustum.Intersects(new Bounds(new Vector3(5f, 0f, 6f), Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(5f, 40f, 5f), Vector3.One)));
    }
}
