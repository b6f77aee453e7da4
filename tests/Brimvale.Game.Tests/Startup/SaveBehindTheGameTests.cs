/*
 * Checks saving on a background writer against real files in a temporary folder. DataMgr.Save
 * takes a snapshot in the frame and the writing follows later, so a test calls WaitForSaves or
 * quits before it reads the disk. Where timing matters, GatedStore wraps the folder's store and
 * holds each write until the test opens it, which makes "changed during the save" and "quit during
 * the save" repeatable.
 */
using Brimvale.Engine.Storage;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// The save is written behind the game, from a snapshot the frame takes: what lands on the disk is what the frame
/// saw, byte for byte, and a quit waits for every save still being written.
/// </summary>
public class SaveBehindTheGameTests
{
    [Fact]
    public void The_files_written_behind_the_game_are_byte_for_byte_those_a_save_in_the_frame_writes()
    {
        using var folder = new TempFolder();
        using var run = new SaveFolderRun(folder.Path);
        run.Start();
        run.Frames(2f);

        DataMgr.Save();
        DataMgr.WaitForSaves();
        // Read before the direct save below, which writes the same file again. Afterwards the two
        // could no longer be told apart.
        byte[] behind = File.ReadAllBytes(folder["settings.json"]);
        string lastGood = DamagedSaveBootTests.LastGoodText(run.Files);
        run.Files.Save();

        Assert.Equal(File.ReadAllBytes(folder["settings.json"]), behind);
        Assert.Equal(SaveJson.Serialize(DataMgr.data), lastGood);
        Assert.Equal(lastGood, run.Files.GetString(SaveKeys.PlayerData));
    }

    [Fact]
    public void A_save_writes_what_the_frame_saw_whatever_changes_while_it_is_written()
    {
        using var folder = new TempFolder();
        using var run = new SaveFolderRun(folder.Path);
        var gated = new GatedStore(run.Files);
        // Installed before Start so that the booted game saves through the gate.
        GameContext.Store = gated;
        run.Start();
        long money = DataMgr.data.money;

        DataMgr.Save();
        // The snapshot is already taken and its write is held at the gate, so neither this change
        // nor the new key may reach the disk.
        DataMgr.data.money += 5;
        gated.SetString("Later", "set after the save");
        gated.Open();
        DataMgr.WaitForSaves();

        // A new store loads from the folder, so it shows what was really written and not what
        // run.Files holds in memory.
        var written = new FileSettingsStore(folder.Path);
        Assert.Equal(money, SaveJson.TryDeserialize<Player>(written.GetString(SaveKeys.PlayerData), out _)!.money);
        Assert.False(written.HasKey("Later"));
    }

    [Fact]
    public void A_quit_while_a_save_is_being_written_waits_for_it_and_loses_nothing()
    {
        using var folder = new TempFolder();
        using var run = new SaveFolderRun(folder.Path);
        var gated = new GatedStore(run.Files);
        GameContext.Store = gated;
        run.Start();

        DataMgr.data.money = 1;
        DataMgr.Save();
        // Waits until the writer stands at the gate, so that the quit below surely meets an
        // unfinished write. The time limit turns a save that never starts into a failure instead
        // of a hang.
        Assert.True(gated.Writing.Wait(TimeSpan.FromSeconds(20)), "the first save never started");
        DataMgr.data.money = 2;
        // Opens the gate from another task, since the quit blocks this thread. If the quit did not
        // wait, it would return within the 200 ms and find the opener unfinished.
        var opener = Task.Run(async () =>
        {
            await Task.Delay(200);
            gated.Open();
        });
        run.Quit();

        Assert.True(opener.IsCompleted, "the quit returned before the save being written was done");
        var written = new FileSettingsStore(folder.Path);
        // Money was 1 in the held save and 2 at the quit. Finding 2 in both the main data and the
        // last good copy shows that the older write did not land over the newer one.
        Assert.Equal(2, SaveJson.TryDeserialize<Player>(written.GetString(SaveKeys.PlayerData), out _)!.money);
        Assert.Equal(2, SaveJson.TryDeserialize<Player>(DamagedSaveBootTests.LastGoodText(written), out _)!.money);
    }

    /// <summary>The folder's own store, whose writes wait until the test opens the gate.</summary>
    private sealed class GatedStore(FileSettingsStore files) : ISettingsStore
    {
        /// <summary>
        /// A manual reset event stays open once set, so later writes, such as the one made by the
        /// quit, pass without another Open.
        /// </summary>
        private readonly ManualResetEventSlim gate = new();

        /// <summary>Set once a write has begun to wait at the gate.</summary>
        public ManualResetEventSlim Writing { get; } = new();

        public void Open() => gate.Set();

        public bool HasKey(string key) => files.HasKey(key);
        public string GetString(string key, string defaultValue = "") => files.GetString(key, defaultValue);
        public void SetString(string key, string value) => files.SetString(key, value);
        public int GetInt(string key, int defaultValue = 0) => files.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => files.SetInt(key, value);
        public void DeleteKey(string key) => files.DeleteKey(key);
        /// <summary>
        /// Goes through Write as well, so a direct save is held at the gate like one from the
        /// background.
        /// </summary>
        public void Save() => Write(Snapshot());
        public SettingsSnapshot Snapshot() => files.Snapshot();
        public bool CanWrite => files.CanWrite;
        public int FailedWrites => files.FailedWrites;
        public ISettingsStore Companion(string name) => files.Companion(name);

        public void Write(SettingsSnapshot snapshot)
        {
            // Signalled before the wait; the other way round, a test waiting on Writing before
            // opening the gate would never get the signal.
            Writing.Set();
            gate.Wait();
            files.Write(snapshot);
        }
    }
}
