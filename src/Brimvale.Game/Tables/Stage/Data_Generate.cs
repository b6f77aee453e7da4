using System.Collections.ObjectModel;

namespace Brimvale.Game.Tables.Stage;

/// <summary>The car recipes of the workshop rows: seven blocks of 29, one recipe per car model in each.
/// Block 0 standard, 50 collection (always damaged), 100 refit, 200 intact, 300 first-visit,
/// 400 wreck, 500 intact refit.</summary>
public static class Data_Generate
{
    public static readonly IReadOnlyDictionary<int, Data_GenerateClass> data;

    // Built in the static constructor so the per-car table below is initialised first.
    static Data_Generate() => data = Build();

    private const int EngineSlot = 2;
    private const int CarCount = 29;

    /// <summary>What a car model brings to every block: its class and grade, slot count, twist, and
    /// the standard block's state odds (one triple for the engine, one for every other slot).</summary>
    private readonly record struct CarRecipeBase(int Type, int Quily, int Slots, float AbandonTwist, int[] Odds, int[] EngineOdds);

    // Indexed by car number n (car model 1000 + n); entry 0 is unused.
    private static readonly CarRecipeBase[] Cars =
    [
        default,
        //  Type Quily Slots Twist  body/seat/wheel/tail  engine
        new(1, 1, 4, 5, [80, 10, 10], [80, 10, 10]),   // 1
        new(2, 1, 4, 5, [80, 10, 10], [80, 10, 10]),   // 2
        new(3, 1, 4, 5, [50, 20, 30], [50, 20, 30]),   // 3
        new(1, 3, 4, 4, [30, 50, 20], [20, 60, 20]),   // 4
        new(2, 1, 4, 5, [45, 25, 30], [30, 40, 30]),   // 5
        new(1, 2, 4, 5, [45, 25, 30], [30, 40, 30]),   // 6
        new(1, 2, 5, 4, [40, 40, 20], [20, 50, 30]),   // 7
        new(2, 2, 4, 5, [30, 50, 20], [15, 55, 30]),   // 8
        new(3, 1, 5, 5, [45, 25, 30], [25, 45, 30]),   // 9
        new(1, 0, 4, 5, [40, 40, 20], [20, 50, 30]),   // 10
        new(1, 3, 4, 4, [30, 50, 20], [15, 65, 20]),   // 11
        new(3, 4, 5, 3, [20, 50, 30], [10, 70, 20]),   // 12
        new(3, 3, 4, 4, [30, 50, 20], [15, 65, 20]),   // 13
        new(1, 0, 4, 5, [30, 50, 20], [15, 65, 20]),   // 14
        new(2, 2, 4, 4, [40, 40, 20], [20, 50, 30]),   // 15
        new(2, 0, 4, 5, [30, 50, 20], [15, 65, 20]),   // 16
        new(2, 4, 4, 3, [20, 60, 20], [10, 70, 20]),   // 17
        new(2, 3, 4, 4, [30, 50, 20], [15, 65, 20]),   // 18
        new(1, 0, 4, 5, [30, 50, 20], [15, 65, 20]),   // 19
        new(3, 4, 4, 3, [20, 60, 20], [10, 70, 20]),   // 20
        new(1, 1, 4, 5, [50, 20, 30], [25, 45, 30]),   // 21
        new(2, 3, 4, 4, [30, 50, 20], [15, 65, 20]),   // 22
        new(3, 2, 4, 5, [40, 40, 20], [20, 50, 30]),   // 23
        new(1, 4, 5, 3, [20, 60, 20], [10, 70, 20]),   // 24
        new(1, 0, 4, 5, [20, 60, 20], [10, 60, 30]),   // 25
        new(2, 4, 4, 3, [30, 50, 20], [15, 65, 20]),   // 26
        new(1, 4, 4, 3, [30, 50, 20], [15, 65, 20]),   // 27
        new(3, 2, 5, 4, [40, 40, 20], [20, 50, 30]),   // 28
        new(3, 3, 5, 3, [30, 50, 20], [15, 65, 20]),   // 29
    ];

    private static readonly int[] AlwaysIntact = [100, 0, 0];
    private static readonly int[] AlwaysDamaged = [0, 10, 0];
    private static readonly int[] AlwaysScrapped = [0, 0, 10];

    // First-visit recipes with harder odds than the standard block.
    private static readonly HashSet<int> HardFirstVisits = [312, 317, 320, 324];

    private static IReadOnlyDictionary<int, Data_GenerateClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_GenerateClass>();
        void Add(Data_GenerateClass row) => rows.Add(row.ID, row);

