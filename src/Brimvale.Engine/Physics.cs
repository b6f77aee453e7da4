namespace Brimvale.Engine;

/// <summary>Rays against the colliders of active objects. Layers as on <see cref="GameObject.Layer"/>.</summary>
public static class Physics
{
    /// <summary>The layer rays skip unless a mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = -1;

    /// <summary>The nearest hit along <paramref name="ray"/>; triggers are skipped.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Best(ray, out hit, maxDistance, layerMask, NearerFirst);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>The hit the pointer goes to: of the highest <see cref="Collider.PointerPriority"/>, the nearest of those.</summary>
    public static bool RaycastForPointer(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Best(ray, out hit, maxDistance, layerMask, PointerOrder);

    /// <summary>Below 0 when the pointer prefers <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static int PointerOrder(RaycastHit a, RaycastHit b)
    {
        int priority = b.Collider.PointerPriority.CompareTo(a.Collider.PointerPriority);
        return priority != 0 ? priority : NearerFirst(a, b);
    }

    private static int NearerFirst(RaycastHit a, RaycastHit b) => a.Distance.CompareTo(b.Distance);

    /// <summary>The hit along the ray that <paramref name="prefer"/> puts first.</summary>
    private static bool Best(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, Comparison<RaycastHit> prefer)
    {
        hit = default;
        bool any = false;
        var colliders = Colliders(layerMask);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!colliders[i].Raycast(ray, out var h, maxDistance)) continue;
            if (!any || prefer(h, hit) < 0)
            {
                hit = h;
                any = true;
            }
        }
        return any;
    }

    /// <summary>Every hit along <paramref name="ray"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in Colliders(layerMask))
            if (collider.Raycast(ray, out var h, maxDistance)) hits.Add(h);
        hits.Sort(NearerFirst);
        return hits.ToArray();
    }

    // Refilled by every ray (the pointer casts one each frame while pressed). Testing a collider calls back
    // into nothing, so no second ray can start while the list is in use.
    private static readonly List<Collider> Found = new();

    private static List<Collider> Colliders(int layerMask)
    {
        Found.Clear();
        var roots = SceneWorld.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], layerMask, Found);
        return Found;
    }

    private static void Collect(Transform t, int layerMask, List<Collider> into)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.Layer is >= 0 and < 32 && (layerMask & (1 << go.Layer)) != 0)
        {
            foreach (var c in go.Components)
                if (c is Collider { IsTrigger: false, Enabled: true, IsDestroyed: false } collider) into.Add(collider);
        }
        foreach (var child in t.ChildList) Collect(child, layerMask, into);
    }

    private static readonly List<BoxCollider> Boxes = new();

    /// <summary>The enabled box colliders of active objects that no rigid body moves; refilled by every call.</summary>
    internal static List<BoxCollider> StaticBoxes()
    {
        Boxes.Clear();
        foreach (var collider in Colliders(AllLayers))
            if (collider is BoxCollider box && box.GetComponentInParent<Rigidbody>() == null) Boxes.Add(box);
        return Boxes;
    }

    /// <summary>Lets go of the colliders the last lookups found, which belong to the last world.</summary>
    internal static void Reset()
    {
        Found.Clear();
        Boxes.Clear();
    }
}
