namespace Brimvale.Game.Core.Save.Records;

/// <summary>Saved record of the car show match: the last collected match and the current one.</summary>
public class MatchCarData
{
    public int lastRank;
    public int lastCarPropertyType;
    public int lastCarPropertyValue;
    public int curRank;
    public int CurCarPropertyType;
    public int CurCarPropertyValue;

    /// <summary>The current match was entered through an advertisement.</summary>
    public bool watchMatchAD;

    /// <summary>The current award before the result panel doubles it.</summary>
    public long awardMoney;
}
