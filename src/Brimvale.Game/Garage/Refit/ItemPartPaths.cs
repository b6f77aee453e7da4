/*
 * Composes the paths that ItemPart.Init uses to find its widgets, each nested one from its
 * parent's path, a slash and a name. The nesting matters beyond lookup, because ItemPart.ShowPart
 * hides whole branches by switching off their parent.
 */
namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="ItemPart"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemPartPaths
{
    public static class Names
    {
        public const string attr0 = "attr0";
        public const string attr1 = "attr1";
        public const string attrNode = "attrNode";
        public const string attrValue0 = "attrValue0";
        public const string attrValue1 = "attrValue1";
        public const string bg = "bg";
        public const string carType = "carType";
        public const string carTypeNode = "carTypeNode";
        public const string haveNum = "haveNum";
        public const string info = "info";
        public const string lockIma = "lockIma";
        public const string lvLimitWarn = "lvLimitWarn";
        public const string partIcon = "partIcon";
    }

    public const string attrNode = Names.attrNode;
    public const string attr0 = attrNode + "/" + Names.attr0;
    public const string attrValue0 = attr0 + "/" + Names.attrValue0;
    public const string attr1 = attrNode + "/" + Names.attr1;
    /// <summary>
    /// A child of its icon ("attrNode/attr1/attrValue1"), so ShowPart hides icon and number
    /// together by deactivating attr1 when a part has one attribute.
    /// </summary>
    public const string attrValue1 = attr1 + "/" + Names.attrValue1;
    public const string bg = Names.bg;
    public const string carTypeNode = Names.carTypeNode;
    /// <summary>
    /// Sits under carTypeNode, so deactivating that node hides the badge too.
    /// </summary>
    public const string carType = carTypeNode + "/" + Names.carType;
    public const string haveNum = Names.haveNum;
    public const string info = Names.info;
    public const string lockIma = Names.lockIma;
    public const string lvLimitWarn = Names.lvLimitWarn;
    public const string partIcon = Names.partIcon;
}
