namespace Brimvale.Game.Core.Resources;

/// <summary>
/// The game's own assets for paths that nothing else registered, asked of the art's sources in their order
/// the first time the path is asked for; a real asset registered under the same path always wins.
/// </summary>
internal static class BuiltInDefaults
{
    public static void TryRegister(string path) => CoreHooks.ArtSources(path);
}
