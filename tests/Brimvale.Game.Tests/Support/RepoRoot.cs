using System.Runtime.CompilerServices;

namespace Brimvale.Game.Tests.Support;

/// <summary>The repository's top folder, for tests that read checked-in files.</summary>
internal static class RepoRoot
{
    /// <summary>Found from this source file, since builds may put the test binaries anywhere.</summary>
    public static string Path => Find();

    private static string Find([CallerFilePath] string sourceFile = "")
    {
        foreach (var start in new[] { System.IO.Path.GetDirectoryName(sourceFile), AppContext.BaseDirectory })
            for (var dir = string.IsNullOrEmpty(start) ? null : new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(System.IO.Path.Combine(dir.FullName, "Brimvale.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Brimvale.slnx not found above the test sources or binaries.");
    }
}
