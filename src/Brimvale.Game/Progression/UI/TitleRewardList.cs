using Brimvale.Engine;

namespace Brimvale.Game.Progression.UI;

/// <summary>What a title level brings, as both title panels list it, and the pooled widgets they list it with.</summary>
public static class TitleRewardList
{
    /// <summary>
    /// Clears the three lists and fills the modules that open exactly at <paramref name="level"/>, in table
    /// order; modules open from the start (level 0 or 1) never show. No level lists parking or stages.
    /// </summary>
    public static void Fill(int level, List<int> unlockParking, List<int> unlockStage, List<int> unlockSystem)
    {
        unlockParking.Clear();
        unlockStage.Clear();
        unlockSystem.Clear();
        foreach (var module in Data_GameModuleLimit.data.Values)
            if (module.titleLv > 1 && module.titleLv == level)
                unlockSystem.Add(module.id);
    }

    /// <summary>One icon after the other: the modules, the parking spaces, the stages (none with a count), then the row's items.</summary>
    public static void Show(Func<int, UITitleItemReward?> create, List<int> unlockSystem, List<int> unlockParking,
        List<int> unlockStage, Data_TitleCfgClass? items)
    {
        int at = 0;
        void Add(TitleReward type, int id, int num)
        {
            var icon = create(at++);
            if (icon == null) return;
            icon.SetView(type, id, num);
            icon.gameObject.SetActive(true);
        }

        foreach (int module in unlockSystem) Add(TitleReward.FunctionUnlock, module, 0);
        foreach (int parking in unlockParking) Add(TitleReward.ParkingUnlock, parking, 0);
        foreach (int stage in unlockStage) Add(TitleReward.StageUnlock, stage, 0);
        if (items == null) return;
        for (int k = 0; k < items.RewardType.Length; k++)
            Add(TitleReward.ItemGrant, items.RewardType[k], items.RewardNum[k]);
    }

    /// <summary>The pooled widget at <paramref name="index"/>, made from its asset under <paramref name="parent"/> when the pool is short.</summary>
    public static T? Pooled<T>(List<T> pool, int index, string asset, Transform? parent, float scale = 1f) where T : Mono, new()
    {
        if (index < pool.Count) return pool[index];
        if (parent == null) return null;
        var made = IResources.LoadGameObjects<T>(PathUI.Path[asset], 1, parent, scale);
        pool.AddRange(made);
        return made.Count > 0 ? made[0] : null;
    }

    /// <summary>One privilege row per privilege of the row, with its value at the next row when there is one.</summary>
    public static void ShowPrivileges(Func<int, UITitlePrivilege?> create, Data_TitleCfgClass? row, Data_TitleCfgClass? next)
    {
        if (row == null) return;
        for (int j = 0; j < row.AttrType.Length; j++)
        {
            var item = create(j);
            if (item == null) return;
            item.SetView(row.AttrType[j], row.AttrNum[j], next?.AttrNum[j] ?? UITitlePrivilege.NoNext);
            item.gameObject.SetActive(true);
        }
    }
}
