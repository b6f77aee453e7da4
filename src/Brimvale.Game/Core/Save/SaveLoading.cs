using System.Globalization;
using System.Text;
using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// Finds the record the game goes on from. Only a store with no record and no last good copy anywhere is a new
/// player. Every copy is tried in turn: the record, the last good copy (in its own store, or beside the record in
/// saves of earlier versions), then the backup's record and its last good copy. A copy that is empty, not text,
/// unreadable, not playable (<see cref="SaveRecordCheck"/>) or that no longer matches its checksum is damaged: its
/// text is kept aside (<see cref="DamagedSaves"/>), the damage is logged, and the next copy is tried. A settings file
/// that has lost the record while its backup holds one is set aside whole, and the backup's values are used.
/// With no good copy left, the copies are mended in the same order (read member by member where they do not read
/// whole), so a single bad member never costs the whole game; only when nothing can be read does a new game start,
/// and that is logged too.
/// </summary>
public static class SaveLoading
{
    /// <summary>What <see cref="ISettingsStore.GetString"/> gives for a key that holds a number.</summary>
    private const string NotText = "\0";

    /// <summary>One copy of the record: where it is, what it is called in the log, its text and whether its checksum holds.</summary>
    private sealed record Copy(string Name, ISettingsStore Store, string Key, string Text, ChecksumState Checksum);

    /// <summary>The record to play, or null for a new game.</summary>
    public static Player? Load(ISettingsStore store)
    {
        var files = store as IBackedUpSettingsStore;
        var lastGood = store.Companion(SaveKeys.LastGoodStore);
        bool restored = !store.HasKey(SaveKeys.PlayerData) && !store.HasKey(SaveKeys.PlayerDataLastGood)
                        && files?.Backup?.HasKey(SaveKeys.PlayerData) == true
                        && files.RestoreBackup($"the save under \"{SaveKeys.PlayerData}\" is missing while the backup holds one");

        if (!store.HasKey(SaveKeys.PlayerData) && !HasRecord(lastGood, SaveKeys.PlayerDataLastGood) && !HasRecord(store, SaveKeys.PlayerDataLastGood))
            return null;

        var tried = new List<Copy>();
        foreach (var copy in Copies(store, lastGood, files, restored))
        {
            tried.Add(copy);
            var player = Read(copy, out string fault, out bool mended);
            if (player != null)
                return GoOnFrom(store, copy, player, changed: restored || mended || tried.Count > 1);
            SetAside(store, files, copy, fault);
        }

        foreach (var copy in tried)
        {
            var mended = Mend(copy);
            if (mended != null)
                return GoOnFrom(store, copy, mended, changed: true);
        }
        Log.Warning("No save can be read; starting a new game.");
        store.Save();
        return null;
    }

    /// <summary>Why a saved text is not a playable record, or null when it is. Safe on any thread: the game's state is not touched.</summary>
    public static string? Fault(string text)
    {
        if (text.Length == 0) return "there is no record";
        var player = SaveJson.TryDeserialize<Player>(text, SaveJson.CheckOptions, out string? error);
        if (player == null) return error ?? "the text holds no record";
        return MissingCoreMember(text) ?? SaveRecordCheck.Fault(player);
    }

    private static IEnumerable<Copy> Copies(ISettingsStore store, ISettingsStore lastGood, IBackedUpSettingsStore? files, bool restored)
    {
        string record = RecordText(store, SaveKeys.PlayerData);
        var main = new Copy(restored ? "the backup's save" : $"the save under \"{SaveKeys.PlayerData}\"", store, SaveKeys.PlayerData, record,
            ChecksumOf(store, SaveKeys.PlayerData, record));
        // The backup is older than the last good copy, so once it stands in for the record, it comes after that copy.
        if (!restored) yield return main;
        if (CopyOf("the last good save", lastGood, SaveKeys.PlayerDataLastGood) is { } copy) yield return copy;
        if (CopyOf("the last good save beside the record", store, SaveKeys.PlayerDataLastGood) is { } legacy) yield return legacy;
        if (restored)
        {
            yield return main;
            yield break;
        }
        if (files?.Backup is not { } backup) yield break;
        if (CopyOf("the backup's save", backup, SaveKeys.PlayerData) is { } backupRecord) yield return backupRecord;
        if (CopyOf("the backup's last good save", backup, SaveKeys.PlayerDataLastGood) is { } backupLastGood) yield return backupLastGood;
    }

    private static Copy? CopyOf(string name, ISettingsStore store, string key)
    {
        string text = RecordText(store, key);
        return text.Length == 0 ? null : new Copy(name, store, key, text, ChecksumOf(store, key, text));
    }

    /// <summary>
    /// Whether the record's checksum holds. An earlier version of the game rewrites the record and keeps the checksum,
    /// which it does not know, as it stands; the last good copy it writes beside the record tells such a file, and its
    /// stale checksum is no sign of damage, or a return from an earlier version would lose the play done in it.
    /// </summary>
    private static ChecksumState ChecksumOf(ISettingsStore store, string key, string text)
    {
        var state = SaveRecordText.Check(store, key, text);
        bool rewrittenByEarlierVersion = key == SaveKeys.PlayerData && store.HasKey(SaveKeys.PlayerDataLastGood);
        return state == ChecksumState.Mismatch && rewrittenByEarlierVersion ? ChecksumState.Absent : state;
    }

