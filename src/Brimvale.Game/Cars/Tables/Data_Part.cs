using System.Collections.ObjectModel;

namespace Brimvale.Game.Cars.Tables;

/// <summary>
/// The catalogue of every part: five types for each of the 29 car models in three blocks
/// (standard T0NN, collection T1NN, refit T2NN), plus the 15 paints.
/// </summary>
/// <remarks>
/// The rows are generated from one line per car model, because the three blocks of a car follow fixed
/// rules from its standard parts. Enumerating <see cref="data"/> yields the rows in the order they were
/// added: standard parts type by type, the paints, collection parts type by type, refit parts type by type.
/// </remarks>
public static class Data_Part
{
    public static readonly IReadOnlyDictionary<int, Data_PartClass> data;

    static Data_Part()
    {
        data = Build();
    }

    /// <summary>Model id, standard price and the standard and refit attribute value of one non-body part.</summary>
    private readonly record struct PartLine(int ResId, int Price, int Value, int RefitValue);

    private static PartLine P(int resId, int price, int value, int refitValue) => new(resId, price, value, refitValue);

    /// <summary>Everything that varies per car model; all other columns follow from the block.</summary>
    private readonly record struct CarLine(
        int Number, int CarType, int MatchingClass, int Stage, int RefitStage, int CollectionQuality, int RefitQuality,
        int Color, int RefitColor, int BodyPrice, int BodyValue, int BodyRefitValue,
        PartLine Interior, PartLine Engine, PartLine Tire, PartLine Tail)
    {
        public PartLine Part(int type) => type switch
        {
            1 => Interior,
            2 => Engine,
            3 => Tire,
            4 => Tail,
            _ => new PartLine(2000 + Number, BodyPrice, BodyValue, BodyRefitValue),
        };
    }

