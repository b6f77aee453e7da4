namespace Brimvale.Engine.Rendering;

/// <summary>
/// What the window draws this frame: the cameras, renderers and lights that are enabled on active objects,
/// in the order they became so. Components join in OnEnable and leave in OnDisable; entries left behind by a
/// previous host (objects forgotten without callbacks) are dropped as they are found.
/// </summary>
public static class RenderWorld
{
    private static readonly EnabledSet<Camera> CameraSet = new();
    private static readonly EnabledSet<MeshRenderer> RendererSet = new();
    private static readonly EnabledSet<Light> LightSet = new();
    private static readonly EnabledSet<Outline> OutlineSet = new();

    public static IReadOnlyList<Camera> Cameras => CameraSet.Live();
    public static IReadOnlyList<MeshRenderer> Renderers => RendererSet.Live();
    public static IReadOnlyList<Light> Lights => LightSet.Live();
    public static IReadOnlyList<Outline> Outlines => OutlineSet.Live();

    /// <summary>Cameras in drawing order: lower depth first, ties in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> CamerasByDepth() =>
        CameraSet.Live().Select((c, i) => (c, i)).OrderBy(p => p.c.Depth).ThenBy(p => p.i).Select(p => p.c).ToList();

    internal static void Add(Camera camera) => CameraSet.Add(camera);
    internal static void Remove(Camera camera) => CameraSet.Remove(camera);
    internal static void Add(MeshRenderer renderer) => RendererSet.Add(renderer);
    internal static void Remove(MeshRenderer renderer) => RendererSet.Remove(renderer);
    internal static void Add(Light light) => LightSet.Add(light);
    internal static void Remove(Light light) => LightSet.Remove(light);
    internal static void Add(Outline outline) => OutlineSet.Add(outline);
    internal static void Remove(Outline outline) => OutlineSet.Remove(outline);

    /// <summary>Forgets the last world's components at once, rather than holding them until the next read.</summary>
    internal static void Reset()
    {
        CameraSet.Clear();
        RendererSet.Clear();
        LightSet.Clear();
        OutlineSet.Clear();
    }
}
