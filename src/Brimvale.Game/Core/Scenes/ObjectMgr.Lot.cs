using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.Scenes;

public static partial class ObjectMgr
{
    /// <summary>How far the garage door rises above its closed height, in its own units.</summary>
    private const float DoorLift = 20f;
    private const float DoorCloseDelay = 0.5f;

    /// <summary>The lot's sign shows the game's title in the current language; a sign without text keeps its own.</summary>
    public static void UpdateSceneLanguage()
    {
        if (!scene0.Exists()) return;
        var sign = scene0!.Find("Name/NameDes")?.GameObject.GetComponent<Text>();
        if (sign != null) sign.Content = LanguageMgr.GetById("Common_113");
    }

    /// <summary>One more yard car comes out: the door rises, and closes again once the last car is through.</summary>
    public static void OpenDoor()
    {
        if (!door3.Exists()) return;
        var door = door3!;
        car_exiting_count += 1;
        float open = door_close_y + DoorLift;
        door.DoLocalMoveY(open, (open - door.LocalPosition.Y) / door_speed)
            .OnComplete(() => CoroutineMgr.Instance.DelayAction(() => CloseDoorOf(door), DoorCloseDelay));
    }

    /// <summary>One car fewer: lowers the door when no car is left coming out.</summary>
    public static void CloseDoor()
    {
        if (!door3.Exists()) return;
        car_exiting_count -= 1;
        if (car_exiting_count != 0) return;
        var door = door3!;
        door.DoLocalMoveY(door_close_y, (door.LocalPosition.Y - door_close_y) / door_speed);
    }

    // A close step outlives a lot reload when the reload comes within the delay. Counted against the new
    // door, whose count the reload set to 0, it would drive the count below zero and keep that door open
    // for good, so it only counts for the door it opened.
    private static void CloseDoorOf(Transform door)
    {
        if (door == door3) CloseDoor();
    }

    /// <summary>Shows the 3D hint arrow at a world point with local Euler angles in degrees.</summary>
    public static void ShowArrow3D(Vector3 pos, Vector3 rotation)
    {
        if (!arrowObj.Exists())
        {
            var template = IResources.Load<GameObject>(PathCommon.Path[PathCommon.CommonArrow]);
            if (template == null)
            {
                Log.Error("The hint arrow template is missing.");
                return;
            }
            arrowObj = GameObject.Instantiate(template);
            arrowObj.Name = template.Name;
            arrowObj.Transform.Position = Vector3.Zero;
            arrowObj.Transform.Rotation = Quaternion.Identity;
            GameObject.DontDestroyOnLoad(arrowObj);
        }
        arrowObj!.Transform.Position = pos;
        arrowObj.SetActive(true);
        arrowObj.Transform.LocalEulerAngles = rotation;
    }

    public static void HideArrow3D()
    {
        if (arrowObj.Exists()) arrowObj!.SetActive(false);
    }

    /// <summary>Shows or hides the quad in front of the 3D camera that keeps taps off the scene.</summary>
    public static void SetIntercept3DRayQuadState(bool isActivated)
    {
        if (Intercept3DRayQuadObj.Exists()) Intercept3DRayQuadObj!.SetActive(isActivated);
    }
}
