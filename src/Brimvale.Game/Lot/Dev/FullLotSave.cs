using System.Globalization;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Lot.Dev;

/// <summary>
/// The reference load for timing the lot: a save with every space bought and its model owned, the customer flow
/// at its top level, and ten piles of coins at every space. Written into a store before the game loads it, as the
/// game itself would have saved it: the tutorial played, and statistics that know every car the player assembled and
/// the flow level reached.
/// </summary>
public static class FullLotSave
{
    private const int PilesPerSpace = 10;
    private const long CoinsPerSpace = 10_000;

    public static void Write(ISettingsStore store)
    {
        var was = DataMgr.data;
        var record = new Player
        {
            money = 1_000_000,
            customerFlowLevel = Data_CustomerFlow.data.Count,
            FirstBornCustomer = false,
        };
        record.finishedGuideGroupList.AddRange(Data_PlayerGuidance.data.Values.Select(row => row.Group).Distinct());
        DataMgr.data = record;
        try
        {
            foreach (var area in Data_ParkingAreaConfig.data.Values)
            {
                var saved = ParkingAreaData.Create(area.areaId, true, area.lineIds.Length);
                foreach (int line in area.lineIds) saved.openParkingIDs.AddRange(Data_ParkingLineConfig.data[line].parkingIds);
                record.parkingAreas.Add(saved);
                record.ownParkings.AddRange(saved.openParkingIDs.Select(id => ParkingData.Create(id, 1)));
            }
            var sale = new CoinSaveData();
            foreach (var space in Data_ParkingConfig.data.Values)
            {
                DataCarMgr.AddCar(space.carTypeId);
                // Counted here, not through the statistics, which are not bound to this record while it is written.
                if (!record.statisticsData.CarList.Contains(space.carTypeId)) record.statisticsData.CarList.Add(space.carTypeId);
                record.finishedGuideFollowCarTypeIDs.Add(space.carTypeId);
                string key = space.id.ToString(CultureInfo.InvariantCulture);
                sale.coinDic[key] = CoinsPerSpace;
                sale.objDic[key] = PilesPerSpace;
            }
            record.statisticsData.CustomerFlowLevel = record.customerFlowLevel;
            record.sceneMoneyData = new List<CoinSaveData> { sale, new() };
            record.exitTime = DateTime.MaxValue;
            SaveRecordText.Put(store, SaveKeys.PlayerData, SaveJson.Serialize(record));
            store.SetInt(SaveKeys.GuideCameraScale, 1);
            store.Save();
        }
        finally
        {
            DataMgr.data = was;
        }
    }
}
