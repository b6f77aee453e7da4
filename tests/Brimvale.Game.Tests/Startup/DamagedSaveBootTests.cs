using System.Text;
using System.Text.Json.Nodes;
using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// The game booted for real on a data folder whose save was damaged as a hostile or unlucky player would damage it.
/// Every case must boot, go on from a good copy, keep the damage aside and say so in the log, save the run's progress,
/// and still hold the good data two runs later.
/// </summary>
public class DamagedSaveBootTests
{
    internal const long GoodMoney = 777_777;
    internal const int GoodProgress = 4321;

    private enum Source { MainFile, BackupFile, LastGood }

    /// <param name="KeptAside">"key" when the bad text is kept under "PlayerData_Damaged", "file" when the settings file is set aside.</param>
    private sealed record LoadCase(Action<string> Damage, Source RestoredFrom, string? KeptAside, LogLevel Level, string Logged);

    private static readonly Dictionary<string, LoadCase> Cases = new()
    {
        ["invalid UTF-8 in a text"] = new(f => Inject(f, "\"Broken\":\"Eng"u8, 0xFF, "lish\","u8), Source.BackupFile, "file", LogLevel.Error, "is damaged"),
        ["invalid UTF-8 in a key"] = new(f => Inject(f, "\"Bro"u8, 0xFF, "ken\":1,"u8), Source.BackupFile, "file", LogLevel.Error, "is damaged"),
        ["lone surrogate in a text"] = new(f => Inject(f, "\"Language\":\"\\ud800\","u8), Source.BackupFile, "file", LogLevel.Error, "is damaged"),
        ["lone surrogate in a key"] = new(f => Inject(f, "\"\\ud800\":1,"u8), Source.BackupFile, "file", LogLevel.Error, "is damaged"),
        ["empty record"] = new(f => SetRecord(f, JsonValue.Create("")), Source.LastGood, null, LogLevel.Error, "is empty"),
        ["missing record, last good kept"] = new(f => SetRecord(f, null), Source.LastGood, null, LogLevel.Error, "is missing"),
        ["record that is a number"] = new(f => SetRecord(f, JsonValue.Create(5)), Source.LastGood, "key", LogLevel.Error, "is damaged"),
        ["{}"] = new(f => SetRecord(f, JsonValue.Create("{}")), Source.LastGood, "key", LogLevel.Error, "lacks"),
        ["null tomorrowReset"] = new(f => EditRecord(f, r => r["tomorrowReset"] = null), Source.LastGood, "key", LogLevel.Error, "tomorrowReset is null"),
        ["null curStageDiscountInfo"] = new(f => EditRecord(f, r => r["curStageDiscountInfo"] = null), Source.LastGood, "key", LogLevel.Error, "curStageDiscountInfo is null"),
        ["null parts"] = new(f => EditRecord(f, r => r["parts"] = null), Source.LastGood, "key", LogLevel.Error, "parts is null"),
        ["[null] in a list"] = new(f => EditRecord(f, r => r["parts"] = new JsonArray((JsonNode?)null)), Source.LastGood, "key", LogLevel.Error, "parts[0] is null"),
        ["unknown part id"] = new(f => EditRecord(f, r => r["parts"]![0]!["partId"] = 424242), Source.LastGood, "key", LogLevel.Error, "unknown part 424242"),
        ["negative balance"] = new(f => EditRecord(f, r => r["money"] = -5), Source.LastGood, "key", LogLevel.Error, "money balance is negative"),
        ["stale temporary files"] = new(MakeStaleTemporaries, Source.MainFile, null, LogLevel.Info, "leftover temporary"),
        ["unwritable backup"] = new(MakeBackupAFolder, Source.MainFile, null, LogLevel.Error, "backup"),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_damaged_save_boots_from_a_good_copy_keeps_the_damage_aside_and_loses_nothing(string name)
    {
        var @case = Cases[name];
        using var folder = new TempFolder();
        PrepareGoodSave(folder.Path);
        string before = ReadRecordText(folder.Path);
        @case.Damage(folder.Path);

        SettingsSource loadedFrom = SettingsSource.None;
        string? restoredLine = null, damagedKey = null;
        var logged = SaveFolderRun.Play(folder.Path, run =>
        {
            loadedFrom = run.Files.LoadedFrom;
            damagedKey = run.Files.GetString(SaveKeys.PlayerDataDamaged, "");
            restoredLine = run.Logged.Select(l => l.Text).FirstOrDefault(t => t.Contains("last good save"));
            Assert.Equal(GoodMoney, DataMgr.data.money);
            DataMgr.data.titleExp++;
        });

        Assert.Equal(@case.RestoredFrom == Source.BackupFile ? SettingsSource.Backup : SettingsSource.Main, loadedFrom);
        Assert.Equal(@case.RestoredFrom == Source.LastGood, restoredLine != null);
        Assert.Equal(@case.KeptAside == "key", damagedKey != "");
        Assert.Equal(@case.KeptAside == "file", Directory.GetFiles(folder.Path, "settings.json.damaged-*").Length == 1);
        Assert.Contains(logged, l => l.Level == @case.Level && l.Text.Contains(@case.Logged));
        Assert.DoesNotContain(logged, l => l.Text.Contains("new game"));

        // Two more runs: the good data and each run's progress are still there, in the file and in its copies.
        for (int more = 1; more <= 2; more++)
            SaveFolderRun.Play(folder.Path, run =>
            {
                Assert.Equal(GoodMoney, DataMgr.data.money);
                Assert.Equal(Progress(before) + more, DataMgr.data.titleExp);
                DataMgr.data.titleExp++;
            });
        using var store = new SaveFolderRun(folder.Path);
        Assert.Equal(Progress(before) + 3, SaveJson.TryDeserialize<Player>(store.Files.GetString(SaveKeys.PlayerDataLastGood), out _)!.titleExp);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void Only_a_folder_with_no_record_and_no_last_good_copy_is_a_new_player_and_that_is_not_an_error()
    {
        using var folder = new TempFolder();

        var logged = SaveFolderRun.Play(folder.Path, _ => Assert.Equal(NewGame.Money, DataMgr.data.money));

        Assert.DoesNotContain(logged, l => l.Level == LogLevel.Error || l.Text.Contains("save", StringComparison.OrdinalIgnoreCase));
        Assert.NotEqual("", ReadRecordText(folder.Path));
    }

    [Fact]
    public void A_record_and_last_good_copy_both_damaged_are_mended_rather_than_replaced_by_a_new_game()
    {
        using var folder = new TempFolder();
        PrepareGoodSave(folder.Path);
        EditRecord(folder.Path, r => r["tomorrowReset"] = null);
        EditKey(folder.Path, SaveKeys.PlayerDataLastGood, r => r["parts"] = null);

        var logged = SaveFolderRun.Play(folder.Path, _ =>
        {
            Assert.Equal(GoodMoney, DataMgr.data.money);
            Assert.NotNull(DataMgr.data.tomorrowReset);
        });

        Assert.Contains(logged, l => l.Level == LogLevel.Warning && l.Text.Contains("made new"));
        SaveFolderRun.Play(folder.Path, _ => Assert.Equal(GoodMoney, DataMgr.data.money));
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

    private static int Progress(string recordText) => SaveJson.TryDeserialize<Player>(recordText, out _)!.titleExp;

    private static string SettingsFile(string folder) => Path.Combine(folder, "settings.json");

    internal static string ReadRecordText(string folder) =>
        JsonNode.Parse(File.ReadAllText(SettingsFile(folder)))![SaveKeys.PlayerData]!.GetValue<string>();

    /// <summary>Puts raw bytes right after the settings file's opening brace.</summary>
    private static void Inject(string folder, ReadOnlySpan<byte> before, byte bad, ReadOnlySpan<byte> after) =>
        Inject(folder, [.. before, bad, .. after]);

    private static void Inject(string folder, ReadOnlySpan<byte> bytes)
    {
        byte[] file = File.ReadAllBytes(SettingsFile(folder));
        int brace = Array.IndexOf(file, (byte)'{');
        File.WriteAllBytes(SettingsFile(folder), [.. file.AsSpan(0, brace + 1), .. bytes, .. file.AsSpan(brace + 1)]);
    }

    private static void SetRecord(string folder, JsonNode? value)
    {
        var settings = JsonNode.Parse(File.ReadAllText(SettingsFile(folder)))!.AsObject();
        if (value == null) settings.Remove(SaveKeys.PlayerData);
        else settings[SaveKeys.PlayerData] = value;
        File.WriteAllText(SettingsFile(folder), settings.ToJsonString());
    }

    private static void EditRecord(string folder, Action<JsonObject> edit) => EditKey(folder, SaveKeys.PlayerData, edit);

    private static void EditKey(string folder, string key, Action<JsonObject> edit)
    {
        var settings = JsonNode.Parse(File.ReadAllText(SettingsFile(folder)))!.AsObject();
        var record = JsonNode.Parse(settings[key]!.GetValue<string>())!.AsObject();
        edit(record);
        settings[key] = record.ToJsonString();
        File.WriteAllText(SettingsFile(folder), settings.ToJsonString());
    }

    private static void MakeStaleTemporaries(string folder)
    {
        File.WriteAllBytes(Path.Combine(folder, $"settings.json.{Guid.NewGuid():N}.tmp"), new byte[1 << 20]);
        File.WriteAllText(Path.Combine(folder, $"settings.json.{Guid.NewGuid():N}.tmp"), "{\"PlayerData\":\"half");
        File.WriteAllText(Path.Combine(folder, "settings.json.bak.tmp"), "{");
    }

    private static void MakeBackupAFolder(string folder)
    {
        string backup = SettingsFile(folder) + ".bak";
        File.Delete(backup);
        Directory.CreateDirectory(backup);
        File.WriteAllText(Path.Combine(backup, "inside"), Encoding.UTF8.GetString("x"u8));
    }
}
