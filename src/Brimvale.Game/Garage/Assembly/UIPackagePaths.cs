/*
 * Builds, in two layers of compile-time constants, the slash-separated paths that lead from the
 * panel's root to its widgets. Names holds the bare segments, and the outer constants join them, a
 * parent's path serving as the prefix of its children's. Moving a parent in the layout therefore
 * means changing one constant here, and the paths below it follow. As constants are copied into
 * the code that uses them, a project that refers to them must be rebuilt after a change.
 */
namespace Brimvale.Game.Garage.Assembly;

/// <summary>
/// The widgets of <see cref="UIPackage"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIPackagePaths
{
    /// <summary>
    /// Most identifiers occur both here and outside with different values: Names.ad is "ad", while
    /// the outer ad is "bottom/ad". A lookup from the root needs the outer one.
    /// </summary>
    public static class Names
    {
        public const string ad = "ad";
        public const string adIma = "adIma";
        public const string bottom = "bottom";
        public const string carName = "carName";
        public const string carType = "carType";
        public const string close = "close";
        public const string dirIma = "dirIma";
        public const string dirNode = "dirNode";
        public const string finger = "finger";
        public const string gridBottom = "gridBottom";
        public const string gridPart = "gridPart";
        public const string local_auto = "local_auto";
        public const string local_autoStart = "local_autoStart";
        public const string local_dir = "local_dir";
        public const string local_sale = "local_sale";
        public const string packageTopDesc = "packageTopDesc";
        public const string partNum = "partNum";
        public const string saleCoin = "saleCoin";
        public const string scrollbar = "scrollbar";
        public const string scrollview = "scrollview";
        public const string tipLeft = "tipLeft";
        public const string tipRight = "tipRight";
        public const string top = "top";
    }

    /// <summary>
    /// The segment "#" is written out literally because it has no entry in Names; with Frame2 as
    /// "#/#", saleCoin becomes "#/#/saleCoin".
    /// </summary>
    public const string Frame = "#";
    public const string Frame2 = Frame + "/#";
    public const string local_sale = Frame2 + "/" + Names.local_sale;
    public const string saleCoin = Frame2 + "/" + Names.saleCoin;
    public const string carName = Frame + "/" + Names.carName;
    public const string carType = Frame + "/" + Names.carType;
    public const string gridPart = Frame + "/" + Names.gridPart;
    public const string packageTopDesc = Frame + "/" + Names.packageTopDesc;
    public const string bottom = Names.bottom;
    /// <summary>
    /// The "#" here lies under bottom, so Frame, which starts at the root, can't be used; the
    /// result is "bottom/#/partNum".
    /// </summary>
    public const string partNum = bottom + "/#/" + Names.partNum;
    public const string ad = bottom + "/" + Names.ad;
    public const string adIma = ad + "/" + Names.adIma;
    public const string local_auto = ad + "/" + Names.local_auto;
    public const string local_autoStart = ad + "/" + Names.local_autoStart;
    public const string scrollview = bottom + "/" + Names.scrollview;
    public const string gridBottom = scrollview + "/" + Names.gridBottom;
    public const string scrollbar = scrollview + "/" + Names.scrollbar;
    public const string close = Names.close;
    public const string finger = Names.finger;
    public const string top = Names.top;
    public const string dirNode = top + "/" + Names.dirNode;
    /// <summary>
    /// Three levels deep: "top/dirNode/dirIma".
    /// </summary>
    public const string dirIma = dirNode + "/" + Names.dirIma;
    public const string local_dir = top + "/" + Names.local_dir;
    public const string tipLeft = top + "/" + Names.tipLeft;
    public const string tipRight = top + "/" + Names.tipRight;
}
