using System.Collections.ObjectModel;

namespace Brimvale.Game.Tables.Stage;

/// <summary>The leap challenge's stages, ids 0 to 4.</summary>
public static class Data_StageDrive
{
    public static readonly IReadOnlyDictionary<int, Data_StageDriveClass> data = Build();

    private const int StageCount = 5;
    private const int PowerAttr = 1;

    // Each leap stage k rewards the first car's standard seat, engine and wheel, admits every car class,
    // shows Power against a target rising by 20 per stage, sets its goal one metre further than the
    // stage before, and opens at title level k + 1.
    private static IReadOnlyDictionary<int, Data_StageDriveClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_StageDriveClass>();
        for (int k = 0; k < StageCount; k++)
        {
            rows.Add(k, new Data_StageDriveClass(k, "StageDrive_" + k,
                RewardShow: [3001, 4001, 5001],
                Distance: [30, 60, 90, 120, 150 + k],
                NeedCarType: [0, 1, 2],
                NeedAttrId: [PowerAttr],
                NeedAttrValue: [100 + 20 * k],
                NeedLv: k + 1));
        }
        return new ReadOnlyDictionary<int, Data_StageDriveClass>(rows);
    }
}
