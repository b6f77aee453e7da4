/*
 * Builds, at compile time, the path strings that lead to the widgets of one window, from the node
 * names held in the nested Names class. Each path appends a name to the path of its parent, so the
 * constants mirror the node tree and a change to a parent carries through to its children. Being
 * constants, the values are baked into the assemblies that use them, which must be rebuilt after a
 * change.
 */
namespace Brimvale.Game.Progression.UI;

/// <summary>
/// The widgets of <see cref="UITitleUpdateSuccess"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITitleUpdateSuccessPaths
{
    public static class Names
    {
        public const string confirmBtn = "confirmBtn";
        /// <summary>
        /// Taken from the burst effect's own constant, so the path follows if that name changes.
        /// </summary>
        public const string fx_upgradeTitle = UpgradeBurst.NodeName;
        public const string Icon = "Icon";
        public const string local_close = "local_close";
        public const string local_getReward = "local_getReward";
        public const string local_privilege = "local_privilege";
        public const string local_success = "local_success";
        public const string local_success_2 = "local_success_2";
        public const string privilege = "privilege";
        public const string privilegeGroup = "privilegeGroup";
        /// <summary>
        /// The node name ends in a space, which the trailing underscore of the identifier marks;
        /// trimming it would change the path.
        /// </summary>
        public const string privilegeScrollView_ = "privilegeScrollView ";
        public const string reward = "reward";
        public const string rewardGroup = "rewardGroup";
        public const string rewardScrollView_ = "rewardScrollView ";
        public const string titleBanner = "titleBanner";
    }

    public const string Frame = "#";
    public const string confirmBtn = Frame + "/" + Names.confirmBtn;
    public const string local_close = confirmBtn + "/" + Names.local_close;
    public const string Icon = Frame + "/" + Names.Icon;
    public const string privilege = Frame + "/" + Names.privilege;
    public const string local_privilege = privilege + "/" + Names.local_privilege;
    public const string privilegeScrollView_ = privilege + "/" + Names.privilegeScrollView_;
    /// <summary>
    /// Comes out as "#/privilege/privilegeScrollView /#/privilegeGroup", with a second # step
    /// between scroll view and group.
    /// </summary>
    public const string privilegeGroup = privilegeScrollView_ + "/#/" + Names.privilegeGroup;
    public const string reward = Frame + "/" + Names.reward;
    public const string local_getReward = reward + "/" + Names.local_getReward;
    public const string rewardScrollView_ = reward + "/" + Names.rewardScrollView_;
    public const string rewardGroup = rewardScrollView_ + "/#/" + Names.rewardGroup;
    public const string titleBanner = Frame + "/" + Names.titleBanner;
    public const string fx_upgradeTitle = titleBanner + "/" + Names.fx_upgradeTitle;
    public const string local_success = titleBanner + "/" + Names.local_success;
    public const string local_success_2 = titleBanner + "/" + Names.local_success_2;
}
