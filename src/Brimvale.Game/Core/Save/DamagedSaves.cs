using System.Globalization;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// The damaged records kept aside in the store, one slot per occurrence, oldest first: "PlayerData_Damaged", then
/// "PlayerData_Damaged_2" and on. When every slot is taken the oldest gives way, so a run of damage never pushes the
/// settings file past its size, and the newest is always there to look at.
/// </summary>
public static class DamagedSaves
{
    public const int Slots = 5;

    /// <summary>A kept text longer than this (twenty times a full lot's save) is cut: it is kept to be looked at, not played.</summary>
    public const int MaxKeptLength = 1 << 20;

    public static string SlotKey(int slot) =>
        slot == 1 ? SaveKeys.PlayerDataDamaged : SaveKeys.PlayerDataDamaged + "_" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>The kept texts, oldest first.</summary>
    public static List<string> All(ISettingsStore store) =>
        Enumerable.Range(1, Slots).Select(SlotKey).Where(store.HasKey).Select(k => store.GetString(k)).ToList();

    /// <summary>Keeps the text in the next slot (a text kept already is not kept twice); returns the key it is under.</summary>
    public static string Keep(ISettingsStore store, string text)
    {
        if (text.Length > MaxKeptLength) text = text[..MaxKeptLength];
        var kept = All(store);
        int already = kept.IndexOf(text);
        if (already >= 0) return SlotKey(already + 1);
        if (kept.Count == Slots) kept.RemoveAt(0);
        kept.Add(text);
        for (int slot = 1; slot <= kept.Count; slot++) store.SetString(SlotKey(slot), kept[slot - 1]);
        return SlotKey(kept.Count);
    }
}
