namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The widgets of <see cref="ItemAppLittle"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemAppLittlePaths
{
    public static class Names
    {
        public const string bg = "bg";
        public const string complete = "complete";
        public const string partTypeIcon = "partTypeIcon";
        public const string partTypeName = "partTypeName";
    }

    public const string bg = Names.bg;
    public const string complete = Names.complete;
    public const string partTypeIcon = Names.partTypeIcon;
    public const string partTypeName = Names.partTypeName;
}
