namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="ItemPackage2"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemPackage2Paths
{
    public static class Names
    {
        public const string bg = "bg";
        public const string carIcon = "carIcon";
        public const string grid = "grid";
        public const string info = "info";
        public const string redPoint = "redPoint";
    }

    public const string bg = Names.bg;
    public const string carIcon = Names.carIcon;
    public const string grid = Names.grid;
    public const string info = Names.info;
    public const string redPoint = Names.redPoint;
}
