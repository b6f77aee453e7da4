/*
 * Node names and paths for the manager upgrade dialog. The summary texts lie under Frame4, while
 * the two level blocks lie under the "#blow" node, "#1" for time and "#2" for price.
 * UISellerUpdate binds its close button, title and summary texts from here, but LevelBlock.Bind
 * composes the block paths itself, so the two must agree.
 */
namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The widgets of <see cref="UISellerUpdate"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UISellerUpdatePaths
{
    public static class Names
    {
        /// <summary>
        /// The identifier starts with an underscore because a C# name cannot begin with a digit;
        /// the node is called "#1".
        /// </summary>
        public const string _1_ = "#1";
        public const string _2_ = "#2";
        public const string blow_ = "#blow";
        public const string closeBtn = "closeBtn";
        public const string priceDescText = "priceDescText";
        public const string priceUpdateBtn = "priceUpdateBtn";
        public const string priceValText = "priceValText";
        public const string timeCostText = "timeCostText";
        public const string timeDescText1 = "timeDescText1";
        public const string timeLvText = "timeLvText";
        public const string timeMaxLv = "timeMaxLv";
        public const string timeNewText = "timeNewText";
        public const string timeUpdateBtn = "timeUpdateBtn";
        public const string timeValText1 = "timeValText1";
        public const string titleText = "titleText";
    }

    public const string Frame3 = "#/#/#";
    public const string Frame4 = Frame3 + "/#";
    public const string priceDescText = Frame4 + "/" + Names.priceDescText;
    public const string priceValText = Frame4 + "/" + Names.priceValText;
    public const string timeDescText1 = Frame4 + "/" + Names.timeDescText1;
    public const string timeValText1 = Frame4 + "/" + Names.timeValText1;
    public const string blow_ = Frame3 + "/" + Names.blow_;
    public const string _1_ = blow_ + "/" + Names._1_;
    /// <summary>
    /// The level text is one step deeper than its neighbours in the block, matching the "#/" that
    /// LevelBlock.Bind puts before it.
    /// </summary>
    public const string timeLvText = _1_ + "/#/" + Names.timeLvText;
    public const string timeMaxLv = _1_ + "/" + Names.timeMaxLv;
    public const string timeNewText = _1_ + "/" + Names.timeNewText;
    public const string timeUpdateBtn = _1_ + "/" + Names.timeUpdateBtn;
    public const string timeCostText = timeUpdateBtn + "/" + Names.timeCostText;
    public const string _2_ = blow_ + "/" + Names._2_;
    /// <summary>
    /// Resolves to "#/#/#/#blow/#2/priceUpdateBtn", the same string that Bind builds from "price"
    /// and "#2".
    /// </summary>
    public const string priceUpdateBtn = _2_ + "/" + Names.priceUpdateBtn;
    public const string closeBtn = Frame3 + "/" + Names.closeBtn;
    public const string titleText = Frame3 + "/" + Names.titleText;
}
