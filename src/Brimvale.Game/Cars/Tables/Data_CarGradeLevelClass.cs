namespace Brimvale.Game.Cars.Tables;

/// <summary>One car model at one level: what a level-up step costs and gives, and what the level adds.</summary>
public sealed class Data_CarGradeLevelClass
{
    /// <summary>Row id, equal to the key.</summary>
    public readonly int ID;

    public readonly int CarId;

    /// <summary>The level this row describes; 1 is the level of a newly owned car.</summary>
    public readonly int CarOrderLv;

    /// <summary>Experience needed to leave this level.</summary>
    public readonly int LvExp;

    /// <summary>Copies of each default part that one step taken at this level consumes.</summary>
    public readonly int EachCostPartNum;

    /// <summary>Experience one step taken at this level adds.</summary>
    public readonly int EachLvExp;

    public readonly int CarGrade;

    /// <summary>Diamonds of the grade breakthrough out of this level.</summary>
    public readonly int UpGradeDiamond;

    /// <summary>Attribute ids this level raises, parallel to <see cref="AttrValue"/>.</summary>
    public readonly int[] Attr;

    public readonly int[] AttrValue;

    /// <summary>Money added to the car's sale value while it is at this level (not summed over levels).</summary>
    public readonly int AddPrice;

    public Data_CarGradeLevelClass(int ID, int CarId, int CarOrderLv, int LvExp, int EachCostPartNum, int EachLvExp,
        int CarGrade, int UpGradeDiamond, int[] Attr, int[] AttrValue, int AddPrice)
    {
        this.ID = ID;
        this.CarId = CarId;
        this.CarOrderLv = CarOrderLv;
        this.LvExp = LvExp;
        this.EachCostPartNum = EachCostPartNum;
        this.EachLvExp = EachLvExp;
        this.CarGrade = CarGrade;
        this.UpGradeDiamond = UpGradeDiamond;
        this.Attr = Attr;
        this.AttrValue = AttrValue;
        this.AddPrice = AddPrice;
    }
}
