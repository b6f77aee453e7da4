namespace Brimvale.Game.Core.Save.Records;

/// <summary>Saved state of the double-income boost.</summary>
public class DoubleAdData
{
    /// <summary>Remaining boost seconds; 0 means no boost.</summary>
    public int leftSeconds;

    /// <summary>Local time at which the boost ends.</summary>
    public DateTime endTime = GameContext.Clock.LocalNow;

    /// <summary>Boost advertisements watched on the day <see cref="todayTag"/>.</summary>
    public int todayWatchTime;

    /// <summary>Day of the year that <see cref="todayWatchTime"/> counts; 0 in a new record.</summary>
    public int todayTag;
}
