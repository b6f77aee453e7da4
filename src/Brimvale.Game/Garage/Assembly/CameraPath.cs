using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Garage.Assembly;

/// <summary>
/// The showcase flight around a newly assembled car: the camera flies back and forth along the scene's
/// "CameraCurve", always facing its look point, until the success panel closes. It lives on the 3D camera's
/// object, added the first time a showcase runs.
/// </summary>
public class CameraPath : Behaviour
{
    public Transform? lookAt;
    /// <summary>Seconds for one pass along the curve.</summary>
    public float moveTime = 8f;
    public List<Vector3> tempPoints = new();
    public Tween? tween;

    /// <summary>Starts the flight over the curve of the loaded workshop or garage.</summary>
    public static void DoEffect()
    {
        var cameraObject = Camera3D.camera?.GameObject;
        if (!cameraObject.Exists())
        {
            Log.Error("No 3D camera to fly the showcase with.");
            return;
        }
        var path = cameraObject!.GetComponent<CameraPath>() ?? cameraObject.AddComponent<CameraPath>();
        var root = ObjectMgr.IsWorkshopLoaded ? ObjectMgr.scene1 : ObjectMgr.scene2;
        var curve = root.Exists() ? root!.Find("CameraCurve") : null;
        if (curve == null || curve.ChildCount < 4)
        {
            Log.Error("The loaded scene has no \"CameraCurve\" with its four points.");
            return;
        }
        // The rig's fixed mode would otherwise hold the camera in front of its look target.
        Camera3D.Instance.target = null;
        path.Init(curve.GetChild(0), curve.GetChild(1), curve.GetChild(2), curve.GetChild(3));
    }

    /// <summary>Ends the flight and hands over to the success panel's close action.</summary>
    public static void DoStop()
    {
        var path = Camera3D.camera?.GameObject.GetComponent<CameraPath>();
        if (path == null) return;
        path.Kill();
        ITwine.Delay(0.1f, () =>
        {
            var car = PaintObjectMgr.car;
            if (ObjectMgr.IsWorkshopLoaded || car == null || car.gameObject.IsDestroyed)
                UIPackageSuccess.DoAction();
            else
                car.SetCameraPackage2(EnumPart.body, ObjectMgr.cameraField_Scene2, UIPackageSuccess.DoAction);
        });
    }

    /// <summary>Samples the curve through the first three points and starts the first pass from where the camera stands.</summary>
    public void Init(Transform t0, Transform t1, Transform t2, Transform _lookAt)
    {
        tween?.Kill();
        lookAt = _lookAt;
        tempPoints = IBezier.BezierCurve(t0, t1, t2);
        DoPath();
    }

    /// <summary>One pass along the points; at its end the points turn round and the next pass flies back.</summary>
    public void DoPath()
    {
        if (tempPoints.Count == 0) return;
        tween = Transform.DoPath(tempPoints.ToArray(), moveTime, PathType.Linear, 10)
            .SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                if (lookAt.Exists()) Transform.LookAt(lookAt!.Position);
            })
            .OnComplete(() =>
            {
                tempPoints.Reverse();
                DoPath();
            });
    }

    public void Kill()
    {
        tween?.Kill();
        tween = null;
        tempPoints.Clear();
    }
}
