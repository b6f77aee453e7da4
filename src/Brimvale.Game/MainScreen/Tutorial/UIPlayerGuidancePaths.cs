/*
 * Builds slash-separated widget paths at compile time from one set of node names, so a renamed
 * node is changed in one place and each path through it follows. The outer paths start at the
 * panel's root, and UIPlayerGuidance.Init uses them to bind the skip button and to find the node
 * it hands to each view's Init. The nested item classes start at that node instead, so the two
 * kinds are not interchangeable.
 */
namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// The widgets of <see cref="UIPlayerGuidance"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIPlayerGuidancePaths
{
    public static class Names
    {
        public const string arrow4 = "arrow4";
        public const string arrowImg = "arrowImg";
        public const string bounce = "bounce";
        public const string fingerImg = "fingerImg";
        public const string local_type1 = "local_type1";
        public const string maskImg = "maskImg";
        public const string name = "name";
        public const string skipBtn = "skipBtn";
        public const string type1 = "type1";
        public const string type1Arrow = "type1Arrow";
        public const string type1Desc = "type1Desc";
        public const string type1DescPos = "type1DescPos";
        public const string type1MaskImg = "type1MaskImg";
        public const string type2 = "type2";
        public const string type2Desc = "type2Desc";
        public const string type2DescPos = "type2DescPos";
        public const string type2ShowDescBtn = "type2ShowDescBtn";
        public const string type2SkipBtn = "type2SkipBtn";
        public const string type3 = "type3";
    }

    public const string skipBtn = Names.skipBtn;
    public const string local_type1 = skipBtn + "/" + Names.local_type1;
    public const string type1 = Names.type1;
    public const string type1Arrow = type1 + "/" + Names.type1Arrow;
    /// <summary>
    /// Each level extends the constant above it, giving "type1/type1Arrow/bounce"; moving
    /// type1Arrow therefore moves this path too.
    /// </summary>
    public const string bounce = type1Arrow + "/" + Names.bounce;
    public const string type2 = Names.type2;
    public const string type2ShowDescBtn = type2 + "/" + Names.type2ShowDescBtn;
    public const string type3 = Names.type3;

    /// <summary>Below the type-1 guide node, which <see cref="UIPlayerGuidanceType1Item"/> binds.</summary>
    public static class Type1Item
    {
        /// <summary>
        /// Relative to the type1 node, so just "type1Arrow", where the outer constant of the same
        /// name is "type1/type1Arrow". The Names qualifier is needed: a bare type1Arrow here would
        /// mean this constant itself and not compile.
        /// </summary>
        public const string type1Arrow = Names.type1Arrow;
        public const string type1DescPos = Names.type1DescPos;
        public const string type1Desc = type1DescPos + "/" + Names.type1Desc;
        public const string type1MaskImg = Names.type1MaskImg;
    }

    /// <summary>Below the type-2 guide node, which <see cref="UIPlayerGuidanceType2Item"/> binds.</summary>
    public static class Type2Item
    {
        public const string type2DescPos = Names.type2DescPos;
        /// <summary>
        /// Resolves to "type2DescPos/#/#/name": two levels lie between, written out here and not
        /// taken from Names, so a change to that nesting has to be made in this line.
        /// </summary>
        public const string name = type2DescPos + "/#/#/" + Names.name;
        public const string type2Desc = type2DescPos + "/" + Names.type2Desc;
        public const string type2ShowDescBtn = Names.type2ShowDescBtn;
        public const string type2SkipBtn = Names.type2SkipBtn;
    }

    /// <summary>Below the type-3 guide node, which <see cref="UIPlayerGuidanceType3Item"/> binds.</summary>
    public static class Type3Item
    {
        public const string arrow4 = Names.arrow4;
        public const string fingerImg = Names.fingerImg;
        /// <summary>
        /// The arrow is a child of the finger, so its path passes through fingerImg, while arrow4
        /// and maskImg sit directly below the type-3 node.
        /// </summary>
        public const string arrowImg = fingerImg + "/" + Names.arrowImg;
        public const string maskImg = Names.maskImg;
    }
}
