namespace Brimvale.Game.Cars.UI;

/// <summary>
/// The widgets of <see cref="ItemAttrChange"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemAttrChangePaths
{
    public static class Names
    {
        public const string attrIcon = "attrIcon";
        public const string attrOk = "attrOk";
        public const string attrValue = "attrValue";
    }

    public const string attrIcon = Names.attrIcon;
    public const string attrOk = Names.attrOk;
    public const string attrValue = Names.attrValue;
}
