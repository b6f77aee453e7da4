using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "brimvale-store-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();
    private static readonly FakeClock Clock = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private FileSettingsStore Open() => new(_dir, clock: Clock);
    private string MainPath => Path.Combine(_dir, "settings.json");

    public static TheoryData<string> Kinds => new() { "memory", "file" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_round_trip_and_keep_their_kind(string kind)
    {
        ISettingsStore store = kind == "memory" ? new MemorySettingsStore() : Open();
        store.SetString("name", "Lot \"7\" \u8F66\u884C");
        store.SetInt("coins", -42);
        store.SetString("level", "3");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        if (kind == "file") store = Open();
        Assert.Equal("Lot \"7\" \u8F66\u884C", store.GetString("name"));
        Assert.Equal(-42, store.GetInt("coins"));
        Assert.Equal("3", store.GetString("level"));
        Assert.Equal(0, store.GetInt("level"));       // a string stays a string
        Assert.Equal("", store.GetString("coins"));   // and an int an int
        Assert.False(store.HasKey("gone"));
    }

    [Fact]
    public void Each_save_leaves_the_previous_one_as_backup_and_no_temporaries()
    {
        var store = Open();
        store.SetInt("day", 1);
        store.Save();
        store.SetInt("day", 2);
        store.Save();

        Assert.Equal(new[] { "settings.json", "settings.json.bak" },
            Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        File.Copy(Path.Combine(_dir, "settings.json.bak"), Path.Combine(_dir, "probe.json"));
        Assert.Equal(1, new FileSettingsStore(_dir, "probe.json").GetInt("day"));
    }

    [Theory]
    [InlineData("{\"day\": 2, \"name\": \"x\"")]   // cut off mid-write
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"day\": 2.5}")]
    [InlineData("{\"name\": \"\\ud800\"}")]   // a lone surrogate in a text
    [InlineData("{\"\\ud800\": 1}")]            // and in a key
    public void A_damaged_main_file_falls_back_to_the_backup_and_is_kept_aside(string damaged)
    {
        var store = Open();
        store.SetInt("day", 1);
        store.Save();
        store.SetInt("day", 2);
        store.Save();
        File.WriteAllText(MainPath, damaged);

        var reloaded = Open();

        Assert.Equal(SettingsSource.Backup, reloaded.LoadedFrom);
        Assert.Equal(1, reloaded.GetInt("day"));
        Assert.Equal(damaged, File.ReadAllText($"{MainPath}.damaged-{Clock.UtcNow.Ticks}"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("damaged"));

        // The next save must not turn the good backup into a copy of the damaged file.
        reloaded.SetInt("day", 3);
        reloaded.Save();
        Assert.Equal(3, Open().GetInt("day"));
        File.WriteAllText(MainPath, "garbage");
        Assert.Equal(1, Open().GetInt("day"));
    }

    [Fact]
    public void With_both_files_damaged_the_store_starts_empty_and_deletes_nothing()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(MainPath, "not json");
        File.WriteAllText(MainPath + ".bak", "{ broken");

        var store = Open();

        Assert.Equal(SettingsSource.None, store.LoadedFrom);
        Assert.False(store.HasKey("day"));
        Assert.Equal(2, Directory.GetFiles(_dir, "*.damaged-*").Length);
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_keeps_the_values()
    {
        Directory.CreateDirectory(_dir);
        var blocked = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new FileSettingsStore(blocked, clock: Clock);
        store.SetInt("day", 4);
        store.Save();
        Assert.Equal(4, store.GetInt("day"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Saving settings"));
    }

    [Theory]
    [InlineData("/tmp/custom", null, "/tmp/custom")]
    [InlineData(null, "/xdg", "/xdg/brimvale")]
    [InlineData("", "relative/xdg", "~/.local/share/brimvale")]
    public void DataFolder_prefers_the_override_then_xdg_then_home(string? overrideDir, string? xdg, string expected)
    {
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected.Replace("~", home), DataFolder.Resolve(overrideDir));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }
}
