/*
 * Holds the lookup paths for the daily task row, each built from a parent path plus a widget name.
 * Because every longer path reuses the constant of its parent, moving a container means editing
 * one line. All values are compile-time constants, so another assembly that uses them, such as a
 * test project, must be rebuilt to see a change.
 */
namespace Brimvale.Game.Progression.Tasks;

/// <summary>
/// The widgets of <see cref="ItemTaskSystemDailyInfo"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemTaskSystemDailyInfoPaths
{
    /// <summary>
    /// The outer class repeats these identifiers for full paths. Inside it, plain dtTopDesc is the
    /// path "#/dtTopDesc", while Names.dtTopDesc is only the last step.
    /// </summary>
    public static class Names
    {
        public const string dtFinishStateImg = "dtFinishStateImg";
        public const string dtGetRewardBtn = "dtGetRewardBtn";
        public const string dtGetRewardBtnTxt = "dtGetRewardBtnTxt";
        public const string dtInDoingStateBtn = "dtInDoingStateBtn";
        public const string dtInDoingStateTxt = "dtInDoingStateTxt";
        public const string dtProgressDesc = "dtProgressDesc";
        public const string dtProgressValue = "dtProgressValue";
        public const string dtRewardImg = "dtRewardImg";
        public const string dtRewardNode = "dtRewardNode";
        public const string dtRewardNum = "dtRewardNum";
        public const string dtTopDesc = "dtTopDesc";
    }

    /// <summary>
    /// The first step of every path below, so a change here moves them all.
    /// </summary>
    public const string Frame = "#";
    /// <summary>
    /// The second level, which only the two progress widgets use: dtProgressDesc becomes
    /// "#/#/dtProgressDesc".
    /// </summary>
    public const string Frame2 = Frame + "/#";
    public const string dtProgressDesc = Frame2 + "/" + Names.dtProgressDesc;
    public const string dtProgressValue = Frame2 + "/" + Names.dtProgressValue;
    public const string dtFinishStateImg = Frame + "/" + Names.dtFinishStateImg;
    public const string dtGetRewardBtn = Frame + "/" + Names.dtGetRewardBtn;
    /// <summary>
    /// The label sits below its button, so it follows the button's path if that changes.
    /// </summary>
    public const string dtGetRewardBtnTxt = dtGetRewardBtn + "/" + Names.dtGetRewardBtnTxt;
    public const string dtInDoingStateBtn = Frame + "/" + Names.dtInDoingStateBtn;
    public const string dtInDoingStateTxt = dtInDoingStateBtn + "/" + Names.dtInDoingStateTxt;
    public const string dtRewardNode = Frame + "/" + Names.dtRewardNode;
    /// <summary>
    /// The count lies one step deeper than the icon, at "#/dtRewardNode/#/dtRewardNum". The row
    /// class keeps this widget in its field dtRewardNum_Text.
    /// </summary>
    public const string dtRewardNum = dtRewardNode + "/#/" + Names.dtRewardNum;
    public const string dtRewardImg = dtRewardNode + "/" + Names.dtRewardImg;
    public const string dtTopDesc = Frame + "/" + Names.dtTopDesc;
}
