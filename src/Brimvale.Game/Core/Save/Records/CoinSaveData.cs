namespace Brimvale.Game.Core.Save.Records;

/// <summary>The coins of one coin group lying on the ground at the last save, by parking space id.</summary>
public class CoinSaveData
{
    /// <summary>Amount lying at each space the group has used, 0 included.</summary>
    public Dictionary<string, long> coinDic = new();

    /// <summary>Coin objects lying at each space, 0 included.</summary>
    public Dictionary<string, int> objDic = new();
}
