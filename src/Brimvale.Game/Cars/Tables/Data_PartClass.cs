namespace Brimvale.Game.Cars.Tables;

/// <summary>One row of the part table. Built once with the table and never written afterwards.</summary>
public sealed class Data_PartClass
{
    /// <summary>Part id, equal to the row's key.</summary>
    public readonly int Res;

    /// <summary>Model id: the car resource row holding the part's template, icon and silhouette (or a paint's colour).</summary>
    public readonly int ResId;

    /// <summary>Text key of the part's name.</summary>
    public readonly string Desc;

    /// <summary>Part type and car slot, an <see cref="EnumPart"/> value.</summary>
    public readonly int Type;

    /// <summary>Class (<see cref="CarTypeEnum"/>) of the car model the part belongs to.</summary>
    public readonly int CarType;

    /// <summary>Base money value of one part.</summary>
    public readonly int Price;

    /// <summary>For a body: the paint a newly assembled car gets. 0 for every other part.</summary>
    public readonly int DefaultColor;

    /// <summary>Factor of <see cref="Price"/> paid for a part revealed damaged.</summary>
    public readonly float DemagedCoef;

    /// <summary>Percent of <see cref="Price"/> the crusher pays for a broken part.</summary>
    public readonly int DiscardCoef;

    public readonly int CrushCoef;

    /// <summary>Price and attribute factor, indexed by the class of the car the part is fitted to.</summary>
    public readonly float[] Less;

    /// <summary>Attribute ids (<see cref="CarAttrEnum"/>), parallel to <see cref="AttrValue"/>.</summary>
    public readonly int[] Attr;

    public readonly int[] AttrValue;

    /// <summary>Quality tier, 0 to 4.</summary>
    public readonly int Quality;

    /// <summary>Stage ids in which the part drops.</summary>
    public readonly int[] Stage;

    /// <summary>Text key of the part's description.</summary>
    public readonly string desc;

    /// <summary>Diamonds per copy when the part is offered as a gift.</summary>
    public readonly int PriceDamage;

    public Data_PartClass(int Res, int ResId, string Desc, int Type, int CarType, int Price, int DefaultColor,
        float DemagedCoef, int DiscardCoef, int CrushCoef, float[] Less, int[] Attr, int[] AttrValue,
        int Quality, int[] Stage, string desc, int PriceDamage)
    {
        this.Res = Res;
        this.ResId = ResId;
        this.Desc = Desc;
        this.Type = Type;
        this.CarType = CarType;
        this.Price = Price;
        this.DefaultColor = DefaultColor;
        this.DemagedCoef = DemagedCoef;
        this.DiscardCoef = DiscardCoef;
        this.CrushCoef = CrushCoef;
        this.Less = Less;
        this.Attr = Attr;
        this.AttrValue = AttrValue;
        this.Quality = Quality;
        this.Stage = Stage;
        this.desc = desc;
        this.PriceDamage = PriceDamage;
    }
}
