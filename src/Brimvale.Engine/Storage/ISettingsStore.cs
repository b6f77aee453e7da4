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
    /// <summary>Writes pending changes to their backing medium (a no-op for memory stores).</summary>
    void Save();
}
