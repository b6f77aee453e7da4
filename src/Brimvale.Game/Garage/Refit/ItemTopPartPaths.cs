namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="ItemTopPart"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemTopPartPaths
{
    public static class Names
    {
        public const string attrType = "attrType";
        public const string bg = "bg";
        public const string effect = "effect";
        public const string local_parType = "local_parType";
        public const string redPoint = "redPoint";
    }

    public const string Frame = "#";
    public const string attrType = Frame + "/" + Names.attrType;
    public const string local_parType = Frame + "/" + Names.local_parType;
    public const string bg = Names.bg;
    public const string effect = Names.effect;
    public const string redPoint = Names.redPoint;
}
