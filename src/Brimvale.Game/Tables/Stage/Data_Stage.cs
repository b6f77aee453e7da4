using System.Collections.ObjectModel;

namespace Brimvale.Game.Tables.Stage;

/// <summary>The paid stages, keyed by stage id 0 to 21 and added in that order.</summary>
public static class Data_Stage
{
    public static readonly IReadOnlyDictionary<int, Data_StageClass> data = Build();

    private static IReadOnlyDictionary<int, Data_StageClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_StageClass>();
        void Add(Data_StageClass row) => rows.Add(row.Id, row);

        //    id  title  cost        featured      first  later  colour  parts    name  internal name
        Add(Row(0, 1, 20_000, [1001], 101, 1, 0f, [1, 4], 701, "废弃车场"));
        Add(Row(1, 1, 40_000, [1002], 102, 2, 0f, [1, 5], 702, "淘车废地"));
        Add(Row(2, 1, 60_000, [1003], 103, 3, 0.8f, [3, 6], 703, "小镇车场"));
        Add(Row(3, 1, 80_000, [1021], 4, 4, 0.8f, [3, 7], 704, "都市车场"));
        Add(Row(4, 2, 120_000, [1005], 5, 5, 0.8f, [3, 8], 705, "赛车俱乐部"));
        Add(Row(5, 2, 160_000, [1009], 6, 6, 0.8f, [3, 9], 706, "回收所"));
        Add(Row(6, 2, 200_000, [1006], 7, 7, 0.8f, [3, 10], 707, "小车场"));
        Add(Row(7, 2, 300_000, [1008], 8, 8, 0.8f, [3, 10], 708, "中车场"));
        Add(Row(8, 3, 400_000, [1023], 9, 9, 0.8f, [3, 10], 709, "大车场"));
        Add(Row(9, 3, 500_000, [1007], 10, 10, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(10, 3, 1_200_000, [1015], 11, 11, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(11, 3, 1_400_000, [1028], 12, 12, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(12, 4, 1_800_000, [1011, 1018], 13, 13, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(13, 4, 2_200_000, [1013], 14, 14, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(14, 4, 2_500_000, [1004], 15, 15, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(15, 5, 3_000_000, [1022, 1029], 16, 16, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(16, 5, 3_500_000, [1027], 17, 17, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(17, 5, 4_000_000, [1026], 18, 18, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(18, 6, 5_000_000, [1012], 19, 19, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(19, 6, 6_000_000, [1024], 20, 20, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(20, 7, 7_500_000, [1017], 21, 21, 0.8f, [3, 10], 710, "超级车场"));
        Add(Row(21, 8, 9_000_000, [1020], 22, 22, 0.8f, [3, 10], 710, "超级车场"));

        return new ReadOnlyDictionary<int, Data_StageClass>(rows);
    }

    // Every shipped stage is a plain appraisal run paid in money, with the same map placement,
    // shortfall limit and broken-car settings; only the varying columns are written per row.
    // Each row gets its own arrays so no two rows share one.
    private static Data_StageClass Row(int id, int unlockTitleLv, long costNumber, int[] carShow,
        int carDropFirst, int carDrop, float colorRate, int[] partNum, int nameId, string name) =>
        new(id, [0f, -187f], unlockTitleLv, LvType: 1, CostType: 1, costNumber, carShow, carDropFirst, carDrop,
            Init: 3, colorRate, PriceInitLimit: 50, name, nameId, BrokenCarIds: [1001, 1001],
            BrokenCarIdRates: [100200], BrokenCarStageCD: 100, partNum);
}
