namespace Brimvale.Game.Garage.Assembly;

/// <summary>
/// The widgets of <see cref="ItemPackagePart"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemPackagePartPaths
{
    public static class Names
    {
        public const string bg = "bg";
        public const string complete = "complete";
        public const string icon = "icon";
        public const string progress = "progress";
    }

    public const string bg = Names.bg;
    public const string complete = Names.complete;
    public const string icon = Names.icon;
    public const string progress = Names.progress;
}
