namespace Brimvale.Game.Garage.Reward;

/// <summary>
/// The widgets of <see cref="ItemRewardCar"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemRewardCarPaths
{
    public static class Names
    {
        public const string bg = "bg";
        public const string haveNum = "haveNum";
        public const string partIcon = "partIcon";
    }

    public const string bg = Names.bg;
    public const string haveNum = Names.haveNum;
    public const string partIcon = Names.partIcon;
}
