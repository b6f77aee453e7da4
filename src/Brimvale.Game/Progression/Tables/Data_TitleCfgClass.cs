namespace Brimvale.Game.Progression.Tables;

/// <summary>One title level: the experience to leave it, its privileges, its reward items and its paint colours.</summary>
public sealed class Data_TitleCfgClass
{
    /// <summary>The level, 1 to 8; also the table key.</summary>
    public readonly int Id;
    /// <summary>Text key of the level's name.</summary>
    public readonly string Title;
    /// <summary>Not read by any rule.</summary>
    public readonly string TitleDesc;
    /// <summary>Not read by any rule.</summary>
    public readonly int Frame;
    /// <summary>Not read by any rule.</summary>
    public readonly int Icon;
    /// <summary>Not read by any rule.</summary>
    public readonly string FunctionType;
    /// <summary>Not read by any rule.</summary>
    public readonly int[] FunctionId;
    /// <summary>The experience needed to leave the level.</summary>
    public readonly int Exp;
    /// <summary>The privilege ids the level grants.</summary>
    public readonly int[] AttrType;
    /// <summary>The privilege values, parallel to <see cref="AttrType"/>.</summary>
    public readonly int[] AttrNum;
    /// <summary>Item ids paid when the level is left (2 is diamonds).</summary>
    public readonly int[] RewardType;
    /// <summary>The counts, parallel to <see cref="RewardType"/>.</summary>
    public readonly int[] RewardNum;
    /// <summary>
    /// Every paint colour available at this level, not only the new ones; a first entry below 0 means none.
    /// Level 8 lists more colours than it has weights, so its last ones are never drawn.
    /// </summary>
    public readonly int[] UnlockColor;
    /// <summary>Weights for drawing among the first <c>Rate.Length</c> entries of <see cref="UnlockColor"/>.</summary>
    public readonly int[] Rate;

    public Data_TitleCfgClass(int id, string title, int exp, int[] attrType, int[] attrNum, int[] rewardType, int[] rewardNum,
        int[] unlockColor, int[] rate)
    {
        Id = id;
        Title = title;
        TitleDesc = "99";
        Frame = id % 2 == 1 ? 1 : 2;
        Icon = 1;
        FunctionType = "0,0";
        FunctionId = new[] { 0, 0 };
        Exp = exp;
        AttrType = attrType;
        AttrNum = attrNum;
        RewardType = rewardType;
        RewardNum = rewardNum;
        UnlockColor = unlockColor;
        Rate = rate;
    }
}
