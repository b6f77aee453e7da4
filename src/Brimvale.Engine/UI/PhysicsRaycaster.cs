using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

/// <summary>
/// Put on a camera's object to let the pointer reach 3D colliders seen through that camera when no UI is
/// under it: the nearest, unless one behind it has a higher <see cref="Collider.PointerPriority"/>. Cameras of
/// higher depth are asked first. While <see cref="BlockWhen"/> answers true the world gets no pointer events at
/// all (the game uses it while an occluding panel is open).
/// </summary>
public sealed class PhysicsRaycaster : Component
{
    public int EventMask { get; set; } = Physics.DefaultRaycastLayers;
    public float MaxRayDistance { get; set; } = float.PositiveInfinity;

    public static Func<bool>? BlockWhen { get; set; }

    internal static RaycastResult RaycastWorld(Vector2 screenPoint)
    {
        if (IsBlocked()) return default;
        var cameras = RenderWorld.CamerasByDepth();
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            var raycaster = camera.GameObject.GetComponent<PhysicsRaycaster>();
            if (raycaster == null || !raycaster.Enabled) continue;
            var ray = camera.ScreenPointToRay(screenPoint);
            if (!Physics.RaycastForPointer(ray, out var hit, raycaster.MaxRayDistance, raycaster.EventMask & camera.CullingMask)) continue;
            return new RaycastResult
            {
                GameObject = hit.GameObject,
                Collider = hit.Collider,
                WorldPosition = hit.Point,
                WorldNormal = hit.Normal,
                Distance = hit.Distance,
                ScreenPosition = screenPoint,
                EventCamera = camera,
            };
        }
        return default;
    }

    /// <summary>Every 3D hit under a screen point: cameras of higher depth first, each camera's hits in the order the pointer prefers them.</summary>
    internal static void RaycastWorldAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        if (IsBlocked()) return;
        var cameras = RenderWorld.CamerasByDepth();
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            var raycaster = camera.GameObject.GetComponent<PhysicsRaycaster>();
            if (raycaster == null || !raycaster.Enabled) continue;
            var hits = Physics.RaycastAll(camera.ScreenPointToRay(screenPoint), raycaster.MaxRayDistance, raycaster.EventMask & camera.CullingMask);
            Array.Sort(hits, Physics.PointerOrder);
            foreach (var hit in hits)
                results.Add(new RaycastResult
                {
                    GameObject = hit.GameObject,
                    Collider = hit.Collider,
                    WorldPosition = hit.Point,
                    WorldNormal = hit.Normal,
                    Distance = hit.Distance,
                    ScreenPosition = screenPoint,
                    EventCamera = camera,
                });
        }
    }

    private static bool IsBlocked()
    {
        var block = BlockWhen;
        if (block == null) return false;
        try { return block(); }
        catch (Exception e)
        {
            Log.Error($"World pointer block check failed: {e}");
            return false;
        }
    }
}
