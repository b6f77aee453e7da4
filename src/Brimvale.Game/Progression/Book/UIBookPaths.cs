/*
 * Builds every widget path by constant concatenation, each child from its parent's constant, so
 * changing one segment in Names moves the paths below it as well. Paths are separated by slashes
 * and start below the book's root, while those in ClassTab start at a tab. The "#" segments have
 * no entry in Names and are written out where they occur.
 */
namespace Brimvale.Game.Progression.Book;

/// <summary>
/// The widgets of <see cref="UIBook"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIBookPaths
{
    public static class Names
    {
        public const string CarGrid = "CarGrid";
        public const string class0 = "class0";
        public const string class1 = "class1";
        public const string class2 = "class2";
        public const string closeBtn = "closeBtn";
        public const string descAssembly = "descAssembly";
        public const string descNode = "descNode";
        public const string label = "label";
        public const string packageNum = "packageNum";
        public const string redPoint = "redPoint";
        public const string scrollview = "scrollview";
        public const string titleTxt = "titleTxt";
        public const string top = "top";
        public const string TypeGroup_Class = "TypeGroup_Class";
        public const string unlockNum = "unlockNum";
        public const string unlockText = "unlockText";
    }

    public const string top = Names.top;
    /// <summary>
    /// Prefix for the title and the class tabs; closeBtn, descNode and scrollview hang directly on
    /// top, without the "#" step.
    /// </summary>
    public const string topInner = top + "/#";
    public const string titleTxt = topInner + "/" + Names.titleTxt;
    public const string TypeGroup_Class = topInner + "/" + Names.TypeGroup_Class;
    public const string class0 = TypeGroup_Class + "/" + Names.class0;
    public const string class1 = TypeGroup_Class + "/" + Names.class1;
    /// <summary>
    /// Resolves to "top/#/TypeGroup_Class/class1/redPoint"; class1 is the one tab whose point has a
    /// path from the root.
    /// </summary>
    public const string redPoint = class1 + "/" + Names.redPoint;
    public const string class2 = TypeGroup_Class + "/" + Names.class2;
    public const string closeBtn = top + "/" + Names.closeBtn;
    public const string descNode = top + "/" + Names.descNode;
    public const string descAssembly = descNode + "/" + Names.descAssembly;
    public const string packageNum = descAssembly + "/#/" + Names.packageNum;
    public const string unlockNum = descNode + "/" + Names.unlockNum;
    public const string unlockText = descNode + "/" + Names.unlockText;
    public const string scrollview = top + "/" + Names.scrollview;
    /// <summary>
    /// The grid is two levels below the scroll view: "top/scrollview/#/CarGrid".
    /// </summary>
    public const string CarGrid = scrollview + "/#/" + Names.CarGrid;

    /// <summary>Below one car-class tab.</summary>
    public static class ClassTab
    {
        /// <summary>
        /// Relative to the tab's own node, so one constant serves class0, class1 and class2 alike.
        /// </summary>
        public const string label = Names.label;
        public const string redPoint = Names.redPoint;
    }
}
