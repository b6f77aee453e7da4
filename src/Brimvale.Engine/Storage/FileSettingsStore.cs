using System.Text;
using System.Text.Json;

namespace Brimvale.Engine.Storage;

/// <summary>
/// The settings store kept as one JSON object in a file: strings as JSON strings, ints as JSON numbers, so each
/// value keeps its kind. Changes stay in memory until <see cref="Save"/>.
/// <para>
/// A crash must never cost the save. Save writes a temporary file next to the main one, flushes it to disk,
/// copies the current main file to ".bak" and then renames the temporary over the main file, so at every moment
/// a complete main file exists. Load falls back to ".bak" when the main file is missing or damaged. A damaged
/// file is never deleted: it is renamed aside as ".damaged-&lt;utc ticks&gt;" so the next save cannot overwrite the
/// good backup with it, and so it can still be looked at.
/// </para>
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    private readonly IClock _clock;

    public FileSettingsStore(string folder, string fileName = "settings.json", IClock? clock = null)
    {
        _clock = clock ?? new SystemClock();
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, fileName);
        BackupPath = MainPath + ".bak";
        Load();
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string BackupPath { get; }

    /// <summary>Which file the values came from at start: the main file, the backup, or none (a fresh start).</summary>
    public SettingsSource LoadedFrom { get; private set; }

    public override void Save()
    {
        base.Save();
        string tempPath = Path.Combine(Folder, $"{Path.GetFileName(MainPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = Serialize();
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(MainPath)) TryBackUp();
            File.Move(tempPath, MainPath, overwrite: true);
            DurableFolder.Flush(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving settings to '{MainPath}' failed: {e.Message}");
            TryDelete(tempPath);
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Strings.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteString(key, value);
            foreach (var (key, value) in Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void TryBackUp()
    {
        try
        {
            CopyDurably(MainPath, BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The backup '{BackupPath}' could not be written ({e.Message}); saving without it.");
            TryDelete(BackupPath + ".tmp");
        }
    }

    private void Load()
    {
        SweepTemporaries();
        if (TryLoad(MainPath))
        {
            LoadedFrom = SettingsSource.Main;
            return;
        }
        if (TryLoad(BackupPath))
        {
            Log.Warning($"Settings restored from backup '{BackupPath}'.");
            LoadedFrom = SettingsSource.Backup;
            return;
        }
        LoadedFrom = SettingsSource.None;
    }

    /// <summary>Reads one file into the store; false (and nothing changed) when it is missing or unusable.</summary>
    private bool TryLoad(string path)
    {
        if (!File.Exists(path)) return false;

        var strings = new Dictionary<string, string>();
        var ints = new Dictionary<string, int>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("top level is not an object");
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        strings[property.Name] = property.Value.GetString()!;
                        break;
                    case JsonValueKind.Number when property.Value.TryGetInt32(out var number):
                        ints[property.Name] = number;
                        break;
                    default:
                        throw new JsonException($"value of '{property.Name}' is neither a string nor an int");
                }
            }
        }
        catch (Exception e)
        {
            // Whatever fails (the disk, the JSON, a key or text that is not valid Unicode), the file is unusable.
            Log.Error($"Settings file '{path}' is damaged ({e.GetType().Name}: {e.Message}); moving it aside.");
            MoveAside(path);
            return false;
        }

        Strings.Clear();
        Ints.Clear();
        foreach (var (k, v) in strings) Strings[k] = v;
        foreach (var (k, v) in ints) Ints[k] = v;
        return true;
    }

    /// <summary>
    /// Removes what killed saves left: "&lt;file&gt;.&lt;id&gt;.tmp" and the backup's ".bak.tmp". One game writes a data
    /// folder, and nothing writes before the store has loaded, so every such file found now is stale.
    /// </summary>
    private void SweepTemporaries()
    {
        if (!Directory.Exists(Folder)) return;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(Folder, Path.GetFileName(MainPath) + ".*.tmp"))
            {
                Log.Info($"Removing the leftover temporary '{temp}'.");
                TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Leftover temporaries in '{Folder}' could not be listed: {e.Message}");
        }
    }

    private void MoveAside(string path)
    {
        var aside = $"{path}.damaged-{_clock.UtcNow.Ticks}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{_clock.UtcNow.Ticks}-{n}";
        try { File.Move(path, aside); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move damaged settings file '{path}' aside: {e.Message}");
        }
    }

    /// <summary>Copies through a flushed temporary and a rename, so the backup is never half written either.</summary>
    private static void CopyDurably(string source, string destination)
    {
        var temp = destination + ".tmp";
        using (var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read))
        using (var output = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            input.CopyTo(output);
            output.Flush(flushToDisk: true);
        }
        File.Move(temp, destination, overwrite: true);
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

public enum SettingsSource { None, Main, Backup }
