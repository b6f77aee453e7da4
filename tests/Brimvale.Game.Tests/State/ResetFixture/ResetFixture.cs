namespace Brimvale.Game.Tests.State.ResetFixture;

// Holders of state in the shape of the game's and the engine's, for the reset guards: each leaves one of the
// statics it changes behind.

// Resets all but one of the statics it changes.
internal static class Counter
{
    public static int count;
    public static int missed;
    public const int Limit = 3;
    public static readonly int[] Steps = { 1, 2 };

    public static void Tick() { count++; missed++; }

    internal static void ResetForTests() => count = 0;
}

internal static class Switches
{
    public static readonly List<string> pending = new();
    public static readonly List<string> Names = new() { "a" };
    public static Action? Seen { get; set; }

    public static void Note(string name) { pending.Add(name); Seen?.Invoke(); }

    public static void Listen(Action a) => Seen = a;

    internal static void ResetForTests() => pending.Clear();
}

// Its reset names every static it changes but puts one back only in appearance.
internal static class Tally
{
    public static int total;
    public static int best;

    public static void Add(int n)
    {
        total += n;
        best = Math.Max(best, total);
    }

    internal static void ResetForTests()
    {
        total = 0;
        best = Math.Max(best, total);
    }
}

// An engine's way: each holder has its own reset and one hand-written list calls them, but not all of them.
internal static class Ticks
{
    public static int frame;

    public static void Reset() => frame = 0;
}

internal static class Lights
{
    public static float ambient = 0.5f;

    public static void Reset() => ambient = 0.5f;
}

internal static class World
{
    public static void Run()
    {
        Ticks.frame++;
        Lights.ambient = 1f;
    }

    public static void Reset() => Ticks.Reset();
}
