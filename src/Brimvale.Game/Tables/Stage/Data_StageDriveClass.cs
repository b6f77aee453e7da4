namespace Brimvale.Game.Tables.Stage;

/// <summary>One stage of the leap challenge.</summary>
public sealed class Data_StageDriveClass
{
    public readonly int id;
    /// <summary>Text key of the shown name.</summary>
    public readonly string StageName;
    /// <summary>Part ids shown as rewards and granted on reaching the goal; a negative id is never granted.</summary>
    public readonly int[] RewardShow;
    /// <summary>Distance marks of the result bar in metres; the last is the goal.</summary>
    public readonly int[] Distance;
    /// <summary>Car classes whose owned cars the picker offers.</summary>
    public readonly int[] NeedCarType;
    /// <summary>Car attribute ids shown for the stage and each offered car.</summary>
    public readonly int[] NeedAttrId;
    /// <summary>Target values shown beside <see cref="NeedAttrId"/>; nothing compares against them.</summary>
    public readonly int[] NeedAttrValue;
    /// <summary>Title level that opens the stage.</summary>
    public readonly int NeedLv;

    public Data_StageDriveClass(int id, string StageName, int[] RewardShow, int[] Distance, int[] NeedCarType,
        int[] NeedAttrId, int[] NeedAttrValue, int NeedLv)
    {
        this.id = id;
        this.StageName = StageName;
        this.RewardShow = RewardShow;
        this.Distance = Distance;
        this.NeedCarType = NeedCarType;
        this.NeedAttrId = NeedAttrId;
        this.NeedAttrValue = NeedAttrValue;
        this.NeedLv = NeedLv;
    }
}
