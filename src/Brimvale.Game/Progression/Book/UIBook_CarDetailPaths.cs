/*
 * Builds the detail page's widget paths from two nested prefixes, Frame and Frame2, by constant
 * concatenation. Most widgets lie under Frame2, while the car picture and the enter button hang
 * directly on Frame. Moving a widget in the layout means changing its prefix here, and the paths
 * built on it follow.
 */
namespace Brimvale.Game.Progression.Book;

/// <summary>
/// The widgets of <see cref="UIBook_CarDetail"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIBook_CarDetailPaths
{
    /// <summary>
    /// Bare node names without slashes; the nesting is expressed only by the path constants below.
    /// </summary>
    public static class Names
    {
        public const string carGray = "carGray";
        public const string carName = "carName";
        public const string carProgress = "carProgress";
        public const string carReal = "carReal";
        public const string carTypeImg = "carTypeImg";
        public const string close = "close";
        public const string enter = "enter";
        public const string gridPart = "gridPart";
        public const string gridStar = "gridStar";
        public const string local_enter = "local_enter";
        public const string local_if = "local_if";
        public const string local_sale = "local_sale";
        public const string local_tittle = "local_tittle";
        public const string partTray = "partTray";
        public const string saleNumber = "saleNumber";
    }

    public const string Frame = "#";
    /// <summary>
    /// Resolves to "#/#", a child named "#" inside a node of the same name.
    /// </summary>
    public const string Frame2 = Frame + "/#";
    public const string carName = Frame2 + "/" + Names.carName;
    public const string carTypeImg = Frame2 + "/" + Names.carTypeImg;
    public const string close = Frame2 + "/" + Names.close;
    public const string gridPart = Frame2 + "/" + Names.gridPart;
    public const string gridStar = Frame2 + "/" + Names.gridStar;
    public const string local_if = Frame2 + "/" + Names.local_if;
    public const string local_sale = Frame2 + "/" + Names.local_sale;
    public const string local_tittle = Frame2 + "/" + Names.local_tittle;
    public const string partTray = Frame2 + "/" + Names.partTray;
    public const string saleNumber = Frame2 + "/" + Names.saleNumber;
    public const string carGray = Frame + "/" + Names.carGray;
    public const string carReal = carGray + "/" + Names.carReal;
    /// <summary>
    /// The three picture widgets are nested, giving "#/carGray/carReal/carProgress", so hiding or
    /// moving carGray takes the fill and the marker with it.
    /// </summary>
    public const string carProgress = carReal + "/" + Names.carProgress;
    public const string enter = Frame + "/" + Names.enter;
    /// <summary>
    /// The label is a child of the button: "#/enter/local_enter".
    /// </summary>
    public const string local_enter = enter + "/" + Names.local_enter;
}
