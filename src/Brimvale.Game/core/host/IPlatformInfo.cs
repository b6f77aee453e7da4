namespace Brimvale.Game.Core;

/// <summary>What the game knows of where it runs.</summary>
public static class IPlatformInfo
{
    /// <summary>Whether the game runs inside a development editor. This game has none, so it never does.</summary>
    public static bool IsEditor => false;
}
