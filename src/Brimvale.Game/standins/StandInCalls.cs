namespace Brimvale.Game.Core;

/// <summary>What the start-up stand-ins were asked to do, as "Manager.Operation"; tests listen here.</summary>
internal static class StandInCalls
{
    internal static event Action<string>? Called;

    internal static void Note(string call) => Called?.Invoke(call);

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        Called = null;
    }
}
