namespace Brimvale.Game.Core.Save.Records;

/// <summary>Saved timers of the advertisement bus of buyers.</summary>
public class AdvertisementData
{
    /// <summary>Kept at the smallest date.</summary>
    public DateTime customerAdTime;

    /// <summary>UTC Unix seconds at which the bus icon last began its pause.</summary>
    public long clickIconTimestamp;
}
