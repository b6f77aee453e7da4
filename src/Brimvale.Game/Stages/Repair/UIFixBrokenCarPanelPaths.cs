/*
 * Builds each path from a node name and its parent's path, so renaming or moving a node here
 * carries through to the paths composed from it. The panel's Init resolves them from its root,
 * while those in StateDot start at a single dot. The panel's caption table spells its paths out
 * and does not follow a change made here.
 */
namespace Brimvale.Game.Stages.Repair;

/// <summary>
/// The widgets of <see cref="UIFixBrokenCarPanel"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIFixBrokenCarPanelPaths
{
    public static class Names
    {
        public const string btnCloseReward = "btnCloseReward";
        public const string btnExit = "btnExit";
        public const string btnGet = "btnGet";
        public const string btnSure = "btnSure";
        public const string content = "content";
        public const string dialogContent = "dialogContent";
        public const string dialogNode = "dialogNode";
        public const string fixNode = "fixNode";
        public const string fixState = "fixState";
        public const string ok = "ok";
        public const string progressBg = "progressBg";
        public const string progressValue = "progressValue";
        public const string rewardNode = "rewardNode";
        public const string scrollview = "scrollview";
    }

    public const string Frame = "#";
    public const string dialogNode = Frame + "/" + Names.dialogNode;
    public const string btnSure = dialogNode + "/" + Names.btnSure;
    public const string dialogContent = dialogNode + "/" + Names.dialogContent;
    public const string fixNode = Frame + "/" + Names.fixNode;
    /// <summary>
    /// The inner "#" is the row: fixState's parent, which also receives the cloned dots.
    /// </summary>
    public const string fixState = fixNode + "/#/" + Names.fixState;
    public const string rewardNode = fixNode + "/" + Names.rewardNode;
    public const string btnCloseReward = rewardNode + "/" + Names.btnCloseReward;
    public const string btnGet = rewardNode + "/" + Names.btnGet;
    public const string scrollview = rewardNode + "/" + Names.scrollview;
    public const string content = scrollview + "/" + Names.content;
    /// <summary>
    /// Sits outside the frame, so switching the dialog and repair nodes leaves it alone.
    /// </summary>
    public const string btnExit = Names.btnExit;

    /// <summary>Below one dot of the repair steps.</summary>
    public static class StateDot
    {
        public const string ok = Names.ok;
        public const string progressBg = Names.progressBg;
        /// <summary>
        /// Nested in the background, so hiding that on the last dot hides the value too.
        /// </summary>
        public const string progressValue = progressBg + "/" + Names.progressValue;
    }
}
