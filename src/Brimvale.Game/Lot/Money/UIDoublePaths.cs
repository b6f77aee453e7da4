/*
 * Builds the widget paths of the double-income panel from one set of names, so that a renamed
 * widget is changed in one place for layout and lookup alike. Each path is its parent's path, a
 * slash and the widget's own name, which makes the constants a map of the panel's tree.
 */
namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The widgets of <see cref="UIDouble"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIDoublePaths
{
    /// <summary>
    /// Nested because the outer constants carry the same identifiers: inside the outer class a bare
    /// ad is the path, Names.ad the single name.
    /// </summary>
    public static class Names
    {
        public const string ad = "ad";
        public const string award = "award";
        public const string close = "close";
        public const string diamond = "diamond";
        public const string dots = "dots";
        public const string dotsBg = "dotsBg";
        public const string effect = "effect";
        public const string icon = "icon";
        public const string leftTime = "leftTime";
        public const string local_duration = "local_duration";
        public const string local_info = "local_info";
        public const string local_receive = "local_receive";
        public const string local_title = "local_title";
        public const string slider = "slider";
    }

    public const string Frame = "#";
    public const string ad = Frame + "/" + Names.ad;
    /// <summary>
    /// Starts from the button's path, giving "#/ad/icon"; moving the button moves its icon and
    /// label with it.
    /// </summary>
    public const string icon = ad + "/" + Names.icon;
    public const string local_receive = ad + "/" + Names.local_receive;
    public const string award = Frame + "/" + Names.award;
    public const string close = Frame + "/" + Names.close;
    public const string diamond = Frame + "/" + Names.diamond;
    public const string effect = diamond + "/" + Names.effect;
    public const string dots = Frame + "/" + Names.dots;
    public const string dotsBg = Frame + "/" + Names.dotsBg;
    public const string local_duration = Frame + "/" + Names.local_duration;
    public const string local_info = Frame + "/" + Names.local_info;
    public const string local_title = Frame + "/" + Names.local_title;
    public const string slider = Frame + "/" + Names.slider;
    /// <summary>
    /// Lies below the slider, not the frame: "#/slider/leftTime".
    /// </summary>
    public const string leftTime = slider + "/" + Names.leftTime;
}
