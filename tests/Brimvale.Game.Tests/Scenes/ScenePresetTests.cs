/*
 * Checks what each scene switch leaves behind: camera projection, size and place, the open panel,
 * the sound, and helpers such as the grey floor and the tap blocker. The shared theory takes rows
 * from Presets, enters by name through Enter and looks up the expected pose through Expected.
 * Other tests cover the zoom easing on a lot return, the workshop row for several stages and the
 * first-visit flight. Saved keys, inventory and the chosen stage or car are set before the load
 * that depends on them.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Scenes;

public class ScenePresetTests : SceneFixture
{
    /// <summary>
    /// The first value of a row selects the branch in both Enter and Expected, so a new row needs a
    /// case in each; without one it falls through to the leap course.
    /// </summary>
    public static TheoryData<string, bool, float, string, int> Presets => new()
    {
        // switch, orthographic, size or field of view, panel opened, scene sound
        { "lot", true, 17f, "UIMain", 22 },
        { "lot customer area", true, 17f, "UIMain", 22 },
        { "workshop", false, 72f, "UISelectCar", 23 },
        { "garage assembly", false, 35f, "UIPackage", 24 },
        { "garage refit", false, 45f, "UIPackage2", 25 },
        { "leap course", false, 57f, "UIDriving", 25 },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_switch_sets_its_camera_preset_and_opens_its_panel(string entry, bool orthographic, float size, string panel, int sound)
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Boot();
        // Three entries need something to show first: a set of parts to assemble, an owned car to
        // refit, or an owned and selected car to drive.
        if (entry == "garage assembly") HoldPartsOf(1001);
        if (entry == "garage refit") DataCarMgr.AddCar(1001);
        if (entry == "leap course") { DataCarMgr.AddCar(1001); UIStageDrive.selectCarId = 1001; }
        logs.Clear();

        float shown = -1f;
        // The lot size is caught in the follow-up, since the camera may start easing to the last
        // zoom straight after it. The other switches take no follow-up, so their field of view is
        // read once loading ends. The initial −1 makes a follow-up that never ran fail the size
        // check.
        Enter(entry, () => shown = orthographic ? Cam.OrthographicSize : Cam.FieldOfView);
        RunUntilLoaded();
        if (!orthographic) shown = Cam.FieldOfView;

        Assert.Equal(orthographic, Cam.Orthographic);
        Assert.Equal(size, shown);
        Assert.Equal(orthographic, Rig.type);
        Assert.True(IsOpen(panel));
        Assert.Contains(sound, SoundsAsked);
        Assert.Equal(Expected(entry), Cam.Transform.Position);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Call this only after the load, because the poses belong to the scene just built.
    /// </summary>
    private static Vector3 Expected(string entry) => entry switch
    {
        "lot" => ObjectMgr.cameraDefault0!.Position,
        "lot customer area" => ObjectMgr.cameraDefault0_Customer!.Position,
        "workshop" => ObjectMgr.cameraDefault1!.Position,
        "garage assembly" => ObjectMgr.cameraDefault2_package!.Position,
        "garage refit" => ObjectMgr.cameraDefault2_package2!.Position,
        _ => ObjectMgr.cameraDefault3!.Position,
    };

    /// <summary>Enters a scene; <paramref name="whenLoaded"/> runs as the lot switches' follow-up, right after their preset.</summary>
    private static void Enter(string entry, Action whenLoaded)
    {
        switch (entry)
        {
            case "lot": ObjectMgr.DefaultScene0(whenLoaded); break;
            case "lot customer area": ObjectMgr.DefaultScene0_Customer(whenLoaded); break;
            case "workshop": ObjectMgr.DefaultScene1(); break;
            case "garage assembly": ObjectMgr.DefaultScene2_Package(); break;
            case "garage refit": ObjectMgr.DefaultScene2_Package2(); break;
            default: ObjectMgr.DefaultScene3(); break;
        }
    }

    [Fact]
    public void Returning_to_the_lot_shows_17_then_eases_to_the_last_zoom()
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Boot();
        // Leaves 13 as the last zoom, which must survive the visit to the workshop.
        Rig.SetCameraHeight(CameraSizeEnum.Blow);
        ObjectMgr.DefaultScene1();
        RunUntilLoaded();

        float shown = 0f;
        ObjectMgr.DefaultScene0(() => shown = Cam.OrthographicSize);
        RunUntilLoaded();
        Assert.Equal(17f, shown);
        // Frames may pass between the follow-up and the end of the wait, so the size can already
        // lie anywhere on its way from 17 down to 13.
        Assert.InRange(Cam.OrthographicSize, 13f, 17f);
        Assert.Equal(13f, Rig.targetOrthographicSize);

        // 90 frames at 1/60 s are 1.5 s, after which the easing must have ended exactly on its
        // target.
        Frames(90);
        Assert.Equal(13f, Cam.OrthographicSize);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_workshop_camera_frames_the_stage_row_from_its_place_for_that_many_cars(int stage)
    {
        UIStageHelper.stageId = stage;
        Boot();
        ObjectMgr.DefaultScene1();
        RunUntilLoaded();

        // The count comes from the stage's drop library, not from a literal. With three cars, for
        // example, the camera stands at child 2 of cameraQuaternion and child 2 of carQuaternion
        // has three places.
        int cars = Data_DropLibrary.data[Data_Stage.data[stage].CarDropFirst].CarId.Length;
        Assert.Equal(cars, PaintObjectMgr.cars.Count);
        Assert.Equal(ObjectMgr.cameraQuaternion!.GetChild(cars - 1).Position, Cam.Transform.Position);
        Assert.Equal(cars, ObjectMgr.carQuaternion!.GetChild(cars - 1).ChildCount);
    }

    [Fact]
    public void Assembly_shows_the_grey_floor_and_refitting_hides_it()
    {
        Boot();
        HoldPartsOf(1001);
        ObjectMgr.DefaultScene2_Package();
        RunUntilLoaded();
        Assert.True(ObjectMgr.panelGray!.GameObject.ActiveSelf);
        Assert.Equal("car2001", PaintObjectMgr.car!.gameObject.Name);

        ObjectMgr.DefaultScene2_Package2();
        RunUntilLoaded();
        Assert.False(ObjectMgr.panelGray!.GameObject.ActiveSelf);
        Assert.Null(Rig.target);
    }

    [Fact]
    public void The_lot_return_hides_the_tap_blocker_and_the_customer_return_leaves_it()
    {
        Boot();
        // Switched on once for both halves: the customer return must keep it on, which gives the
        // plain return something to hide.
        ObjectMgr.SetIntercept3DRayQuadState(true);
        ObjectMgr.DefaultScene0_Customer(null);
        RunUntilLoaded();
        Assert.True(ObjectMgr.Intercept3DRayQuadObj!.ActiveSelf);

        ObjectMgr.DefaultScene0(null);
        RunUntilLoaded();
        Assert.False(ObjectMgr.Intercept3DRayQuadObj!.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 0.4f), ObjectMgr.Intercept3DRayQuadObj.Transform.LocalPosition);
    }

    [Fact]
    public void The_first_visit_flight_opens_wide_and_closes_on_the_first_spaces_once_per_start()
    {
        Boot();
        var focus = GameObject.Find("camera_FirstForcePoint")!.Transform.Position;
        Assert.True(ObjectMgr.hadPlayGuideCameraScale);
        Assert.True(Rig.isFollow);
        Assert.True(Cam.OrthographicSize > 60f);
        Assert.Equal(20f, Rig.targetOrthographicSize);

        // 185 frames are three seconds plus five frames to spare for the flight to end.
        Frames(3 * 60 + 5);
        Assert.False(Rig.isFollow);
        // Only x and z come from the focus point; the height stays the rig's own.
        AssertNear(new Vector3(focus.X, Rig.cameraPosY, focus.Z), Cam.Transform.Position);

        // A second return in the same run must skip the flight and show the usual 17 at once.
        float shown = 0f;
        ObjectMgr.DefaultScene0(() => shown = Cam.OrthographicSize);
        RunUntilLoaded();
        Assert.False(Rig.isFollow);
        Assert.Equal(17f, shown);
    }

    [Fact]
    public void No_first_visit_flight_once_a_guidance_group_is_done()
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Boot();
        Assert.False(Rig.isFollow);
        Assert.False(ObjectMgr.hadPlayGuideCameraScale);
        // 20 is also the size the flight closes to, so both ways into the first lot end at the
        // same zoom.
        Assert.Equal(20f, Cam.OrthographicSize);
    }
}
