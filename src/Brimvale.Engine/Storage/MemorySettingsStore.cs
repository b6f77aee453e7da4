namespace Brimvale.Engine.Storage;

public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, string> Strings = new();
    protected readonly Dictionary<string, int> Ints = new();

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => Strings.ContainsKey(key) || Ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value) { Ints.Remove(key); Strings[key] = value; }

    public int GetInt(string key, int defaultValue = 0) =>
        Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) { Strings.Remove(key); Ints[key] = value; }

    public void DeleteKey(string key) { Strings.Remove(key); Ints.Remove(key); }

    public virtual void Save() => SaveCount++;
}
