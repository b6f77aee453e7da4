using System.Collections.ObjectModel;

namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Builds the read-only key-to-path maps of the path tables, walked in the order they are listed.</summary>
internal static class PathTable
{
    public static IReadOnlyDictionary<string, string> Build(IEnumerable<(string Key, string Path)> rows)
    {
        var map = new OrderedDictionary<string, string>();
        foreach (var (key, path) in rows) map.Add(key, path);
        return new ReadOnlyDictionary<string, string>(map);
    }
}
