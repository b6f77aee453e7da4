namespace Brimvale.Game.Progression.Titles;

/// <summary>A title task's row as the task records use it.</summary>
public sealed class TitleTaskConfig
{
    public int titleLevel;
    public int taskID;
    public string desc = "";
    public string descID = "";
    public int taskType;
    public int subType;
    public int taskTargetNum;
    public int taskTargetID;
    /// <summary>Never set.</summary>
    public int taskTargetType;
    public GameModule goModudle;
    /// <summary>(kind, amount) pairs: kind 1 money, 3 title experience.</summary>
    public List<(int Kind, int Amount)> reward = new();
}
