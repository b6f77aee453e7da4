using System.IO.Compression;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Files;

/// <summary>Unpacks the content archives and packs folders into archives.</summary>
public static class IZip
{
    /// <summary>
    /// Unpacks <paramref name="zipFile"/> into <paramref name="zipToDir"/> on the calling thread. A missing archive
    /// throws before the callback; any later failure reports false through <paramref name="unZipAction"/>, logs
    /// the reason and leaves the target folder as it was. <paramref name="progress"/> is the unpacked bytes so
    /// far over the archive's size, so it can pass 1 for content that compresses well. The unpack is all or nothing
    /// and bounded by <see cref="ArchiveLimits"/>; folder entries, as common packers write them, unpack as folders.
    /// </summary>
    public static void UnZip(string zipFile, string zipToDir, ref float progress, Action<bool>? unZipAction = null,
        string password = "")
    {
        long archiveSize = new FileInfo(zipFile).Length;
        if (!zipToDir.EndsWith('/')) zipToDir += "/";

        ZipArchive? archive = null;
        long total = 0;
        float seen = progress;
        try
        {
            archive = ZipFile.OpenRead(zipFile);
            if (!string.IsNullOrEmpty(password))
                throw new NotSupportedException("Password-protected archives are not supported.");

            SafeZipExtraction.ExtractAll(archive, archiveSize, zipToDir, entry =>
            {
                total += entry.Length;
                seen = (float)((double)total / archiveSize);
            });
            progress = seen;
            archive.Dispose();
            archive = null;
            unZipAction?.Invoke(true);
        }
        catch (Exception e)
        {
            progress = seen;
            archive?.Dispose();
            unZipAction?.Invoke(false);
            Log.Info("解压出错:" + e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>
    /// Packs the folder <paramref name="dir"/> into a new archive (one entry per file, no folder entries) and
    /// returns its path. The archive is built beside its final place and renamed in when complete. Failures
    /// reach the caller.
    /// </summary>
    public static string ZipDirectory(string dir, string zipToFileFullPath, string cipher = "")
    {
        if (!string.IsNullOrEmpty(cipher))
            throw new NotSupportedException("Password-protected archives are not supported.");

        string tempPath = AtomicFile.TempPathBeside(zipToFileFullPath);
        AtomicFile.Write(zipToFileFullPath, stream =>
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            ZipStep(dir, zip, "", tempPath);
        }, tempPath);
        return zipToFileFullPath;
    }

    /// <summary>Adds the files under <paramref name="dir"/> with names prefixed by <paramref name="parentPath"/>.</summary>
    public static void ZipSetp(string dir, ZipArchive zip, string parentPath) => ZipStep(dir, zip, parentPath, null);

    private static void ZipStep(string dir, ZipArchive zip, string parentPath, string? skipPath)
    {
        string prefix = parentPath.Length == 0 ? "" : parentPath + "/";
        foreach (string item in Directory.EnumerateFileSystemEntries(dir))
        {
            string name = Path.GetFileName(item);
            if (Directory.Exists(item))
            {
                ZipStep(item, zip, prefix + name, skipPath);
                continue;
            }
            // An archive being written into the folder it packs must not pack itself.
            if (skipPath != null && Path.GetFullPath(item) == skipPath) continue;

            byte[] bytes = File.ReadAllBytes(item);
            var entry = zip.CreateEntry(prefix + name);
            entry.LastWriteTime = new DateTimeOffset(DateTime.SpecifyKind(GameContext.Clock.LocalNow, DateTimeKind.Unspecified));
            using var output = entry.Open();
            output.Write(bytes);
        }
    }
}
