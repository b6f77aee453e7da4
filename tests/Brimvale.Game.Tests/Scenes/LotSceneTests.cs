/*
 * Checks the lot through the static state of ObjectMgr: the door with its count of cars still
 * leaving, the single guidance arrow, and what a lot load sets up. Door tests count frames at 60 a
 * second against one second of travel and a half-second delay. Every OpenDoor raises
 * car_exiting_count and its close step lowers it again, and the door goes down only at zero. A lot
 * load brings a new door and a count of zero, so a step left from the old lot must not touch them.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Scenes;

/// <summary>The lot's garage door, its guidance arrow and what each lot load binds.</summary>
public class LotSceneTests : SceneFixture
{
    public LotSceneTests()
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Boot();
    }

    private static float DoorY => ObjectMgr.door3!.LocalPosition.Y;

    [Fact]
    public void The_door_rises_at_its_speed_and_closes_half_a_second_after_the_last_car()
    {
        float closed = ObjectMgr.door_close_y;
        ObjectMgr.OpenDoor();
        // Half of the one-second rise, so about 10 of the 20 units; the wide range keeps the test
        // off the exact easing.
        Frames(30);
        Assert.InRange(DoorY, closed + 5f, closed + 15f);
        Frames(31);
        Assert.Equal(closed + 20f, DoorY, 3);
        Assert.Equal(1, ObjectMgr.car_exiting_count);

        Frames(33);                       // 0.5 s after the rise: the door starts down
        Assert.Equal(0, ObjectMgr.car_exiting_count);
        Frames(70);
        Assert.Equal(closed, DoorY, 3);
    }

    [Fact]
    public void Two_cars_in_quick_succession_keep_the_door_up_until_both_are_through()
    {
        float closed = ObjectMgr.door_close_y;
        ObjectMgr.OpenDoor();
        Frames(18);                        // 0.3 s later the next car comes
        ObjectMgr.OpenDoor();
        Frames(66);                        // 1.4 s: one close step has run, the other is still due
        // One car is still counted, and that alone keeps the door at its full height.
        Assert.Equal(1, ObjectMgr.car_exiting_count);
        Assert.Equal(closed + 20f, DoorY, 3);

        Frames(12);
        Assert.Equal(0, ObjectMgr.car_exiting_count);
        Frames(70);
        Assert.Equal(closed, DoorY, 3);
    }

    [Fact]
    public void A_lot_reload_during_the_close_delay_leaves_the_new_door_working()
    {
        ObjectMgr.OpenDoor();
        Frames(62);                        // risen; its close step is due in 0.5 s
        ObjectMgr.DefaultScene0(null);     // back to the lot right away
        RunUntilLoaded();
        Assert.Equal(0, ObjectMgr.car_exiting_count);
        // 40 frames are about 0.67 s, longer than the half-second delay. Had the old step still
        // counted, the number would now be -1.
        Frames(40);                        // the old close step comes due
        Assert.Equal(0, ObjectMgr.car_exiting_count);

        // Read again, because the reload has replaced the door.
        float closed = ObjectMgr.door_close_y;
        ObjectMgr.OpenDoor();
        // Rise, delay and descent in turn, each with a few frames to spare.
        Frames(62 + 35 + 70);
        Assert.Equal(0, ObjectMgr.car_exiting_count);
        Assert.Equal(closed, DoorY, 3);
    }

    /// <summary>
    /// A missing key differs from a false one. Key 1 at false shows the first hint whatever key 2
    /// says; the second hint needs key 1 true and key 2 present but false. With key 1 missing the
    /// arrow stays hidden even if key 2 is false.
    /// </summary>
    public static TheoryData<Dictionary<string, bool>, bool, float, float> GuideStates => new()
    {
        // guide keys, arrow shown, height over space 2, yaw
        { new(), false, 0f, 0f },
        { new() { ["2"] = false }, false, 0f, 0f },
        { new() { ["1"] = false }, true, 3f, 320f },
        { new() { ["1"] = false, ["2"] = true }, true, 3f, 320f },
        { new() { ["1"] = true }, false, 0f, 0f },
        { new() { ["1"] = true, ["2"] = false }, true, 1.5f, 0f },
        { new() { ["1"] = true, ["2"] = true }, false, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(GuideStates))]
    public void The_guidance_arrow_follows_the_two_parking_hints(Dictionary<string, bool> keys, bool shown, float height, float yaw)
    {
        NavPathMgr.Init();
        var space = NavPathMgr.GetParkingPosByID(2);
        // Makes the arrow and shows it at the origin, so in the hidden cases the check must really
        // switch it off, and in the others really move it.
        ObjectMgr.ShowArrow3D(Vector3.Zero, Vector3.Zero);
        DataMgr.data.weakGuideData = keys;

        ParkingMgr.CheckGuideParkingArrow();

        Assert.Equal(shown, ObjectMgr.arrowObj!.ActiveSelf);
        if (!shown) return;
        AssertNear(space + new Vector3(0f, height, 0f), ObjectMgr.arrowObj.Transform.Position);
        Assert.Equal(yaw, ObjectMgr.arrowObj.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void The_arrow_is_made_once_and_kept_across_scene_loads()
    {
        ObjectMgr.ShowArrow3D(new Vector3(1f, 2f, 3f), Vector3.Zero);
        var arrow = ObjectMgr.arrowObj;
        ObjectMgr.DefaultScene1();
        RunUntilLoaded();
        Assert.True(arrow.Exists());
        ObjectMgr.HideArrow3D();
        // Showing it again after a hide must reuse the object, not make a second one.
        ObjectMgr.ShowArrow3D(Vector3.Zero, Vector3.Zero);
        Assert.Same(arrow, ObjectMgr.arrowObj);
    }

    [Theory]
    [InlineData("GarageCollider", 4, "Scene2")]
    [InlineData("GarageCollider", 3, null)]
    [InlineData("ShowRoom", 1, null)]
    [InlineData("CarShow", 1, null)]
    public void Tapping_a_lot_building_goes_to_its_module_behind_its_gate(string building, int titleLv, string? scene)
    {
        DataMgr.data.titleLv = titleLv;
        // Closes open panels so that none of them takes the tap or covers the lot.
        UIMgr.CloseAll();
        var target = GameObject.Find(building)!.Transform;
        // Sets the camera back from the building so that it is in view. The building's own height
        // cancels out of the sum, which leaves the camera at cameraPosY.
        Rig.SetState(true, true, 20f, target.Position + new Vector3(-23f, Rig.cameraPosY - target.Position.Y, 28.5f), Cam.Transform.EulerAngles);
        Frames(2);
        var aim = Cam.WorldToScreenPoint(target.Position);
        input.Tap(new Vector2(aim.X, aim.Y));
        Frames(3);
        RunUntilLoaded();

        // A refused building leaves the lot as the active scene and puts up the lock notice. For
        // the garage, title level 3 is refused and 4 is enough.
        Assert.Equal(scene ?? "Scene0", SceneManager.ActiveScene);
        if (scene == null) Assert.True(IsOpen("UILockSystemTipPanel"));
    }

    [Fact]
    public void Each_lot_load_starts_the_truck_and_gate_and_titles_the_sign()
    {
        // Chosen before the load, since the sign gets its text while the lot loads.
        LanguageMgr.type = LanguageType.English;
        ObjectMgr.DefaultScene0(null);
        RunUntilLoaded();

        Assert.False(GateMgr.IsTipShown);
        Assert.NotNull(VipTruck.truckBtn);
        var sign = ObjectMgr.scene0!.Find("Name/NameDes")!.GameObject.GetComponent<Brimvale.Engine.UI.Text>()!;
        Assert.Equal(LanguageMgr.GetById("Common_113"), sign.Content);
        // The hook is what lets a later change of language write the sign anew.
        Assert.Equal((Action)ObjectMgr.UpdateSceneLanguage, LanguageRefreshHooks.LotSign);
    }
}
