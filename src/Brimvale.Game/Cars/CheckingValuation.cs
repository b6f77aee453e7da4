using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Cars;

/// <summary>
/// Valuation rules: what a car sells for, what a part is worth, the attribute values a car's parts give
/// it, the stars those earn and what the next star needs. No state: every call reads the live tables,
/// save and privileges.
/// </summary>
/// <remarks>
/// Every product of a factor and an amount is formed in single precision and truncated toward zero, as
/// the game has always priced: the amount is converted to float, multiplied, then cut. Amounts above
/// 2^24 lose their lowest digits on the way.
/// </remarks>
public static partial class Checking
{
    /// <summary>Sale price of a car (part ids in slot order, -1 for an empty slot) at a car level.</summary>
    public static long CarPriceWithCarLv(IReadOnlyList<int> parts, int carLevel)
    {
        if (!TryBody(parts, out var body))
            return 0;
        int carClass = body.CarType;
        int carId = body.ResId - 1000;

        long sum = 0;
        foreach (int partId in parts)
            if (partId >= 0 && TryPart(partId, out var row))
                sum += Truncate(row.Less[carClass], row.Price);

        // The level bonus is the row of one level, not a sum over levels, and only owned cars carry it.
        if (CarGradeLvDataMgr.Instance.GetCarGradeLvData(carId) is { } record)
        {
            var level = CarGradeLvDataMgr.Instance.GetConfigData(carId, carLevel) ?? CarGradeLvDataMgr.Instance.GetConfigData(carId, record.nowLv);
            if (level != null)
                sum += level.AddPrice;
        }

        sum = CoreHooks.Titles.AddCarPricePrivileges(sum);
        return Truncate(CarStarAdd(body.Res), sum);
    }

    public static long CarPriceWithCarLv(IReadOnlyList<PartInfo> parts, int carLevel) =>
        CarPriceWithCarLv(Ids(parts), carLevel);

    /// <summary>Sale price at the car's current level (level 0, no bonus, for a car that is not owned).</summary>
    public static long CarPrice(IReadOnlyList<int> parts)
    {
        if (!TryBody(parts, out var body))
            return 0;
        int level = CarGradeLvDataMgr.Instance.GetCarGradeLvData(body.ResId - 1000)?.nowLv ?? 0;
        return CarPriceWithCarLv(parts, level);
    }

    public static long CarPrice(IReadOnlyList<PartInfo> parts) => CarPrice(Ids(parts));

    /// <summary>Price factor of the saved star: 1 below one star, else the car's factor for that star.</summary>
    public static float CarStarAdd(int bodyId)
    {
        int star = CarStarReal(bodyId);
        if (star < 1 || !TryCarOfBody(bodyId, out var car))
            return 1f;
        if (star > car.StarEffect.Length)
        {
            Log.Error($"CarStarAdd: saved star {star} of {bodyId} is above the car's {car.StarEffect.Length} star rows");
            star = car.StarEffect.Length;
        }
        return car.StarEffect[star - 1];
    }

    /// <summary>List price of a part.</summary>
    public static long PartPrice(int partId) => TryPart(partId, out var row) ? row.Price : 0;

    /// <summary>Value of a part fitted to the car of a body: its price times its factor for that class.</summary>
    public static long PartPrice(int partId, int bodyId) =>
        TryPart(partId, out var row) ? Truncate(Less(bodyId, partId), row.Price) : 0;

    /// <summary>Value of a part revealed at a stage, by its state: intact at list price, damaged by its factor, scrapped nothing.</summary>
    public static long PartPrice(PartInfo partInfo)
    {
        if (!TryPart(partInfo.partId, out var row))
            return 0;
        return partInfo.state switch
        {
            (int)PartStateEnum.Intact => Truncate(1f, row.Price),
            (int)PartStateEnum.Damaged => Truncate(row.DemagedCoef, row.Price),
            _ => 0,
        };
    }

