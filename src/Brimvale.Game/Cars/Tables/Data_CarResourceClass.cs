namespace Brimvale.Game.Cars.Tables;

/// <summary>One row of the car resource table: the assets and name of something the player can see or receive.</summary>
public sealed class Data_CarResourceClass
{
    /// <summary>Resource id, equal to the row's key.</summary>
    public readonly int Res;

    /// <summary>1 currency, 2 car, 3 part model, 4 paint, 5 broken-car shell.</summary>
    public readonly int ResType;

    /// <summary>Text key of the display name; empty for part models, paints and shells.</summary>
    public readonly string Desc;

    /// <summary>Path of the 3D template; empty for currencies and cars.</summary>
    public readonly string Prefab;

    /// <summary>Path of the icon sprite.</summary>
    public readonly string Sprites;

    /// <summary>Path of the silhouette sprite, or for a paint its colour as RRGGBB.</summary>
    public readonly string Shadow;

    public Data_CarResourceClass(int Res, int ResType, string Desc, string Prefab, string Sprites, string Shadow)
    {
        this.Res = Res;
        this.ResType = ResType;
        this.Desc = Desc;
        this.Prefab = Prefab;
        this.Sprites = Sprites;
        this.Shadow = Shadow;
    }
}
