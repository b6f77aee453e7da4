
/*
 * Guards the configuration tables behind titles, tasks, privileges and rewards, without a player
 * or a fixture. The checks walk the static data and verify what the tables must satisfy together:
 * experience sums, references that resolve, arrays of matching length and texts for the keys. A
 * failure therefore usually points at an edited table row, and most messages name its id.
 */
namespace Brimvale.Game.Tests.Progression;

public class TitleTableTests
{
    [Fact]
    public void Each_level_tasks_pay_exactly_the_experience_the_level_needs()
    {
        foreach (var level in Data_TitleCfg.data.Values)
        {
            var tasks = Data_TitleTaskCfg.data.Values.Where(t => t.TitleLv == level.Id).ToList();
            Assert.True(tasks.Count == (level.Id == 1 ? 1 : 3), $"level {level.Id} has {tasks.Count} tasks");
            // Reward type 3 is experience, and Zip pairs each type with the number at the same
            // index. With this equality, claiming all tasks of a level gives exactly enough to
            // leave it, as 101 does with 50.
            Assert.Equal(level.Exp, tasks.Sum(t => t.RewardType.Zip(t.RewardNum).Where(r => r.First == 3).Sum(r => r.Second)));
            // Integer division strips the last two digits, so 203 gives 200, which must be level 2
            // times 100.
            Assert.All(tasks, t => Assert.Equal(t.TitleLv * 100, t.Id / 100 * 100));
        }
    }

    [Fact]
    public void Every_reference_of_the_title_tables_resolves()
    {
        foreach (var level in Data_TitleCfg.data.Values)
        {
            Assert.Equal(level.AttrType.Length, level.AttrNum.Length);
            Assert.Equal(level.RewardType.Length, level.RewardNum.Length);
            Assert.All(level.AttrType, id => Assert.True(Data_Privilege.data.ContainsKey(id), $"privilege {id}"));
            Assert.All(level.RewardType, id => Assert.True(Data_CarResource.data.ContainsKey(id), $"reward item {id}"));
            // A negative first entry means the level lists no colours, so the array must hold at
            // least one element even then.
            if (level.UnlockColor[0] >= 0)
            {
                // Fewer weights than colours are accepted, but not more.
                Assert.True(level.Rate.Length <= level.UnlockColor.Length, $"level {level.Id} weighs more colours than it lists");
                Assert.All(level.UnlockColor, id => Assert.True(Data_CarResource.data.ContainsKey(id), $"colour {id}"));
            }
        }
        foreach (var task in Data_TitleTaskCfg.data.Values)
        {
            Assert.True(Data_Task.data.ContainsKey(task.Condition), $"task {task.Id}: kind {task.Condition}");
            Assert.True(Enum.IsDefined((GameModule)task.GoTo), $"task {task.Id}: module {task.GoTo}");
        }
    }

    /// <summary>
    /// Each level must list every colour of the level before it, so the walk depends on the sort by
    /// id. A level without colours counts as an empty set and may only precede those that have
    /// some.
    /// </summary>
    [Fact]
    public void Colours_accumulate_level_by_level()
    {
        var previous = Array.Empty<int>();
        foreach (var level in Data_TitleCfg.data.Values.OrderBy(l => l.Id))
        {
            var colours = level.UnlockColor[0] < 0 ? Array.Empty<int>() : level.UnlockColor;
            Assert.Superset(new HashSet<int>(previous), new HashSet<int>(colours));
            previous = colours;
        }
        Assert.Equal(TitleCfgHelper.UnlockColor(3), Data_TitleCfg.data[3].UnlockColor);
        // Level 9 lies past the top level, and the helper answers with a lone -1 instead of
        // throwing.
        Assert.Equal(new[] { -1 }, TitleCfgHelper.Rate(9));
    }

    [Fact]
    public void Every_shown_text_key_of_the_title_tables_has_a_text()
    {
        var keys = Data_TitleCfg.data.Values.Select(l => l.Title)
            .Concat(Data_Privilege.data.Values.Select(p => p.Attr))
            .Concat(Data_Task.data.Values.Select(k => k.Desc));
        Assert.All(keys, key => Assert.True(Data_Language.data.ContainsKey(key), key));
    }

    /// <summary>
    /// One index across all columns forms one row, so a column that is longer or shorter than the
    /// rest would break the pairing.
    /// </summary>
    [Fact]
    public void The_unread_tables_are_parallel_columns()
    {
        int[] shop = { Data_Shop.Id.Length, Data_Shop.RewardType.Length, Data_Shop.RewardNumber.Length, Data_Shop.Type.Length,
            Data_Shop.Number.Length, Data_Shop.Ratio.Length, Data_Shop.Discount.Length };
        Assert.All(shop, n => Assert.Equal(12, n));
        int[] timed = { Data_TimeReward.Id.Length, Data_TimeReward.RewardTime.Length, Data_TimeReward.RewardType.Length,
            Data_TimeReward.Cash.Length, Data_TimeReward.Gem.Length, Data_TimeReward.RewardNumber.Length,
            Data_TimeReward.PersonName.Length, Data_TimeReward.PersonDes.Length };
        Assert.All(timed, n => Assert.Equal(5, n));
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(Data_TimeReward.RewardType[i].Split(',').Length, Data_TimeReward.RewardNumber[i].Split(',').Length);
            // Equality binds tighter than ^, so this demands that exactly one of cash and gem is
            // zero in each row.
            Assert.True(Data_TimeReward.Cash[i] == 0 ^ Data_TimeReward.Gem[i] == 0);
        }
        Assert.Equal("711", LanguageMgr.GetById(Data_TimeReward.PersonName[0])); // a key without a text shows itself
    }
}
