namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Kept for its name; nothing is listed here.</summary>
public static class PathAudio
{
    public static readonly IReadOnlyDictionary<string, string> Path = PathTable.Build(Array.Empty<(string, string)>());
}
