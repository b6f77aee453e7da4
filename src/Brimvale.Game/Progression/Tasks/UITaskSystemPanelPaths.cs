/*
 * Spells out, as compile-time strings, where the panel's widgets sit below its root. A path is the
 * parent's path plus a slash and the widget's own name, so the constants form a tree, and a change
 * to a parent constant moves everything built on it. The nested class holds the bare last
 * segments, and the outer constants with the same identifiers hold the full paths. Steps without a
 * name constant are written as #, and their number has to match the depth of the layout.
 */
namespace Brimvale.Game.Progression.Tasks;

/// <summary>
/// The widgets of <see cref="UITaskSystemPanel"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITaskSystemPanelPaths
{
    /// <summary>
    /// In the outer class the bare identifier close means the full path, so the short name has to
    /// be written Names.close there. Each value repeats its identifier, case included, and the
    /// paths take their named segments from here, so a changed value carries through to the paths
    /// below that widget too.
    /// </summary>
    public static class Names
    {
        public const string btnGetMTReward = "btnGetMTReward";
        public const string btnGetTwoMTReward = "btnGetTwoMTReward";
        public const string btnMTGoTo = "btnMTGoTo";
        public const string close = "close";
        public const string dailyTaskInfoListNode = "dailyTaskInfoListNode";
        public const string dailyTaskNode = "dailyTaskNode";
        public const string dailyTaskRewardAnimImg = "dailyTaskRewardAnimImg";
        public const string dailyTaskTopNode = "dailyTaskTopNode";
        public const string desc1 = "desc1";
        public const string desc2 = "desc2";
        public const string dtFinishStateDesc = "dtFinishStateDesc";
        public const string dtFinishStateImg = "dtFinishStateImg";
        public const string dtGetRewardBtn = "dtGetRewardBtn";
        public const string dtProgressDesc = "dtProgressDesc";
        public const string dtProgressValue = "dtProgressValue";
        public const string dtRewardImg = "dtRewardImg";
        public const string dtRewardNum = "dtRewardNum";
        public const string dtTopDesc = "dtTopDesc";
        public const string fixedDesc1 = "fixedDesc1";
        public const string getRewardBtnTxt = "getRewardBtnTxt";
        public const string getTwoRewardBtnTxt = "getTwoRewardBtnTxt";
        public const string gotoBtnTxt = "gotoBtnTxt";
        public const string mainTaskCardAnim = "mainTaskCardAnim";
        public const string mainTaskCardArea = "mainTaskCardArea";
        public const string mainTaskFinishTag = "mainTaskFinishTag";
        public const string mainTaskFinishTagDesc = "mainTaskFinishTagDesc";
        public const string mainTaskNode = "mainTaskNode";
        public const string mainTaskRewardAnimImg = "mainTaskRewardAnimImg";
        /// <summary>
        /// Lower case throughout, and not to be confused with mainTaskRewardNode: this one is the
        /// parent of btnGetMTReward and btnGetTwoMTReward, the other leads to txtMTRewardCount and
        /// mainTaskRewardAnimImg.
        /// </summary>
        public const string maintaskrewardbtnnode = "maintaskrewardbtnnode";
        public const string mainTaskRewardNode = "mainTaskRewardNode";
        public const string tittle = "tittle";
        public const string togDailyTask = "togDailyTask";
        public const string togDailyTaskRedPoint = "togDailyTaskRedPoint";
        public const string togMainTask = "togMainTask";
        public const string togMainTaskRedPoint = "togMainTaskRedPoint";
        public const string txtMTRewardCount = "txtMTRewardCount";
    }

    /// <summary>
    /// The toggles, close and tittle hang two steps down, from Frame2, while dailyTaskNode and
    /// mainTaskNode hang from this first step: close is #/#/close, but mainTaskNode is
    /// #/mainTaskNode.
    /// </summary>
    public const string Frame = "#";
    public const string Frame2 = Frame + "/#";
    public const string close = Frame2 + "/" + Names.close;
    public const string tittle = Frame2 + "/" + Names.tittle;
    public const string togDailyTask = Frame2 + "/" + Names.togDailyTask;
    /// <summary>
    /// The digits do not follow the order of the toggles: desc2 sits in the daily one and desc1 in
    /// the main one, giving #/#/togDailyTask/desc2 and #/#/togMainTask/desc1.
    /// </summary>
    public const string desc2 = togDailyTask + "/" + Names.desc2;
    public const string togDailyTaskRedPoint = togDailyTask + "/" + Names.togDailyTaskRedPoint;
    public const string togMainTask = Frame2 + "/" + Names.togMainTask;
    public const string desc1 = togMainTask + "/" + Names.desc1;
    public const string togMainTaskRedPoint = togMainTask + "/" + Names.togMainTaskRedPoint;
    public const string dailyTaskNode = Frame + "/" + Names.dailyTaskNode;
    /// <summary>
    /// Built on dailyTaskNode and not on dailyTaskTopNode, with four unnamed steps between:
    /// #/dailyTaskNode/#/#/#/#/dailyTaskInfoListNode.
    /// </summary>
    public const string dailyTaskInfoListNode = dailyTaskNode + "/#/#/#/#/" + Names.dailyTaskInfoListNode;
    public const string dailyTaskTopNode = dailyTaskNode + "/#/" + Names.dailyTaskTopNode;
    /// <summary>
    /// The progress text and value lie two unnamed steps below dailyTaskTopNode; dtFinishStateImg,
    /// dtGetRewardBtn and dtTopDesc lie only one below it.
    /// </summary>
    public const string dtProgressDesc = dailyTaskTopNode + "/#/#/" + Names.dtProgressDesc;
    public const string dtProgressValue = dailyTaskTopNode + "/#/#/" + Names.dtProgressValue;
    public const string dtFinishStateImg = dailyTaskTopNode + "/#/" + Names.dtFinishStateImg;
    public const string dtFinishStateDesc = dtFinishStateImg + "/" + Names.dtFinishStateDesc;
    public const string dtGetRewardBtn = dailyTaskTopNode + "/#/" + Names.dtGetRewardBtn;
    /// <summary>
    /// The number has an unnamed step between itself and the button, while the two images after it
    /// are direct children of the button.
    /// </summary>
    public const string dtRewardNum = dtGetRewardBtn + "/#/" + Names.dtRewardNum;
    public const string dailyTaskRewardAnimImg = dtGetRewardBtn + "/" + Names.dailyTaskRewardAnimImg;
    public const string dtRewardImg = dtGetRewardBtn + "/" + Names.dtRewardImg;
    public const string dtTopDesc = dailyTaskTopNode + "/#/" + Names.dtTopDesc;
    public const string mainTaskNode = Frame + "/" + Names.mainTaskNode;
    /// <summary>
    /// Ends in an unnamed step, so it has no entry in Names. The description, finish tag and reward
    /// node go through it; btnMTGoTo, mainTaskCardArea and maintaskrewardbtnnode start from
    /// mainTaskNode itself.
    /// </summary>
    public const string mainTaskNodeInner = mainTaskNode + "/#";
    public const string fixedDesc1 = mainTaskNodeInner + "/" + Names.fixedDesc1;
    public const string mainTaskFinishTag = mainTaskNodeInner + "/" + Names.mainTaskFinishTag;
    public const string mainTaskFinishTagDesc = mainTaskFinishTag + "/" + Names.mainTaskFinishTagDesc;
    public const string mainTaskRewardNode = mainTaskNodeInner + "/" + Names.mainTaskRewardNode;
    public const string txtMTRewardCount = mainTaskRewardNode + "/#/" + Names.txtMTRewardCount;
    public const string mainTaskRewardAnimImg = mainTaskRewardNode + "/" + Names.mainTaskRewardAnimImg;
    public const string btnMTGoTo = mainTaskNode + "/" + Names.btnMTGoTo;
    public const string gotoBtnTxt = btnMTGoTo + "/" + Names.gotoBtnTxt;
    public const string mainTaskCardArea = mainTaskNode + "/" + Names.mainTaskCardArea;
    public const string mainTaskCardAnim = mainTaskCardArea + "/" + Names.mainTaskCardAnim;
    public const string maintaskrewardbtnnode = mainTaskNode + "/" + Names.maintaskrewardbtnnode;
    public const string btnGetMTReward = maintaskrewardbtnnode + "/" + Names.btnGetMTReward;
    public const string getRewardBtnTxt = btnGetMTReward + "/" + Names.getRewardBtnTxt;
    public const string btnGetTwoMTReward = maintaskrewardbtnnode + "/" + Names.btnGetTwoMTReward;
    public const string getTwoRewardBtnTxt = btnGetTwoMTReward + "/" + Names.getTwoRewardBtnTxt;
}