    // number, class, class that the non-body parts match, stage, refit stage, collection quality,
    // refit quality, body paint, refit body paint, body price, body value / refit value;
    // then interior, engine, tire and tail as (model id, price, value, refit value).
    private static readonly CarLine[] Cars =
    {
        new(01, 0, 0, 1, 4, 4, 1, 7009, 7007, 100, 2, 5, P(3001, 800, 20, 40), P(4001, 600, 15, 30), P(5001, 600, 15, 30), P(6001, 0, 0, 0)),
        new(02, 1, 1, 2, 5, 4, 1, 7002, 7011, 100, 2, 5, P(3002, 700, 17, 35), P(4002, 700, 17, 35), P(5002, 600, 15, 30), P(6002, 0, 0, 0)),
        new(03, 2, 2, 3, 6, 4, 1, 7006, 7008, 100, 2, 5, P(3003, 600, 15, 30), P(4003, 800, 20, 40), P(5003, 600, 15, 30), P(6003, 0, 0, 0)),
        new(04, 0, 0, 8, 17, 4, 3, 7008, 7013, 225, 4, 9, P(3004, 1350, 28, 57), P(4004, 1800, 38, 76), P(5004, 1350, 28, 57), P(6004, 0, 0, 0)),
        new(05, 1, 1, 4, 8, 4, 1, 7011, 7003, 125, 3, 6, P(3001, 500, 12, 25), P(4005, 1000, 25, 50), P(5005, 1000, 25, 50), P(6005, 0, 0, 0)),
        new(06, 0, 2, 4, 10, 4, 1, 7007, 7012, 125, 3, 6, P(3002, 1000, 25, 50), P(4001, 1000, 25, 50), P(5006, 500, 12, 25), P(6006, 0, 0, 0)),
        new(07, 0, 0, 6, 13, 4, 2, 7004, 7014, 150, 3, 7, P(3003, 600, 15, 30), P(4002, 1500, 37, 75), P(5007, 900, 22, 45), P(6007, 600, 15, 30)),
        new(08, 1, 1, 4, 11, 4, 1, 7001, 7012, 175, 3, 7, P(3004, 1050, 21, 42), P(4003, 1400, 28, 56), P(5008, 1050, 21, 42), P(6008, 0, 0, 0)),
        new(09, 2, 2, 4, 9, 4, 1, 7012, 7007, 125, 3, 6, P(3001, 1125, 28, 56), P(4004, 750, 18, 37), P(5009, 625, 15, 31), P(6001, 500, 12, 25)),
        new(10, 0, 0, 0, 22, 4, 1, 7003, 7004, 50, 1, 2, P(3002, 400, 10, 20), P(4005, 300, 7, 15), P(5001, 300, 7, 15), P(6002, 0, 0, 0)),
        new(11, 0, 0, 8, 15, 4, 2, 7002, 7007, 175, 4, 8, P(3003, 1400, 35, 70), P(4001, 1050, 26, 52), P(5002, 1050, 26, 52), P(6003, 0, 0, 0)),
        new(12, 2, 2, 10, 22, 4, 3, 7001, 7014, 225, 5, 11, P(3004, 1800, 45, 90), P(4002, 1575, 39, 78), P(5003, 1125, 28, 56), P(6008, 900, 22, 45)),
        new(13, 2, 2, 8, 16, 4, 2, 7007, 7001, 175, 4, 8, P(3001, 1050, 26, 52), P(4003, 1400, 35, 70), P(5004, 1050, 26, 52), P(6005, 0, 0, 0)),
        new(14, 0, 1, 0, 22, 4, 1, 7008, 7011, 50, 1, 2, P(3002, 400, 10, 20), P(4004, 300, 7, 15), P(5005, 300, 7, 15), P(6006, 0, 0, 0)),
        new(15, 1, 0, 7, 13, 4, 2, 7014, 7001, 150, 3, 7, P(3003, 1200, 30, 60), P(4005, 900, 22, 45), P(5006, 900, 22, 45), P(6007, 0, 0, 0)),
        new(16, 1, 0, 0, 22, 4, 1, 7012, 7004, 50, 1, 2, P(3004, 400, 10, 20), P(4001, 300, 7, 15), P(5007, 200, 5, 10), P(6008, 0, 0, 0)),
        new(17, 1, 1, 10, 22, 4, 4, 7013, 7001, 225, 5, 11, P(3001, 1350, 33, 67), P(4002, 1800, 45, 90), P(5008, 1350, 33, 67), P(6001, 0, 0, 0)),
        new(18, 1, 0, 8, 16, 4, 2, 7003, 7008, 175, 4, 8, P(3001, 1575, 39, 78), P(4003, 1050, 26, 52), P(5009, 875, 21, 43), P(6002, 0, 0, 0)),
        new(19, 0, 1, 0, 22, 4, 1, 7004, 7012, 50, 1, 2, P(3002, 400, 10, 20), P(4004, 300, 7, 15), P(5001, 300, 7, 15), P(6003, 0, 0, 0)),
        new(20, 2, 2, 10, 22, 4, 4, 7009, 7004, 275, 6, 12, P(3003, 2200, 50, 100), P(4005, 1650, 37, 75), P(5002, 1650, 37, 75), P(6004, 0, 0, 0)),
        new(21, 0, 0, 1, 7, 4, 1, 7008, 7007, 150, 2, 5, P(3004, 1200, 23, 46), P(4001, 1050, 20, 40), P(5003, 750, 14, 28), P(6005, 0, 0, 0)),
        new(22, 1, 1, 9, 18, 4, 3, 7011, 7014, 200, 5, 10, P(3005, 1200, 30, 60), P(4002, 1600, 40, 80), P(5004, 1200, 30, 60), P(6006, 0, 0, 0)),
        new(23, 2, 2, 5, 12, 4, 1, 7007, 7006, 150, 3, 7, P(3006, 1200, 30, 60), P(4003, 900, 22, 45), P(5005, 900, 22, 45), P(6007, 0, 0, 0)),
        new(24, 0, 0, 10, 22, 4, 4, 7012, 7011, 225, 5, 11, P(3007, 1800, 45, 90), P(4004, 1350, 33, 67), P(5006, 1350, 33, 67), P(6010, 900, 22, 45)),
        new(25, 0, 1, 0, 22, 0, 1, 7005, 7014, 50, 1, 2, P(3008, 400, 10, 20), P(4005, 300, 7, 15), P(5007, 200, 5, 10), P(6008, 0, 0, 0)),
        new(26, 1, 2, 9, 21, 0, 3, 7014, 7007, 250, 5, 10, P(3001, 2000, 43, 86), P(4001, 1500, 32, 64), P(5008, 1500, 32, 64), P(6001, 0, 0, 0)),
        new(27, 0, 0, 9, 20, 0, 3, 7009, 7014, 200, 5, 10, P(3002, 1600, 40, 80), P(4002, 1200, 30, 60), P(5009, 800, 20, 40), P(6002, 0, 0, 0)),
        new(28, 2, 1, 5, 14, 0, 2, 7013, 7006, 200, 4, 8, P(3003, 1200, 24, 49), P(4003, 1600, 33, 66), P(5001, 1200, 24, 49), P(6011, 800, 16, 33)),
        new(29, 2, 2, 9, 19, 0, 3, 7006, 7014, 200, 5, 10, P(3004, 1800, 45, 90), P(4004, 1200, 30, 60), P(5002, 1000, 25, 50), P(6012, 800, 20, 40)),
    };

