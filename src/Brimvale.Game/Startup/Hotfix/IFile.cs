namespace Brimvale.Game.Startup.Hotfix;

/// <summary>The paths of the hot-update road.</summary>
public static class IFile
{
    /// <summary>The download base address and the name of the local folder.</summary>
    public const string root = "android";

    public static string streamingAssets => GameContext.StreamingAssetsPath;
    public static string persistentDataPath => GameContext.PersistentDataPath;
    public static string rootPersistent => persistentDataPath + "/" + root;
    public static string configPersistent => rootPersistent + "/config.txt";
    public static string dllPersistent => rootPersistent + "/hotfix.dll";
    public static string pdbPersistent => rootPersistent + "/hotfix.pdb";
    public static string zipStream => streamingAssets + "/" + root + ".zip";
    public static string zipPersistent => persistentDataPath + "/" + root + ".zip";

    /// <summary>
    /// The full path of <paramref name="file"/> below <see cref="rootPersistent"/>, or null for a name that would
    /// land outside it (rooted, or climbing out with "..").
    /// </summary>
    public static string? InsideRoot(string file)
    {
        string rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootPersistent)) + Path.DirectorySeparatorChar;
        if (string.IsNullOrEmpty(file) || Path.IsPathRooted(file)) return null;
        string full = Path.GetFullPath(rootFull + file);
        return full.StartsWith(rootFull, StringComparison.Ordinal) && full.Length > rootFull.Length ? full : null;
    }

    /// <summary>Copies a folder tree, replacing files of the same name; nothing when the source is missing.</summary>
    public static void CopyDirectory(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            FileTool.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from))
            CopyDirectory(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
