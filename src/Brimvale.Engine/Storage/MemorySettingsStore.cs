/*
 * Keeps string and int settings in two dictionaries; the setters leave a key in just one of them.
 * Save passes a numbered snapshot to Write, which does nothing here and which a derived store
 * overrides to reach its medium. Only the companion table is locked, so values must not change
 * while another thread reads or snapshots them.
 */
namespace Brimvale.Engine.Storage;

public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, string> Strings = new();
    protected readonly Dictionary<string, int> Ints = new();
    private readonly Dictionary<string, ISettingsStore> companions = new();
    private long snapshots;

    public MemorySettingsStore()
    {
    }

    /// <summary>A store holding copies of the given values.</summary>
    public MemorySettingsStore(IReadOnlyDictionary<string, string> strings, IReadOnlyDictionary<string, int> ints) => ReplaceAll(strings, ints);

    /// <summary>Saves asked for (whole ones and snapshots); tests read it.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => Strings.ContainsKey(key) || Ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>
    /// Dropping the int lets a key change kind: after SetInt("a", 1), SetString("a", "x") makes
    /// GetInt("a") return its default.
    /// </summary>
    public void SetString(string key, string value) { Ints.Remove(key); Strings[key] = value; }

    public int GetInt(string key, int defaultValue = 0) =>
        Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) { Strings.Remove(key); Ints[key] = value; }

    public void DeleteKey(string key) { Strings.Remove(key); Ints.Remove(key); }

    public void Save() => Write(Snapshot());

    public virtual SettingsSnapshot Snapshot()
    {
        SaveCount++;
        // Numbers start at 1, because the file store drops any snapshot not above its last written
        // number, at first 0. The arrays are copies, so later changes don't reach them.
        return new SettingsSnapshot(++snapshots, Strings.ToArray(), Ints.ToArray());
    }

    public virtual void Write(SettingsSnapshot snapshot)
    {
    }

    public virtual bool CanWrite => true;

    public virtual int FailedWrites => 0;

    public ISettingsStore Companion(string name)
    {
        // Creating under the lock gives two threads asking for one name the same store.
        lock (companions)
        {
            if (!companions.TryGetValue(name, out var store)) companions[name] = store = CreateCompanion(name);
            return store;
        }
    }

    protected virtual ISettingsStore CreateCompanion(string name) => new MemorySettingsStore();

    /// <summary>Replaces every value with those of <paramref name="strings"/> and <paramref name="ints"/>.</summary>
    protected void ReplaceAll(IReadOnlyDictionary<string, string> strings, IReadOnlyDictionary<string, int> ints)
    {
        // Clearing comes first, so the arguments must not be this store's own dictionaries.
        Strings.Clear();
        Ints.Clear();
        foreach (var (k, v) in strings) Strings[k] = v;
        foreach (var (k, v) in ints) Ints[k] = v;
    }
}
