namespace Brimvale.Engine;

/// <summary>
/// The one seedable random source. Every draw in the game goes through here so a test
/// (or <c>--seed</c>) can fix the sequence.
/// </summary>
public static class GameRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Draws from <paramref name="source"/> from now on: a test's own sequence of draws.</summary>
    public static void Use(Random source) => _random = source;

    /// <summary>Integer in [min, max); min when the two are equal or reversed.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is [0,1); stretching by a hair past 1 and clamping lets max itself come up.
        double t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>Uniform double in [0, 1).</summary>
    public static double NextDouble() => _random.NextDouble();
}
