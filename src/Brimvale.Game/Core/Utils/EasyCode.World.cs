using System.Collections;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.Utils;

/// <summary>Conversions between the 3D world, the screen and the canvases, and a few small world helpers.</summary>
public static partial class EasyCode
{
    /// <summary>The local point of <paramref name="uiCanvas"/>'s rect over a world point seen by <paramref name="mainCamera"/>; z is 0.</summary>
    public static Vector3 WorldToUiPosition(Vector3 worldPosition, Canvas uiCanvas, Camera mainCamera)
    {
        var screen = mainCamera.WorldToScreenPoint(worldPosition);
        if (uiCanvas.RectTransform is not { } rect) return Vector3.Zero;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(screen.X, screen.Y), uiCanvas.WorldCamera, out var local);
        return new Vector3(local, 0f);
    }

    /// <summary>The world point seen by <paramref name="mainCamera"/> under a UI point, <paramref name="z"/> further from the camera.</summary>
    public static Vector3 UIToWorldPosition(Vector3 uiPosition, Camera? uiCamera, Camera mainCamera, float z = 0f)
    {
        var screen = UiToScreen(uiPosition, uiCamera);
        screen.Z += z;
        return mainCamera.ScreenToWorldPoint(screen);
    }

    /// <summary>The world point under the pointer at the lot camera's screen depth of <paramref name="target"/>.</summary>
    public static Vector3 MouseToWorldPosition(Transform target, Camera mainCamera)
    {
        float depth = Camera3D.camera?.WorldToScreenPoint(target.Position).Z ?? mainCamera.WorldToScreenPoint(target.Position).Z;
        var mouse = Input.MousePosition;
        return mainCamera.ScreenToWorldPoint(new Vector3(mouse, depth));
    }

    /// <summary>The world point under the pointer at the screen depth of <paramref name="targetPos"/>; zero without a main camera.</summary>
    public static Vector3 GetVector_CameraMain(Vector3 targetPos)
    {
        var camera = Camera3D.camera;
        if (Camera.Main == null || camera == null) return Vector3.Zero;
        float depth = camera.WorldToScreenPoint(targetPos).Z;
        return camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, depth));
    }

    /// <summary>Whether the first finger is over a UI element; false while no finger is down.</summary>
    public static bool IsPointerOverUI()
    {
        if (Input.TouchCount == 0) return false;
        var eventSystem = EventSystem.Current;
        return eventSystem != null && eventSystem.IsPointerOverGameObject(Input.GetTouch(0).FingerId);
    }

    /// <summary>A point <paramref name="radius"/> from <paramref name="circlePoint"/> in a random direction; the point itself when every draw is 0.</summary>
    public static Vector3 GetRandomPos(Vector3 circlePoint, float radius)
    {
        var direction = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
        if (direction == Vector3.Zero) return circlePoint;
        return circlePoint + radius * Vector3.Normalize(direction);
    }

    /// <summary>What a ray from <paramref name="start"/> along <paramref name="director"/> hits within <paramref name="line"/>; an empty hit when nothing.</summary>
    public static RaycastHit Ray3D(Vector3 start, Vector3 director, float line)
    {
        if (director == Vector3.Zero) return default;
        return Physics.Raycast(new Ray(start, director), out var hit, line) ? hit : default;
    }

    /// <summary>Turns <paramref name="target"/> about its z axis toward <paramref name="t1"/>, a share of the way each frame.</summary>
    public static void LookAtPos(Transform t1, Transform target, float lerp = 0f, float ladder = 10f)
    {
        var delta = t1.Position - target.Position;
        var direction = new Vector2(delta.X, delta.Y);
        if (direction != Vector2.Zero) direction = Vector2.Normalize(direction);
        float angle = MathF.Atan2(direction.Y, direction.X) * 57.29578f + lerp;
        var towards = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        target.Rotation = Quaternion.Slerp(target.Rotation, towards, Math.Clamp(Time.DeltaTime * ladder, 0f, 1f));
    }

    /// <summary>A step-wise routine that waits <paramref name="delay"/> seconds of game time, then runs <paramref name="action"/>.</summary>
    public static IEnumerator DelayInvoke(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    // Our screen-space canvases lay out in screen pixels, so the UI camera's view of a UI point is the point itself.
    private static Vector3 UiToScreen(Vector3 uiPosition, Camera? uiCamera)
    {
        if (uiCamera == null || uiCamera == ObjectMgr.uiCamera) return new Vector3(uiPosition.X, uiPosition.Y, 0f);
        return uiCamera.WorldToScreenPoint(uiPosition);
    }
}
