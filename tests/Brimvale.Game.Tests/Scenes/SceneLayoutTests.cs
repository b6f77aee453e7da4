/*
 * Checks by name, child count and position that the lot, the workshop, the garage and the leap
 * course hold the anchors ObjectMgr hands out. The constructor boots the lot, and xUnit builds a
 * new instance for each test, so a test starts there. Tests of another scene call its ObjectMgr
 * switch and wait in RunUntilLoaded before they read an anchor, because the switch returns before
 * the scene is built.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Scenes;

/// <summary>The named objects the rest of the game finds in each scene.</summary>
public class SceneLayoutTests : SceneFixture
{
    public SceneLayoutTests()
    {
        // Stored before Boot: with this key at 1 the lot opens without the first-visit flight, so
        // the camera is not travelling while the poses are read.
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Boot();
    }

    [Fact]
    public void The_lot_has_its_anchors_buildings_and_door()
    {
        foreach (var name in new[] { "cameraDefault0", "cameraDefault0_Customer", "camera_BusStation", "gateEffectPos", "givePart", "GarageCollider", "camera_FirstForcePoint" })
            Assert.True(GameObject.Find(name) != null, name);
        foreach (var path in new[] { "yinying/CarShow", "ShowRoom", "Garage2/Garage007", "Name/NameDes" })
            Assert.True(ObjectMgr.scene0!.Find(path) != null, path);
        Assert.Equal(3, ObjectMgr.givePart!.ChildCount);
        Assert.Same(ObjectMgr.scene0!.Find("Garage2/Garage007"), ObjectMgr.door3);

        // Every lot pose lies where the lot camera may pan, so a return is never pulled back by the clamp.
        foreach (var pose in new[] { ObjectMgr.cameraDefault0!, ObjectMgr.cameraDefault0_Customer!, ObjectMgr.camera_BusStation! })
        {
            // Each clamp pair keeps the lower bound in X and the upper bound in Y, for the z axis
            // too.
            Assert.InRange(pose.Position.X, Rig.clampX.X, Rig.clampX.Y);
            Assert.InRange(pose.Position.Z, Rig.clampZ.X, Rig.clampZ.Y);
            Assert.Equal(Rig.cameraPosY, pose.Position.Y, 3);
        }
    }

    [Fact]
    public void The_workshop_has_its_row_layouts_crane_crusher_and_rigs()
    {
        ObjectMgr.DefaultScene1();
        RunUntilLoaded();
        Assert.Empty(Errors);

        for (int k = 0; k < 4; k++)
        {
            // Layout k has k + 1 places, from one at child 0 to four at child 3, so a row of n
            // cars uses child n − 1.
            Assert.Equal(k + 1, ObjectMgr.carQuaternion!.GetChild(k).ChildCount);
            Assert.True(ObjectMgr.cameraQuaternion!.ChildCount > k);
        }
        Assert.Equal(4, ObjectMgr.paintPoint!.ChildCount);
        Assert.Same(ObjectMgr.paintPoint.GetChild(0), ObjectMgr.cameraDefault1);
        Assert.True(ObjectMgr.compressPoint!.GetChild(0).ChildCount >= 2);
        Assert.True(ObjectMgr.compressPoint.GetChild(1).ChildCount >= 4);
        var compress = ObjectMgr.scene1!.Find("Compress")!;
        Assert.False(compress.GameObject.ActiveSelf);
        Assert.NotNull(compress.Find("CompressLeft"));
        Assert.NotNull(compress.Find("CompressRight"));
        Assert.Equal("SprayFX", ObjectMgr.carWashingEff!.GameObject.Name);
        Assert.Equal("SprayFX1", ObjectMgr.carWashingEff1!.GameObject.Name);
        Assert.Equal(4, ObjectMgr.scene1.Find("CameraCurve")!.ChildCount);

        // The crane: centre, slewing head, jib, hook.
        var arm = ObjectMgr.scene1.Find("DerrickArm")!;
        // The hook is reached by child order, not by name, so reordering the arm's children would
        // break this path.
        var hook = arm.GetChild(1).GetChild(0).GetChild(0);
        Assert.Equal("Hook", hook.GameObject.Name);
        Assert.Equal(0.48f, hook.LocalPosition.Y, 3);
        Assert.Same(hook, WorkshopRig.derrick!.derrick);
        Assert.Same(compress, WorkshopRig.compressModel!.Transform);
    }

    [Fact]
    public void The_garage_and_the_leap_course_have_their_anchors()
    {
        HoldPartsOf(1001);
        ObjectMgr.DefaultScene2_Package();
        RunUntilLoaded();
        Assert.Empty(Errors);
        Assert.NotNull(ObjectMgr.packagePos);
        Assert.Equal(4, ObjectMgr.scene2!.Find("CameraCurve")!.ChildCount);

        // Chosen before the switch, so the course knows which car to put at its start.
        UIStageDrive.selectCarId = 1001;
        ObjectMgr.DefaultScene3();
        RunUntilLoaded();
        Assert.Empty(Errors);
        Assert.NotNull(GameObject.Find("Mountains/SlideWay01/SlideWay02"));
        // The push trigger comes before the take-off along the course, which runs towards −x.
        Assert.True(ObjectMgr.changeBoxCenter!.Position.X > ObjectMgr.changeBox!.Position.X);
        // Travelling towards −x, a larger x comes earlier, which gives the order start, push
        // trigger, take-off.
        Assert.True(ObjectMgr.carBorn!.Position.X > ObjectMgr.changeBoxCenter.Position.X);
        Assert.NotNull(DriveMgr.drive);
        Assert.Equal(ObjectMgr.carBorn.Position, DriveMgr.drive.Transform.Position);
    }
}
