using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Cars;

/// <summary>
/// The player's collection: loose parts in the inventory and the cars assembled from them. It keeps no
/// state of its own; everything lives in the save record and every call reads the live record.
/// </summary>
public static class DataCarMgr
{
    private static List<PartInfo> Inventory => DataMgr.data.parts;
    private static List<List<PartInfo>> Cars => DataMgr.data.cars;
    private static Dictionary<string, int> SavedStars => DataMgr.data.carStar;

    private const int SlotCount = 6;
    private const int EmptySlot = -1;

    /// <summary>Start-up: every paint gets an inventory record, with 0 copies when the player has none.</summary>
    public static void Init()
    {
        foreach (var row in Data_Part.data.Values)
            if (row.Type == (int)EnumPart.color)
                AddPart(row.Res, 0);
    }

    public static void AddPart(int partId, int number)
    {
        if (!Data_Part.data.TryGetValue(partId, out var row))
            return;

        var record = FindPart(partId);
        if (record != null)
        {
            record.number += number;
            return;
        }

        Inventory.Add(new PartInfo(row.Type, partId, (int)PartStateEnum.Intact) { number = number });
        GameEvent.onGetPart?.Invoke(partId);
        GameEvent.OnUpdatePackageInfo?.Invoke();
    }

    /// <summary>Assembles a car from parts the player collected: one copy of each given part leaves the inventory.</summary>
    public static void AddCar(List<PartInfo> parts) => AddCar(parts, takeFromInventory: true);

    public static void AddCar(List<int> parts) => AddCar(IdToInfo(parts));

    /// <summary>
    /// Grants a whole car (rewards, developer switches). The car comes with its parts, so nothing is taken
    /// from the inventory: spare copies the player collected stay theirs.
    /// </summary>
    public static void AddCar(int carId)
    {
        if (!Data_Car.data.TryGetValue(carId, out var car))
            return;
        AddCar(IdToInfo(car.DefaultParts), takeFromInventory: false);
    }

    private static void AddCar(List<PartInfo> parts, bool takeFromInventory)
    {
        // A valid call never holds two parts of one type, so a stable sort is all it takes.
        var sorted = parts.OrderBy(p => p.partType).ToList();
        parts.Clear();
        parts.AddRange(sorted);

        if (parts.Count == 0 || HasGetCarByBodyId(parts[0].partId))
            return;
        int bodyId = parts[0].partId;
        if (!Data_Part.data.TryGetValue(bodyId, out var bodyRow))
        {
            Log.Error($"AddCar: {bodyId} is not a part id");
            return;
        }

        if (takeFromInventory)
            foreach (var part in parts)
                TakeOneCopy(part.partId);

        // The car keeps its own slot records, so later inventory counts never show through a car.
        for (int i = 0; i < parts.Count; i++)
            parts[i] = SlotRecord(parts[i].partType, parts[i].partId, parts[i].state);
        for (int slot = parts.Count; slot < SlotCount; slot++)
            parts.Add(SlotRecord(slot, slot == (int)EnumPart.color ? bodyRow.DefaultColor : EmptySlot));

        Cars.Add(parts);

        int carId = bodyRow.ResId - 1000;
        SavedStars[Key(bodyId)] = Checking.CarStar(InfoToId(parts));
        Statistics.Invoke(StatisticsType.ObtainCar, carId);
        GameEvent.onGetNewCar?.Invoke(carId);
        AdsMgr.Event("gt_unlockcar", "car_id", Key(carId));
        DataMgr.Save();
    }

    /// <summary>
    /// Refits one slot of an owned car with an inventory part. The part taken out goes back to the
    /// inventory: a refit swaps parts, it does not destroy the old one.
    /// </summary>
    public static void ChangePart(int carIndex, int partType, PartInfo part)
    {
        // The body names the car (its star, its level, its spaces in the lot), so it is never refitted.
        if (carIndex < 0 || carIndex >= Cars.Count || partType <= (int)EnumPart.body || partType >= Cars[carIndex].Count)
        {
            Log.Error($"ChangePart: no slot {partType} in car {carIndex}");
            return;
        }

        var car = Cars[carIndex];
        int removedId = car[partType].partId;
        car[partType] = SlotRecord(partType, part.partId, part.state);

        // Returned before the new part is taken, so swapping a part for another copy of itself keeps its record.
        if (removedId >= 0)
            AddPart(removedId, 1);
        TakeOneCopy(part.partId);

        int bodyId = car[0].partId;
        int star = Checking.CarStar(InfoToId(car));
        string key = Key(bodyId);
        if (SavedStars.GetValueOrDefault(key) >= star)
            return;

        SavedStars[key] = star;
        AdsMgr.Event("gt_star", "car_id", Key(Checking.GetCarId(bodyId)), "star_id", Key(star));
    }

