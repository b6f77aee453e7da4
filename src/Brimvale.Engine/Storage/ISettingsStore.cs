namespace Brimvale.Engine.Storage;

/// <summary>The key-value settings store the game keeps its save and choices in.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);

    /// <summary>Writes the values as they are now to their backing medium (a no-op for memory stores).</summary>
    void Save();

    /// <summary>
    /// The values as they are now, for <see cref="Write"/> on another thread: the two halves of <see cref="Save"/>,
    /// so the thread that changes the values never waits for the disk.
    /// </summary>
    SettingsSnapshot Snapshot();

    /// <summary>
    /// Writes a snapshot; safe on any thread. A snapshot older than one already written is dropped, so a late write
    /// never puts older values back.
    /// </summary>
    void Write(SettingsSnapshot snapshot);

    /// <summary>False once the medium has been found unwritable: at a first look, or by the latest write.</summary>
    bool CanWrite { get; }

    /// <summary>Writes that failed since the store was opened.</summary>
    int FailedWrites { get; }

    /// <summary>
    /// A store of its own beside this one, the same one for the same name: for a file store, a file of its own in the
    /// same folder, so damage to one file never reaches the other.
    /// </summary>
    ISettingsStore Companion(string name);
}
