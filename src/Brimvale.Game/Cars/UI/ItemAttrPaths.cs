namespace Brimvale.Game.Cars.UI;

/// <summary>
/// The widgets of <see cref="ItemAttr"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemAttrPaths
{
    public static class Names
    {
        public const string attr0 = "attr0";
        public const string attrName = "attrName";
        public const string attrNumber = "attrNumber";
        public const string kedu = "kedu";
        public const string sliderBule = "sliderBule";
        public const string sliderRed = "sliderRed";
    }

    public const string attr0 = Names.attr0;
    public const string attrName = Names.attrName;
    public const string attrNumber = Names.attrNumber;
    public const string sliderBule = Names.sliderBule;
    public const string kedu = sliderBule + "/" + Names.kedu;
    public const string sliderRed = Names.sliderRed;
}
