namespace Brimvale.Game.Stages.Repair;

/// <summary>
/// What the repair's reward would otherwise make at the last dent, in the frame the reward appears: made ahead
/// while the player pulls the first dents. On worker threads: the reward panel's code compiled and the icons of
/// every part the car's reward groups may grant painted. On the main thread, every few frames: a reward cell's
/// layout built and thrown away, then the same icons and their quality badges fetched, so the cells find them
/// made. Icons are a cache and compiling runs nothing, so the repair is not touched.
/// </summary>
public static class RepairWarmup
{
    public static void AtOpen(Data_GenBrokenCarClass? row)
    {
        CodeWarmup.Prepare(typeof(UIFixBrokenCarPanel), typeof(ItemAppraisal));
        var rewards = row?.RewardGroups.SelectMany(group => group).Where(id => id >= 0).Distinct().ToList() ?? new List<int>();
        foreach (int id in rewards) IResources.PrepareSprite(Checking.IconPath(id));
        FrameWarmup.Run("RepairWarmup", RewardSteps(rewards));
    }

    private static IEnumerable<Action> RewardSteps(List<int> rewards)
    {
        yield return FrameWarmup.BuildAndDrop(PathUI.Path[PathUI.ItemAppraisal]);
        foreach (int id in rewards)
            yield return () =>
            {
                Checking.Icon(id);
                Checking.QualityIcon(Checking.Quality(id));
            };
    }
}
