namespace Brimvale.Game.Tables.Stage;

/// <summary>One paid stage of the stage map. Read-only content, except <see cref="colorRate"/>,
/// which the developer start-up aids may raise for testing paint drops.</summary>
public sealed class Data_StageClass
{
    /// <summary>Stage id, shown to the player as Id + 1.</summary>
    public readonly int Id;
    /// <summary>Local x, y of the entry buttons inside the stage's map cell.</summary>
    public readonly float[] LockPos;
    public readonly int UnlockTitleLv;
    /// <summary>1 appraisal run, 2 blind box, 3 broken-car stage.</summary>
    public readonly int LvType;
    public readonly int CostType;
    /// <summary>Entry cost in money; also the base price of the stage bargain.</summary>
    public readonly long CostNumber;
    /// <summary>Featured car model ids.</summary>
    public readonly int[] CarShow;
    /// <summary>Drop library of the first visit.</summary>
    public readonly int CarDropFirst;
    /// <summary>Drop library of every later visit.</summary>
    public readonly int CarDrop;
    public readonly int Init;
    /// <summary>Chance (0 to 1) of a paint-colour drop on a car of the row.</summary>
    public float colorRate;
    /// <summary>Percentage of <see cref="CostNumber"/> up to which a shortfall at entry may be covered.</summary>
    public readonly int PriceInitLimit;
    /// <summary>Internal name; never shown.</summary>
    public readonly string Name;
    /// <summary>Text key of the shown name, looked up by its decimal text.</summary>
    public readonly int NameId;
    public readonly int[] BrokenCarIds;
    /// <summary>Cumulative draw thresholds matched to <see cref="BrokenCarIds"/> by index.</summary>
    public readonly int[] BrokenCarIdRates;
    /// <summary>Seconds until the broken-car entrance reopens.</summary>
    public readonly int BrokenCarStageCD;
    /// <summary>Lower and upper bound on intact parts in the whole row.</summary>
    public readonly int[] PartNum;

    public Data_StageClass(int Id, float[] LockPos, int UnlockTitleLv, int LvType, int CostType, long CostNumber,
        int[] CarShow, int CarDropFirst, int CarDrop, int Init, float colorRate, int PriceInitLimit, string Name,
        int NameId, int[] BrokenCarIds, int[] BrokenCarIdRates, int BrokenCarStageCD, int[] PartNum)
    {
        this.Id = Id;
        this.LockPos = LockPos;
        this.UnlockTitleLv = UnlockTitleLv;
        this.LvType = LvType;
        this.CostType = CostType;
        this.CostNumber = CostNumber;
        this.CarShow = CarShow;
        this.CarDropFirst = CarDropFirst;
        this.CarDrop = CarDrop;
        this.Init = Init;
        this.colorRate = colorRate;
        this.PriceInitLimit = PriceInitLimit;
        this.Name = Name;
        this.NameId = NameId;
        this.BrokenCarIds = BrokenCarIds;
        this.BrokenCarIdRates = BrokenCarIdRates;
        this.BrokenCarStageCD = BrokenCarStageCD;
        this.PartNum = PartNum;
    }
}
