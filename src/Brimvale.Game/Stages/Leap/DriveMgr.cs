using Brimvale.Engine;

namespace Brimvale.Game.Stages.Leap;

/// <summary>The leap run: builds the chosen car on the start pose, forwards the boost button and tears the run down.</summary>
public static class DriveMgr
{
    /// <summary>The controller of the run in progress; empty between runs.</summary>
    public static DriveController? drive;

    /// <summary>Called by the leap scene's loader once the course is in place.</summary>
    public static void SetUp(int carId)
    {
        var parts = Checking.CarPartsDefaultInfo(carId);
        var model = PaintObjectMgr.Load(parts);
        if (model == null) return;
        var born = ObjectMgr.carBorn;
        if (born != null)
        {
            model.transform.Position = born.Position;
            model.transform.Rotation = born.Rotation;
        }
        model.transform.LocalScale = System.Numerics.Vector3.One;
        if (model.shadow != null)
        {
            GameObject.Destroy(model.shadow.GameObject);
            model.shadow = null;
        }
        model.SetPaintAll();
        var controller = model.gameObject.AddComponent<DriveController>();
        controller.carId = carId;
        controller.car = model;
        drive = controller;
        LeapWarmup.AtStart(model.body.GetComponent<Brimvale.Engine.Rendering.MeshFilter>()?.SharedMesh);
    }

    public static void Down() => drive?.Down();

    public static void Up() => drive?.Up();

    /// <summary>Destroys the car with its controller and wheels; a hood that came off stays with the scene.</summary>
    public static void Close()
    {
        if (drive != null && !drive.GameObject.IsDestroyed) GameObject.Destroy(drive.GameObject);
        drive = null;
    }

    internal static void ResetForTests() => drive = null;
}
