namespace Brimvale.Game.Core.Save.Records;

/// <summary>One hired sales manager as saved, keyed in the save by its line id.</summary>
public class SellerData
{
    public int sellerID;
    public int timeLv;
    public int priceLv;
}