    /// <summary>Diamonds per copy when the part is offered as a gift.</summary>
    public static int PriceDamage(int partId) => TryPart(partId, out var row) ? row.PriceDamage : 0;

    /// <summary>
    /// Attribute values of a car: each part's values times its factor for the car's class, then, for an
    /// owned car, its level's bonuses on attributes the parts already give.
    /// </summary>
    public static Dictionary<int, int> CarAttrValue(IReadOnlyList<int> parts)
    {
        var attrs = new Dictionary<int, int>();
        if (!TryBody(parts, out var body))
            return attrs;
        int carClass = body.CarType;

        foreach (int partId in parts)
        {
            if (partId < 0 || !TryPart(partId, out var row))
                continue;
            float less = row.Less[carClass];
            for (int i = 0; i < row.Attr.Length && i < row.AttrValue.Length; i++)
                attrs[row.Attr[i]] = attrs.GetValueOrDefault(row.Attr[i]) + (int)Truncate(less, row.AttrValue[i]);
        }

        int carId = body.ResId - 1000;
        if (CarGradeLvDataMgr.Instance.GetCarGradeLvData(carId) is { } record
            && CarGradeLvDataMgr.Instance.GetConfigData(carId, record.nowLv) is { } level)
        {
            for (int i = 0; i < level.Attr.Length && i < level.AttrValue.Length; i++)
                if (attrs.ContainsKey(level.Attr[i]))
                    attrs[level.Attr[i]] += level.AttrValue[i];
        }
        return attrs;
    }

    public static Dictionary<int, int> CarAttrValue(IReadOnlyList<PartInfo> parts) => CarAttrValue(Ids(parts));

    /// <summary>One attribute of the owned car with that body; 0 when not owned or the car lacks it.</summary>
    public static int CarAttrValue(int bodyId, int attrId)
    {
        var car = DataCarMgr.GetCarPartsByBodyId(bodyId);
        return car == null ? 0 : CarAttrValue(car).GetValueOrDefault(attrId);
    }

    /// <summary>A part's raw attribute values, without any class factor.</summary>
    public static Dictionary<int, int> AttrPart(int partId)
    {
        var attrs = new Dictionary<int, int>();
        if (TryPart(partId, out var row))
            for (int i = 0; i < row.Attr.Length && i < row.AttrValue.Length; i++)
                attrs[row.Attr[i]] = row.AttrValue[i];
        return attrs;
    }

    /// <summary>The part's factor for the class of the body's car.</summary>
    public static float Less(int bodyId, int partId)
    {
        if (!TryPart(bodyId, out var body) || !TryPart(partId, out var row))
            return 0f;
        return row.Less[body.CarType];
    }

    /// <summary>A part's attribute values scaled by its factor for the body's class; a repeated id keeps its last value.</summary>
    public static Dictionary<int, int> LessAttr(int bodyId, int partId)
    {
        var attrs = new Dictionary<int, int>();
        if (!TryPart(partId, out var row))
            return attrs;
        float less = Less(bodyId, partId);
        for (int i = 0; i < row.Attr.Length && i < row.AttrValue.Length; i++)
            attrs[row.Attr[i]] = (int)Truncate(less, row.AttrValue[i]);
        return attrs;
    }

    /// <summary>The full scale of each attribute bar of the body's car.</summary>
    public static Dictionary<int, int> AttrMax(int bodyId)
    {
        var max = new Dictionary<int, int>();
        if (TryCarOfBody(bodyId, out var car))
            for (int i = 0; i < car.Attr.Length && i < car.ValueMax.Length; i++)
                max[car.Attr[i]] = car.ValueMax[i];
        return max;
    }

    public static int AttrMax(int bodyId, int attrId) => AttrMax(bodyId).GetValueOrDefault(attrId);

