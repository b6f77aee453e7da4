namespace Brimvale.Game.Cars.UI;

/// <summary>
/// The widgets of <see cref="ItemAttrPartInfo"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemAttrPartInfoPaths
{
    public static class Names
    {
        public const string attr0 = "attr0";
        public const string attrNumber = "attrNumber";
    }

    public const string attr0 = Names.attr0;
    public const string attrNumber = Names.attrNumber;
}
