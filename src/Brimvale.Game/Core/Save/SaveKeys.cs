namespace Brimvale.Game.Core.Save;

/// <summary>The settings keys the save manager reads and writes.</summary>
public static class SaveKeys
{
    /// <summary>The save record.</summary>
    public const string PlayerData = "PlayerData";

    /// <summary>
    /// A copy of the last save that was read back and found whole, kept in a store of its own
    /// (<see cref="LastGoodStore"/>). Damage to the record (a faulty write, an edit by hand, a flipped bit) then
    /// costs at most the play since that save. Saves of earlier versions kept it beside the record; it is still
    /// read from there.
    /// </summary>
    public const string PlayerDataLastGood = "PlayerData_LastGood";

    /// <summary>The companion store, a file of its own beside the settings file, that holds the last good copy.</summary>
    public const string LastGoodStore = "lastgood.json";

    /// <summary>
    /// A save record that could not be read, kept aside so it can be looked at and never overwrites a good one. Each
    /// occurrence takes a slot of its own: this key, then "PlayerData_Damaged_2" and on, oldest first.
    /// </summary>
    public const string PlayerDataDamaged = "PlayerData_Damaged";

    /// <summary>The key of the checksum stored beside the record under <paramref name="recordKey"/>.</summary>
    public static string ChecksumOf(string recordKey) => recordKey + "_Checksum";

    /// <summary>The day stamp of the daily reset.</summary>
    public const string PlayerDataSpace = "PlayerData_Space";

    public const string GuideCameraScale = "GuideCameraScale";

    /// <summary>0 (or absent) until the first refit is confirmed; the first one fits without asking.</summary>
    public const string GuidePackage2 = "GuidePackage2";
}