    // paint id 70NN: (quality, stage)
    private static readonly (int Quality, int Stage)[] Paints =
    {
        (1, 3), (1, 3), (1, 3), (2, 3), (2, 4), (2, 4), (3, 5), (3, 6),
        (3, 7), (4, 7), (4, 7), (4, 8), (4, 8), (4, 8), (4, 8),
    };

    private const int StandardBlock = 0;
    private const int CollectionBlock = 1;
    private const int RefitBlock = 2;

    /// <summary>Collection parts share one name per type, numbered 17 apart.</summary>
    private static readonly string[] CollectionNames = { "Part_2101", "Part_2118", "Part_2135", "Part_2152", "Part_2169" };

    private static IReadOnlyDictionary<int, Data_PartClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_PartClass>();
        void Add(Data_PartClass row) => rows.Add(row.Res, row);

        for (int type = 0; type <= 4; type++)
            foreach (var car in Cars)
                Add(CarPart(car, type, StandardBlock));

        for (int i = 0; i < Paints.Length; i++)
        {
            int id = 7001 + i;
            Add(new Data_PartClass(id, id, "Part_" + id, (int)EnumPart.color, 0, 0, 0, 3.0f, 0, 1,
                new[] { 1f, 1f, 1f }, new[] { 0 }, new[] { 0 }, Paints[i].Quality, new[] { Paints[i].Stage },
                "PartDes_" + id, 100));
        }

        foreach (int block in new[] { CollectionBlock, RefitBlock })
            for (int type = 0; type <= 4; type++)
                foreach (var car in Cars)
                    Add(CarPart(car, type, block));

        return new ReadOnlyDictionary<int, Data_PartClass>(rows);
    }

    private static Data_PartClass CarPart(CarLine car, int type, int block)
    {
        PartLine line = car.Part(type);
        int standardId = (type + 2) * 1000 + car.Number;
        int id = standardId + block * 100;
        bool body = type == (int)EnumPart.body;

        string name = block switch
        {
            CollectionBlock => CollectionNames[type],
            _ => "Part_" + standardId,
        };
        string description = block switch
        {
            CollectionBlock => "PartDes_2101",
            RefitBlock => "PartDes_2201",
            _ => "PartDes_" + id,
        };
        int price = block == CollectionBlock ? line.Price * 10 : line.Price;
        int color = !body ? 0 : block switch
        {
            CollectionBlock => 7015,
            RefitBlock => car.RefitColor,
            _ => car.Color,
        };
        float damagedCoef = block == CollectionBlock ? 20.0f : 3.0f;
        int value = block switch
        {
            CollectionBlock => 0,
            RefitBlock => line.RefitValue,
            _ => line.Value,
        };
        int quality = block switch
        {
            CollectionBlock => car.CollectionQuality,
            RefitBlock => car.RefitQuality,
            _ => 0,
        };
        int stage = block == RefitBlock ? car.RefitStage : car.Stage;
        int standardDamage = body ? BodyPriceDamage(line.Price) : PartPriceDamage(line.Price);
        int priceDamage = block == StandardBlock ? standardDamage : 2 * standardDamage;

        return new Data_PartClass(id, line.ResId, name, type, car.CarType, price, color, damagedCoef, 0, 1,
            LessFactors(body ? -1 : car.MatchingClass), new[] { AttributeOf(type) }, new[] { value }, quality,
            new[] { stage }, description, priceDamage);
    }

    /// <summary>Bodies fit every class; other parts count in full only in cars of their matching class.</summary>
    private static float[] LessFactors(int matchingClass)
    {
        var less = new float[3];
        for (int c = 0; c < less.Length; c++)
            less[c] = matchingClass < 0 || c == matchingClass ? 1f : 0.1f;
        return less;
    }

    /// <summary>Bodies and interiors give Charm, engines Power, tires Manipulated, tails Acceleration.</summary>
    private static int AttributeOf(int type) => type switch
    {
        0 or 1 => (int)CarAttrEnum.Charm,
        2 => (int)CarAttrEnum.Power,
        3 => (int)CarAttrEnum.Manipulated,
        _ => (int)CarAttrEnum.Acceleration,
    };

    /// <summary>Diamond price of a standard body, by its money price.</summary>
    private static int BodyPriceDamage(int price) => price switch
    {
        <= 50 => 10,
        <= 100 => 15,
        <= 125 => 20,
        <= 150 => 25,
        <= 200 => 30,
        <= 225 => 35,
        <= 250 => 40,
        _ => 45,
    };

    /// <summary>Diamond price of a standard interior, engine, tire or tail, by its money price.</summary>
    private static int PartPriceDamage(int price) => price switch
    {
        <= 0 => 0,
        <= 400 => 5,
        <= 800 => 10,
        <= 1200 => 15,
        <= 1600 => 20,
        <= 2000 => 25,
        _ => 30,
    };
}
