namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// The widgets of <see cref="ItemSelectDrive"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemSelectDrivePaths
{
    public static class Names
    {
        public const string bg = "bg";
        public const string carIocn = "carIocn";
        public const string carName = "carName";
        public const string gridAttr = "gridAttr";
        public const string gridStar = "gridStar";
        public const string ok = "ok";
    }

    public const string bg = Names.bg;
    public const string carIocn = Names.carIocn;
    public const string carName = Names.carName;
    public const string gridAttr = Names.gridAttr;
    public const string gridStar = Names.gridStar;
    public const string ok = Names.ok;
}
