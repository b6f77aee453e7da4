namespace Brimvale.Game.Core.Dev;

/// <summary>A logging hook for chatty debug messages; it writes nothing, so they cost nothing in play.</summary>
public static class Debugs
{
    public static void Log(object? msg)
    {
    }
}
