namespace Brimvale.Game.Progression.Tables;

/// <summary>One task kind: how its target is measured and what its shown text's placeholders hold.</summary>
public sealed class Data_TaskClass
{
    /// <summary>The kind; also the table key.</summary>
    public readonly int Id;
    /// <summary>The designers' note on the kind; no rule reads it.</summary>
    public readonly string Condition;
    /// <summary>The designers' note on the second value; no rule reads it.</summary>
    public readonly string SubCondi;
    /// <summary>The designers' note on the count; no rule reads it.</summary>
    public readonly string Num;
    /// <summary>Text key of the shown text.</summary>
    public readonly string Desc;
    /// <summary>
    /// 0: the target is the task's count. 1: the task names a car or item and the target is 1.
    /// 2: the task names a stage (shown one-based) and the target is 1.
    /// </summary>
    public readonly int TargetType;
    /// <summary>The second placeholder: -1 none, 0 the task's second value, 1 the named resource's name, 2 its id.</summary>
    public readonly int SubTargetType;

    public Data_TaskClass(int id, string condition, string subCondi, string num, int targetType, int subTargetType)
    {
        Id = id;
        Condition = condition;
        SubCondi = subCondi;
        Num = num;
        Desc = "TaskDes_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TargetType = targetType;
        SubTargetType = subTargetType;
    }
}
