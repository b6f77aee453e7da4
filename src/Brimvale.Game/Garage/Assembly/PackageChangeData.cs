namespace Brimvale.Game.Garage.Assembly;

/// <summary>What one refit changed: stars and sale price before and after, for the drive-out's banner.</summary>
public sealed class PackageChangeData
{
    public int starOld;
    public int starNew;
    public long priceOld;
    public long priceNew;
    public string carName;
    public int carID;

    public PackageChangeData(int starOld, int starNew, long priceOld, long priceNew, string carName, int carID)
    {
        this.starOld = starOld;
        this.starNew = starNew;
        this.priceOld = priceOld;
        this.priceNew = priceNew;
        this.carName = carName;
        this.carID = carID;
    }

    public bool IsUpgrade => starNew > starOld;

    public long IncreasePrice => priceNew - priceOld;

    /// <summary>The price rise as a fraction of the old price (0.25 for a quarter more); 0 without an old price.</summary>
    public float IncreasePercent => priceOld <= 0 ? 0f : (float)(priceNew - priceOld) / (float)priceOld;
}
