namespace Brimvale.Game.Core;

/// <summary>The settings keys the save manager reads and writes.</summary>
public static class SaveKeys
{
    /// <summary>The save record.</summary>
    public const string PlayerData = "PlayerData";

    /// <summary>
    /// A copy of the last save that was read back and found whole. Damage to the record's own value
    /// (a faulty write, an edit by hand) then costs at most the play since that save.
    /// </summary>
    public const string PlayerDataLastGood = "PlayerData_LastGood";

    /// <summary>A save record that could not be read, kept aside so it can be looked at and never overwrites a good one.</summary>
    public const string PlayerDataDamaged = "PlayerData_Damaged";

    /// <summary>The day stamp of the daily reset.</summary>
    public const string PlayerDataSpace = "PlayerData_Space";

    public const string GuideCameraScale = "GuideCameraScale";

    /// <summary>0 (or absent) until the first refit is confirmed; the first one fits without asking.</summary>
    public const string GuidePackage2 = "GuidePackage2";
}