        for (int n = 1; n <= CarCount; n++)
            Add(FromCar(n, n, band: 0, slot => StandardOdds(n, slot)));
        for (int n = 1; n <= CarCount; n++)
            Add(FromCar(50 + n, n, band: 1, slot => AlwaysDamaged));
        for (int n = 1; n <= CarCount; n++)
            Add(FromCar(100 + n, n, band: 2, slot => RefitOdds(n, slot)));
        for (int n = 1; n <= CarCount; n++)
            Add(FromCar(200 + n, n, band: 0, slot => AlwaysIntact));
        for (int n = 1; n <= CarCount; n++)
            Add(FirstVisit(n));
        for (int n = 1; n <= CarCount; n++)
            Add(FromCar(400 + n, n, band: 0, slot => n <= 24 ? AlwaysDamaged : AlwaysScrapped));
        for (int n = 1; n <= CarCount; n++)
            Add(FromCar(500 + n, n, band: 2, slot => AlwaysIntact));

        return new ReadOnlyDictionary<int, Data_GenerateClass>(rows);
    }

    private static int[] RefitOdds(int n, int slot)
    {
        if (n <= 6)
            return [20, 70, 10];
        if (n is 7 or 9)
            return slot == EngineSlot ? [10, 20, 20] : [20, 20, 20];
        return slot == EngineSlot ? [10, 70, 10] : [20, 70, 10];
    }

    // The first visits of stages 0 and 1 are scripted so a new player meets a nearly scrapped car
    // and one with a single intact part; their parts need not be the car of their own index.
    private static Data_GenerateClass FirstVisit(int n)
    {
        int id = 300 + n;
        switch (id)
        {
            case 301: return Scripted(id, 1, 1, carNumber: 1, [[0, 10, 0], [0, 10, 0], [0, 10, 0], [80, 0, 0]]);
            case 302: return Scripted(id, 2, 1, carNumber: 10, [AlwaysScrapped, AlwaysScrapped, AlwaysScrapped, AlwaysScrapped]);
            case 303: return Scripted(id, 3, 1, carNumber: 2, [[0, 10, 0], [0, 10, 0], [80, 0, 0], [0, 10, 0]]);
            case 304: return Scripted(id, 1, 3, carNumber: 16, [AlwaysScrapped, AlwaysScrapped, AlwaysScrapped, AlwaysScrapped]);
        }
        if (HardFirstVisits.Contains(id))
            return FromCar(id, n, band: 0, slot => slot == EngineSlot ? [15, 65, 20] : [30, 50, 20]);
        return FromCar(id, n, band: 0, slot => StandardOdds(n, slot));
    }

    private static int[] StandardOdds(int n, int slot) => slot == EngineSlot ? Cars[n].EngineOdds : Cars[n].Odds;

    /// <summary>A recipe of car n in one band: one candidate per slot, the car's own part at weight 50,
    /// and the state odds the block gives each slot.</summary>
    private static Data_GenerateClass FromCar(int id, int n, int band, Func<int, int[]> oddsBySlot)
    {
        var car = Cars[n];
        var goodRatio = new int[car.Slots][];
        for (int slot = 0; slot < car.Slots; slot++)
            goodRatio[slot] = (int[])oddsBySlot(slot).Clone();
        return Make(id, car.Type, car.Quily, n, band, car.Slots, car.AbandonTwist, goodRatio);
    }

    private static Data_GenerateClass Scripted(int id, int type, int quily, int carNumber, int[][] goodRatio) =>
        Make(id, type, quily, carNumber, band: 0, slots: 4, abandonTwist: 5,
            goodRatio.Select(triple => (int[])triple.Clone()).ToArray());

    private static Data_GenerateClass Make(int id, int type, int quily, int carNumber, int band, int slots,
        float abandonTwist, int[][] goodRatio)
    {
        var part = new int[slots][];
        var partRatio = new int[slots][];
        var twist = new float[slots];
        for (int slot = 0; slot < slots; slot++)
        {
            part[slot] = [PartId(slot, band, carNumber)];
            partRatio[slot] = [50];
            twist[slot] = abandonTwist;
        }
        return new Data_GenerateClass(id, type, quily, part, partRatio, goodRatio, twist,
            StagePaint: [0, 1, 2, 3], StageCreate: new[,] { { 0 }, { 1 }, { 2 }, { 3 } });
    }

    /// <summary>Part ids are (part type + 2) x 1000 + band x 100 + car number; a slot's index is its part type.</summary>
    private static int PartId(int slot, int band, int carNumber) => (slot + 2) * 1000 + band * 100 + carNumber;
}
