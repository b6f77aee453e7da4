namespace Brimvale.Engine.Effects;

/// <summary>The particle systems enabled on active objects, for the window to draw.</summary>
public static class ParticleWorld
{
    private static readonly EnabledSet<ParticleSystem> SystemSet = new();

    public static IReadOnlyList<ParticleSystem> Systems => SystemSet.Live();

    internal static void Add(ParticleSystem system) => SystemSet.Add(system);

    internal static void Remove(ParticleSystem system) => SystemSet.Remove(system);

    internal static void Reset() => SystemSet.Clear();
}
