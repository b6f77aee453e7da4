namespace Brimvale.Game.Lot;

/// <summary>
/// The lot call the save makes, standing in until the coins on the ground exist: with no coin picked up or
/// dropped, the coins on the ground are still the ones the save restored.
/// </summary>
public static class LotStandIn
{
    /// <summary>A new list holding the coin groups on the ground.</summary>
    public static List<CoinSaveData> CoinSaveData() => new(DataMgr.data.sceneMoneyData ?? new List<CoinSaveData>());
}
