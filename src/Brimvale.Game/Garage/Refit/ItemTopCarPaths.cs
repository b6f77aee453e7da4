namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="ItemTopCar"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemTopCarPaths
{
    public static class Names
    {
        public const string bg = "bg";
        public const string carType = "carType";
        public const string redPoint = "redPoint";
    }

    public const string bg = Names.bg;
    public const string carType = Names.carType;
    public const string redPoint = Names.redPoint;
}
