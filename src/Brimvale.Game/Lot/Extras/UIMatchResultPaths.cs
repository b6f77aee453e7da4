/*
 * Node names and full paths for the match result dialog, used by UIMatchResult when it binds its
 * widgets. The paths grow from the view node through one inner level, then split into an award
 * group, a current-rank group, a last-rank group and the two buttons. Each widget's path is built
 * on its group's constant, so renaming a group needs one edit.
 */
namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The widgets of <see cref="UIMatchResult"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIMatchResultPaths
{
    public static class Names
    {
        /// <summary>
        /// The "#" is part of the node name for these three groups and must stay in the string.
        /// </summary>
        public const string awd_ = "#awd";
        public const string cur_ = "#cur";
        public const string last_ = "#last";
        public const string view_ = MatchCardPaths.View;
        public const string adBtn = "adBtn";
        public const string adText2 = "adText2";
        public const string arrowDown = "arrowDown";
        public const string arrowUp = "arrowUp";
        public const string awardText = "awardText";
        public const string closeBtn = "closeBtn";
        public const string curRankText1 = "curRankText1";
        public const string curRankText2 = "curRankText2";
        public const string lastRankText1 = "lastRankText1";
        public const string lastRankText2 = "lastRankText2";
        public const string text3 = "text3";
        public const string titleText = MatchCardPaths.Title;
    }

    public const string view_ = Names.view_;
    public const string view_Inner = view_ + "/#";
    /// <summary>
    /// The title lies one level deeper than the groups and buttons, hence the extra "/#/" that the
    /// other paths lack.
    /// </summary>
    public const string titleText = view_Inner + "/#/" + Names.titleText;
    public const string awd_ = view_Inner + "/" + Names.awd_;
    public const string awardText = awd_ + "/" + Names.awardText;
    public const string text3 = awd_ + "/" + Names.text3;
    public const string cur_ = view_Inner + "/" + Names.cur_;
    /// <summary>
    /// Both arrows belong to the current-rank group, although they express a comparison with the
    /// last rank.
    /// </summary>
    public const string arrowDown = cur_ + "/" + Names.arrowDown;
    public const string arrowUp = cur_ + "/" + Names.arrowUp;
    public const string curRankText1 = cur_ + "/" + Names.curRankText1;
    public const string curRankText2 = cur_ + "/" + Names.curRankText2;
    public const string last_ = view_Inner + "/" + Names.last_;
    public const string lastRankText1 = last_ + "/" + Names.lastRankText1;
    public const string lastRankText2 = last_ + "/" + Names.lastRankText2;
    public const string adBtn = view_Inner + "/" + Names.adBtn;
    public const string adText2 = adBtn + "/" + Names.adText2;
    public const string closeBtn = view_Inner + "/" + Names.closeBtn;
}
