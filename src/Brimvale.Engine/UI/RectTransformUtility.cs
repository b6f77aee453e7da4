using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

/// <summary>
/// Conversions between screen pixels, UI rects and the 3D world. The camera argument is the one the rect's
/// canvas is seen through: null (or anything) for screen-space canvases, whose world units are screen pixels.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The point in <paramref name="rect"/>'s local space under a screen point; false when the view misses the rect's plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The world point on <paramref name="rect"/>'s plane under a screen point.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = default;
        var cam = IsWorldSpace(rect) ? camera ?? rect.GameObject.GetComponentInParent<Canvas>(true)?.EventCamera : null;
        var normal = Vector3.Normalize(rect.TransformDirection(-Vector3.UnitZ));
        var planePoint = rect.Position;
        Ray ray = cam == null
            ? new Ray(new Vector3(screenPoint, -1000f), Vector3.UnitZ)
            : cam.ScreenPointToRay(screenPoint);
        float denominator = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denominator) < 1e-8f) return false;
        float distance = Vector3.Dot(planePoint - ray.Origin, normal) / denominator;
        if (cam != null && distance < 0f) return false;
        worldPoint = ray.GetPoint(distance);
        return true;
    }

    /// <summary>Whether a screen point lies inside the rect (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local)) return false;
        return rect.Rect.Contains(local);
    }

    /// <summary>A world point as screen pixels; without a camera the world point is taken as already in pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera == null) return new Vector2(worldPoint.X, worldPoint.Y);
        var p = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The local point in <paramref name="rect"/> over a 3D world point seen by <paramref name="worldCamera"/>:
    /// how widgets are placed over things in the scene.
    /// </summary>
    public static bool WorldToLocalPointInRectangle(RectTransform rect, Vector3 worldPoint, Camera worldCamera, Camera? uiCamera, out Vector2 localPoint) =>
        ScreenPointToLocalPointInRectangle(rect, WorldToScreenPoint(worldCamera, worldPoint), uiCamera, out localPoint);

    private static bool IsWorldSpace(RectTransform rect)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>(true);
        return canvas != null && !canvas.IsScreenSpace;
    }
}
