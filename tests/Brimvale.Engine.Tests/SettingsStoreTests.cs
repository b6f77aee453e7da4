/*
 * Tests the settings stores, above all how the file store survives damaged, unreadable or
 * unwritable files. Each test works in its own temporary folder, which Dispose removes, and calls
 * Open again to stand for a restart that sees only what is on disk. SaveDays leaves a main file
 * and a backup with different values of "day", so a later read tells which of the two was used.
 * BackupDay looks at the backup alone.
 */
using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The random name gives each test a folder that no other test or earlier run has written to.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "brimvale-store-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();
    /// <summary>
    /// Standing still, the clock makes the name of a set-aside file predictable, since the name
    /// ends in its ticks.
    /// </summary>
    private static readonly FakeClock Clock = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose()
    {
        _log.Dispose();
        // Some tests, such as the memory store's, never create the folder, and deleting a missing
        // one would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private FileSettingsStore Open() => new(_dir, clock: Clock);
    private string MainPath => Path.Combine(_dir, "settings.json");

    /// <summary>Saves "day" once per value, so the backup holds the one before last.</summary>
    private void SaveDays(params int[] days)
    {
        var store = Open();
        // SaveDays(1, 2) leaves 2 in the main file and 1 in the backup.
        foreach (int day in days)
        {
            store.SetInt("day", day);
            store.Save();
        }
    }

    private int BackupDay()
    {
        // The backup is copied to a name of its own and opened as a main file, so reading it
        // neither goes through the real main file nor changes either one. The probe is deleted
        // even when the read throws.
        string probe = Path.Combine(_dir, "probe-" + Guid.NewGuid().ToString("N") + ".json");
        File.Copy(MainPath + ".bak", probe);
        try { return new FileSettingsStore(_dir, Path.GetFileName(probe)).GetInt("day"); }
        finally { File.Delete(probe); }
    }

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

        // Only a second store proves that the values reached the disk; the memory store has
        // nothing to reopen and is read as it is.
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

        // The exact list of names makes the test fail if a save leaves any working file behind.
        Assert.Equal(new[] { "settings.json", "settings.json.bak" },
            Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        File.Copy(Path.Combine(_dir, "settings.json.bak"), Path.Combine(_dir, "probe.json"));
        Assert.Equal(1, new FileSettingsStore(_dir, "probe.json").GetInt("day"));
    }

    /// <summary>
    /// Some of these parse as JSON and are still refused: the root must be an object, 2.5 is
    /// neither an integer nor a string, and a lone surrogate is not valid text. Each case condemns
    /// the file as a whole.
    /// </summary>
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
        // The damaged text is kept byte for byte under the new name, so nothing is lost by falling
        // back.
        Assert.Equal(damaged, File.ReadAllText($"{MainPath}.damaged-{Clock.UtcNow.Ticks}"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("damaged"));

        // The next save must not turn the good backup into a copy of the damaged file.
        reloaded.SetInt("day", 3);
        reloaded.Save();
        Assert.Equal(3, Open().GetInt("day"));
        File.WriteAllText(MainPath, "garbage");
        // Day 1 rather than 2 or 3 shows that the save above left the backup alone.
        Assert.Equal(1, Open().GetInt("day"));
    }

    /// <summary>Each makes the main file something that cannot be read as settings, without touching the backup.</summary>
    public static TheoryData<string> UnreadableMains => new() { "named pipe", "folder", "over the size bound" };

    [Theory]
    [MemberData(nameof(UnreadableMains))]
    public async Task A_main_file_that_is_not_a_readable_settings_file_is_set_aside_without_blocking_and_the_backup_used(string kind)
    {
        SaveDays(1, 2);
        File.Delete(MainPath);
        switch (kind)
        {
            // Opening a pipe for reading normally waits until someone opens it for writing, so a
            // store that simply opened this path would hang.
            case "named pipe": SpecialFiles.MakePipe(MainPath); break;
            // The inner folder makes it non-empty, so a plain non-recursive delete could not clear
            // it out of the way.
            case "folder": Directory.CreateDirectory(Path.Combine(MainPath, "inside")); break;
            default:
                // Setting the length puts the file one byte over the bound without writing any
                // content.
                using (var big = File.Create(MainPath)) big.SetLength(FileSettingsStore.MaxFileBytes + 1);
                break;
        }

        var opening = Task.Run(Open);
        // WhenAny returns whichever task ends first, so an Open that blocks fails here after 20
        // seconds instead of hanging the run. The await that follows brings out any exception from
        // Open.
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))));
        var reloaded = await opening;

        Assert.Equal(SettingsSource.Backup, reloaded.LoadedFrom);
        Assert.Equal(1, reloaded.GetInt("day"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("damaged"));
        // Counts file system entries rather than files, because what was set aside may be a
        // folder.
        Assert.Single(Directory.GetFileSystemEntries(_dir, "settings.json.damaged-*"));
        Assert.True(reloaded.CanWrite);
        reloaded.SetInt("day", 3);
        reloaded.Save();
        Assert.Equal(3, Open().GetInt("day"));
    }

    [Fact]
    public void Only_a_file_loaded_whole_or_written_here_becomes_the_backup()
    {
        SaveDays(1, 2);
        var store = Open();
        // The main file holds 2 and loaded without trouble, so without this call the next save
        // would make it the backup and push out day 1.
        store.KeepBackup("its values were judged damaged");

        store.SetInt("day", 3);
        store.Save();
        Assert.Equal(1, BackupDay());   // the judged file was not copied over the backup
        store.SetInt("day", 4);
        store.Save();
        // The second save replaces a file this store wrote itself, with day 3, so that one may
        // move into the backup.
        Assert.Equal(3, BackupDay());   // a file written here is
    }

    [Fact]
    public void Restoring_the_backup_sets_the_loaded_file_aside_and_takes_every_value_of_the_backup()
    {
        SaveDays(1, 2);
        var store = Open();
        // Set but not saved, to show that restoring replaces the values in memory rather than
        // merging into them.
        store.SetString("kept", "only in memory");

        Assert.Equal(1, store.Backup!.GetInt("day"));
        Assert.True(store.RestoreBackup("it holds no save"));

        Assert.Equal(SettingsSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("day"));
        Assert.False(store.HasKey("kept"));
        Assert.Null(store.Backup);
        // The replaced main file, with day 2, is still there under its damaged name and can be
        // read as settings.
        Assert.Equal(2, new FileSettingsStore(_dir, Path.GetFileName(Directory.GetFiles(_dir, "settings.json.damaged-*").Single())).GetInt("day"));
        store.Save();
        Assert.Equal(1, BackupDay());
        Assert.Equal(1, Open().GetInt("day"));
    }

    [Fact]
    public void A_snapshot_older_than_one_written_is_dropped()
    {
        var store = Open();
        store.SetInt("day", 1);
        var older = store.Snapshot();
        store.SetInt("day", 2);
        store.Write(store.Snapshot());

        // The snapshots arrive in the wrong order, as they could with writes in the background.
        // The one with day 1 was taken earlier, so writing it now must not undo day 2.
        store.Write(older);

        Assert.Equal(2, Open().GetInt("day"));
    }

    [Fact]
    public void A_companion_is_a_file_of_its_own_that_the_main_file_cannot_damage()
    {
        var store = Open();
        var companion = store.Companion("lastgood.json");
        companion.SetInt("copy", 7);
        companion.Save();
        // In the main store a second save creates a .bak file; repeating it here shows that a
        // companion keeps none.
        companion.Save();
        Assert.Same(companion, store.Companion("lastgood.json"));

        File.WriteAllText(MainPath, "garbage");

        Assert.Equal(7, Open().Companion("lastgood.json").GetInt("copy"));
        Assert.False(File.Exists(Path.Combine(_dir, "lastgood.json.bak")));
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
        // The main file and the backup are each set aside under a name of their own, so neither
        // overwrites the other.
        Assert.Equal(2, Directory.GetFiles(_dir, "*.damaged-*").Length);
    }

    [Theory]
    [InlineData("blocked")]          // a file where the folder should be
    [InlineData("blocked/below")]    // and one below such a file
    public void A_save_that_cannot_write_is_logged_counted_and_keeps_the_values(string folder)
    {
        Directory.CreateDirectory(_dir);
        // A file in the folder's place stops the folder from being created whatever rights the
        // user has, so the test does not depend on permissions.
        File.WriteAllText(Path.Combine(_dir, "blocked"), "a file where the folder should be");
        var store = new FileSettingsStore(Path.Combine(_dir, folder), clock: Clock);
        Assert.False(store.CanWrite);

        store.SetInt("day", 4);
        store.Save();
        store.Save();

        Assert.Equal(4, store.GetInt("day"));
        // Both saves count, so the first failure does not stop the store from trying again.
        Assert.Equal(2, store.FailedWrites);
        Assert.False(store.CanWrite);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Saving settings"));
    }

    [Fact]
    public void A_folder_that_takes_files_can_be_written_and_a_first_look_leaves_nothing_behind()
    {
        var store = Open();

        Assert.True(store.CanWrite);
        // The listing would throw if the folder were missing, so this also shows that the folder
        // has been created and that checking for write access leaves no entry in it.
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
        Assert.Equal(0, store.FailedWrites);
    }

    [Theory]
    [InlineData("file", FileKind.Regular)]
    [InlineData("folder", FileKind.Folder)]
    [InlineData("pipe", FileKind.Special)]
    [InlineData("/dev/null", FileKind.Special)]
    [InlineData("missing", FileKind.Missing)]
    [InlineData("file/below", FileKind.Missing)]
    public void File_kinds_are_told_apart_without_opening(string name, FileKind expected)
    {
        Directory.CreateDirectory(Path.Combine(_dir, "folder"));
        File.WriteAllText(Path.Combine(_dir, "file"), "x");
        SpecialFiles.MakePipe(Path.Combine(_dir, "pipe"));

        // Path.Combine returns a rooted second part unchanged, so "/dev/null" is tested as itself.
        // "file/below" runs through a regular file and must count as missing rather than throw.
        Assert.Equal(expected, FileKinds.Of(Path.Combine(_dir, name)));
    }

    /// <summary>
    /// An empty override counts as none, and a relative XDG path is ignored, so the third case ends
    /// at the home folder. The ~ stands for that folder and is filled in below.
    /// </summary>
    [Theory]
    [InlineData("/tmp/custom", null, "/tmp/custom")]
    [InlineData(null, "/xdg", "/xdg/brimvale")]
    [InlineData("", "relative/xdg", "~/.local/share/brimvale")]
    public void DataFolder_prefers_the_override_then_xdg_then_home(string? overrideDir, string? xdg, string expected)
    {
        // The variable belongs to the whole process, so it is put back even when the assertion
        // fails.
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
