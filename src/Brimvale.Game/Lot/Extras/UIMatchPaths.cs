/*
 * Compile-time strings that locate the widgets of the match dialog in its node tree. The nested
 * class holds single node names; the outer constants join them with slashes into paths, and every
 * path starts at the card's view node. A child's path is built from its parent's constant, so
 * changing a parent moves everything beneath it. The values are constants, so an assembly that
 * uses them carries its own copy and must be rebuilt when one changes.
 */
namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The widgets of <see cref="UIMatch"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIMatchPaths
{
    /// <summary>
    /// Kept apart from the outer class so that one identifier can serve twice: Names.adBtn is the
    /// bare node name, while adBtn outside is the whole path to that node.
    /// </summary>
    public static class Names
    {
        /// <summary>
        /// This name and titleText come from MatchCardPaths, which UIMatchResultPaths also reads,
        /// so a change there moves the paths of both dialogs.
        /// </summary>
        public const string view_ = MatchCardPaths.View;
        public const string adBtn = "adBtn";
        public const string adText1 = "adText1";
        public const string adText2 = "adText2";
        public const string awardText = "awardText";
        public const string carImg = "carImg";
        public const string carName = "carName";
        public const string cdTimeText1 = "cdTimeText1";
        public const string cdTimeText2 = "cdTimeText2";
        public const string closeBtn = "closeBtn";
        public const string descText = "descText";
        public const string item1 = "item1";
        public const string item2 = "item2";
        public const string item3 = "item3";
        public const string normalBtn = "normalBtn";
        public const string normalText1 = "normalText1";
        public const string normalText2 = "normalText2";
        public const string propertyImg1 = "propertyImg1";
        public const string propertyImg2 = "propertyImg2";
        public const string propertyText1 = "propertyText1";
        public const string propertyText2 = "propertyText2";
        public const string text1 = "text1";
        public const string text2 = "text2";
        public const string text3 = "text3";
        public const string titleText = MatchCardPaths.Title;
        public const string valueText1 = "valueText1";
        public const string valueText2 = "valueText2";
    }

    public const string view_ = Names.view_;
    /// <summary>
    /// The "#" segment is written out literally and has no entry in Names. Each inner constant adds
    /// one level: view_ + "/#" here and view_ + "/#/#" in the next one, which holds only the
    /// description and the title.
    /// </summary>
    public const string view_Inner = view_ + "/#";
    public const string view_Inner2 = view_Inner + "/#";
    public const string descText = view_Inner2 + "/" + Names.descText;
    public const string titleText = view_Inner2 + "/" + Names.titleText;
    public const string adBtn = view_Inner + "/" + Names.adBtn;
    public const string adText1 = adBtn + "/" + Names.adText1;
    public const string adText2 = adBtn + "/" + Names.adText2;
    public const string cdTimeText1 = view_Inner + "/" + Names.cdTimeText1;
    /// <summary>
    /// Hangs below cdTimeText1 rather than beside it, so its path breaks if the first text is moved
    /// or renamed.
    /// </summary>
    public const string cdTimeText2 = cdTimeText1 + "/" + Names.cdTimeText2;
    public const string closeBtn = view_Inner + "/" + Names.closeBtn;
    public const string item1 = view_Inner + "/" + Names.item1;
    /// <summary>
    /// The item's image and value texts sit one level deeper than its text1: "item1/#/valueText1"
    /// against "item1/text1". The second item follows the same split.
    /// </summary>
    public const string item1Inner = item1 + "/#";
    public const string propertyImg1 = item1Inner + "/" + Names.propertyImg1;
    public const string propertyText1 = item1Inner + "/" + Names.propertyText1;
    public const string valueText1 = item1Inner + "/" + Names.valueText1;
    public const string text1 = item1 + "/" + Names.text1;
    public const string item2 = view_Inner + "/" + Names.item2;
    public const string item2Inner = item2 + "/#";
    public const string carImg = item2Inner + "/" + Names.carImg;
    public const string carName = item2Inner + "/" + Names.carName;
    public const string propertyImg2 = item2Inner + "/" + Names.propertyImg2;
    public const string propertyText2 = item2Inner + "/" + Names.propertyText2;
    public const string valueText2 = item2Inner + "/" + Names.valueText2;
    public const string text2 = item2 + "/" + Names.text2;
    public const string item3 = view_Inner + "/" + Names.item3;
    /// <summary>
    /// The inner level is spelled inline because this is the only path that passes through it.
    /// </summary>
    public const string awardText = item3 + "/#/" + Names.awardText;
    public const string text3 = item3 + "/" + Names.text3;
    public const string normalBtn = view_Inner + "/" + Names.normalBtn;
    public const string normalText1 = normalBtn + "/" + Names.normalText1;
    public const string normalText2 = normalBtn + "/" + Names.normalText2;
}
