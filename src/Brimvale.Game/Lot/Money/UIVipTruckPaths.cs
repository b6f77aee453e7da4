/*
 * Holds the names and paths of the super truck panel, each path made of its parent's path and the
 * widget's own name. The nesting matters to UIVipTruck: a text placed below a button or the
 * countdown node is shown and hidden with it.
 */
namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The widgets of <see cref="UIVipTruck"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIVipTruckPaths
{
    public static class Names
    {
        public const string activated = "activated";
        public const string activatedText = "activatedText";
        public const string active = "active";
        public const string activeText = "activeText";
        public const string close = "close";
        public const string countDown = "countDown";
        public const string countDownText = "countDownText";
        public const string income = "income";
        public const string incomeLabel = "incomeLabel";
        public const string incomeNum = "incomeNum";
        public const string title = "title";
    }

    /// <summary>
    /// The first step of each path here, so a change of the frame's name is made once.
    /// </summary>
    public const string Frame = "#";
    public const string activated = Frame + "/" + Names.activated;
    public const string activatedText = activated + "/" + Names.activatedText;
    public const string active = Frame + "/" + Names.active;
    public const string activeText = active + "/" + Names.activeText;
    public const string close = Frame + "/" + Names.close;
    public const string countDown = Frame + "/" + Names.countDown;
    /// <summary>
    /// Becomes "#/countDown/countDownText", so hiding the countdown node hides this text too.
    /// </summary>
    public const string countDownText = countDown + "/" + Names.countDownText;
    /// <summary>
    /// A group that UIVipTruck does not bind itself; it serves as the parent of the label and the
    /// number below.
    /// </summary>
    public const string income = Frame + "/" + Names.income;
    public const string incomeLabel = income + "/" + Names.incomeLabel;
    public const string incomeNum = income + "/" + Names.incomeNum;
    public const string title = Frame + "/" + Names.title;
}
