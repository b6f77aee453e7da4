namespace Brimvale.Game.Cars.Tables;

/// <summary>One car model. Arrays are shared by every reader: copy one before changing it.</summary>
public sealed class Data_CarClass
{
    /// <summary>Car id, equal to the key.</summary>
    public readonly int Res;

    /// <summary>Car class, a <see cref="CarTypeEnum"/> value.</summary>
    public readonly int Type;

    public readonly int ResourceType;
    public readonly int[] StagePaint;
    public readonly int[] StageCreate;

    /// <summary>Standard parts in slot order: body, interior, engine, tire and, for six models, a tail.</summary>
    public readonly int[] DefaultParts;

    public readonly bool isVip;

    /// <summary>Assembly puzzle pieces in tray order.</summary>
    public readonly int[] Package;

    /// <summary>Starting turn of each <see cref="Package"/> piece, in quarter turns.</summary>
    public readonly int[] Rotate;

    /// <summary>Row s: the attribute ids that star s + 1 requires.</summary>
    public readonly int[][] StarAttr;

    /// <summary>Row s: the least value of each attribute in <see cref="StarAttr"/> row s.</summary>
    public readonly int[][] StarValue;

    /// <summary>Stars the model can earn (the number of star rows).</summary>
    public readonly int StarMax;

    public readonly int[] TugOfWarSpeedCoef;

    /// <summary>Sale-price factor for 1, 2 and 3 stars.</summary>
    public readonly float[] StarEffect;

    public readonly string[] StarEffectDes;

    /// <summary>Part types the refit garage offers for this model.</summary>
    public readonly int[] Parts;

    /// <summary>1 when the model is listed in the car book.</summary>
    public readonly int Use;

    /// <summary>The model's attribute ids, parallel to <see cref="ValueMax"/>.</summary>
    public readonly int[] Attr;

    /// <summary>Full scale of each attribute bar.</summary>
    public readonly int[] ValueMax;

    /// <summary>Stage ids: [0] where the standard parts drop, [1] where better parts drop.</summary>
    public readonly int[] StarGotoLv;

    public readonly int[] StarGotoLvCar;

    /// <summary>Uniform scale of the model's yard car.</summary>
    public readonly float ModelSize;

    /// <summary>Seconds a buyer watches a parked car of this model before buying.</summary>
    public readonly int Saletime;

    /// <summary>One suggested better part per refit slot (interior, engine, tire).</summary>
    public readonly int[] SuggestPart;

    /// <summary>Stage id where each suggested part drops.</summary>
    public readonly int[] SuggestPartLevel;

    /// <summary>Car level needed before a part may be fitted, indexed by the part's quality.</summary>
    public readonly int[] RemoldLimitWithLv;

    /// <summary>Diamonds of the car book's reward for a newly collected model.</summary>
    public readonly int rewards;

    public Data_CarClass(int Res, int Type, int ResourceType, int[] StagePaint, int[] StageCreate, int[] DefaultParts,
        bool isVip, int[] Package, int[] Rotate, int[][] StarAttr, int[][] StarValue, int StarMax,
        int[] TugOfWarSpeedCoef, float[] StarEffect, string[] StarEffectDes, int[] Parts, int Use, int[] Attr,
        int[] ValueMax, int[] StarGotoLv, int[] StarGotoLvCar, float ModelSize, int Saletime, int[] SuggestPart,
        int[] SuggestPartLevel, int[] RemoldLimitWithLv, int rewards)
    {
        this.Res = Res;
        this.Type = Type;
        this.ResourceType = ResourceType;
        this.StagePaint = StagePaint;
        this.StageCreate = StageCreate;
        this.DefaultParts = DefaultParts;
        this.isVip = isVip;
        this.Package = Package;
        this.Rotate = Rotate;
        this.StarAttr = StarAttr;
        this.StarValue = StarValue;
        this.StarMax = StarMax;
        this.TugOfWarSpeedCoef = TugOfWarSpeedCoef;
        this.StarEffect = StarEffect;
        this.StarEffectDes = StarEffectDes;
        this.Parts = Parts;
        this.Use = Use;
        this.Attr = Attr;
        this.ValueMax = ValueMax;
        this.StarGotoLv = StarGotoLv;
        this.StarGotoLvCar = StarGotoLvCar;
        this.ModelSize = ModelSize;
        this.Saletime = Saletime;
        this.SuggestPart = SuggestPart;
        this.SuggestPartLevel = SuggestPartLevel;
        this.RemoldLimitWithLv = RemoldLimitWithLv;
        this.rewards = rewards;
    }
}
