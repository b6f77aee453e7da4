using System.IO.Compression;

namespace Brimvale.Game.Core;

/// <summary>
/// Unpacks an archive all or nothing. Entries are written into a fresh folder beside the target; only when
/// every entry is out does that folder's content move into the target (replacing files of the same name), so
/// a damaged archive never leaves a half-unpacked target. An entry whose name would land outside the target
/// (a rooted name, or ".." steps climbing out of it), or an archive that inflates past
/// <see cref="ArchiveLimits.MaxInflatedBytes"/>, fails the whole unpack.
/// </summary>
internal static class SafeZipExtraction
{
    /// <summary>Every entry is copied through one buffer of this many bytes.</summary>
    private const int DefaultChunkBytes = 2048;

    /// <param name="onEntry">Runs as each entry is opened, before its data is written.</param>
    public static void ExtractAll(ZipArchive archive, string targetDir, Action<ZipArchiveEntry>? onEntry = null,
        int chunkBytes = DefaultChunkBytes)
    {
        string target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(targetDir));
        string parent = Path.GetDirectoryName(target) ?? target;
        Directory.CreateDirectory(parent);
        string staging = Path.Combine(parent, $".{Path.GetFileName(target)}.unzip-{Guid.NewGuid():N}");
        Directory.CreateDirectory(staging);
        try
        {
            var buffer = new byte[chunkBytes];
            long inflated = 0, cap = ArchiveLimits.MaxInflatedBytes;
            foreach (var entry in archive.Entries)
            {
                onEntry?.Invoke(entry);
                string file = ResolveInside(staging, entry.FullName);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                using var input = entry.Open();
                using var output = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
                int read;
                while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
                {
                    // Counted as written, not as the entries claim: a hostile header can lie about sizes.
                    inflated += read;
                    if (inflated > cap)
                        throw new InvalidDataException($"The archive unpacks to more than {cap} bytes.");
                    output.Write(buffer, 0, read);
                }
                output.Flush(flushToDisk: true);
            }
            MoveInto(staging, target);
        }
        finally
        {
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        }
    }

    /// <summary>
    /// The full path of an entry below <paramref name="root"/>, or an error for a name that is rooted, names no
    /// file (a folder entry) or climbs out of the root. Back slashes count as separators, as some packers write them.
    /// </summary>
    internal static string ResolveInside(string root, string entryName)
    {
        string name = entryName.Replace('\\', '/');
        if (name.StartsWith('/') || Path.IsPathRooted(name))
            throw new InvalidDataException($"The archive entry '{entryName}' has a rooted name.");
        if (name.Length == 0 || name.EndsWith('/'))
            throw new InvalidDataException($"The archive entry '{entryName}' names no file.");

        string rootWithSeparator = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        // Joined as text, not Path.Combine: a rooted second half would silently drop the root.
        string full = Path.GetFullPath(rootWithSeparator + name);
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(rootWithSeparator, comparison) || full.Length == rootWithSeparator.Length)
            throw new InvalidDataException($"The archive entry '{entryName}' leads outside the target folder.");
        return full;
    }

    private static void MoveInto(string staging, string target)
    {
        if (!Directory.Exists(target))
        {
            Directory.Move(staging, target);
            return;
        }
        foreach (string file in Directory.GetFiles(staging, "*", SearchOption.AllDirectories))
        {
            string destination = Path.Combine(target, Path.GetRelativePath(staging, file));
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Move(file, destination, overwrite: true);
        }
    }
}
