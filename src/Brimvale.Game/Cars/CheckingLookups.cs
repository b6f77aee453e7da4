using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Cars;

/// <summary>
/// Id conversions and table lookups. Part ids, model ids, body ids and car ids are tied together here:
/// a part's model id is its row's <c>ResId</c>, a car's body is its first default part, and the car id of
/// any body is its model id minus 1000.
/// </summary>
public static partial class Checking
{
    private const int NotFound = -1;

    /// <summary>The part's model id; -1 for an id the part table does not hold.</summary>
    public static int PartIdReal(int partId) => TryPart(partId, out var row) ? row.ResId : NotFound;

    /// <summary>The car's default body; a number that is not a car id comes back unchanged, so callers may pass either.</summary>
    public static int GetBodyId(int carId) =>
        Data_Car.data.TryGetValue(carId, out var car) && car.DefaultParts.Length > 0 ? car.DefaultParts[0] : carId;

    /// <summary>The first car, in table order, that has the part among its default parts; -1 when none.</summary>
    public static int CarReal(int partId)
    {
        foreach (var car in Data_Car.data.Values)
            if (car.DefaultParts.Contains(partId))
                return car.Res;
        return NotFound;
    }

    /// <summary>The class of the body's car.</summary>
    public static int CarType(int bodyId) => PartCarType(bodyId);

    public static int PartCarType(int partId)
    {
        if (TryPart(partId, out var row))
            return row.CarType;
        Log.Error("没有零件:" + Key(partId));
        return NotFound;
    }

    /// <summary>The part's type, read from the row of its model id; -1 (logged) when that row does not exist.</summary>
    public static int PartType(int partId)
    {
        int model = PartIdReal(partId);
        if (TryPart(model, out var row))
            return row.Type;
        Log.Error("没有零件:" + Key(model));
        return NotFound;
    }

    public static int Quality(int partId) => TryPart(partId, out var row) ? row.Quality : 0;

    /// <summary>A new list of the car's default part ids.</summary>
    public static List<int> CarPartsDefault(int carId) =>
        Data_Car.data.TryGetValue(carId, out var car) ? new List<int>(car.DefaultParts) : new List<int>();

    public static List<PartInfo> CarPartsDefaultInfo(int carId) => DataCarMgr.IdToInfo(CarPartsDefault(carId));

    /// <summary>
    /// The index in the owned cars of the car with that body; -1 (logged) when no owned car has it. Callers
    /// test for -1: answering 0 would quietly act on the first car the player owns.
    /// </summary>
    public static int CarIndex(int bodyId)
    {
        var cars = DataMgr.data.cars;
        for (int i = 0; i < cars.Count; i++)
            if (cars[i].Count > 0 && cars[i][0].partId == bodyId)
                return i;
        Log.Error("null: " + Key(bodyId));
        return NotFound;
    }

    /// <summary>The owned car's part ids in slot order; null when the car is not owned.</summary>
    public static List<int>? GetCarByCarID(int carID)
    {
        var car = DataCarMgr.GetCar(carID);
        return car == null ? null : DataCarMgr.InfoToId(car);
    }

    /// <summary>The car's default parts, in default order, that the inventory holds usable copies of.</summary>
    public static List<int> GetPartsByCarID(int carID)
    {
        var held = new List<int>();
        foreach (int partId in CarPartsDefault(carID))
            if (UsableRecord(partId) != null)
                held.Add(partId);
        return held;
    }

    /// <summary>The stages the part drops at.</summary>
    public static int[] StageColor(int colorId) => TryPart(colorId, out var row) ? row.Stage : Array.Empty<int>();

    /// <summary>The inventory record of a part that can be used: with copies, or any paint.</summary>
    private static PartInfo? UsableRecord(int partId)
    {
        if (!TryPart(partId, out var row))
            return null;
        return DataCarMgr.CheckParts(row.Type).FirstOrDefault(p => p.partId == partId);
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
