namespace Brimvale.Game.Garage.Assembly;

/// <summary>
/// The widgets of <see cref="ItemPackageSingle"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemPackageSinglePaths
{
    public static class Names
    {
        public const string des = "des";
        public const string icon = "icon";
    }

    public const string icon = "#/" + Names.icon;
    public const string des = Names.des;
}
