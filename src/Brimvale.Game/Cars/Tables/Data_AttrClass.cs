namespace Brimvale.Game.Cars.Tables;

/// <summary>One attribute: its id and the text key of its display name.</summary>
public sealed class Data_AttrClass
{
    /// <summary>Attribute id (<see cref="CarAttrEnum"/>), equal to the key.</summary>
    public readonly int Res;

    /// <summary>Text key of the display name, "CarAttr_" + id.</summary>
    public readonly string Name;

    /// <summary>A one-line description for the designers; not shown.</summary>
    public readonly string Desc;

    public Data_AttrClass(int Res, string Name, string Desc)
    {
        this.Res = Res;
        this.Name = Name;
        this.Desc = Desc;
    }
}
