namespace Brimvale.Game.Core.Files;

public static partial class FileTool
{
    /// <summary>The one-path search for each path in turn, joined in list order.</summary>
    public static List<string> GetAllFilePaths(IEnumerable<string> paths, string searchPattern = "*",
        SearchOption searchOption = SearchOption.AllDirectories)
    {
        var all = new List<string>();
        foreach (string path in paths) all.AddRange(GetAllFilePaths(path, searchPattern, searchOption));
        return all;
    }

    /// <summary>
    /// A file path gives itself when the pattern is "*" or appears in the path as plain text. A folder is
    /// searched once per "|"-separated pattern ("*" any run, "?" one character), results joined in pattern order.
    /// </summary>
    public static string[] GetAllFilePaths(string path, string searchPattern = "*",
        SearchOption searchOption = SearchOption.AllDirectories)
    {
        try
        {
            if (File.Exists(path))
                return searchPattern == "*" || path.Contains(searchPattern, StringComparison.Ordinal) ? [path] : [];
            if (!Directory.Exists(path)) return [];

            var options = new EnumerationOptions
            {
                MatchType = MatchType.Simple,
                RecurseSubdirectories = searchOption == SearchOption.AllDirectories,
                AttributesToSkip = 0,
                IgnoreInaccessible = false,
            };
            var found = new List<string>();
            foreach (string pattern in searchPattern.Split('|'))
            {
                // Sorted so that a listing reads the same on every file system.
                string[] matches = Directory.GetFiles(path, pattern, options);
                Array.Sort(matches, StringComparer.Ordinal);
                found.AddRange(matches);
            }
            return found.ToArray();
        }
        catch (Exception e)
        {
            LogFailure(e);
            return [];
        }
    }
}
