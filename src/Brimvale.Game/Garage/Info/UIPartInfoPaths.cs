/*
 * Builds the slash-separated paths to the part card's widgets out of short name constants. A
 * nested widget's path is its parent's path plus one name, so a change to a parent constant
 * carries through to its descendants. The values are compile-time constants, so an assembly that
 * uses them keeps the old text until it is rebuilt.
 */
namespace Brimvale.Game.Garage.Info;

/// <summary>
/// The widgets of <see cref="UIPartInfo"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIPartInfoPaths
{
    public static class Names
    {
        public const string addCoin = "addCoin";
        public const string close = "close";
        public const string des = "des";
        public const string grid = "grid";
        public const string infoText = "infoText";
        public const string partAttrText = "partAttrText";
        public const string partCarIma = "partCarIma";
        public const string partCarText = "partCarText";
        public const string partIcon = "partIcon";
        public const string partInfoText = "partInfoText";
        public const string partName = "partName";
        public const string partTypeText = "partTypeText";
        public const string quality = "quality";
        public const string stage = "stage";
    }

    /// <summary>
    /// The three nested levels share the segment "#", so depth alone tells them apart: Frame3 is
    /// "#/#/#" and partAttrText becomes "#/#/#/partAttrText".
    /// </summary>
    public const string Frame = "#";
    public const string Frame2 = Frame + "/#";
    public const string Frame3 = Frame2 + "/#";
    public const string partAttrText = Frame3 + "/" + Names.partAttrText;
    public const string partInfoText = Frame3 + "/" + Names.partInfoText;
    public const string addCoin = Frame2 + "/" + Names.addCoin;
    public const string des = Frame2 + "/" + Names.des;
    public const string grid = Frame2 + "/" + Names.grid;
    public const string partName = Frame2 + "/" + Names.partName;
    public const string stage = Frame2 + "/" + Names.stage;
    public const string close = Frame + "/" + Names.close;
    public const string infoText = Frame + "/" + Names.infoText;
    public const string partCarText = Frame + "/" + Names.partCarText;
    /// <summary>
    /// Hangs below the text widget, not directly below the frame: "#/partCarText/partCarIma".
    /// </summary>
    public const string partCarIma = partCarText + "/" + Names.partCarIma;
    public const string partTypeText = Frame + "/" + Names.partTypeText;
    public const string quality = Frame + "/" + Names.quality;
    public const string partIcon = quality + "/" + Names.partIcon;
}
