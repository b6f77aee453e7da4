namespace Brimvale.Game.Tables.Stage;

/// <summary>One dusty car of a workshop row before washing: per part slot, the candidate parts and
/// the odds of each revealed state.</summary>
public sealed class Data_GenerateClass
{
    public readonly int ID;
    /// <summary>The car's class plus one; nothing reads it.</summary>
    public readonly int Type;
    /// <summary>Quality grade of the car model; nothing reads it.</summary>
    public readonly int Quily;
    /// <summary>One list of candidate part ids per slot (body, seat, engine, wheel, tail); a negative id
    /// leaves the slot empty.</summary>
    public readonly int[][] Part;
    /// <summary>Parallel to <see cref="Part"/>: the weight of each candidate.</summary>
    public readonly int[][] PartRatio;
    /// <summary>One triple per slot: weights of intact, damaged and scrapped.</summary>
    public readonly int[][] GoodRatio;
    public readonly float[] AbandonTwist;
    public readonly int[] StagePaint;
    public readonly int[,] StageCreate;

    public Data_GenerateClass(int ID, int Type, int Quily, int[][] Part, int[][] PartRatio, int[][] GoodRatio,
        float[] AbandonTwist, int[] StagePaint, int[,] StageCreate)
    {
        this.ID = ID;
        this.Type = Type;
        this.Quily = Quily;
        this.Part = Part;
        this.PartRatio = PartRatio;
        this.GoodRatio = GoodRatio;
        this.AbandonTwist = AbandonTwist;
        this.StagePaint = StagePaint;
        this.StageCreate = StageCreate;
    }
}
