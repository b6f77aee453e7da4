namespace Brimvale.Game.Garage.Assembly;

/// <summary>
/// The widgets of <see cref="UIPackageSuccess"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIPackageSuccessPaths
{
    public static class Names
    {
        public const string carName = "carName";
        public const string carPrice = "carPrice";
        public const string close = "close";
        public const string gridStar = "gridStar";
        public const string local_close = "local_close";
        public const string local_newCar = "local_newCar";
        public const string local_sale = "local_sale";
    }

    public const string local_newCar = "#/" + Names.local_newCar;
    public const string carName = Names.carName;
    public const string carPrice = Names.carPrice;
    public const string close = Names.close;
    public const string local_close = close + "/" + Names.local_close;
    public const string gridStar = Names.gridStar;
    public const string local_sale = Names.local_sale;
}
