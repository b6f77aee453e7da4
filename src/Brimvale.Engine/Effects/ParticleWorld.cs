namespace Brimvale.Engine.Effects;

/// <summary>
/// The particle systems enabled on active objects, for the window to draw. Systems join in OnEnable and
/// leave in OnDisable; entries left behind by a previous host are dropped as they are found.
/// </summary>
public static class ParticleWorld
{
    private static readonly List<ParticleSystem> SystemList = new();

    public static IReadOnlyList<ParticleSystem> Systems
    {
        get
        {
            SystemList.RemoveAll(s => s.IsDestroyed || !s.IsActiveAndEnabled);
            return SystemList;
        }
    }

    internal static void Add(ParticleSystem system)
    {
        if (!SystemList.Contains(system)) SystemList.Add(system);
    }

    internal static void Remove(ParticleSystem system) => SystemList.Remove(system);
}
