namespace Brimvale.Game.Progression.Titles;

/// <summary>
/// The index of title levels and their tasks, built once by the start-up order from the title tables, and the
/// paint colours each level makes available.
/// </summary>
public static class TitleCfgHelper
{
    public static readonly List<TitleCfg> _titleCfg = new();
    public static readonly Dictionary<int, TitleCfg> _titleCfgDic = new();
    public static readonly Dictionary<int, TitleTaskCfg> _taskCfg = new();

    /// <summary>Builds the index; a second call starts it afresh rather than listing every task twice.</summary>
    public static void InitCfg()
    {
        _titleCfg.Clear();
        _titleCfgDic.Clear();
        _taskCfg.Clear();
        foreach (var row in Data_TitleCfg.data.Values.OrderBy(r => r.Id))
            CreateTitleCfg(row);
        foreach (var row in Data_TitleTaskCfg.data.Values.OrderBy(r => r.Id))
            CreateTaskCfg(row);
    }

    public static void CreateTitleCfg(Data_TitleCfgClass item)
    {
        var cfg = new TitleCfg
        {
            titleId = item.Id,
            title = item.Title,
            lv = item.Id,
            MaxExp = item.Exp,
            titleDesc = item.TitleDesc,
        };
        _titleCfg.Add(cfg);
        _titleCfgDic[cfg.titleId] = cfg;
    }

    public static void CreateTaskCfg(Data_TitleTaskCfgClass item)
    {
        var cfg = new TitleTaskCfg { taskId = item.Id, titleLv = item.TitleLv };
        if (_titleCfgDic.TryGetValue(item.TitleLv, out var level))
            level.taskList.Add(cfg);
        _taskCfg[cfg.taskId] = cfg;
    }

    /// <summary>The level's record; null for a level the index does not hold.</summary>
    public static TitleCfg? GetTitleCfgByID(int id) => _titleCfgDic.GetValueOrDefault(id);

    public static TitleTaskCfg? GetTitleTaskCfgByID(int taskId) => _taskCfg.GetValueOrDefault(taskId);

    /// <summary>
    /// The paint part ids available at a title level, as its row lists them; a first entry below 0 means none,
    /// and so does a level without a row.
    /// </summary>
    public static IReadOnlyList<int> UnlockColor(int titleLevel) =>
        Data_TitleCfg.data.TryGetValue(titleLevel, out var row) ? row.UnlockColor : NoColour;

    /// <summary>The weights of the level's colour draw, over the first <c>Count</c> entries of <see cref="UnlockColor"/>.</summary>
    public static IReadOnlyList<int> Rate(int titleLevel) =>
        Data_TitleCfg.data.TryGetValue(titleLevel, out var row) ? row.Rate : NoColour;

    private static readonly int[] NoColour = { -1 };

    /// <summary>Empties the index; the start-up order builds it again.</summary>
    internal static void ResetForTests()
    {
        _titleCfg.Clear();
        _titleCfgDic.Clear();
        _taskCfg.Clear();
    }
}
