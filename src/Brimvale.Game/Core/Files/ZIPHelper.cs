using System.IO.Compression;
using ZipLevel = System.IO.Compression.CompressionLevel;

namespace Brimvale.Game.Core.Files;

/// <summary>
/// Single-entry compression of streams, bytes and files, and folder packing and unpacking. Kept for tools;
/// the game itself does not call it.
/// </summary>
public static class ZIPHelper
{
    /// <summary>Copy chunk in bytes.</summary>
    public const int BufferSize = 4096;

    /// <summary>The deflate level of single-entry archives: the highest.</summary>
    public const int CompressionLevel = 9;

    private const string SingleEntryName = "___";

    /// <summary>Packs a file into a new archive file (replacing one that is there); returns the file's length.</summary>
    public static long Compress(string inpath, string outpath)
    {
        using var input = new FileStream(inpath, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = input.Length;
        AtomicFile.Write(outpath, output => Compress(input, output, closeOutput: false));
        return length;
    }

    /// <summary>Writes <paramref name="input"/> as the one entry of an archive on <paramref name="output"/>, then closes the output.</summary>
    public static void Compress(Stream input, Stream output) => Compress(input, output, closeOutput: true);

    public static byte[] Compress(byte[] inData)
    {
        using var input = new MemoryStream(inData, writable: false);
        var output = new MemoryStream();
        Compress(input, output);
        return output.ToArray();
    }

    public static byte[] Compress(string inpath)
    {
        using var input = new FileStream(inpath, FileMode.Open, FileAccess.Read, FileShare.Read);
        var output = new MemoryStream(1024);
        Compress(input, output);
        return output.ToArray();
    }

    /// <summary>Copies the first entry of the archive on <paramref name="input"/> to <paramref name="output"/>, then closes the input.</summary>
    public static void DeCompress(Stream input, Stream output)
    {
        using var zip = new ZipArchive(input, ZipArchiveMode.Read, leaveOpen: false);
        var entry = zip.Entries.FirstOrDefault() ?? throw new InvalidDataException("The archive holds no entry.");
        using var data = entry.Open();
        CopyInChunks(data, output);
        output.Flush();
    }

    /// <summary>The first entry of an archive file into a file. The output is replaced whole, never overwritten in place.</summary>
    public static void DeCompress(string inpath, string outpath)
    {
        // Disposed here as well: a write that fails before it reads would otherwise leave the archive open.
        using var input = new FileStream(inpath, FileMode.Open, FileAccess.Read, FileShare.Read);
        AtomicFile.Write(outpath, output => DeCompress(input, output));
    }

    /// <summary>The first entry of an in-memory archive as exactly <paramref name="sourcesSize"/> bytes; larger data fails.</summary>
    public static byte[] DeCompress(byte[] inData, int sourcesSize)
    {
        var result = new byte[sourcesSize];
        using var output = new MemoryStream(result, writable: true);
        DeCompress(new MemoryStream(inData, writable: false), output);
        return result;
    }

    public static void DeCompress(byte[] inData, string outpath) =>
        AtomicFile.Write(outpath, output => DeCompress(new MemoryStream(inData, writable: false), output));

    /// <summary>
    /// Packs every file under <paramref name="dir"/> whose name matches <paramref name="searchPattern"/> into a new
    /// archive, at a deflate level from 0 (stored) to 9 (smallest). Entry names are the files' paths relative to
    /// <paramref name="dir"/> with "/" separators; an entry's time is the earlier of its file's creation and write times.
    /// </summary>
    public static void ZipCompress(string dir, string toFileName, string searchPattern, int CompressionLevel)
    {
        ZipLevel level = ToZipLevel(CompressionLevel);
        string root = Path.GetFullPath(dir);
        string tempPath = AtomicFile.TempPathBeside(toFileName);
        AtomicFile.Write(toFileName, stream =>
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            foreach (string file in Directory.GetFiles(root, searchPattern, SearchOption.AllDirectories))
            {
                if (file == tempPath) continue;
                var entry = zip.CreateEntry(Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'), level);
                DateTime created = File.GetCreationTime(file), written = File.GetLastWriteTime(file);
                entry.LastWriteTime = created < written ? created : written;
                using var input = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
                using var output = entry.Open();
                CopyInChunks(input, output);
            }
        }, tempPath);
    }

    /// <summary>Unpacks an archive into <paramref name="targetPath"/>, all or nothing, refusing entries that would leave it.</summary>
    public static void ZipDecompress(string zipFile, string targetPath)
    {
        long archiveBytes = new FileInfo(zipFile).Length;
        using var zip = ZipFile.OpenRead(zipFile);
        SafeZipExtraction.ExtractAll(zip, archiveBytes, targetPath, chunkBytes: BufferSize);
    }

    private static void Compress(Stream input, Stream output, bool closeOutput)
    {
        using var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: !closeOutput);
        var entry = zip.CreateEntry(SingleEntryName, ToZipLevel(CompressionLevel));
        using (var data = entry.Open())
        {
            CopyInChunks(input, data);
            data.Flush();
        }
    }

    private static void CopyInChunks(Stream from, Stream to)
    {
        var buffer = new byte[BufferSize];
        int read;
        while ((read = from.Read(buffer, 0, buffer.Length)) > 0) to.Write(buffer, 0, read);
    }

    /// <summary>The archive writer offers four levels; the deflate scale of 0 to 9 maps onto them.</summary>
    private static ZipLevel ToZipLevel(int deflateLevel) => deflateLevel switch
    {
        <= 0 => ZipLevel.NoCompression,
        <= 3 => ZipLevel.Fastest,
        <= 8 => ZipLevel.Optimal,
        _ => ZipLevel.SmallestSize,
    };
}
