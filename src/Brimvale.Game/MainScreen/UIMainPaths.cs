/*
 * Holds compile-time strings that tie the fields of UIMain to the nodes of its layout. The nested
 * class keeps the bare node names, and the outer constants join them with slashes, parent first,
 * into paths relative to the screen's root. UIMain.Init passes these paths to UiBind to fetch its
 * buttons, texts and images, so a name or parent changed here carries over to the paths built on
 * it.
 */
namespace Brimvale.Game.MainScreen;

/// <summary>
/// The widgets of <see cref="UIMain"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIMainPaths
{
    /// <summary>
    /// Bare names live in a class of their own because a path usually has the same identifier: in
    /// the outer class, bottom means the path and Names.bottom the single name. For a node directly
    /// under the root, such as top, the two strings are equal.
    /// </summary>
    public static class Names
    {
        public const string better = "better";
        public const string book = "book";
        public const string bookRedPoint = "bookRedPoint";
        public const string bookText = "bookText";
        public const string bottom = "bottom";
        public const string bottomLeft = "bottomLeft";
        public const string Btn_Fly = "Btn_Fly";
        public const string btn_Match = "btn_Match";
        public const string build = "build";
        public const string buildText = "buildText";
        public const string doubleAnim = "doubleAnim";
        public const string doubleBtn = "doubleBtn";
        public const string doubleText = "doubleText";
        public const string doubleTextBg = "doubleTextBg";
        public const string driveStageImg = "driveStageImg";
        public const string flyLockIcon = "flyLockIcon";
        public const string local_drive = "local_drive";
        public const string Match = "Match";
        public const string matchText1 = "matchText1";
        public const string matchText2 = "matchText2";
        public const string matchTime = "matchTime";
        public const string packageBtn = "packageBtn";
        public const string packageImg = "packageImg";
        public const string packageLockIcon = "packageLockIcon";
        public const string packageText = "packageText";
        public const string setting = "setting";
        public const string shop = "shop";
        public const string shop_lockIcon = "shop_lockIcon";
        public const string stage = "stage";
        public const string stageBtn = "stageBtn";
        public const string stageText = "stageText";
        public const string task = "task";
        public const string taskRedPoint = "taskRedPoint";
        public const string taskText = "taskText";
        public const string top = "top";
        public const string topLeft = "topLeft";
    }

    public const string bottom = Names.bottom;
    public const string Btn_Fly = bottom + "/" + Names.Btn_Fly;
    public const string driveStageImg = Btn_Fly + "/" + Names.driveStageImg;
    public const string flyLockIcon = Btn_Fly + "/" + Names.flyLockIcon;
    public const string local_drive = Btn_Fly + "/" + Names.local_drive;
    /// <summary>
    /// This container is only a step on the way: the button, the lock, the label and the better
    /// mark are siblings below it. UIMain takes both a Button and an Image from packageImg, so that
    /// one node has to carry both for both fields to be filled.
    /// </summary>
    public const string packageBtn = bottom + "/" + Names.packageBtn;
    public const string better = packageBtn + "/" + Names.better;
    public const string packageImg = packageBtn + "/" + Names.packageImg;
    public const string packageLockIcon = packageBtn + "/" + Names.packageLockIcon;
    public const string packageText = packageBtn + "/" + Names.packageText;
    public const string stageBtn = bottom + "/" + Names.stageBtn;
    public const string stage = stageBtn + "/" + Names.stage;
    public const string stageText = stageBtn + "/" + Names.stageText;
    public const string bottomLeft = Names.bottomLeft;
    public const string doubleBtn = bottomLeft + "/" + Names.doubleBtn;
    public const string doubleAnim = doubleBtn + "/" + Names.doubleAnim;
    public const string doubleTextBg = doubleBtn + "/" + Names.doubleTextBg;
    /// <summary>
    /// The label hangs below its background, one level deeper than doubleAnim, and resolves to
    /// bottomLeft/doubleBtn/doubleTextBg/doubleText.
    /// </summary>
    public const string doubleText = doubleTextBg + "/" + Names.doubleText;
    public const string shop = bottomLeft + "/" + Names.shop;
    public const string shop_lockIcon = shop + "/" + Names.shop_lockIcon;
    public const string task = bottomLeft + "/" + Names.task;
    public const string taskRedPoint = task + "/" + Names.taskRedPoint;
    public const string taskText = task + "/" + Names.taskText;
    public const string top = Names.top;
    public const string book = top + "/" + Names.book;
    public const string bookRedPoint = book + "/" + Names.bookRedPoint;
    public const string bookText = book + "/" + Names.bookText;
    public const string build = top + "/" + Names.build;
    public const string buildText = build + "/" + Names.buildText;
    public const string topLeft = Names.topLeft;
    /// <summary>
    /// UIMain.CheckToSwitchElementState turns this node on and off for the match group. The setting
    /// button sits beside it under topLeft, not below it, and so stays up when the group is hidden.
    /// </summary>
    public const string Match = topLeft + "/" + Names.Match;
    public const string btn_Match = Match + "/" + Names.btn_Match;
    public const string matchText1 = btn_Match + "/" + Names.matchText1;
    /// <summary>
    /// The deepest path here: topLeft/Match/btn_Match/matchText1/matchTime. While btn_Match is
    /// inactive, as UIMain.Init leaves it, both match texts and this time are off the screen with
    /// it.
    /// </summary>
    public const string matchTime = matchText1 + "/" + Names.matchTime;
    public const string matchText2 = btn_Match + "/" + Names.matchText2;
    public const string setting = topLeft + "/" + Names.setting;
}
