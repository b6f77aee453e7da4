/*
 * Builds the lookup paths from constants, each child path starting with its parent's, so renaming
 * a node in Names or moving a parent carries through to everything below it.
 * UIPackage2Success.Init passes the results to its find and bind calls, so they must match the
 * layout exactly.
 */
namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="UIPackage2Success"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIPackage2SuccessPaths
{
    public static class Names
    {
        public const string carIcon = "carIcon";
        public const string CarName = "CarName";
        public const string close = "close";
        public const string gridAttr = "gridAttr";
        public const string gridStarNew = "gridStarNew";
        public const string gridStarOld = "gridStarOld";
        public const string local_close = "local_close";
        public const string local_sale = "local_sale";
        public const string local_star = "local_star";
        public const string local_success = "local_success";
        public const string nodeNew = "nodeNew";
        public const string nodeOld = "nodeOld";
        public const string saleNew = "saleNew";
        public const string saleOld = "saleOld";
    }

    /// <summary>
    /// The node directly below the root that every path here starts from.
    /// </summary>
    public const string Frame = "#";
    /// <summary>
    /// Gives "#/#/local_success": the title sits one nameless level deeper than the other texts of
    /// the frame.
    /// </summary>
    public const string local_success = Frame + "/#/" + Names.local_success;
    public const string carIcon = Frame + "/" + Names.carIcon;
    public const string CarName = Frame + "/" + Names.CarName;
    public const string close = Frame + "/" + Names.close;
    /// <summary>
    /// The caption is a child of the button, giving "#/close/local_close".
    /// </summary>
    public const string local_close = close + "/" + Names.local_close;
    public const string gridAttr = Frame + "/" + Names.gridAttr;
    public const string nodeNew = Frame + "/" + Names.nodeNew;
    /// <summary>
    /// The new stars and price hang below nodeNew, so hiding that one node hides them both.
    /// </summary>
    public const string gridStarNew = nodeNew + "/" + Names.gridStarNew;
    public const string saleNew = nodeNew + "/" + Names.saleNew;
    public const string nodeOld = Frame + "/" + Names.nodeOld;
    public const string gridStarOld = nodeOld + "/" + Names.gridStarOld;
    /// <summary>
    /// The price and star captions belong to the old side and therefore move with nodeOld.
    /// </summary>
    public const string local_sale = nodeOld + "/" + Names.local_sale;
    public const string local_star = nodeOld + "/" + Names.local_star;
    public const string saleOld = nodeOld + "/" + Names.saleOld;
}
