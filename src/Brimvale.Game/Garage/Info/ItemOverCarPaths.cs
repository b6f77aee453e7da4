namespace Brimvale.Game.Garage.Info;

/// <summary>
/// The widgets of <see cref="ItemOverCar"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemOverCarPaths
{
    public static class Names
    {
        public const string bg = "bg";
        public const string carIcon = "carIcon";
        public const string carIcon0 = "carIcon0";
        public const string carName = "carName";
        public const string gridStar = "gridStar";
        public const string progress = "progress";
        public const string up = "up";
    }

    public const string bg = Names.bg;
    public const string carIcon = Names.carIcon;
    public const string carIcon0 = Names.carIcon0;
    public const string carName = Names.carName;
    public const string gridStar = Names.gridStar;
    public const string progress = Names.progress;
    public const string up = progress + "/" + Names.up;
}
