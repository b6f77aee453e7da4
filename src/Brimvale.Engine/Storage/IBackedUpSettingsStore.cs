namespace Brimvale.Engine.Storage;

/// <summary>
/// A store whose values have an older copy to fall back on: the settings file and the backup its saves leave behind.
/// The store can only tell a file it cannot read; these let its owner judge the values too, and act on what it finds.
/// </summary>
public interface IBackedUpSettingsStore : ISettingsStore
{
    /// <summary>The values of the backup beside the file the store loaded, read-only; null when there is none to read.</summary>
    ISettingsStore? Backup { get; }

    /// <summary>
    /// Sets the loaded file aside as damaged and takes the backup's values in its place; false (and nothing changed)
    /// when there is no backup to take.
    /// </summary>
    bool RestoreBackup(string why);

    /// <summary>The loaded values are damaged: the next save must not copy the file they came from over the backup.</summary>
    void KeepBackup(string why);
}
