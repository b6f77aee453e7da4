/*
 * Gives the place of each refit panel widget as a compile-time string, which Init hands to its
 * lookups. Names holds single segments, and the outer constants join them onto the path of their
 * container. A container renamed in Names therefore carries through to the paths built on it,
 * while a widget moved in the layout needs its outer constant changed.
 */
namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="UIPackage2"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIPackage2Paths
{
    /// <summary>
    /// Most names occur twice, here as one segment and outside as the full path. Names.showAllText
    /// is \"showAllText\", while UIPackage2Paths.showAllText is \"bottom/#/showAll/showAllText\";
    /// lookups from the panel's root need the second.
    /// </summary>
    public static class Names
    {
        public const string attrNode = "attrNode";
        public const string bottom = "bottom";
        public const string bottom0 = "bottom0";
        public const string bottom1 = "bottom1";
        public const string carIcon0 = "carIcon0";
        public const string CarName0 = "CarName0";
        public const string center = "center";
        public const string close = "close";
        public const string effectSelect = "effectSelect";
        public const string gotoPart = "gotoPart";
        public const string gotoStage = "gotoStage";
        public const string gridAttr = "gridAttr";
        public const string gridAttr1 = "gridAttr1";
        public const string gridCar = "gridCar";
        public const string gridCarTop = "gridCarTop";
        public const string gridPart = "gridPart";
        public const string gridPartTop = "gridPartTop";
        public const string gridStar0 = "gridStar0";
        public const string gridStar1 = "gridStar1";
        public const string gridStar1Text = "gridStar1Text";
        public const string local_gotoGet = "local_gotoGet";
        public const string local_recommend = "local_recommend";
        public const string partIcon = "partIcon";
        public const string partInfo0 = "partInfo0";
        public const string partNum = "partNum";
        public const string resetCamera = "resetCamera";
        public const string ruleDescBtn = "ruleDescBtn";
        public const string ruleText = "ruleText";
        public const string saleNumber0 = "saleNumber0";
        public const string saleText = "saleText";
        public const string select = "select";
        public const string show = "show";
        public const string showAll = "showAll";
        public const string showAllText = "showAllText";
        public const string sure0 = "sure0";
        public const string sure0Text = "sure0Text";
        public const string sure1 = "sure1";
        public const string sure1Text = "sure1Text";
        public const string top = "top";
        public const string top1 = "top1";
    }

    /// <summary>
    /// These are constants, so they may refer to one another in any order, and an assembly that
    /// uses them keeps the old text until it is rebuilt.
    /// </summary>
    public const string bottom = Names.bottom;
    /// <summary>
    /// The \"#\" segment is written out here and has no entry in Names. Widgets under this path
    /// belong to neither bottom0 nor bottom1, so they aren't affected when ShowPage0 switches those
    /// two.
    /// </summary>
    public const string bottomInner = bottom + "/#";
    public const string gridAttr = bottomInner + "/" + Names.gridAttr;
    public const string saleNumber0 = bottomInner + "/" + Names.saleNumber0;
    public const string saleText = bottomInner + "/" + Names.saleText;
    /// <summary>
    /// Valid until SelectPosition moves the highlight under a tab; after that use the bound field,
    /// not the path.
    /// </summary>
    public const string select = bottomInner + "/" + Names.select;
    public const string showAll = bottomInner + "/" + Names.showAll;
    public const string show = showAll + "/" + Names.show;
    public const string showAllText = showAll + "/" + Names.showAllText;
    public const string bottom0 = bottom + "/" + Names.bottom0;
    /// <summary>
    /// The grid sits one \"#\" level deeper than its neighbours: \"bottom/bottom0/#/gridCar\"
    /// against \"bottom/bottom0/gridCarTop\".
    /// </summary>
    public const string gridCar = bottom0 + "/#/" + Names.gridCar;
    public const string gridCarTop = bottom0 + "/" + Names.gridCarTop;
    public const string sure0 = bottom0 + "/" + Names.sure0;
    public const string sure0Text = sure0 + "/" + Names.sure0Text;
    /// <summary>
    /// Root of the part page's lower half, which ShowPage0 switches off as a whole.
    /// </summary>
    public const string bottom1 = bottom + "/" + Names.bottom1;
    public const string bottom1Inner = bottom1 + "/#";
    public const string gridPart = bottom1Inner + "/" + Names.gridPart;
    public const string gridPartTop = bottom1Inner + "/" + Names.gridPartTop;
    /// <summary>
    /// Hangs directly under bottom1, not under its \"#\" level, and so do the recommendation
    /// widgets built on it: partIcon is \"bottom/bottom1/gotoPart/partIcon\".
    /// </summary>
    public const string gotoPart = bottom1 + "/" + Names.gotoPart;
    public const string attrNode = gotoPart + "/" + Names.attrNode;
    public const string gotoStage = gotoPart + "/" + Names.gotoStage;
    public const string local_gotoGet = gotoPart + "/" + Names.local_gotoGet;
    public const string local_recommend = gotoPart + "/" + Names.local_recommend;
    public const string partIcon = gotoPart + "/" + Names.partIcon;
    public const string partNum = gotoPart + "/" + Names.partNum;
    public const string sure1 = bottom1 + "/" + Names.sure1;
    public const string sure1Text = sure1 + "/" + Names.sure1Text;
    public const string center = Names.center;
    /// <summary>
    /// Where the ring starts out. SetEffectSelect moves it under a cell, so this path must be
    /// looked up before the first selection, as Init does.
    /// </summary>
    public const string effectSelect = center + "/" + Names.effectSelect;
    public const string top = Names.top;
    public const string topInner = top + "/#";
    public const string carIcon0 = topInner + "/" + Names.carIcon0;
    public const string CarName0 = topInner + "/" + Names.CarName0;
    public const string gridStar0 = topInner + "/" + Names.gridStar0;
    public const string partInfo0 = topInner + "/" + Names.partInfo0;
    /// <summary>
    /// Buttons placed straight under top, without the \"#\" level that the car's name, icon and
    /// stars have.
    /// </summary>
    public const string close = top + "/" + Names.close;
    public const string resetCamera = top + "/" + Names.resetCamera;
    public const string ruleDescBtn = top + "/" + Names.ruleDescBtn;
    public const string ruleText = ruleDescBtn + "/" + Names.ruleText;
    public const string top1 = top + "/" + Names.top1;
    /// <summary>
    /// Nested one level further than topInner: gridAttr1 comes out as \"top/top1/#/gridAttr1\", and
    /// is hidden together with top1 on the car page.
    /// </summary>
    public const string top1Inner = top1 + "/#";
    public const string gridAttr1 = top1Inner + "/" + Names.gridAttr1;
    public const string gridStar1 = top1Inner + "/" + Names.gridStar1;
    public const string gridStar1Text = top1Inner + "/" + Names.gridStar1Text;
}
