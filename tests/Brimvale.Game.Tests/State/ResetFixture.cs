namespace Brimvale.Game.Tests.State.ResetFixture;

// Two holders of state in the shape of the game's, for the reset guard: each resets all but one of the statics
// it changes.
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
