/*
 * Builds the title levels once and serves them by level number. Each row pairs several parallel
 * arrays: privilege ids with values, reward items with counts, and paint colours with draw
 * weights. An edit to one array of a pair therefore has to keep the other in step. Colours grow as
 * a run of ids from 7001, so a row only states the last one it reaches.
 */
namespace Brimvale.Game.Progression.Tables;

/// <summary>The title levels, keyed by level, in ascending order.</summary>
public static class Data_TitleCfg
{
    /// <summary>
    /// Each Exp here equals the summed experience of that level's rows in Data_TitleTaskCfg, for
    /// example 50 + 50 + 100 = 200 at level 2. Change the two together.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Data_TitleCfgClass> data = Build();

    private static Dictionary<int, Data_TitleCfgClass> Build()
    {
        // These four arrays are shared by several rows, so they must be treated as read-only:
        // writing an element through one level would change the others.
        int[] privileges = { (int)Privilege.IncomeMultiple, (int)Privilege.OfflineIncomeBonus };
        int[] diamonds = { 2 };
        int[] ten = { 10 };
        // Marks a level without colours. It has one element, so readers must test for a first
        // entry below 0 and not for an empty array.
        int[] none = { -1 };
        // Colours(7005) yields the five ids 7001 to 7005, matched by the five weights 6, 6, 6, 5,
        // 5. Level 3 also pays one of item 5209 beside its 10 diamonds.
        var rows = new[]
        {
            new Data_TitleCfgClass(1, "Title_0", 50, privileges, new[] { 3, 10 }, diamonds, ten, none, none),
            new Data_TitleCfgClass(2, "Title_1", 200, privileges, new[] { 6, 20 }, diamonds, ten, none, none),
            new Data_TitleCfgClass(3, "Title_2", 200, privileges, new[] { 10, 30 }, new[] { 2, 5209 }, new[] { 10, 1 },
                Colours(7005), new[] { 6, 6, 6, 5, 5 }),
            new Data_TitleCfgClass(4, "Title_3", 200, privileges, new[] { 13, 40 }, diamonds, ten,
                Colours(7006), new[] { 6, 6, 6, 5, 5, 4 }),
            new Data_TitleCfgClass(5, "Title_4", 200, privileges, new[] { 16, 50 }, diamonds, ten,
                Colours(7007), new[] { 6, 6, 6, 5, 5, 4, 4 }),
            new Data_TitleCfgClass(6, "Title_5", 200, privileges, new[] { 20, 60 }, diamonds, ten,
                Colours(7008), new[] { 6, 6, 6, 5, 5, 4, 4, 4 }),
            new Data_TitleCfgClass(7, "Title_6", 200, privileges, new[] { 23, 80 }, diamonds, ten,
                Colours(7009), new[] { 6, 6, 6, 5, 5, 4, 4, 4, 3 }),
            new Data_TitleCfgClass(8, "Title_7", 200, privileges, new[] { 26, 100 }, diamonds, ten,
                Colours(7015), new[] { 6, 6, 6, 5, 5, 4, 4, 4, 3, 3, 3 }),
        };
        // A level listed twice makes this throw, which fails the class's initialisation.
        return rows.ToDictionary(row => row.Id);
    }

    /// <summary>The paint ids 7001 up to <paramref name="last"/>.</summary>
    private static int[] Colours(int last) => Enumerable.Range(7001, last - 7000).ToArray();
}
