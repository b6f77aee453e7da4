/*
 * Builds slash-separated widget paths by constant concatenation, each child extending its parent's
 * path, so moving a parent here moves the paths under it. Frame is the shared first segment, and
 * the named segments come from the nested Names class. The strings are fixed at compile time, so
 * an assembly that uses them keeps the old values until it is rebuilt.
 */
namespace Brimvale.Game.Stages;

/// <summary>
/// The widgets of <see cref="UIDiscount"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIDiscountPaths
{
    /// <summary>
    /// The outer class reuses these identifiers for full paths, so the Names prefix is needed
    /// there: without it a path constant would refer to itself and not compile.
    /// </summary>
    public static class Names
    {
        public const string auctionBuyBtn = "auctionBuyBtn";
        public const string auctionDisBtn = "auctionDisBtn";
        public const string auctionHelpBtn = "auctionHelpBtn";
        public const string AuctionNode = "AuctionNode";
        public const string closeBtn = "closeBtn";
        public const string dialog = "dialog";
        public const string dialogBg = "dialogBg";
        public const string face = "face";
        public const string haggleActivityBtn = "haggleActivityBtn";
        public const string HaggleNode = "HaggleNode";
        public const string haggleRangeImg = "haggleRangeImg";
        public const string haggleValueImg = "haggleValueImg";
        public const string local_aucion = "local_aucion";
        public const string local_newPrice = "local_newPrice";
        public const string name = "name";
        public const string npcImg = "npcImg";
        public const string systemMsg = "systemMsg";
    }

    public const string Frame = "#";
    /// <summary>
    /// Gives "#/#/systemMsg", one level deeper than the nodes directly under Frame.
    /// </summary>
    public const string systemMsg = Frame + "/#/" + Names.systemMsg;
    public const string AuctionNode = Frame + "/" + Names.AuctionNode;
    public const string auctionBuyBtn = AuctionNode + "/" + Names.auctionBuyBtn;
    public const string auctionDisBtn = AuctionNode + "/" + Names.auctionDisBtn;
    public const string auctionHelpBtn = AuctionNode + "/" + Names.auctionHelpBtn;
    /// <summary>
    /// Hangs under the help button, unlike local_newPrice, which sits directly under AuctionNode.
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
    /// Gives "#/HaggleNode/haggleRangeImg/haggleValueImg/#"; the last segment is a literal with no
    /// entry in Names.
    /// </summary>
    public const string haggleValueImgInner = haggleValueImg + "/#";
    public const string npcImg = Frame + "/" + Names.npcImg;
    public const string name = npcImg + "/" + Names.name;
}
