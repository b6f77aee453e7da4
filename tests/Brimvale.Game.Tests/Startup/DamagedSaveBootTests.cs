/*
 * Damages a prepared save on disk in a named way, boots the game on that folder through
 * SaveFolderRun.Play, and checks which copy it went on from, what it logged and what it set aside.
 * PrepareGoodSave leaves three copies of the player record: in settings.json, in its .bak backup
 * and in the separate last good store. The table-driven test takes its damage and expectations
 * from Cases, while the other tests spoil several copies at once or imitate an earlier version.
 * The helpers at the end edit the files directly, without the game's own store, so they must run
 * while no game is playing on the folder.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Engine.Tests;
using Brimvale.Game.Tests.Files;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// The game booted for real on a data folder whose save was damaged as a hostile or unlucky player would damage it.
/// Every case must boot, go on from a good copy, keep the damage aside and say so in the log, save the run's progress,
/// and still hold the good data two runs later.
/// </summary>
public class DamagedSaveBootTests
{
    /// <summary>
    /// The prepared balance stays the same through the runs and shows that the good data survived,
    /// while titleExp starts at GoodProgress and is raised by one per run to show that new progress
    /// is saved too.
    /// </summary>
    internal const long GoodMoney = 777_777;
    internal const int GoodProgress = 4321;

    /// <summary>
    /// These must match the wording of the log, since the test cuts the name of the copy out of the
    /// "Continuing from" line and compares it with them.
    /// </summary>
    private const string LastGood = "the last good save", BackupRecord = "the backup's save";

    /// <param name="Settings">The file the settings came from.</param>
    /// <param name="ContinuedFrom">The copy the log says the game went on from; null when the record in those settings was used.</param>
    /// <param name="KeptAside">"key" when the bad text is kept under "PlayerData_Damaged", "file" when a file is set aside.</param>
    private sealed record LoadCase(Action<string> Damage, SettingsSource Settings, string? ContinuedFrom, string? KeptAside, LogLevel Level, string Logged);

    /// <summary>
    /// The expectations follow from where the damage sits. Invalid bytes spoil the whole settings
    /// file, so settings and record both come from the backup and no "Continuing from" line is
    /// expected. A record that is present but empty or faulty leaves the settings usable, so the
    /// source stays Main and only the record is taken from the last good store. An entry reads as
    /// damage, settings source, copy continued from, what is kept aside, log level and a fragment
    /// of the log text.
    /// </summary>
    private static readonly Dictionary<string, LoadCase> Cases = new()
    {
        ["invalid UTF-8 in a text"] = new(f => Inject(f, "\"Broken\":\"Eng"u8, 0xFF, "lish\","u8), SettingsSource.Backup, null, "file", LogLevel.Error, "is damaged"),
        ["invalid UTF-8 in a key"] = new(f => Inject(f, "\"Bro"u8, 0xFF, "ken\":1,"u8), SettingsSource.Backup, null, "file", LogLevel.Error, "is damaged"),
        ["lone surrogate in a text"] = new(f => Inject(f, "\"Language\":\"\\ud800\","u8), SettingsSource.Backup, null, "file", LogLevel.Error, "is damaged"),
        ["lone surrogate in a key"] = new(f => Inject(f, "\"\\ud800\":1,"u8), SettingsSource.Backup, null, "file", LogLevel.Error, "is damaged"),
        ["empty record"] = new(f => SetRecord(f, JsonValue.Create("")), SettingsSource.Main, LastGood, null, LogLevel.Error, "is empty"),
        // A settings file that lost the record lost the rest with it: the backup's settings, the newest good record.
        ["missing record, last good kept"] = new(f => SetRecord(f, null), SettingsSource.Backup, LastGood, "file", LogLevel.Error, "is missing"),
        ["settings file replaced by {}"] = new(f => File.WriteAllText(SettingsFile(f), "{}"), SettingsSource.Backup, LastGood, "file", LogLevel.Error, "is missing"),
        ["settings file replaced by other JSON"] = new(f => File.WriteAllText(SettingsFile(f), "{\"Language\":\"en\",\"GuideCameraScale\":0}"), SettingsSource.Backup, LastGood, "file", LogLevel.Error, "is missing"),
        ["record that is a number"] = new(f => SetRecord(f, JsonValue.Create(5)), SettingsSource.Main, LastGood, "key", LogLevel.Error, "is damaged"),
        ["{}"] = new(f => SetRecord(f, JsonValue.Create("{}")), SettingsSource.Main, LastGood, "key", LogLevel.Error, "lacks"),
        ["null tomorrowReset"] = new(f => EditRecord(f, r => r["tomorrowReset"] = null), SettingsSource.Main, LastGood, "key", LogLevel.Error, "tomorrowReset is null"),
        ["null curStageDiscountInfo"] = new(f => EditRecord(f, r => r["curStageDiscountInfo"] = null), SettingsSource.Main, LastGood, "key", LogLevel.Error, "curStageDiscountInfo is null"),
        ["null parts"] = new(f => EditRecord(f, r => r["parts"] = null), SettingsSource.Main, LastGood, "key", LogLevel.Error, "parts is null"),
        ["[null] in a list"] = new(f => EditRecord(f, r => r["parts"] = new JsonArray((JsonNode?)null)), SettingsSource.Main, LastGood, "key", LogLevel.Error, "parts[0] is null"),
        ["unknown part id"] = new(f => EditRecord(f, r => r["parts"]![0]!["partId"] = 424242), SettingsSource.Main, LastGood, "key", LogLevel.Error, "unknown part 424242"),
        ["negative balance"] = new(f => EditRecord(f, r => r["money"] = -5), SettingsSource.Main, LastGood, "key", LogLevel.Error, "money balance is negative"),
        ["negative title experience"] = new(f => EditRecord(f, r => r["titleExp"] = -1), SettingsSource.Main, LastGood, "key", LogLevel.Error, "titleExp is -1"),
        ["wrong-typed member in record and last good"] = new(f =>
        {
            // Spoiling the last good copy as well leaves the backup's record as the next one to
            // turn to.
            EditRecord(f, r => r["FirstBornCustomer"] = 0);
            EditLastGood(f, r => r["FirstBornCustomer"] = 0);
        }, SettingsSource.Main, BackupRecord, "key", LogLevel.Error, "FirstBornCustomer"),
        ["wrong-typed member in record and last good of an earlier version's save"] = new(f =>
        {
            // The layout has to change first: it creates the PlayerDataLastGood key that the last
            // edit needs. Run after the record's edit, it would copy the edited text, and the
            // second edit would then change nothing and fail the check in EditTextIn. The backup
            // keeps a good record throughout.
            ToEarlierLayout(f);
            EditRecord(f, r => r["FirstBornCustomer"] = 0);
            EditKey(f, SaveKeys.PlayerDataLastGood, r => r["FirstBornCustomer"] = 0);
        }, SettingsSource.Main, BackupRecord, "key", LogLevel.Error, "FirstBornCustomer"),
        // A flipped bit in a key: the member is read as missing and would silently start at 0.
        ["renamed member"] = new(f => EditRecord(f, r => Rename(r, "titleExp", "titleExq")), SettingsSource.Main, LastGood, "key", LogLevel.Error, "checksum"),
        ["flipped digit"] = new(f => EditRecordText(f, t => t.Replace($"\"money\":{GoodMoney},", $"\"money\":{GoodMoney - 100},")), SettingsSource.Main, LastGood, "key", LogLevel.Error, "checksum"),
        ["a name of 200 MB"] = new(f => WriteLongName(f, 200 << 20), SettingsSource.Backup, null, "file", LogLevel.Error, "more than"),
        ["a name of 1 MB in an honest record"] = new(f => EditRecord(f, r => r["userName"] = new string('n', 1 << 20), keepChecksum: true), SettingsSource.Main, null, null, LogLevel.Warning, "userName cut"),
        ["a folder in place of the settings file"] = new(f => ReplaceByFolder(SettingsFile(f)), SettingsSource.Backup, null, "file", LogLevel.Error, "is a folder"),
        ["a named pipe in place of the settings file"] = new(f => ReplaceByPipe(SettingsFile(f)), SettingsSource.Backup, null, "file", LogLevel.Error, "not a regular file"),
        ["a named pipe in place of the backup of a file that lost its record"] = new(f =>
        {
            // A settings file without its record normally gives way to the backup, as in the
            // "missing record" case. With a pipe in the backup's place that way is closed, so the
            // settings must come from Main after all.
            ReplaceByPipe(SettingsFile(f) + ".bak");
            SetRecord(f, null);
        }, SettingsSource.Main, LastGood, "file", LogLevel.Error, "not a regular file"),
        ["stale temporary files"] = new(MakeStaleTemporaries, SettingsSource.Main, null, null, LogLevel.Info, "leftover temporary"),
        ["unwritable backup"] = new(MakeBackupAFolder, SettingsSource.Main, null, null, LogLevel.Error, "backup"),
    };

    /// <summary>
    /// Only the names are handed to xUnit, as plain strings it can show and run one by one; the
    /// test looks up the delegates in Cases by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_damaged_save_boots_from_a_good_copy_keeps_the_damage_aside_and_loses_nothing(string name)
    {
        var @case = Cases[name];
        using var folder = new TempFolder();
        PrepareGoodSave(folder.Path);
        // Has to be read before the damage, which may leave a folder, a pipe or broken JSON where
        // the settings file was.
        string before = ReadRecordText(folder.Path);
        @case.Damage(folder.Path);

        SettingsSource loadedFrom = SettingsSource.None;
        string? continuedFrom = null;
        List<string> kept = [];
        var logged = SaveFolderRun.Play(folder.Path, run =>
        {
            loadedFrom = run.Files.LoadedFrom;
            kept = DamagedSaves.All(run.Files);
            // "Continuing from " is 16 characters long and the last character of the line is
            // dropped, so "Continuing from the last good save." yields "the last good save". The
            // result stays null when no such line was logged.
            continuedFrom = run.Logged.Select(l => l.Text).FirstOrDefault(t => t.StartsWith("Continuing from ", StringComparison.Ordinal))?[16..^1];
            // The backup is never replaced by a file that failed to load, not even for the time of a run.
            if (FileKinds.Of(BackupFile(folder.Path)) == FileKind.Regular) Assert.True(HoldsIntactRecord(BackupFile(folder.Path)), "the backup was damaged");
            Assert.Equal(GoodMoney, DataMgr.data.money);
            // Progress made in the damaged run itself. From 4321 the record goes to 4322 here and
            // to 4323 and 4324 in the two later runs, which is why the last check expects three
            // more than before.
            DataMgr.data.titleExp++;
        });

        Assert.Equal(@case.Settings, loadedFrom);
        Assert.Equal(@case.ContinuedFrom, continuedFrom);
        Assert.Equal(@case.KeptAside == "key", kept.Count > 0);
        // Entries are counted rather than files because a folder in place of the settings file is
        // itself set aside. The first star lets the pattern match a damaged backup's name as well.
        Assert.Equal(@case.KeptAside == "file", Directory.GetFileSystemEntries(folder.Path, "settings.json*.damaged-*").Length == 1);
        Assert.Contains(logged, l => l.Level == @case.Level && l.Text.Contains(@case.Logged));
        Assert.DoesNotContain(logged, l => l.Text.Contains("new game"));

        // Two more runs: the good data and each run's progress are still there, in the file and in its copies.
        for (int more = 1; more <= 2; more++)
            SaveFolderRun.Play(folder.Path, run =>
            {
                Assert.Equal(GoodMoney, DataMgr.data.money);
                Assert.Equal(Progress(before) + more, DataMgr.data.titleExp);
                Assert.DoesNotContain(run.Logged, l => l.Level == LogLevel.Error);
                DataMgr.data.titleExp++;
            });
        // Opens the folder without playing, so the checks below see what the third run left on
        // disk.
        using var store = new SaveFolderRun(folder.Path);
        Assert.Equal(Progress(before) + 3, SaveJson.TryDeserialize<Player>(LastGoodText(store.Files), out _)!.titleExp);
        // The later runs must neither drop the damaged texts nor add to them.
        Assert.Equal(kept, DamagedSaves.All(store.Files));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void Only_a_folder_with_no_record_and_no_last_good_copy_is_a_new_player_and_that_is_not_an_error()
    {
        using var folder = new TempFolder();

        var logged = SaveFolderRun.Play(folder.Path, _ => Assert.Equal(NewGame.Money, DataMgr.data.money));

        // The word "save" is barred at any level, so even a harmless remark about a missing save
        // would fail here.
        Assert.DoesNotContain(logged, l => l.Level == LogLevel.Error || l.Text.Contains("save", StringComparison.OrdinalIgnoreCase));
        Assert.NotEqual("", ReadRecordText(folder.Path));
    }

    [Fact]
    public void A_record_and_every_good_copy_damaged_are_mended_rather_than_replaced_by_a_new_game()
    {
        using var folder = new TempFolder();
        PrepareGoodSave(folder.Path);
        // The record gets a different fault from its copies, so the log tells which text was
        // mended: the warning about tomorrowReset below can only come from the record.
        EditRecord(folder.Path, r => r["tomorrowReset"] = null);
        EditLastGood(folder.Path, r => r["parts"] = null);
        EditKeyIn(BackupFile(folder.Path), SaveKeys.PlayerData, r => r["parts"] = null);

        var logged = SaveFolderRun.Play(folder.Path, _ =>
        {
            Assert.Equal(GoodMoney, DataMgr.data.money);
            Assert.NotNull(DataMgr.data.tomorrowReset);
        });

        Assert.Contains(logged, l => l.Level == LogLevel.Warning && l.Text.Contains("Player.tomorrowReset made new"));
        var again = SaveFolderRun.Play(folder.Path, _ => Assert.Equal(GoodMoney, DataMgr.data.money));
        Assert.DoesNotContain(again, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_member_of_the_wrong_type_in_every_copy_costs_that_member_and_nothing_else()
    {
        using var folder = new TempFolder();
        PrepareGoodSave(folder.Path);
        // Applied to all three copies, so that no sound value for either member is left to go back
        // to. One member sits at the top of the record and the other inside statisticsData, which
        // covers nested mending too.
        void Damage(JsonObject record)
        {
            record["FirstBornCustomer"] = 0;
            record["statisticsData"]!["ClearStageCount"] = "many";
        }
        EditRecord(folder.Path, Damage);
        EditLastGood(folder.Path, Damage);
        EditKeyIn(BackupFile(folder.Path), SaveKeys.PlayerData, Damage);

        var logged = SaveFolderRun.Play(folder.Path, _ =>
        {
            Assert.Equal(GoodMoney, DataMgr.data.money);
            Assert.Equal(GoodProgress, DataMgr.data.titleExp);
            Assert.Equal(0, DataMgr.data.statisticsData.ClearStageCount);
        });

        var mended = Assert.Single(logged, l => l.Level == LogLevel.Warning && l.Text.Contains("made new"));
        // One warning names both members, the nested one first, although Damage sets them in the
        // other order.
        Assert.Contains("at their defaults: Player.statisticsData.ClearStageCount, Player.FirstBornCustomer", mended.Text);
        Assert.Equal(2, DamagedSavesIn(folder.Path).Count); // the record and its last good copy are one text, kept once
        var again = SaveFolderRun.Play(folder.Path, _ => Assert.Equal(GoodProgress, DataMgr.data.titleExp));
        Assert.DoesNotContain(again, l => l.Level is LogLevel.Error or LogLevel.Warning);
    }

    [Fact]
    public void Play_in_an_earlier_version_after_this_one_is_kept_though_the_checksum_it_left_no_longer_holds()
    {
        using var folder = new TempFolder();
        PrepareGoodSave(folder.Path);
        // What an earlier version writes: the record and its last good copy beside it, and every other key (the
        // checksum it does not know among them) as it found it.
        var settings = JsonNode.Parse(File.ReadAllText(SettingsFile(folder.Path)))!.AsObject();
        // The record is JSON text stored as a string inside the settings JSON, hence the second
        // parse.
        var record = JsonNode.Parse(settings[SaveKeys.PlayerData]!.GetValue<string>())!.AsObject();
        record["titleExp"] = GoodProgress + 10;
        string rewritten = record.ToJsonString();
        settings[SaveKeys.PlayerData] = rewritten;
        // This twin is what sets the save apart from the "flipped digit" case: there the record
        // alone no longer fits its checksum and is turned down, while here the same text also
        // stands under PlayerDataLastGood in the same file. The separate last good store still
        // holds the older 4321, so falling back to it would lose the ten points.
        settings[SaveKeys.PlayerDataLastGood] = rewritten;
        File.WriteAllText(SettingsFile(folder.Path), settings.ToJsonString());

        var logged = SaveFolderRun.Play(folder.Path, _ => Assert.Equal(GoodProgress + 10, DataMgr.data.titleExp));

        Assert.DoesNotContain(logged, l => l.Level is LogLevel.Error or LogLevel.Warning);
        SaveFolderRun.Play(folder.Path, _ => Assert.Equal(GoodProgress + 10, DataMgr.data.titleExp));
    }

    /// <summary>A real save: a new game given money, quit, then a second run quit so the backup file holds it too.</summary>
    internal static void PrepareGoodSave(string folder)
    {
        SaveFolderRun.Play(folder, _ =>
        {
            DataMgr.data.money = GoodMoney;
            DataMgr.data.titleExp = GoodProgress;
        });
        SaveFolderRun.Play(folder);
    }

    /// <summary>
    /// Works only on text that deserializes; a damaged record would give null and throw here.
    /// </summary>
    private static int Progress(string recordText) => SaveJson.TryDeserialize<Player>(recordText, out _)!.titleExp;

    private static string SettingsFile(string folder) => Path.Combine(folder, "settings.json");

    internal static string ReadRecordText(string folder) =>
        JsonNode.Parse(File.ReadAllText(SettingsFile(folder)))![SaveKeys.PlayerData]!.GetValue<string>();

    /// <summary>Puts raw bytes right after the settings file's opening brace.</summary>
    private static void Inject(string folder, ReadOnlySpan<byte> before, byte bad, ReadOnlySpan<byte> after) =>
        Inject(folder, [.. before, bad, .. after]);

    /// <summary>
    /// Works on bytes, since writing a string could not produce invalid UTF-8 such as 0xFF. The
    /// inserted bytes must form a whole member with its trailing comma, as in "Bro?ken":1, with the
    /// bad byte at the question mark, so that the byte or escape is the only thing wrong with the
    /// file.
    /// </summary>
    private static void Inject(string folder, ReadOnlySpan<byte> bytes)
    {
        byte[] file = File.ReadAllBytes(SettingsFile(folder));
        int brace = Array.IndexOf(file, (byte)'{');
        File.WriteAllBytes(SettingsFile(folder), [.. file.AsSpan(0, brace + 1), .. bytes, .. file.AsSpan(brace + 1)]);
    }

    /// <summary>
    /// A null value removes the key, which is the missing record; the empty record is passed as a
    /// JSON string instead. The record's checksum key is left as it was in both cases.
    /// </summary>
    private static void SetRecord(string folder, JsonNode? value)
    {
        var settings = JsonNode.Parse(File.ReadAllText(SettingsFile(folder)))!.AsObject();
        if (value == null) settings.Remove(SaveKeys.PlayerData);
        else settings[SaveKeys.PlayerData] = value;
        File.WriteAllText(SettingsFile(folder), settings.ToJsonString());
    }

    private static string BackupFile(string folder) => SettingsFile(folder) + ".bak";

    private static string LastGoodFile(string folder) => Path.Combine(folder, SaveKeys.LastGoodStore);

    internal static string LastGoodText(ISettingsStore store) => store.Companion(SaveKeys.LastGoodStore).GetString(SaveKeys.PlayerDataLastGood);

    /// <summary>
    /// Opens the file as a store of its own, so a backup is judged without the main file beside it.
    /// Anything but a mismatch is accepted because a backup in the earlier layout has no checksum.
    /// The caller first makes sure that the path is a regular file, as some cases put a folder or a
    /// pipe there.
    /// </summary>
    private static bool HoldsIntactRecord(string file)
    {
        var store = new FileSettingsStore(Path.GetDirectoryName(file)!, Path.GetFileName(file));
        string record = store.GetString(SaveKeys.PlayerData);
        return SaveLoading.Fault(record) == null && SaveRecordText.Check(store, SaveKeys.PlayerData, record) != ChecksumState.Mismatch;
    }

    private static List<string> DamagedSavesIn(string folder) => DamagedSaves.All(new FileSettingsStore(folder));

    /// <param name="keepChecksum">Writes a checksum of the edited text, as for a record the game wrote so.</param>
    private static void EditRecord(string folder, Action<JsonObject> edit, bool keepChecksum = false) =>
        EditKeyIn(SettingsFile(folder), SaveKeys.PlayerData, edit, keepChecksum);

    private static void EditLastGood(string folder, Action<JsonObject> edit) => EditKeyIn(LastGoodFile(folder), SaveKeys.PlayerDataLastGood, edit);

    private static void EditKey(string folder, string key, Action<JsonObject> edit) => EditKeyIn(SettingsFile(folder), key, edit);

    private static void EditKeyIn(string file, string key, Action<JsonObject> edit, bool keepChecksum = false) =>
        EditTextIn(file, key, text =>
        {
            var record = JsonNode.Parse(text)!.AsObject();
            edit(record);
            return record.ToJsonString();
        }, keepChecksum);

    /// <summary>
    /// Edits the raw text rather than the parsed record, as a flipped digit would: 777777 becomes
    /// 777677, which is still valid JSON and a possible balance, so only the checksum can tell.
    /// </summary>
    private static void EditRecordText(string folder, Func<string, string> edit) => EditTextIn(SettingsFile(folder), SaveKeys.PlayerData, edit);

    private static void EditTextIn(string file, string key, Func<string, string> edit, bool keepChecksum = false)
    {
        var settings = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        string before = settings[key]!.GetValue<string>();
        string after = edit(before);
        // Catches an edit that missed its target, such as a Replace that found nothing; the test
        // would otherwise run on an undamaged save.
        Assert.NotEqual(before, after);
        settings[key] = after;
        // Without this the old checksum stays and no longer fits the text. The 1 MB name needs a
        // fitting one, or its record would be refused instead of being loaded with the name cut.
        if (keepChecksum) settings[SaveKeys.ChecksumOf(key)] = SaveRecordText.Checksum(after);
        File.WriteAllText(file, settings.ToJsonString());
    }

    private static void Rename(JsonObject record, string from, string to)
    {
        // The node must be removed before it is added under the new name, because a JsonNode that
        // still has a parent cannot be given another.
        var value = record[from];
        record.Remove(from);
        record[to] = value;
    }

    /// <summary>The folder as a version that kept the last good copy beside the record, without checksums, left it.</summary>
    private static void ToEarlierLayout(string folder)
    {
        // Both files are converted, so the backup has no checksum either. The record is copied as
        // a string, since the node itself already belongs to its object.
        foreach (string file in new[] { SettingsFile(folder), BackupFile(folder) })
        {
            var settings = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            settings.Remove(SaveKeys.ChecksumOf(SaveKeys.PlayerData));
            settings[SaveKeys.PlayerDataLastGood] = settings[SaveKeys.PlayerData]!.GetValue<string>();
            File.WriteAllText(file, settings.ToJsonString());
        }
        // With the separate store gone, the copy beside the record is the only last good one.
        File.Delete(LastGoodFile(folder));
    }

    /// <summary>The settings file with a record whose name is <paramref name="length"/> characters, written a piece at a time.</summary>
    private static void WriteLongName(string folder, int length)
    {
        // The marker holds the name's place while the text is escaped twice, once for the record
        // and once for the settings around it. Neither it nor the letter n needs escaping, so the
        // file can be split at the marker and the long name written straight in between.
        const string Marker = "@@name@@";
        var settings = JsonNode.Parse(File.ReadAllText(SettingsFile(folder)))!.AsObject();
        var record = JsonNode.Parse(settings[SaveKeys.PlayerData]!.GetValue<string>())!.AsObject();
        record["userName"] = Marker;
        settings[SaveKeys.PlayerData] = record.ToJsonString();
        string[] halves = settings.ToJsonString().Split(Marker);
        // File.Create empties the file, so the settings have to be read before this.
        using var file = File.Create(SettingsFile(folder));
        file.Write(Encoding.UTF8.GetBytes(halves[0]));
        var chunk = Enumerable.Repeat((byte)'n', 1 << 20).ToArray();
        // 200 << 20 is 209,715,200 bytes, written as 200 chunks of 1 MB, so the test never holds
        // the whole name in memory. Math.Min shortens the last chunk for a length that is not a
        // multiple of 1 MB.
        for (int written = 0; written < length; written += chunk.Length) file.Write(chunk, 0, Math.Min(chunk.Length, length - written));
        file.Write(Encoding.UTF8.GetBytes(halves[1]));
    }

    private static void ReplaceByFolder(string path)
    {
        File.Delete(path);
        // The subfolder keeps the folder from being empty, so a plain, non-recursive delete cannot
        // clear it away.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
    }

    private static void ReplaceByPipe(string path)
    {
        File.Delete(path);
        // Opening a pipe to read can wait for a writer that never comes, so a load that does not
        // check the kind of file first would hang here rather than fail.
        SpecialFiles.MakePipe(path);
    }

    private static void MakeStaleTemporaries(string folder)
    {
        // Three kinds of leftovers: a full megabyte of zero bytes, a write of the settings cut off
        // in the middle of the record, and one of the backup. The settings file itself stays good,
        // so the load is expected to use it, and no .tmp file may remain after the runs.
        File.WriteAllBytes(Path.Combine(folder, $"settings.json.{Guid.NewGuid():N}.tmp"), new byte[1 << 20]);
        File.WriteAllText(Path.Combine(folder, $"settings.json.{Guid.NewGuid():N}.tmp"), "{\"PlayerData\":\"half");
        File.WriteAllText(Path.Combine(folder, "settings.json.bak.tmp"), "{");
    }

    private static void MakeBackupAFolder(string folder)
    {
        string backup = SettingsFile(folder) + ".bak";
        File.Delete(backup);
        Directory.CreateDirectory(backup);
        // A file inside keeps the folder from being empty, so it can be neither overwritten by a
        // backup nor removed by a plain delete.
        File.WriteAllText(Path.Combine(backup, "inside"), Encoding.UTF8.GetString("x"u8));
    }
}
