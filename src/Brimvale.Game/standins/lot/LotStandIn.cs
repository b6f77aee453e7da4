using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// The two lot calls the save makes, standing in until the lot exists: recording the exit time for
/// offline income, and handing over the coins lying on the ground. With no lot no coin is picked up
/// or dropped, so the coins on the ground are still the ones the save restored.
/// </summary>
public static class LotStandIn
{
    public static void RecordOffline()
    {
        DataMgr.data.exitTime = GameContext.Clock.LocalNow;
        Log.Info("exit time " + DataMgr.data.exitTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }

    /// <summary>A new list holding the coin groups on the ground.</summary>
    public static List<CoinSaveData> CoinSaveData() => new(DataMgr.data.sceneMoneyData ?? new List<CoinSaveData>());
}
