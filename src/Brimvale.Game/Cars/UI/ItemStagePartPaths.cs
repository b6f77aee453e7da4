namespace Brimvale.Game.Cars.UI;

/// <summary>
/// The widgets of <see cref="ItemStagePart"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemStagePartPaths
{
    public static class Names
    {
        public const string got = "got";
        public const string icon = "icon";
        public const string newPart = "newPart";
        public const string number = "number";
        public const string power = "power";
    }

    public const string got = Names.got;
    public const string icon = Names.icon;
    public const string newPart = Names.newPart;
    public const string number = Names.number;
    public const string power = Names.power;
}
