namespace Brimvale.Game.Progression.Titles;

/// <summary>One title level in the index built at start-up, with its title tasks.</summary>
public sealed class TitleCfg
{
    public int titleId;
    /// <summary>The level's title tasks in ascending id order.</summary>
    public List<TitleTaskCfg> taskList = new();
    public string title = "";
    public int lv;
    public string titleDesc = "";
    public int MaxExp;
}

/// <summary>One title task in the index: its id and the level it belongs to.</summary>
public sealed class TitleTaskCfg
{
    public int taskId;
    public int titleLv;
}
