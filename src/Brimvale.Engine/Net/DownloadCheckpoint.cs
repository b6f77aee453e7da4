using System.Text.Json;

namespace Brimvale.Engine.Net;

/// <summary>
/// What a broken-off download has already got: the object's length and validator when it began, the part size,
/// and the parts written and flushed. It is replaced whole after each part (written beside, then renamed), so a
/// process killed at any moment leaves either the old record or the new one.
/// </summary>
public sealed class DownloadCheckpoint
{
    public long Size { get; set; }
    public string? Validator { get; set; }
    public long PartSize { get; set; }
    public List<int> Done { get; set; } = new();

    /// <summary>True when this record was made for the same object, cut into the same parts.</summary>
    public bool Matches(RemoteObject remote, long partSize) =>
        remote.Validator != null && Validator == remote.Validator && Size == remote.Length && PartSize == partSize;

    /// <summary>The record at <paramref name="path"/>, or null when there is none or it cannot be read.</summary>
    public static DownloadCheckpoint? Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<DownloadCheckpoint>(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning($"Download checkpoint {path} is unreadable ({e.Message}); starting over.");
            return null;
        }
    }

    public void Write(string path)
    {
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, this);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temp)) File.Delete(temp);
            throw;
        }
    }
}
