using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core.Files;

/// <summary>
/// Writes a file so that at every moment it is either the old file or the whole new one. The bytes go to a
/// temporary file beside the target, are flushed to disk, the temporary is then renamed over the target and the
/// folder flushed, so the rename survives a power cut.
/// A crash or a failed write leaves the old file as it was and no temporary behind.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces (or creates) <paramref name="path"/> with what <paramref name="writeBody"/> writes.</summary>
    public static void Write(string path, Action<Stream> writeBody) => Write(path, writeBody, TempPathBeside(path));

    /// <summary>As <see cref="Write(string, Action{Stream})"/>, through a temporary the caller named with <see cref="TempPathBeside"/>.</summary>
    public static void Write(string path, Action<Stream> writeBody, string temp)
    {
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeBody(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            DurableFolder.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        // Spans cannot be captured by the lambda, so the bytes are copied once.
        byte[] copy = data.ToArray();
        Write(path, stream => stream.Write(copy));
    }

    /// <summary>
    /// Appends by writing the old contents and the new bytes to a fresh file, so a failed append never leaves
    /// half of the new bytes on the end of the old file.
    /// </summary>
    public static void AppendAllBytes(string path, ReadOnlySpan<byte> data)
    {
        byte[] copy = data.ToArray();
        Write(path, stream =>
        {
            if (File.Exists(path))
            {
                using var old = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
                old.CopyTo(stream);
            }
            stream.Write(copy);
        });
    }

    /// <summary>Copies a file; an existing destination is a failure unless <paramref name="overwrite"/>.</summary>
    public static void Copy(string sourcePath, string destinationPath, bool overwrite)
    {
        if (!overwrite && File.Exists(destinationPath))
            throw new IOException($"The file '{destinationPath}' already exists.");
        using var source = new FileStream(sourcePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        Write(destinationPath, source.CopyTo);
    }

    /// <summary>A unique name in the same folder, so the final rename never crosses a volume.</summary>
    public static string TempPathBeside(string path)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? full;
        return Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary is hidden and uniquely named; leaving it is harmless.
        }
    }
}
