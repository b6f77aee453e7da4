using System.Text;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Files;

/// <summary>
/// The game's file helpers over plain "/"-separated paths. Checks on the arguments and failures of the
/// file system are logged and turned into a false or null result, except where a caller needs to see the
/// failure itself (creating folders, renaming extensions, moving and copying whole folders).
/// </summary>
public static partial class FileTool
{
    /// <summary>The default text encoding: UTF-8 that writes no byte-order mark.</summary>
    public static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool IsExistDirectory(string directoryPath) => Directory.Exists(directoryPath);

    public static bool IsExistFile(string filePath) => File.Exists(filePath);

    public static void DeleteFile(string filePath)
    {
        try
        {
            if (File.Exists(filePath)) File.Delete(filePath);
        }
        catch (Exception e)
        {
            LogFailure(e);
        }
    }

    public static bool DeleteDirectory(string directoryPath, bool recursive = true)
    {
        try
        {
            if (!Directory.Exists(directoryPath)) return false;
            foreach (string file in Directory.GetFiles(directoryPath)) File.Delete(file);
            Directory.Delete(directoryPath, recursive);
            return true;
        }
        catch (Exception e)
        {
            LogFailure(e);
            return false;
        }
    }

    public static bool IsAbsolutePath(string filePath) => filePath.Contains("://", StringComparison.Ordinal);

    /// <summary>The file's record; the file need not exist. Null only when the path itself is unusable.</summary>
    public static FileInfo? GetFileInfo(string path)
    {
        try
        {
            return new FileInfo(path);
        }
        catch (Exception e)
        {
            LogFailure(e);
            return null;
        }
    }

    public static long GetFileSize(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? info.Length : 0;
        }
        catch (Exception e)
        {
            LogFailure(e);
            return 0;
        }
    }

    /// <summary>
    /// Creates the folder part of <paramref name="dir"/> (the text before its last separator, so "a/b/" and
    /// "a/b/c.txt" both mean "a/b"). Null when there is no folder part or the folder already exists.
    /// </summary>
    public static DirectoryInfo? CreateDirectory(string dir)
    {
        string folder = FolderPart(dir);
        if (folder.Length == 0 || Directory.Exists(folder)) return null;
        return Directory.CreateDirectory(folder);
    }

    internal static string FolderPart(string path)
    {
        int cut = path.LastIndexOfAny(Separators);
        return cut < 0 ? "" : path[..cut];
    }

    /// <summary>
    /// The folder step of every write: a path with no folder part has nowhere to go, which callers report
    /// as a failed write.
    /// </summary>
    private static void EnsureFolderOf(string path)
    {
        string folder = FolderPart(path);
        if (folder.Length == 0) throw new IOException($"The path '{path}' names no folder.");
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }

    private static readonly char[] Separators = Path.DirectorySeparatorChar == '/' ? ['/'] : ['/', Path.DirectorySeparatorChar];

    private static void LogFailure(Exception e) => Log.Error(e.ToString());
}
