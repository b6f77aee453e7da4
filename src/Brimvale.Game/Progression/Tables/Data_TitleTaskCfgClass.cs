namespace Brimvale.Game.Progression.Tables;

/// <summary>One title task: the measure it watches, its target, where its go button leads and what it pays.</summary>
public sealed class Data_TitleTaskCfgClass
{
    /// <summary>Level x 100 + n; also the table key.</summary>
    public readonly int Id;
    /// <summary>The title level the task belongs to.</summary>
    public readonly int TitleLv;
    /// <summary>Not read by any rule: the shown text comes from the task kind.</summary>
    public readonly string Desc;
    /// <summary>Not read by any rule.</summary>
    public readonly string DescId;
    /// <summary>The task kind, a key of <see cref="Data_Task"/>.</summary>
    public readonly int Condition;
    /// <summary>The kind's second value: the car level or the star count.</summary>
    public readonly int SubCondi;
    /// <summary>The count to reach, for kinds measured by a count.</summary>
    public readonly int TargetNum;
    /// <summary>The stage, car or resource the kind refers to.</summary>
    public readonly int TargetID;
    /// <summary>The <see cref="GameModule"/> the row's go button leads to.</summary>
    public readonly int GoTo;
    /// <summary>Reward kinds: 1 money, 3 title experience; other kinds pay nothing.</summary>
    public readonly int[] RewardType;
    /// <summary>The amounts, parallel to <see cref="RewardType"/>.</summary>
    public readonly int[] RewardNum;

    public Data_TitleTaskCfgClass(int id, int titleLv, string desc, int condition, int subCondi, int targetNum, int targetId,
        int goTo, int[] rewardType, int[] rewardNum)
    {
        Id = id;
        TitleLv = titleLv;
        Desc = desc;
        DescId = "99";
        Condition = condition;
        SubCondi = subCondi;
        TargetNum = targetNum;
        TargetID = targetId;
        GoTo = goTo;
        RewardType = rewardType;
        RewardNum = rewardNum;
    }
}
