using System.IO.Compression;

namespace Brimvale.Game.Core.Files;

/// <summary>One entry of an archive that passed <see cref="ArchivePlan.Check"/>: where it goes below the target and whether it is a folder.</summary>
internal sealed record ArchiveItem(ZipArchiveEntry Entry, string RelativePath, bool IsFolder);

/// <summary>
/// The checks an archive passes before anything is written: limits, names, and what already stands in the target.
/// Every failure is an <see cref="InvalidDataException"/> that names the entry and the reason.
/// </summary>
internal sealed class ArchivePlan
{
    private ArchivePlan(List<ArchiveItem> items) => Items = items;

    /// <summary>The entries in archive order.</summary>
    public IReadOnlyList<ArchiveItem> Items { get; }

    public static ArchivePlan Check(ZipArchive archive, long archiveBytes, string target)
    {
        CheckLimits(archive, archiveBytes);
        var entries = archive.Entries;
        var items = new List<ArchiveItem>(entries.Count);
        var kinds = new Dictionary<string, bool>(PathComparer);
        foreach (var entry in entries)
        {
            string full = SafeZipExtraction.ResolveInside(target, entry.FullName);
            string relative = Path.GetRelativePath(target, full);
            bool isFolder = entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\');
            if (isFolder && entry.Length > 0)
                throw new InvalidDataException($"The archive's folder entry '{entry.FullName}' holds data.");
            AddKind(kinds, relative, isFolder, entry.FullName);
            items.Add(new ArchiveItem(entry, relative, isFolder));
        }

        var standing = new TargetCheck(target);
        foreach (var item in items) standing.Check(item);
        return new ArchivePlan(items);
    }

    /// <summary>
    /// Holds the archive to its <see cref="ArchiveLimits"/> from what its entries declare, reading no data: the
    /// number of entries, the bytes they unpack to, and those bytes against <paramref name="archiveBytes"/>, the
    /// archive file's length.
    /// </summary>
    public static void CheckLimits(ZipArchive archive, long archiveBytes)
    {
        var entries = archive.Entries;
        if (entries.Count > ArchiveLimits.MaxEntries)
            throw new InvalidDataException($"The archive holds {entries.Count} entries; at most {ArchiveLimits.MaxEntries} are unpacked.");

        long total = 0;
        foreach (var entry in entries) total += entry.Length;
        if (total > ArchiveLimits.MaxInflatedBytes)
            throw new InvalidDataException($"The archive unpacks to more than {ArchiveLimits.MaxInflatedBytes} bytes ({total}).");
        if (total > ArchiveLimits.RatioFreeBytes && total > ArchiveLimits.MaxRatio * Math.Max(1, archiveBytes))
            throw new InvalidDataException($"The archive unpacks to {total} bytes from {archiveBytes}, more than {ArchiveLimits.MaxRatio} times its size.");
    }

    /// <summary>Each path is one file or one folder, and every folder above a path is a folder.</summary>
    private static void AddKind(Dictionary<string, bool> kinds, string relative, bool isFolder, string entryName)
    {
        if (kinds.TryGetValue(relative, out bool wasFolder))
        {
            if (!(isFolder && wasFolder))
                throw new InvalidDataException($"The archive names '{relative}' twice (at '{entryName}').");
            return;
        }
        kinds[relative] = isFolder;
        for (string? parent = Path.GetDirectoryName(relative); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (kinds.TryGetValue(parent, out bool parentIsFolder))
            {
                if (!parentIsFolder)
                    throw new InvalidDataException($"The archive holds '{parent}' as a file and as the folder of '{entryName}'.");
                break;
            }
            kinds[parent] = true;
        }
    }

    internal static StringComparer PathComparer => OperatingSystem.IsWindows() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;

    /// <summary>What stands in the target where an entry goes; each folder on the way is looked at once.</summary>
    private sealed class TargetCheck
    {
        private readonly string target;
        private readonly HashSet<string> foldersSeen = new(PathComparer);
        private readonly bool targetExists;

        public TargetCheck(string target)
        {
            this.target = target;
            if (File.Exists(target) && !Directory.Exists(target))
                throw new InvalidDataException($"The target '{target}' is a file, not a folder.");
            targetExists = Directory.Exists(target);
        }

        public void Check(ArchiveItem item)
        {
            if (!targetExists) return;
            string? folder = item.IsFolder ? item.RelativePath : Path.GetDirectoryName(item.RelativePath);
            var chain = new List<string>();
            for (; !string.IsNullOrEmpty(folder) && !foldersSeen.Contains(folder); folder = Path.GetDirectoryName(folder))
                chain.Add(folder);
            // From the top down, so the first thing in the way is the one named.
            for (int i = chain.Count - 1; i >= 0; i--)
            {
                string path = Path.Combine(target, chain[i]);
                ThrowIfLink(path, item);
                if (File.Exists(path))
                    throw new InvalidDataException($"The target holds a file at '{chain[i]}' where the archive has a folder ('{item.Entry.FullName}').");
                foldersSeen.Add(chain[i]);
                if (!Directory.Exists(path))
                {
                    // Nothing stands below a missing folder.
                    for (int j = i - 1; j >= 0; j--) foldersSeen.Add(chain[j]);
                    break;
                }
            }
            if (item.IsFolder) return;

            string file = Path.Combine(target, item.RelativePath);
            ThrowIfLink(file, item);
            if (Directory.Exists(file))
                throw new InvalidDataException($"The target holds a folder at '{item.RelativePath}' where the archive has a file.");
        }

        private static void ThrowIfLink(string path, ArchiveItem item)
        {
            if (new FileInfo(path).LinkTarget != null)
                throw new InvalidDataException($"The target holds a link at '{Path.GetFileName(path)}', which an unpack never follows ('{item.Entry.FullName}').");
        }
    }
}
