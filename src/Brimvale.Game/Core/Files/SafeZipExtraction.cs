using System.IO.Compression;

namespace Brimvale.Game.Core.Files;

/// <summary>
/// Unpacks an archive all or nothing. First every entry is checked without writing anything: its name must stay
/// inside the target, appear once, and not meet a file where it needs a folder (or the reverse) or a link already in
/// the target; the archive must keep within its <see cref="ArchiveLimits"/>. Then the entries are written into a
/// fresh folder beside the target, each checked against the size and CRC-32 the archive declares. Only when all are
/// out does their content move into the target, with a rollback that puts back what was there if a move fails.
/// A refused or failed archive leaves the target byte for byte as it was and creates no folder.
/// </summary>
internal static class SafeZipExtraction
{
    /// <summary>Every entry is copied through one buffer of this many bytes.</summary>
    private const int DefaultChunkBytes = 2048;

    /// <param name="archiveBytes">The archive file's length, against which the unpack ratio is measured.</param>
    /// <param name="onEntry">Runs as each entry is opened, before its data is written.</param>
    public static void ExtractAll(ZipArchive archive, long archiveBytes, string targetDir, Action<ZipArchiveEntry>? onEntry = null,
        int chunkBytes = DefaultChunkBytes)
    {
        string target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(targetDir));
        var plan = ArchivePlan.Check(archive, archiveBytes, target);

        string stagingParent = NearestExistingFolder(Path.GetDirectoryName(target) ?? target);
        string staging = Path.Combine(stagingParent, $".{Path.GetFileName(target)}.unzip-{Guid.NewGuid():N}");
        Directory.CreateDirectory(staging);
        try
        {
            var buffer = new byte[chunkBytes];
            foreach (var item in plan.Items)
            {
                onEntry?.Invoke(item.Entry);
                string staged = Path.Combine(staging, item.RelativePath);
                if (item.IsFolder)
                {
                    Directory.CreateDirectory(staged);
                    continue;
                }
                Directory.CreateDirectory(Path.GetDirectoryName(staged)!);
                WriteChecked(item.Entry, staged, buffer);
            }
            ZipMoveIn.Move(staging, target, plan.Items);
        }
        finally
        {
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        }
    }

    private static void WriteChecked(ZipArchiveEntry entry, string path, byte[] buffer)
    {
        using var output = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        CopyChecked(entry, output, buffer);
        output.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Copies one entry's data, failing when it is not exactly the declared length or does not match its CRC-32. So the
    /// bytes copied never pass what the entry declares, which the archive's limits were checked against.
    /// </summary>
    internal static void CopyChecked(ZipArchiveEntry entry, Stream output, byte[] buffer)
    {
        var crc = new Crc32();
        long written = 0;
        using (var input = entry.Open())
        {
            int read;
            while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            {
                written += read;
                if (written > entry.Length)
                    throw new InvalidDataException($"The archive entry '{entry.FullName}' holds more than its declared {entry.Length} bytes.");
                crc.Append(buffer.AsSpan(0, read));
                output.Write(buffer, 0, read);
            }
        }
        if (written != entry.Length)
            throw new InvalidDataException($"The archive entry '{entry.FullName}' holds {written} bytes, not the declared {entry.Length}.");
        if (crc.Value != entry.Crc32)
            throw new InvalidDataException($"The archive entry '{entry.FullName}' does not match its CRC-32.");
    }

    private static string NearestExistingFolder(string folder)
    {
        string? at = folder;
        while (at != null && !Directory.Exists(at)) at = Path.GetDirectoryName(at);
        return at ?? folder;
    }

    /// <summary>
    /// The full path of an entry below <paramref name="root"/>, or an error for a name that is rooted, empty or climbs
    /// out of the root. Back slashes count as separators, as some packers write them.
    /// </summary>
    internal static string ResolveInside(string root, string entryName)
    {
        string name = entryName.Replace('\\', '/');
        if (name.StartsWith('/') || Path.IsPathRooted(name))
            throw new InvalidDataException($"The archive entry '{entryName}' has a rooted name.");
        if (name.Trim('/').Length == 0)
            throw new InvalidDataException($"The archive entry '{entryName}' has no name.");

        string rootWithSeparator = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        // Joined as text, not Path.Combine: a rooted second half would silently drop the root.
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootWithSeparator + name));
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(rootWithSeparator, comparison) || full.Length <= rootWithSeparator.Length)
            throw new InvalidDataException($"The archive entry '{entryName}' leads outside the target folder.");
        return full;
    }
}
