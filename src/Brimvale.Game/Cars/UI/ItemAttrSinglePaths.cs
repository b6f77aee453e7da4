namespace Brimvale.Game.Cars.UI;

/// <summary>
/// The widgets of <see cref="ItemAttrSingle"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemAttrSinglePaths
{
    public static class Names
    {
        public const string attrType = "attrType";
        public const string attrValue = "attrValue";
    }

    public const string attrType = Names.attrType;
    public const string attrValue = Names.attrValue;
}
