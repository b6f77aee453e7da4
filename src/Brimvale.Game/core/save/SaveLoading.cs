using System.Globalization;
using System.Text;
using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core;

/// <summary>
/// Finds the record the game goes on from. Only a store with no record and no last good copy is a new player.
/// A record that is missing, empty, not text, unreadable or not playable (<see cref="SaveRecordCheck"/>) is damaged:
/// its text is kept under "PlayerData_Damaged", the damage is logged, and play goes on from the last good copy.
/// With no good copy left, the damaged record itself is mended and used, so a single empty member never costs the
/// whole game; only a record that cannot even be read gives way to a new game, and that is logged too.
/// </summary>
public static class SaveLoading
{
    /// <summary>What <see cref="ISettingsStore.GetString"/> gives for a key that holds a number.</summary>
    private const string NotText = "\0";

    /// <summary>The record to play, or null for a new game.</summary>
    public static Player? Load(ISettingsStore store)
    {
        string record = store.GetString(SaveKeys.PlayerData, NotText);
        bool recordPresent = store.HasKey(SaveKeys.PlayerData);
        if (record == NotText)
            record = recordPresent ? store.GetInt(SaveKeys.PlayerData).ToString(CultureInfo.InvariantCulture) : "";
        string lastGood = store.GetString(SaveKeys.PlayerDataLastGood, "");

        if (!recordPresent && lastGood.Length == 0)
            return null;

        var player = Read(record, out string fault);
        if (player != null)
            return player;

        if (record.Length > 0)
        {
            store.SetString(SaveKeys.PlayerDataDamaged, record);
            Log.Error($"The save under \"{SaveKeys.PlayerData}\" is damaged ({fault}); it is kept under \"{SaveKeys.PlayerDataDamaged}\".");
        }
        else
        {
            Log.Error($"The save under \"{SaveKeys.PlayerData}\" is {(recordPresent ? "empty" : "missing")}.");
        }

        var earlier = Read(lastGood, out string lastGoodFault);
        if (earlier != null)
        {
            Log.Warning("Continuing from the last good save.");
            store.Save();
            return earlier;
        }
        if (lastGood.Length > 0)
            Log.Error($"The last good save cannot be used either ({lastGoodFault}).");

        var mended = Mend(record) ?? Mend(lastGood);
        if (mended != null)
            Log.Warning("No good copy is left; continuing from the damaged save with its damaged parts made new.");
        else
            Log.Warning("No save can be read; starting a new game.");
        store.Save();
        return mended;
    }

    /// <summary>Why a saved text is not a playable record, or null when it is.</summary>
    public static string? Fault(string text)
    {
        Read(text, out string fault);
        return fault.Length == 0 ? null : fault;
    }

    private static Player? Read(string text, out string fault)
    {
        if (text.Length == 0)
        {
            fault = "there is no record";
            return null;
        }
        var player = SaveJson.TryDeserialize<Player>(text, out string? error);
        fault = player == null ? error ?? "the text holds no record" : MissingCoreMember(text) ?? SaveRecordCheck.Fault(player) ?? "";
        return fault.Length == 0 ? player : null;
    }

    /// <summary>
    /// Every save ever written starts with the title level and holds the money, so a text without them is not an older
    /// save whose newer members are missing but what is left of a damaged one (an empty object reads as a new game).
    /// </summary>
    private static string? MissingCoreMember(string text)
    {
        bool titleLevel = false, money = false;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1) continue;
            titleLevel |= reader.ValueTextEquals(nameof(Player.titleLv));
            money |= reader.ValueTextEquals(nameof(Player.money));
        }
        return titleLevel && money ? null : "the record lacks its title level or its money";
    }

    private static Player? Mend(string text)
    {
        if (text.Length == 0)
            return null;
        var player = SaveJson.TryDeserialize<Player>(text, out _);
        if (player == null)
            return null;
        SaveRecordCheck.Repair(player);
        return SaveRecordCheck.Fault(player) == null ? player : null;
    }
}
