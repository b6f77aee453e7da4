/*
 * Builds the paths at which a map entry's widgets hang below its root, out of the bare names in
 * the nested Names class. ItemStageCar.Init looks its widgets up by these constants, so they have
 * to match the layout. Nesting matters beyond the lookup: hiding or moving a parent takes its
 * children along.
 */
namespace Brimvale.Game.Stages.Map;

/// <summary>
/// The widgets of <see cref="ItemStageCar"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemStageCarPaths
{
    public static class Names
    {
        public const string brokenCarEnter = "brokenCarEnter";
        public const string brokenCarEnterCD = "brokenCarEnterCD";
        public const string brokenCarTag = "brokenCarTag";
        public const string btnBrokenCarReward = "btnBrokenCarReward";
        public const string discNPCImg = "discNPCImg";
        public const string discountTime = "discountTime";
        public const string enter = "enter";
        public const string enterCoin = "enterCoin";
        public const string Locked = "Locked";
        public const string locked_text = "locked_text";
        public const string price = "price";
        public const string questionTag = "questionTag";
        public const string scrollview = "scrollview";
        public const string stageInfo = "stageInfo";
        public const string stageName = "stageName";
    }

    /// <summary>
    /// The price holder. ItemStageCar keeps this node as priceHolder, and UIStage hides it, and the
    /// price with it, while the title locks the stage.
    /// </summary>
    public const string Frame = "#";
    public const string price = Frame + "/" + Names.price;
    public const string brokenCarEnter = Names.brokenCarEnter;
    public const string brokenCarEnterCD = brokenCarEnter + "/" + Names.brokenCarEnterCD;
    public const string brokenCarTag = Names.brokenCarTag;
    /// <summary>
    /// Lies under the tag, so SetProcess hides this button as well when it switches the tag off.
    /// </summary>
    public const string btnBrokenCarReward = brokenCarTag + "/" + Names.btnBrokenCarReward;
    public const string enter = Names.enter;
    /// <summary>
    /// This and the next three hang on the enter button and move with it when UIStage places it.
    /// </summary>
    public const string discNPCImg = enter + "/" + Names.discNPCImg;
    public const string discountTime = enter + "/" + Names.discountTime;
    public const string enterCoin = enter + "/" + Names.enterCoin;
    public const string questionTag = enter + "/" + Names.questionTag;
    public const string Locked = Names.Locked;
    public const string locked_text = Locked + "/" + Names.locked_text;
    public const string scrollview = Names.scrollview;
    public const string stageInfo = Names.stageInfo;
    public const string stageName = Names.stageName;
}
