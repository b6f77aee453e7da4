namespace Brimvale.Engine.Rendering;

/// <summary>
/// What the window draws this frame: the cameras, renderers and lights that are enabled on active objects,
/// in the order they became so. Components join in OnEnable and leave in OnDisable; entries left behind by a
/// previous host (objects forgotten without callbacks) are dropped as they are found.
/// </summary>
public static class RenderWorld
{
    private static readonly List<Camera> CameraList = new();
    private static readonly List<MeshRenderer> RendererList = new();
    private static readonly List<Light> LightList = new();

    public static IReadOnlyList<Camera> Cameras => Live(CameraList);
    public static IReadOnlyList<MeshRenderer> Renderers => Live(RendererList);
    public static IReadOnlyList<Light> Lights => Live(LightList);

    /// <summary>Cameras in drawing order: lower depth first, ties in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> CamerasByDepth() =>
        Live(CameraList).Select((c, i) => (c, i)).OrderBy(p => p.c.Depth).ThenBy(p => p.i).Select(p => p.c).ToList();

    internal static void Add(Camera camera) => AddOnce(CameraList, camera);
    internal static void Remove(Camera camera) => CameraList.Remove(camera);
    internal static void Add(MeshRenderer renderer) => AddOnce(RendererList, renderer);
    internal static void Remove(MeshRenderer renderer) => RendererList.Remove(renderer);
    internal static void Add(Light light) => AddOnce(LightList, light);
    internal static void Remove(Light light) => LightList.Remove(light);

    private static void AddOnce<T>(List<T> list, T item) where T : Behaviour
    {
        if (!list.Contains(item)) list.Add(item);
    }

    private static List<T> Live<T>(List<T> list) where T : Behaviour
    {
        list.RemoveAll(b => b.IsDestroyed || !b.IsActiveAndEnabled);
        return list;
    }
}
