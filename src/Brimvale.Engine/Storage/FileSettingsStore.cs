using System.Text;
using System.Text.Json;

namespace Brimvale.Engine.Storage;

/// <summary>
/// The settings store kept as one JSON object in a file: strings as JSON strings, ints as JSON numbers, so each
/// value keeps its kind. Changes stay in memory until they are written.
/// <para>
/// A crash must never cost the save. A write puts a temporary file next to the main one, flushes it to disk,
/// copies the current main file to ".bak" and then renames the temporary over the main file, so at every moment
/// a complete main file exists. Load falls back to ".bak" when the main file is missing or damaged. A damaged
/// file is never deleted: it is renamed aside as ".damaged-&lt;utc ticks&gt;" so the next save cannot overwrite the
/// good backup with it, and so it can still be looked at. Only a file this store loaded whole, or wrote itself,
/// ever becomes the backup.
/// </para>
/// <para>
/// Only regular files are read (a named pipe would block the start for ever, a device could be read for ever), and
/// none larger than <see cref="MaxFileBytes"/>. Writes may come from any thread: they are taken one at a time,
/// and a snapshot older than the last one written is dropped.
/// </para>
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore, IBackedUpSettingsStore
{
    /// <summary>Far above any settings file the game writes (a full lot's save is about 55 KB): a bigger file is not a save.</summary>
    public const long MaxFileBytes = 16L << 20;

    private const int Unknown = 0, Yes = 1, No = 2;

    private readonly IClock _clock;
    private readonly bool _keepsBackup;
    private readonly object _writing = new();
    private long _written;
    private bool _mainMayBecomeBackup;
    private int _writable;
    private int _failedWrites;
    private bool _backupRead;
    private Values? _backup;

    public FileSettingsStore(string folder, string fileName = "settings.json", IClock? clock = null, bool keepsBackup = true)
    {
        _clock = clock ?? new SystemClock();
        _keepsBackup = keepsBackup;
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

    public override void Write(SettingsSnapshot snapshot)
    {
        lock (_writing)
        {
            if (snapshot.Sequence <= _written) return;
            _written = snapshot.Sequence;
            WriteFile(Serialize(snapshot));
        }
    }

    public override bool CanWrite
    {
        get
        {
            if (Volatile.Read(ref _writable) == Unknown)
                Interlocked.CompareExchange(ref _writable, Probe() ? Yes : No, Unknown);
            return Volatile.Read(ref _writable) == Yes;
        }
    }

    public override int FailedWrites => Volatile.Read(ref _failedWrites);

    public ISettingsStore? Backup
    {
        get
        {
            if (!_backupRead)
            {
                _backupRead = true;
                if (LoadedFrom == SettingsSource.Main && _keepsBackup) _backup = Read(BackupPath);
            }
            return _backup == null ? null : new MemorySettingsStore(_backup.Strings, _backup.Ints);
        }
    }

    public bool RestoreBackup(string why)
    {
        if (Backup == null) return false;
        Log.Error($"Settings file '{MainPath}' is damaged ({why}); moving it aside and going on from the backup '{BackupPath}'.");
        MoveAside(MainPath);
        lock (_writing) _mainMayBecomeBackup = FileKinds.Of(MainPath) == FileKind.Missing;
        ReplaceAll(_backup!.Strings, _backup.Ints);
        LoadedFrom = SettingsSource.Backup;
        _backup = null;
        return true;
    }

    public void KeepBackup(string why)
    {
        lock (_writing) _mainMayBecomeBackup = false;
        if (_keepsBackup) Log.Info($"The backup '{BackupPath}' is kept as it is: {why}.");
    }

    protected override ISettingsStore CreateCompanion(string name) => new FileSettingsStore(Folder, name, _clock, keepsBackup: false);

    private void WriteFile(byte[] bytes)
    {
        string tempPath = TemporaryPath();
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (_keepsBackup && _mainMayBecomeBackup && FileKinds.Of(MainPath) == FileKind.Regular) TryBackUp();
            File.Move(tempPath, MainPath, overwrite: true);
            DurableFolder.Flush(Folder);
            _mainMayBecomeBackup = true;
            Volatile.Write(ref _writable, Yes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving settings to '{MainPath}' failed: {e.Message}");
            TryDelete(tempPath);
            Interlocked.Increment(ref _failedWrites);
            Volatile.Write(ref _writable, No);
        }
    }

    private string TemporaryPath() => Path.Combine(Folder, $"{Path.GetFileName(MainPath)}.{Guid.NewGuid():N}.tmp");

    private static byte[] Serialize(SettingsSnapshot snapshot)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in snapshot.Strings.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteString(key, value);
            foreach (var (key, value) in snapshot.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(key, value);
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

    /// <summary>Whether a save could be written now: the folder takes a new file, and the main file is one a rename can replace.</summary>
    private bool Probe()
    {
        string probe = TemporaryPath();
        try
        {
            Directory.CreateDirectory(Folder);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            var kind = FileKinds.Of(MainPath);
            if (kind is FileKind.Missing or FileKind.Regular) return true;
            Log.Error($"Settings cannot be saved to '{MainPath}': something other than a file is in its place.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings cannot be saved in '{Folder}': {e.Message}");
            TryDelete(probe);
            return false;
        }
    }

    private void Load()
    {
        SweepTemporaries();
        var main = Read(MainPath);
        if (main != null)
        {
            ReplaceAll(main.Strings, main.Ints);
            LoadedFrom = SettingsSource.Main;
            _mainMayBecomeBackup = true;
            return;
        }
        // A main file that failed and could not be moved aside must never be copied over the backup.
        _mainMayBecomeBackup = FileKinds.Of(MainPath) == FileKind.Missing;
        _backupRead = true;
        var backup = _keepsBackup ? Read(BackupPath) : null;
        if (backup != null)
        {
            ReplaceAll(backup.Strings, backup.Ints);
            Log.Warning($"Settings restored from backup '{BackupPath}'.");
            LoadedFrom = SettingsSource.Backup;
            return;
        }
        LoadedFrom = SettingsSource.None;
    }

    private sealed record Values(Dictionary<string, string> Strings, Dictionary<string, int> Ints);

    /// <summary>The values of one file; null when it is missing or unusable (an unusable one is logged and set aside).</summary>
    private Values? Read(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return null;

        var values = new Values(new Dictionary<string, string>(), new Dictionary<string, int>());
        try
        {
            if (kind != FileKind.Regular)
                throw new InvalidDataException(kind == FileKind.Folder ? "it is a folder" : "it is not a regular file");
            using var doc = JsonDocument.Parse(ReadBounded(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("top level is not an object");
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values.Strings[property.Name] = property.Value.GetString()!;
                        break;
                    case JsonValueKind.Number when property.Value.TryGetInt32(out var number):
                        values.Ints[property.Name] = number;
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
            return null;
        }
        return values;
    }

    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
            throw new InvalidDataException($"it holds {stream.Length:N0} bytes, more than the {MaxFileBytes:N0} a settings file may");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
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
        for (int n = 1; FileKinds.Of(aside) != FileKind.Missing; n++) aside = $"{path}.damaged-{_clock.UtcNow.Ticks}-{n}";
        try
        {
            if (FileKinds.Of(path) == FileKind.Folder) Directory.Move(path, aside);
            else File.Move(path, aside);
        }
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
