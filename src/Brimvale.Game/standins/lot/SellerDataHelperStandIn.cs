namespace Brimvale.Game.Lot;

/// <summary>
/// The sales managers' factors, standing in until the managers exist: no line has a hired manager, so every
/// factor is 0 (no change to the sale time or the price).
/// </summary>
public static class SellerDataHelperStandIn
{
    public static float GetSellTimeFactor(int lineId, bool next) => 0f;

    public static float GetSellPriceFactor(int lineId, bool next) => 0f;
}
