/*
 * Flies the showcase camera along the points under CameraCurve by running frames, then checks
 * where it stands and looks. Children 0 to 2 supply path points and child 3 the point looked at.
 * The stop tests open the success panel first, because its close action is what a stop ends in;
 * closeActionRuns counts the runs, so both a missing and a repeated one show up.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Scenes;

public class CameraPathTests : SceneFixture
{
    private int closeActionRuns;

    public CameraPathTests()
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Boot();
        HoldPartsOf(1001);
    }

    /// <summary>The success panel up with a close action that counts its runs.</summary>
    private void OpenSuccessPanel()
    {
        var panel = (UIPackageSuccess)UIMgr.Open(PathUI.UIPackageSuccess)!;
        panel.packageCloseAction = () => closeActionRuns++;
    }

    private static Transform Curve(int child) => ObjectMgr.scene2!.Find("CameraCurve")!.GetChild(child);

    [Fact]
    public void The_showcase_flies_to_the_curve_end_facing_the_car_then_turns_back()
    {
        ObjectMgr.DefaultScene2_Package();
        RunUntilLoaded();
        Rig.SetTarget(ObjectMgr.packagePos);

        CameraPath.DoEffect();
        Assert.Null(Rig.target);
        // Half of an eight-second pass at 60 frames a second, so the look direction is checked in
        // mid-flight.
        Frames(4 * 60);
        var look = Curve(3).Position;
        Assert.True(Vector3.Dot(Cam.Transform.Forward, Vector3.Normalize(look - Cam.Transform.Position)) > 0.999f);

        // The extra frame takes the flight just past its end, by which time tempPoints has been
        // turned round for the way back.
        Frames(4 * 60 + 1);
        AssertNear(Curve(2).Position, Cam.Transform.Position, 0.15f);

        // The next pass runs back along the same points, without a jump.
        var path = Cam.GameObject.GetComponent<CameraPath>()!;
        Assert.Equal(Curve(2).Position, path.tempPoints[0]);
        Frames(8 * 60);
        AssertNear(Curve(0).Position, Cam.Transform.Position, 0.2f);
    }

    [Fact]
    public void Stopping_in_the_garage_returns_to_the_body_view_before_the_panel_closes()
    {
        ObjectMgr.DefaultScene2_Package();
        RunUntilLoaded();
        OpenSuccessPanel();
        CameraPath.DoEffect();
        Frames(60);

        CameraPath.DoStop();
        var path = Cam.GameObject.GetComponent<CameraPath>()!;
        Assert.Empty(path.tempPoints);
        // The same 8 frames are enough in the workshop; here the camera must travel back first, so
        // the count is still 0.
        Frames(8);
        Assert.Equal(0, closeActionRuns);
        Frames(62);
        Assert.Equal(1, closeActionRuns);
        AssertNear(ObjectMgr.cameraDefault2_package2!.Position, Cam.Transform.Position);
    }

    [Fact]
    public void Stopping_in_the_workshop_runs_the_close_action_without_moving_the_camera()
    {
        ObjectMgr.DefaultScene1();
        RunUntilLoaded();
        OpenSuccessPanel();
        CameraPath.DoEffect();
        Frames(60);

        CameraPath.DoStop();
        var stoppedAt = Cam.Transform.Position;
        Frames(8);
        Assert.Equal(1, closeActionRuns);
        Assert.Equal(stoppedAt, Cam.Transform.Position);
    }

    [Fact]
    public void Stopping_before_any_showcase_does_nothing()
    {
        OpenSuccessPanel();
        CameraPath.DoStop();
        Frames(8);
        Assert.Equal(0, closeActionRuns);
    }
}