    /// <summary>
    /// The number of star rows the car's attributes meet. Each row is tested on its own, so a car can
    /// meet a later row without an earlier one.
    /// </summary>
    public static int CarStar(IReadOnlyList<int> parts)
    {
        if (!TryBody(parts, out var body) || !TryCarOfBody(body.Res, out var car))
            return 0;
        var attrs = CarAttrValue(parts);

        int met = 0;
        for (int k = 0; k < car.StarAttr.Length && k < car.StarValue.Length; k++)
        {
            bool rowMet = true;
            for (int j = 0; j < car.StarAttr[k].Length && j < car.StarValue[k].Length; j++)
                if (!attrs.TryGetValue(car.StarAttr[k][j], out int value) || value < car.StarValue[k][j])
                    rowMet = false;
            if (rowMet)
                met++;
        }
        return met;
    }

    public static int CarStar(IReadOnlyList<PartInfo> parts) => CarStar(Ids(parts));

    /// <summary>Stars the car's default parts earn.</summary>
    public static int CarStar(int carId) =>
        Data_Car.data.TryGetValue(carId, out var car) ? CarStar(car.DefaultParts) : 0;

    /// <summary>The saved star of the car whose body is parts[0]; 0 when none is saved.</summary>
    public static int CarStarReal(IReadOnlyList<PartInfo> parts) => parts.Count == 0 ? 0 : CarStarReal(parts[0].partId);

    public static int CarStarReal(int bodyId) =>
        DataMgr.data.carStar.GetValueOrDefault(bodyId.ToString(CultureInfo.InvariantCulture));

    /// <summary>Star marks a panel draws for the car: one base mark and one per star row.</summary>
    public static int StarMax(int bodyId) => TryCarOfBody(bodyId, out var car) ? car.StarMax + 1 : 0;

    /// <summary>What the owned car's next star needs (attribute to least value); empty at the top star or when not owned.</summary>
    public static Dictionary<int, int> AttrNeed(int bodyId)
    {
        var need = new Dictionary<int, int>();
        if (!DataCarMgr.HasGetCarByBodyId(bodyId) || !TryCarOfBody(bodyId, out var car))
            return need;

        int star = Math.Max(0, CarStarReal(bodyId));
        if (star >= car.StarMax || star >= car.StarAttr.Length)
            return need;
        for (int j = 0; j < car.StarAttr[star].Length && j < car.StarValue[star].Length; j++)
            need[car.StarAttr[star][j]] = car.StarValue[star][j];
        return need;
    }

    /// <summary>Owned cars whose current parts earn at least minStar stars.</summary>
    public static int GetCountByCarStar(int minStar) =>
        DataMgr.data.cars.Count(car => CarStar(car) >= minStar);

    /// <summary>1 for an owned car; else the share of its default parts that have an inventory record, whatever the count.</summary>
    public static float CarProgress(int carId)
    {
        if (DataCarMgr.HasGetCarByCarId(carId))
            return 1f;
        if (!Data_Car.data.TryGetValue(carId, out var car) || car.DefaultParts.Length == 0)
            return 0f;
        int collected = DataMgr.data.parts.Count(p => car.DefaultParts.Contains(p.partId));
        return (float)collected / car.DefaultParts.Length;
    }

    /// <summary>The car id of a body: its model id minus 1000 (-1001 for an id the part table does not hold).</summary>
    public static int GetCarId(int bodyId) => (TryPart(bodyId, out var row) ? row.ResId : -1) - 1000;

    private static long Truncate(float factor, long amount) => (long)(float)(factor * (float)amount);

    private static bool TryPart(int partId, out Data_PartClass row) => Data_Part.data.TryGetValue(partId, out row!);

    private static bool TryBody(IReadOnlyList<int> parts, out Data_PartClass body)
    {
        if (parts.Count > 0 && TryPart(parts[0], out body))
            return true;
        body = null!;
        Log.Error(parts.Count == 0 ? "car without parts" : $"car body {parts[0]} is not a part id");
        return false;
    }

    private static bool TryCarOfBody(int bodyId, out Data_CarClass car) =>
        Data_Car.data.TryGetValue(GetCarId(bodyId), out car!);

    private static List<int> Ids(IReadOnlyList<PartInfo> parts) => parts.Select(p => p.partId).ToList();
}
