/*
 * Builds the panel's widget paths out of constants, each joining a parent path to an entry of
 * Names, so a change to a parent path carries through to the paths below it. The tree has two
 * anchors: Frame2 near the root and Frame5 three levels further down. The "#" segments are written
 * out in the paths, as Names has no entry for them.
 */
namespace Brimvale.Game.Progression.UI;

/// <summary>
/// The widgets of <see cref="UITitle"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITitlePaths
{
    public static class Names
    {
        public const string close = "close";
        public const string curPower = "curPower";
        public const string curTaskText = "curTaskText";
        /// <summary>
        /// The value ends in a space, marked by the trailing underscore, and the space runs on into
        /// the paths below it, as in "#/#/Exp /TitleExp". Trimming it here changes three paths.
        /// </summary>
        public const string Exp_ = "Exp ";
        public const string Icon = "Icon";
        public const string local_complete = "local_complete";
        public const string nextPower = "nextPower";
        public const string privilegeGroup = "privilegeGroup";
        public const string privilegeScrollView_ = "privilegeScrollView ";
        public const string rewardGroup = "rewardGroup";
        public const string rewardScrollView_ = "rewardScrollView ";
        public const string taskAllCompeleted = "taskAllCompeleted";
        public const string taskGroup = "taskGroup";
        public const string taskScrollView = "taskScrollView";
        public const string Text = "Text";
        public const string TitleExp = "TitleExp";
        public const string TitleExpText = "TitleExpText";
        public const string UITitleItem = "UITitleItem";
        public const string updateBtn = "updateBtn";
        public const string updateBtnTxt = "updateBtnTxt";
    }

    public const string Frame2 = "#/#";
    /// <summary>
    /// Expands to "#/#/#/#/#", five levels below the root.
    /// </summary>
    public const string Frame5 = Frame2 + "/#/#/#";
    public const string curPower = Frame5 + "/" + Names.curPower;
    public const string curTaskText = Frame5 + "/" + Names.curTaskText;
    public const string nextPower = Frame5 + "/" + Names.nextPower;
    public const string privilegeScrollView_ = Frame5 + "/" + Names.privilegeScrollView_;
    /// <summary>
    /// One "#" level lies between a scroll view and its group, here and for the reward and task
    /// lists, so the group is a grandchild of the scroll view.
    /// </summary>
    public const string privilegeGroup = privilegeScrollView_ + "/#/" + Names.privilegeGroup;
    public const string rewardScrollView_ = Frame5 + "/" + Names.rewardScrollView_;
    public const string rewardGroup = rewardScrollView_ + "/#/" + Names.rewardGroup;
    public const string taskAllCompeleted = Frame5 + "/" + Names.taskAllCompeleted;
    public const string local_complete = taskAllCompeleted + "/" + Names.local_complete;
    public const string taskScrollView = Frame5 + "/" + Names.taskScrollView;
    public const string taskGroup = taskScrollView + "/#/" + Names.taskGroup;
    /// <summary>
    /// From here on the paths start at Frame2 again, not at Frame5.
    /// </summary>
    public const string close = Frame2 + "/" + Names.close;
    public const string Exp_ = Frame2 + "/" + Names.Exp_;
    public const string TitleExp = Exp_ + "/" + Names.TitleExp;
    public const string TitleExpText = Exp_ + "/" + Names.TitleExpText;
    public const string UITitleItem = Frame2 + "/" + Names.UITitleItem;
    public const string Icon = UITitleItem + "/" + Names.Icon;
    /// <summary>
    /// Expands to "#/#/UITitleItem/Icon/#/Text".
    /// </summary>
    public const string Text = Icon + "/#/" + Names.Text;
    public const string updateBtn = Frame2 + "/" + Names.updateBtn;
    public const string updateBtnTxt = updateBtn + "/" + Names.updateBtnTxt;
}
