/*
 * Node names and paths for the money-shortfall dialog, which Ad_CoinInadequate uses to bind its
 * widgets. Everything hangs below one frame node, and texts that belong to a button or a backing
 * node are addressed through that parent.
 */
namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The widgets of <see cref="Ad_CoinInadequate"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class Ad_CoinInadequatePaths
{
    public static class Names
    {
        public const string ad = "ad";
        public const string close = "close";
        public const string diamondNum = "diamondNum";
        public const string local_des = "local_des";
        public const string local_earn = "local_earn";
        public const string local_need = "local_need";
        public const string local_title = "local_title";
        public const string need = "need";
        public const string needBack = "needBack";
        public const string pay = "pay";
        public const string remain = "remain";
        public const string target = "target";
        public const string targetBack = "targetBack";
    }

    /// <summary>
    /// The root of all paths here; changing it shifts every widget at once.
    /// </summary>
    public const string Frame = "#";
    public const string ad = Frame + "/" + Names.ad;
    /// <summary>
    /// Lies inside the advertisement button, giving "#/ad/local_earn", so it follows that button
    /// when its path changes.
    /// </summary>
    public const string local_earn = ad + "/" + Names.local_earn;
    public const string close = Frame + "/" + Names.close;
    public const string local_title = Frame + "/" + Names.local_title;
    /// <summary>
    /// Ad_CoinInadequate binds no control to this node; it serves as the parent of the two texts
    /// about the missing amount. targetBack does the same for the description and the full cost.
    /// </summary>
    public const string needBack = Frame + "/" + Names.needBack;
    public const string local_need = needBack + "/" + Names.local_need;
    public const string need = needBack + "/" + Names.need;
    public const string pay = Frame + "/" + Names.pay;
    public const string diamondNum = pay + "/" + Names.diamondNum;
    public const string remain = Frame + "/" + Names.remain;
    public const string targetBack = Frame + "/" + Names.targetBack;
    public const string local_des = targetBack + "/" + Names.local_des;
    public const string target = targetBack + "/" + Names.target;
}
