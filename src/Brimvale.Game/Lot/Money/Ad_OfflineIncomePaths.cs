/*
 * Builds the widget paths of the offline-income panel from constants, each joining its parent's
 * path to a leaf name, so a changed name or parent carries into every path below it.
 * Ad_OfflineIncome.Init finds its widgets by these paths, so the nesting here has to match the
 * layout's.
 */
namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The widgets of <see cref="Ad_OfflineIncome"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class Ad_OfflineIncomePaths
{
    public static class Names
    {
        public const string ad = "ad";
        public const string bar = "bar";
        public const string close = "close";
        public const string fill = "fill";
        public const string local_ad = "local_ad";
        public const string local_des = "local_des";
        public const string local_time = "local_time";
        public const string local_title = "local_title";
        public const string num = "num";
        public const string pay = "pay";
        public const string payNum = "payNum";
        public const string timeBack = "timeBack";
        public const string timeValue = "timeValue";
    }

    public const string Frame = "#";
    public const string ad = Frame + "/" + Names.ad;
    public const string local_ad = ad + "/" + Names.local_ad;
    public const string bar = Frame + "/" + Names.bar;
    /// <summary>
    /// Resolves to "#/bar/fill"; Init binds this inner image, not the bar, as timeBar, whose
    /// FillAmount is time away over the limit: 900 of 1800 seconds gives 0.5.
    /// </summary>
    public const string fill = bar + "/" + Names.fill;
    public const string close = Frame + "/" + Names.close;
    public const string local_des = Frame + "/" + Names.local_des;
    public const string local_title = Frame + "/" + Names.local_title;
    public const string num = Frame + "/" + Names.num;
    public const string pay = Frame + "/" + Names.pay;
    public const string payNum = pay + "/" + Names.payNum;
    public const string timeBack = Frame + "/" + Names.timeBack;
    /// <summary>
    /// Sits one level deeper than the frame's direct children, as "#/timeBack/local_time".
    /// </summary>
    public const string local_time = timeBack + "/" + Names.local_time;
    public const string timeValue = timeBack + "/" + Names.timeValue;
}
