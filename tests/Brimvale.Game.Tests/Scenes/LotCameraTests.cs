/*
 * Feeds scripted touches and wheel notches to the camera rig one frame at a time and compares the
 * camera with worked-out positions and sizes. The rig keeps an aim, such as
 * targetOrthographicSize, and eases the camera towards it, so tests read the aim right after a
 * gesture and the camera only after enough frames to settle. Glides and follows are started by
 * calls on the rig instead of touches. A finger must be down for a frame before it moves, because
 * that frame only records its position.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Scenes;

/// <summary>The lot camera's gestures, fed through scripted touches on the lot at its default view.</summary>
public class LotCameraTests : SceneFixture
{
    private static readonly Vector2 Middle = new(270f, 480f);

    public LotCameraTests()
    {
        // Saved before Boot, so the value is already there when the game starts.
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Boot();
        ObjectMgr.DefaultScene0(null);
        RunUntilLoaded();
        Frames(120); // let 17 settle at 20
    }

    [Fact]
    public void A_one_finger_drag_moves_the_camera_against_the_finger()
    {
        var start = Cam.Transform.Position;
        var right = Cam.Transform.Right;

        input.TouchDown(0, Middle);
        Frames(1);
        input.TouchMove(0, Middle + new Vector2(100f, 0f));
        Frames(1);

        // 100 pixels right at 0.2 units a pixel aims 20 units to the camera's left; a quarter of it is
        // covered in the frame, at the lot camera's height.
        Assert.True(Rig.isMoving);
        // 100 × 0.2 = 20 units of aim, and a quarter of that makes the 5 units expected here.
        AssertNear(start - right * 5f, Cam.Transform.Position, 0.001f);
        Assert.Equal(Rig.cameraPosY, Cam.Transform.Position.Y, 3);

        input.TouchUp(0);
        // At a quarter of the remaining way per frame, the 15 units left shrink to about 0.003 in
        // 30 frames, near enough for the rig to count as arrived.
        Frames(30);
        Assert.False(Rig.isMoving);
    }

    [Fact]
    public void The_first_frame_of_a_touch_only_records_where_it_started()
    {
        var start = Cam.Transform.Position;
        input.TouchDown(0, Middle);
        Frames(1);
        Assert.True(Rig.m_IsSingleFinger2);
        Assert.Equal(start, Cam.Transform.Position);
    }

    [Fact]
    public void A_pan_stops_at_the_edge_of_the_lot()
    {
        input.TouchDown(0, Middle);
        Frames(1);
        for (int i = 1; i <= 150; i++)
        {
            // Each frame adds 60 pixels, or 12 units of aim at 0.2 a pixel, so 150 frames ask for
            // far more than the lot allows.
            input.TouchMove(0, Middle + new Vector2(0f, -60f * i));
            Frames(1);
        }
        input.TouchUp(0);
        Frames(60);

        var p = Cam.Transform.Position;
        Assert.InRange(p.X, Rig.clampX.X, Rig.clampX.Y);
        Assert.InRange(p.Z, Rig.clampZ.X, Rig.clampZ.Y);
        // Takes the smallest of the four gaps, since the camera's heading decides which edge the
        // drag meets.
        bool atEdge = new[] { p.X - Rig.clampX.X, Rig.clampX.Y - p.X, p.Z - Rig.clampZ.X, Rig.clampZ.Y - p.Z }.Min() < 0.01f;
        Assert.True(atEdge, $"not at an edge: {p}");
    }

    [Fact]
    public void Spreading_two_fingers_zooms_in_by_the_spread_times_the_pinch_factor()
    {
        input.TouchDown(0, Middle - new Vector2(50f, 0f));
        Frames(1);
        input.TouchDown(1, Middle + new Vector2(50f, 0f));
        Frames(1);
        input.TouchMove(1, Middle + new Vector2(70f, 0f));
        Frames(1);

        // 20 pixels wider × 18 × one frame.
        Assert.Equal(20f - 20f * 18f * Frame, Rig.targetOrthographicSize, 3);
        Assert.True(Cam.OrthographicSize < 20f);

        input.TouchUp(0);
        input.TouchUp(1);
        Frames(120);
        Assert.Equal(Rig.targetOrthographicSize, Cam.OrthographicSize);
    }

    [Fact]
    public void A_pinch_landing_both_fingers_at_once_measures_from_where_they_landed()
    {
        // One pinch ends with the fingers 100 apart...
        input.TouchDown(0, Middle - new Vector2(50f, 0f));
        Frames(1);
        input.TouchDown(1, Middle + new Vector2(50f, 0f));
        Frames(1);
        input.TouchUp(0);
        input.TouchUp(1);
        Frames(2);
        float before = Rig.targetOrthographicSize;

        // ...the next lands both fingers 110 apart in one frame and moves one a pixel: only that pixel
        // counts, not the gap from where the last pinch ended.
        input.TouchDown(0, Middle - new Vector2(55f, 0f));
        input.TouchDown(1, Middle + new Vector2(55f, 0f));
        Frames(1);
        input.TouchMove(1, Middle + new Vector2(56f, 0f));
        Frames(1);
        // One pixel makes 18 / 60 = 0.3. Measured from the old gap of 100 it would be 11 pixels
        // and 3.3.
        Assert.Equal(before - 1f * 18f * Frame, Rig.targetOrthographicSize, 3);
    }

    /// <summary>
    /// A notch is worth 1.8 units: one inwards gives 18.2 and three outwards 25.4. Twenty outwards
    /// would give 56, but the size stops at 35.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f - 1.8f)]
    [InlineData(-3f, 20f + 5.4f)]
    [InlineData(-20f, 35f)]
    public void The_mouse_wheel_zooms_like_a_pinch_within_the_limits(float notches, float expected)
    {
        input.Scroll(notches);
        Frames(1);
        Assert.Equal(expected, Rig.targetOrthographicSize, 3);
    }

    [Fact]
    public void Nothing_moves_while_a_covering_panel_is_open_or_the_rig_is_not_in_control()
    {
        var start = Cam.Transform.Position;
        // Set away from the present 20, so that a rig still running would show it by zooming, even
        // without a gesture.
        Rig.targetOrthographicSize = 30f;
        // One entry in the sorted list is enough to make the rig treat the view as covered.
        UIMgr.activatedSortedUIList.Add(new Mono());
        Drag();
        input.Scroll(2f);
        Frames(5);
        Assert.Equal(start, Cam.Transform.Position);
        Assert.Equal(20f, Cam.OrthographicSize);
        Assert.Equal(30f, Rig.targetOrthographicSize);

        // The list is emptied first, so from here InControl alone holds the rig still.
        UIMgr.activatedSortedUIList.Clear();
        Rig.InControl = false;
        Drag();
        Frames(5);
        Assert.Equal(start, Cam.Transform.Position);
        Assert.Equal(20f, Cam.OrthographicSize);

        Rig.InControl = true;
        // The target of 30 outlived both blocks, and the zoom towards it goes on once control is
        // back.
        Frames(120);
        Assert.Equal(30f, Cam.OrthographicSize);
    }

    [Fact]
    public void A_glide_to_an_object_near_the_edge_stops_at_the_clamp_and_clears_the_target()
    {
        var far = new GameObject("far corner").Transform;
        far.Position = new Vector3(200f, 0f, -300f);
        Rig.MoveToTarget(far, CameraSizeEnum.Middle, false);
        Assert.Equal(16f, Rig.targetOrthographicSize);

        Frames(240);
        Assert.Null(Rig.target);
        var p = Cam.Transform.Position;
        // The clamp vectors hold the lower limit in X and the upper in Y. An object at x 200 and z
        // -300 thus ends at the upper x limit and the lower z limit.
        Assert.Equal(Rig.clampX.Y, p.X, 3);
        Assert.Equal(Rig.clampZ.X, p.Z, 3);
        Assert.Equal(16f, Cam.OrthographicSize);
    }

    [Fact]
    public void A_glide_frames_the_object_in_the_middle_of_the_view()
    {
        var car = new GameObject("car").Transform;
        car.Position = new Vector3(-20f, 0f, -40f);
        Rig.MoveToTarget(car, CameraSizeEnum.High, false);
        Frames(240);

        var viewMiddle = Cam.ScreenPointToRay(new Vector2(Cam.PixelWidth / 2f, Cam.PixelHeight / 2f));
        // Finds where the ray through the middle of the view meets the ground at height 0. With
        // the origin at height 50 and a direction of -0.5 in Y, t is 100.
        float t = -viewMiddle.Origin.Y / viewMiddle.Direction.Y;
        AssertNear(car.Position, viewMiddle.Origin + viewMiddle.Direction * t, 0.05f);
    }

    [Theory]
    [InlineData(CameraSizeEnum.Blow, 13f)]
    [InlineData(CameraSizeEnum.Middle, 16f)]
    [InlineData(CameraSizeEnum.High, 20f)]
    [InlineData((CameraSizeEnum)7, 27f)]
    public void Zoom_classes_set_the_target_size_and_others_leave_it(CameraSizeEnum size, float expected)
    {
        // 27 is none of the class sizes, so the undefined class 7 can be seen to leave the target
        // alone.
        Rig.targetOrthographicSize = 27f;
        Rig.SetCameraHeight(size);
        Assert.Equal(expected, Rig.targetOrthographicSize);
    }

    [Fact]
    public void A_follow_with_no_offset_holds_the_camera_over_the_object_from_one_second_on()
    {
        var walker = new GameObject("walker").Transform;
        walker.Position = new Vector3(10f, 0f, -30f);
        Rig.Follow(walker, Vector3.Zero);
        Frames(61);
        AssertNear(new Vector3(10f, Rig.cameraPosY, -30f), Cam.Transform.Position);

        // Once the first second is over there is no easing left: the camera makes up the whole
        // jump in a single frame.
        walker.Position = new Vector3(14f, 0f, -36f);
        Frames(1);
        AssertNear(new Vector3(14f, Rig.cameraPosY, -36f), Cam.Transform.Position);
    }

    [Fact]
    public void A_slow_zoom_keeps_the_follow_for_exactly_its_time()
    {
        var walker = new GameObject("walker").Transform;
        Rig.Follow(walker, Vector3.Zero);
        Rig.SetOrthoSize(70f, 20f, 3f, null);
        // The zoom lasts 180 frames. At 178 it still runs with the follow on and scaleSpeed at 1;
        // at 181 both have gone back.
        Frames(3 * 60 - 2);
        Assert.True(Rig.isFollow);
        Assert.Equal(1f, Rig.scaleSpeed);
        Frames(3);
        Assert.False(Rig.isFollow);
        Assert.Equal(Rig.defaultScaleSpeed, Rig.scaleSpeed);
    }

    /// <summary>
    /// A full gesture over three frames, ending with the finger up so that the next drag begins as
    /// a new touch.
    /// </summary>
    private void Drag()
    {
        input.TouchDown(0, Middle);
        Frames(1);
        input.TouchMove(0, Middle + new Vector2(80f, 40f));
        Frames(1);
        input.TouchUp(0);
        Frames(1);
    }
}
