using System.Globalization;

namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The hiring and levels of the lines' sales managers as saved in <c>Player.sellerData</c> (keyed by the line id
/// as decimal text), and the sale-time and price factors they give their line's spaces.
/// </summary>
public static class SellerDataHelper
{
    public static Dictionary<string, SellerData> data => DataMgr.data.sellerData;

    private static string Key(int lineID) => lineID.ToString(CultureInfo.InvariantCulture);

    private static SellerData? Get(int lineID) => data.GetValueOrDefault(Key(lineID));

    public static bool IsSellerOpen(int lineID) => data.ContainsKey(Key(lineID));

    /// <summary>Hires the line's manager: only for an open line not hired yet, and only when the diamonds are paid.</summary>
    public static bool BuySeller(int lineID)
    {
        var line = ParkingConfigHelper.GetParkingLineCfg(lineID);
        if (line == null) return false;
        var area = ParkingConfigHelper.GetParkingAreaCfg(line.areaID);
        if (area == null) return false;
        int place = Array.FindIndex(area.lineDatas, l => l.lineID == lineID);
        if (place < 0) return false;
        var saved = ParkingMgr.GetParkingAreaDataByID(line.areaID);
        if (saved == null || saved.areaLevel < place + 1) return false;
        if (IsSellerOpen(lineID)) return false;
        if (!DataMgr.CostDiamond(Data_Normal.data[0].UnlockSellerCost)) return false;
        data[Key(lineID)] = new SellerData { sellerID = lineID, timeLv = 1, priceLv = 1 };
        return true;
    }

    public static bool UpdateSellerTime(int lineID) =>
        Upgrade(lineID, GetCurrentTimeLv(lineID), GetUpdateTimeCost(lineID), s => s.timeLv++);

    public static bool UpdateSellerPrice(int lineID) =>
        Upgrade(lineID, GetCurrentPriceLv(lineID), GetUpdatePriceCost(lineID), s => s.priceLv++);

    // The top row's diamonds are never charged: there is no level above it.
    private static bool Upgrade(int lineID, int lv, int cost, Action<SellerData> raise)
    {
        var seller = Get(lineID);
        if (seller == null || lv >= GetMaxLv() || cost <= 0) return false;
        if (!DataMgr.CostDiamond(cost)) return false;
        raise(seller);
        return true;
    }

    /// <summary>The diamonds from the current time level to the next; 0 when not hired.</summary>
    public static int GetUpdateTimeCost(int lineID) => GetSellerCfgByLv(GetCurrentTimeLv(lineID))?.SellTimeDiamond ?? 0;

    public static int GetUpdatePriceCost(int lineID) => GetSellerCfgByLv(GetCurrentPriceLv(lineID))?.SellMoneyDiamond ?? 0;

    public static int GetCurrentTimeLv(int lineID) => Get(lineID)?.timeLv ?? 0;

    public static int GetCurrentPriceLv(int lineID) => Get(lineID)?.priceLv ?? 0;

    public static float GetSellTimeFactor(int lineID, bool getNextLv) =>
        Factor(lineID, GetCurrentTimeLv(lineID), getNextLv)?.SellTime ?? 0f;

    public static float GetSellPriceFactor(int lineID, bool getNextLv) =>
        Factor(lineID, GetCurrentPriceLv(lineID), getNextLv)?.SellMoney ?? 0f;

    private static Data_SellManagerClass? Factor(int lineID, int lv, bool next) =>
        IsSellerOpen(lineID) ? GetSellerCfgByLv(next ? lv + 1 : lv) : null;

    public static Data_SellManagerClass? GetSellerCfgByLv(int lv) =>
        lv <= 0 || lv > GetMaxLv() ? null : Data_SellManager.data.GetValueOrDefault(lv);

    public static int GetMaxLv() => Data_SellManager.data.Count;
}