    private static bool HasRecord(ISettingsStore store, string key) => RecordText(store, key).Length > 0;

    private static string RecordText(ISettingsStore store, string key)
    {
        string text = store.GetString(key, NotText);
        if (text != NotText) return text;
        return store.HasKey(key) ? store.GetInt(key).ToString(CultureInfo.InvariantCulture) : "";
    }

    private static Player? Read(Copy copy, out string fault, out bool mended)
    {
        mended = false;
        if (copy.Text.Length == 0)
        {
            fault = "there is no record";
            return null;
        }
        var player = SaveJson.TryDeserialize<Player>(copy.Text, out string? error);
        if (player == null)
        {
            fault = error ?? "the text holds no record";
            return null;
        }
        fault = MissingCoreMember(copy.Text) ?? "";
        if (fault.Length > 0) return null;

        fault = SaveRecordCheck.Fault(player) ?? "";
        if (fault.Length > 0 && copy.Checksum == ChecksumState.Matches)
        {
            // The text is exactly what the game wrote, so the fault is the game's own; rolling back to an older copy
            // would lose play for it. Mend it where it stands.
            var repairs = SaveRecordCheck.Repair(player);
            if (SaveRecordCheck.Fault(player) == null)
            {
                Log.Warning($"{Capital(copy.Name)} holds what the game should never have written ({fault}); mended where it stands: {string.Join("; ", repairs)}.");
                fault = "";
                mended = true;
                return player;
            }
        }
        if (fault.Length == 0 && copy.Checksum == ChecksumState.Mismatch)
            fault = "it no longer matches its checksum";
        return fault.Length == 0 ? player : null;
    }

    private static void SetAside(ISettingsStore store, IBackedUpSettingsStore? files, Copy copy, string fault)
    {
        bool isRecord = ReferenceEquals(copy.Store, store) && copy.Key == SaveKeys.PlayerData;
        if (isRecord) files?.KeepBackup("the save in the settings file is damaged");
        if (copy.Text.Length == 0)
        {
            Log.Error($"{Capital(copy.Name)} is {(store.HasKey(copy.Key) ? "empty" : "missing")}.");
            return;
        }
        string key = DamagedSaves.Keep(store, copy.Text);
        Log.Error($"{Capital(copy.Name)} is damaged ({fault}); it is kept under \"{key}\".");
    }

    /// <summary>
    /// Takes the record as the one in play, its texts bounded. When anything was set aside or mended, or the record
    /// came from another copy, it is written under "PlayerData" at once, so the settings file holds a good record
    /// from now on.
    /// </summary>
    private static Player GoOnFrom(ISettingsStore store, Copy copy, Player player, bool changed)
    {
        bool isRecord = ReferenceEquals(copy.Store, store) && copy.Key == SaveKeys.PlayerData;
        if (!isRecord) Log.Warning($"Continuing from {copy.Name}.");

        var missing = SaveMembers.Missing(copy.Text);
        if (missing.Count > 0)
            Log.Info($"The save has no {string.Join(", ", missing)}; they start at their defaults, as for a save from before they were added.");

        var cut = SaveRecordCheck.BoundTexts(player);
        if (cut.Count > 0) Log.Warning($"The save's texts are longer than any the game writes: {string.Join("; ", cut)}.");

        if (changed || !isRecord || cut.Count > 0)
        {
            SaveRecordText.Put(store, SaveKeys.PlayerData, SaveJson.Serialize(player));
            store.Save();
        }
        return player;
    }

    /// <summary>
    /// Every save ever written starts with the title level and holds the money, so a text without them is not an older
    /// save whose newer members are missing but what is left of a damaged one (an empty object reads as a new game).
    /// </summary>
    private static string? MissingCoreMember(string text)
    {
        bool titleLevel = false, money = false;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1) continue;
                titleLevel |= reader.ValueTextEquals(nameof(Player.titleLv));
                money |= reader.ValueTextEquals(nameof(Player.money));
            }
        }
        catch (JsonException)
        {
            // Read whole once already; a text that does not read again is judged by what was found.
        }
        return titleLevel && money ? null : "the record lacks its title level or its money";
    }

    /// <summary>The copy mended: read whole or else member by member, then every damaged part made new; null when it cannot be played.</summary>
    private static Player? Mend(Copy copy)
    {
        var lost = new List<string>();
        var player = SaveJson.TryDeserialize<Player>(copy.Text, out _) ?? SaveSalvage.Read(copy.Text, lost);
        if (player == null) return null;
        var repairs = SaveRecordCheck.Repair(player);
        if (SaveRecordCheck.Fault(player) != null) return null;

        var parts = new List<string>();
        if (lost.Count > 0) parts.Add($"unreadable, so at their defaults: {string.Join(", ", lost)}");
        if (repairs.Count > 0) parts.Add(string.Join("; ", repairs));
        Log.Warning($"No good copy is left; continuing from {copy.Name} with its damaged parts made new ({string.Join("; ", parts)}).");
        return player;
    }

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
