/*
 * Builds slash-separated widget paths as compile-time strings from one set of widget names, so a
 * name's text is written once and reused in each path that contains it. Paths held directly by the
 * outer class start at the root and pass through Frame, while those in HaggleItem and AuctionItem
 * start at the haggle or auction node. A path is therefore valid only from its own starting point.
 * Some widgets have a path of both kinds, and moving such a widget in the layout means changing
 * both.
 */
namespace Brimvale.Game.Stages.Bargain;

/// <summary>
/// The widgets of <see cref="UIDiscount"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIDiscountPaths
{
    /// <summary>
    /// Single path segments, without slashes. Changing a string here changes each path composed
    /// from it, whereas renaming only the C# identifier leaves the path text as it was. Case
    /// matters to the text: AuctionNode and HaggleNode begin with a capital, unlike their
    /// neighbours.
    /// </summary>
    public static class Names
    {
        public const string auctionBuyBtn = "auctionBuyBtn";
        public const string auctionDis = "auctionDis";
        public const string auctionDisBtn = "auctionDisBtn";
        public const string auctionHelpBtn = "auctionHelpBtn";
        public const string AuctionNode = "AuctionNode";
        public const string auctionNum = "auctionNum";
        public const string auctionNumAnim = "auctionNumAnim";
        public const string auctionOrg = "auctionOrg";
        public const string auctionStatus = "auctionStatus";
        public const string btnDesc = "btnDesc";
        public const string buyBtnTxt = "buyBtnTxt";
        public const string closeBtn = "closeBtn";
        public const string dialog = "dialog";
        public const string dialogBg = "dialogBg";
        public const string face = "face";
        public const string haggleActivityBtn = "haggleActivityBtn";
        public const string HaggleNode = "HaggleNode";
        public const string haggleRangeImg = "haggleRangeImg";
        public const string haggleValue = "haggleValue";
        public const string haggleValueImg = "haggleValueImg";
        public const string leftRectImg = "leftRectImg";
        public const string leftTime = "leftTime";
        public const string leftValue = "leftValue";
        public const string local_actionDis = "local_actionDis";
        public const string local_aucion = "local_aucion";
        public const string local_defaultPrice = "local_defaultPrice";
        public const string local_newPrice = "local_newPrice";
        public const string moneyNode = "moneyNode";
        public const string name = "name";
        public const string normalMoney = "normalMoney";
        public const string npcImg = "npcImg";
        public const string rightRectImg = "rightRectImg";
        public const string rightValue = "rightValue";
        public const string state = "state";
        public const string systemMsg = "systemMsg";
        public const string worthRatio = "worthRatio";
    }

    /// <summary>
    /// The first segment of the root-based paths. It is a literal with no entry in Names, as are
    /// the further "#" segments written inline below.
    /// </summary>
    public const string Frame = "#";
    /// <summary>
    /// Has a second "#" level that the other widgets under Frame lack, giving "#/#/systemMsg".
    /// </summary>
    public const string systemMsg = Frame + "/#/" + Names.systemMsg;
    public const string AuctionNode = Frame + "/" + Names.AuctionNode;
    public const string auctionBuyBtn = AuctionNode + "/" + Names.auctionBuyBtn;
    public const string auctionDisBtn = AuctionNode + "/" + Names.auctionDisBtn;
    public const string auctionHelpBtn = AuctionNode + "/" + Names.auctionHelpBtn;
    /// <summary>
    /// Hangs from the help button, not directly from the auction node:
    /// "#/AuctionNode/auctionHelpBtn/local_aucion".
    /// </summary>
    public const string local_aucion = auctionHelpBtn + "/" + Names.local_aucion;
    public const string local_newPrice = AuctionNode + "/" + Names.local_newPrice;
    public const string closeBtn = Frame + "/" + Names.closeBtn;
    public const string dialogBg = Frame + "/" + Names.dialogBg;
    public const string dialog = dialogBg + "/" + Names.dialog;
    public const string face = dialogBg + "/" + Names.face;
    public const string HaggleNode = Frame + "/" + Names.HaggleNode;
    public const string haggleActivityBtn = HaggleNode + "/" + Names.haggleActivityBtn;
    public const string haggleRangeImg = HaggleNode + "/" + Names.haggleRangeImg;
    public const string haggleValueImg = haggleRangeImg + "/" + Names.haggleValueImg;
    /// <summary>
    /// Ends on the "#" child itself, "#/HaggleNode/haggleRangeImg/haggleValueImg/#";
    /// HaggleItem.haggleValue passes through the same level.
    /// </summary>
    public const string haggleValueImgInner = haggleValueImg + "/#";
    public const string npcImg = Frame + "/" + Names.npcImg;
    public const string name = npcImg + "/" + Names.name;

    /// <summary>Below the haggle node, which <see cref="UIDiscountHaggleItem"/> binds.</summary>
    public static class HaggleItem
    {
        /// <summary>
        /// The Names qualifier is needed: unqualified, the identifier would mean this constant
        /// itself and fail to compile as a circular definition.
        /// </summary>
        public const string haggleActivityBtn = Names.haggleActivityBtn;
        /// <summary>
        /// Here the unqualified haggleActivityBtn is the nested constant, which hides the outer
        /// one, so the result is "haggleActivityBtn/btnDesc" with no Frame or HaggleNode prefix.
        /// </summary>
        public const string btnDesc = haggleActivityBtn + "/" + Names.btnDesc;
        public const string haggleRangeImg = Names.haggleRangeImg;
        /// <summary>
        /// Putting HaggleNode and a slash in front gives the outer haggleValueImg, so the two must
        /// stay in step.
        /// </summary>
        public const string haggleValueImg = haggleRangeImg + "/" + Names.haggleValueImg;
        public const string haggleValue = haggleValueImg + "/#/" + Names.haggleValue;
        public const string leftRectImg = haggleRangeImg + "/" + Names.leftRectImg;
        public const string rightRectImg = haggleRangeImg + "/" + Names.rightRectImg;
        public const string leftTime = Names.leftTime;
        public const string leftValue = Names.leftValue;
        public const string local_defaultPrice = Names.local_defaultPrice;
        public const string moneyNode = Names.moneyNode;
        public const string normalMoney = moneyNode + "/" + Names.normalMoney;
        /// <summary>
        /// Crosses a "#" level below normalMoney: "moneyNode/normalMoney/#/worthRatio".
        /// </summary>
        public const string worthRatio = normalMoney + "/#/" + Names.worthRatio;
        public const string rightValue = Names.rightValue;
    }

    /// <summary>Below the auction node, which <see cref="UIDiscountAuctionItem"/> binds.</summary>
    public static class AuctionItem
    {
        /// <summary>
        /// Relative to the auction node, so looking it up from the root would miss the leading
        /// "#/AuctionNode".
        /// </summary>
        public const string auctionBuyBtn = Names.auctionBuyBtn;
        public const string buyBtnTxt = auctionBuyBtn + "/" + Names.buyBtnTxt;
        public const string auctionDis = Names.auctionDis;
        public const string auctionDisBtn = Names.auctionDisBtn;
        public const string local_actionDis = auctionDisBtn + "/" + Names.local_actionDis;
        public const string auctionHelpBtn = Names.auctionHelpBtn;
        public const string auctionNumAnim = Names.auctionNumAnim;
        /// <summary>
        /// The number sits inside its animation node, giving "auctionNumAnim/auctionNum";
        /// auctionDis and auctionOrg are direct children instead.
        /// </summary>
        public const string auctionNum = auctionNumAnim + "/" + Names.auctionNum;
        public const string auctionOrg = Names.auctionOrg;
        public const string auctionStatus = Names.auctionStatus;
        public const string state = auctionStatus + "/" + Names.state;
    }
}
