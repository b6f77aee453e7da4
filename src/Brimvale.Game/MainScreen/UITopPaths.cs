/*
 * Spells out, as compile-time constants, the slash-separated paths to the widgets of the top bar.
 * The nested class holds single path segments, and the outer constants join them, each starting
 * from its parent's constant, so every path begins at "top". Changing one segment or parent
 * therefore moves all the paths built on it. Because constants are copied into the code that uses
 * them, other assemblies must be rebuilt after a change.
 */
namespace Brimvale.Game.MainScreen;

/// <summary>
/// The widgets of <see cref="UITop"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITopPaths
{
    /// <summary>
    /// Nesting lets one identifier serve twice: Names.coin is the bare segment "coin", while coin
    /// outside is the full path.
    /// </summary>
    public static class Names
    {
        public const string top_ = "#top";
        public const string addMoneyBtn = "addMoneyBtn";
        public const string addMoneyText = "addMoneyText";
        public const string busBtn = "busBtn";
        public const string busCdText = "busCdText";
        public const string coin = "coin";
        public const string diamond = "diamond";
        public const string exp = "exp";
        public const string expSlider = "expSlider";
        public const string finger = "finger";
        public const string givePartBtn = "givePartBtn";
        public const string givePartText = "givePartText";
        public const string headBtn = "headBtn";
        public const string min = "min";
        public const string orderCarBtn = "orderCarBtn";
        public const string orderCarTime = "orderCarTime";
        public const string redPoint = "redPoint";
        public const string stageDiscBtn = "stageDiscBtn";
        public const string stageDiscTime = "stageDiscTime";
        public const string Text = "Text";
        public const string top = "top";
        public const string userImg = "userImg";
    }

    public const string top = Names.top;
    /// <summary>
    /// Parent of the buttons and min, so addMoneyText becomes "top/#/addMoneyBtn/addMoneyText".
    /// </summary>
    public const string topInner = top + "/#";
    public const string addMoneyBtn = topInner + "/" + Names.addMoneyBtn;
    public const string addMoneyText = addMoneyBtn + "/" + Names.addMoneyText;
    public const string busBtn = topInner + "/" + Names.busBtn;
    public const string busCdText = busBtn + "/" + Names.busCdText;
    public const string givePartBtn = topInner + "/" + Names.givePartBtn;
    public const string givePartText = givePartBtn + "/" + Names.givePartText;
    public const string min = topInner + "/" + Names.min;
    public const string orderCarBtn = topInner + "/" + Names.orderCarBtn;
    public const string orderCarTime = orderCarBtn + "/" + Names.orderCarTime;
    public const string stageDiscBtn = topInner + "/" + Names.stageDiscBtn;
    public const string stageDiscTime = stageDiscBtn + "/" + Names.stageDiscTime;
    public const string top_ = top + "/" + Names.top_;
    /// <summary>
    /// A different branch from topInner: coin resolves to "top/#top/#/coin", not "top/#/coin".
    /// </summary>
    public const string top_Inner = top_ + "/#";
    public const string coin = top_Inner + "/" + Names.coin;
    public const string diamond = top_Inner + "/" + Names.diamond;
    /// <summary>
    /// Hangs directly on top, without the "#" step that the other buttons have.
    /// </summary>
    public const string headBtn = top + "/" + Names.headBtn;
    public const string exp = headBtn + "/" + Names.exp;
    public const string expSlider = headBtn + "/" + Names.expSlider;
    public const string userImg = headBtn + "/" + Names.userImg;
    /// <summary>
    /// Has an extra "#" step below userImg, which its sibling redPoint lacks.
    /// </summary>
    public const string Text = userImg + "/#/" + Names.Text;
    public const string redPoint = userImg + "/" + Names.redPoint;
    public const string finger = redPoint + "/" + Names.finger;
}
