/*
 * Builds slash-separated widget paths at compile time, each from its parent's path plus one
 * segment held in the nested class. Changing a segment or a parent path therefore changes every
 * path built beneath it, with no string to edit twice. All values are constants, so an assembly
 * that uses them keeps the old text until it is recompiled.
 */
namespace Brimvale.Game.Cars.UI;

/// <summary>
/// The widgets of <see cref="UICarInfo"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UICarInfoPaths
{
    /// <summary>
    /// Single segments, kept apart from the full paths because both use the same identifiers. In
    /// the outer class a bare carLevelNode is the whole path "#/carLevelNode", while
    /// Names.carLevelNode is only the last segment.
    /// </summary>
    public static class Names
    {
        public const string carIcon = "carIcon";
        public const string carLevelNode = "carLevelNode";
        public const string carLevelTip = "carLevelTip";
        public const string carLv = "carLv";
        public const string carName = "carName";
        public const string carPictureNode = "carPictureNode";
        public const string carStarNode = "carStarNode";
        public const string carStarTip = "carStarTip";
        public const string carType = "carType";
        public const string close = "close";
        public const string combg = "combg";
        public const string curPrice = "curPrice";
        /// <summary>
        /// Taken from UpgradeBurst so that the two cannot drift apart; NodeName has to stay a
        /// constant for this to compile.
        /// </summary>
        public const string fx_upgradeTitle = UpgradeBurst.NodeName;
        public const string gridAttr = "gridAttr";
        public const string gridPart = "gridPart";
        public const string gridStar = "gridStar";
        public const string helpBtn = "helpBtn";
        public const string levelPriceNode = "levelPriceNode";
        public const string local_sale = "local_sale";
        public const string nextPrice = "nextPrice";
        public const string rebuildBtn = "rebuildBtn";
        public const string rebuildBtnTxt = "rebuildBtnTxt";
        public const string saleNumber = "saleNumber";
        public const string toggle = "toggle";
        public const string togLevel = "togLevel";
        public const string togLevelRedPoint = "togLevelRedPoint";
        public const string togLevelTxt = "togLevelTxt";
        public const string togStar = "togStar";
        public const string togStarRedPoint = "togStarRedPoint";
        public const string togStarTxt = "togStarTxt";
        public const string upgradelevelBtm = "upgradelevelBtm";
        public const string upgradelevelBtmTxt = "upgradelevelBtmTxt";
    }

    /// <summary>
    /// First segment of every path here, so a change to it shifts them all. The "#" segments have
    /// no entry in Names.
    /// </summary>
    public const string Frame = "#";
    public const string carLevelNode = Frame + "/" + Names.carLevelNode;
    /// <summary>
    /// Has an extra "#" level between the node and the grid, unlike its siblings below:
    /// "#/carLevelNode/#/gridPart" against "#/carLevelNode/carLv".
    /// </summary>
    public const string gridPart = carLevelNode + "/#/" + Names.gridPart;
    public const string carLevelTip = carLevelNode + "/" + Names.carLevelTip;
    public const string carLv = carLevelNode + "/" + Names.carLv;
    public const string helpBtn = carLevelNode + "/" + Names.helpBtn;
    public const string levelPriceNode = carLevelNode + "/" + Names.levelPriceNode;
    /// <summary>
    /// Sits one level deeper than the other level widgets, giving
    /// "#/carLevelNode/levelPriceNode/curPrice".
    /// </summary>
    public const string curPrice = levelPriceNode + "/" + Names.curPrice;
    public const string nextPrice = levelPriceNode + "/" + Names.nextPrice;
    public const string upgradelevelBtm = carLevelNode + "/" + Names.upgradelevelBtm;
    public const string upgradelevelBtmTxt = upgradelevelBtm + "/" + Names.upgradelevelBtmTxt;
    public const string carPictureNode = Frame + "/" + Names.carPictureNode;
    public const string carIcon = carPictureNode + "/" + Names.carIcon;
    /// <summary>
    /// Hangs under the icon, not directly under the picture node as local_sale and saleNumber do,
    /// so moving carIcon moves this path too.
    /// </summary>
    public const string fx_upgradeTitle = carIcon + "/" + Names.fx_upgradeTitle;
    public const string local_sale = carPictureNode + "/" + Names.local_sale;
    public const string saleNumber = carPictureNode + "/" + Names.saleNumber;
    public const string carStarNode = Frame + "/" + Names.carStarNode;
    public const string carStarTip = carStarNode + "/" + Names.carStarTip;
    public const string gridAttr = carStarNode + "/" + Names.gridAttr;
    public const string gridStar = carStarNode + "/" + Names.gridStar;
    public const string rebuildBtn = carStarNode + "/" + Names.rebuildBtn;
    public const string rebuildBtnTxt = rebuildBtn + "/" + Names.rebuildBtnTxt;
    public const string combg = Frame + "/" + Names.combg;
    /// <summary>
    /// Two "#" levels below combg, shared by the name, type and close paths; carName becomes
    /// "#/combg/#/#/carName".
    /// </summary>
    public const string combgInner2 = combg + "/#/#";
    public const string carName = combgInner2 + "/" + Names.carName;
    public const string carType = combgInner2 + "/" + Names.carType;
    public const string close = combgInner2 + "/" + Names.close;
    public const string toggle = Frame + "/" + Names.toggle;
    public const string togLevel = toggle + "/" + Names.togLevel;
    /// <summary>
    /// Child of its own toggle, giving "#/toggle/togLevel/togLevelRedPoint"; the star toggle below
    /// repeats the same shape.
    /// </summary>
    public const string togLevelRedPoint = togLevel + "/" + Names.togLevelRedPoint;
    public const string togLevelTxt = togLevel + "/" + Names.togLevelTxt;
    public const string togStar = toggle + "/" + Names.togStar;
    public const string togStarRedPoint = togStar + "/" + Names.togStarRedPoint;
    public const string togStarTxt = togStar + "/" + Names.togStarTxt;
}