    /// <summary>Usable inventory records of a type: with copies, or any paint.</summary>
    public static List<PartInfo> CheckParts(int _partType) =>
        Inventory.Where(p => p.partType == _partType && (p.number > 0 || IsPaint(p.partId))).ToList();

    public static List<int> CheckPartsId(int partType) =>
        Inventory.Where(p => p.partType == partType).Select(p => p.partId).ToList();

    public static int GetOwnPartCount(int partId) => FindPart(partId)?.number ?? 0;

    public static bool HasGetPart(int partId) => FindPart(partId) != null;

    /// <summary>Takes costNum copies when the record holds that many; the record stays, even at 0.</summary>
    public static bool CostCarPartNum(int partId, int costNum)
    {
        var record = FindPart(partId);
        if (record == null || record.number < costNum)
            return false;
        record.number -= costNum;
        return true;
    }

    /// <summary>[default parts with at least one copy, number of default parts].</summary>
    public static int[] GetDefaultCarCollectProgress(int carId)
    {
        if (!Data_Car.data.TryGetValue(carId, out var car))
            return new[] { 0, 0 };
        int held = car.DefaultParts.Count(id => GetOwnPartCount(id) > 0);
        return new[] { held, car.DefaultParts.Length };
    }

    /// <summary>The live slot list of the owned car of a car id; null when not owned.</summary>
    public static List<PartInfo>? GetCar(int carId) =>
        Data_Car.data.TryGetValue(carId, out var car) ? GetCarPartsByBodyId(car.DefaultParts[0]) : null;

    public static List<PartInfo>? GetCarPartsByBodyId(int bodyId) =>
        Cars.FirstOrDefault(car => car.Count > 0 && car[0].partId == bodyId);

    public static bool HasGetCarByBodyId(int bodyId) => GetCarPartsByBodyId(bodyId) != null;

    /// <summary>A number that is not a car id is taken as a body id.</summary>
    public static bool HasGetCarByCarId(int carId) =>
        HasGetCarByBodyId(Data_Car.data.TryGetValue(carId, out var car) ? car.DefaultParts[0] : carId);

    /// <summary>What the lot sells the owned car of a car id for; 0 when not owned.</summary>
    public static long GetPriceByCarTypeID(int carType)
    {
        var car = GetCar(carType);
        return car == null ? 0 : Checking.CarPrice(InfoToId(car));
    }

    public static List<int> InfoToId(List<PartInfo> partsInfo) => partsInfo.Select(p => p.partId).ToList();

    /// <summary>New records in list order: the position is the part type.</summary>
    public static List<PartInfo> IdToInfo(IReadOnlyList<int> parts)
    {
        var infos = new List<PartInfo>(parts.Count);
        for (int i = 0; i < parts.Count; i++)
            infos.Add(new PartInfo(i, parts[i], (int)PartStateEnum.Intact));
        return infos;
    }

    private static PartInfo? FindPart(int partId) => Inventory.FirstOrDefault(p => p.partId == partId);

    /// <summary>
    /// Takes one copy of a part. A record left without copies goes, except a paint's, which stays and
    /// never drops below 0. A part without a record takes nothing.
    /// </summary>
    private static void TakeOneCopy(int partId)
    {
        var record = FindPart(partId);
        if (record == null)
            return;
        if (record.number > 0)
            record.number--;
        if (record.number == 0 && !IsPaint(partId))
            Inventory.Remove(record);
    }

    private static bool IsPaint(int partId) =>
        Data_Part.data.TryGetValue(partId, out var row) && row.Type == (int)EnumPart.color;

    private static PartInfo SlotRecord(int slot, int partId, int state = (int)PartStateEnum.Intact) =>
        new(slot, partId, state);

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
