/*
 * Builds the layout paths of the line row, which UIBuildParkingItem.Init uses to bind its widgets.
 * Nested widgets extend the path of their parent, so moving a parent changes one constant and its
 * children follow.
 */
namespace Brimvale.Game.Lot.Panels;

/// <summary>
/// The widgets of <see cref="UIBuildParkingItem"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIBuildParkingItemPaths
{
    /// <summary>
    /// Single path segments. The Names prefix keeps them apart from the outer constants of the same
    /// identifier, which hold whole paths.
    /// </summary>
    public static class Names
    {
        public const string btnBuy = "btnBuy";
        public const string btnUnlock = "btnUnlock";
        public const string carIcon = "carIcon";
        public const string costText = "costText";
        public const string descText = "descText";
        public const string finishedIcon = "finishedIcon";
        public const string img = "img";
        public const string levelText = "levelText";
        public const string title = "title";
        public const string unlock1Text = "unlock1Text";
        public const string unlockText = "unlockText";
        public const string unlockTrans = "unlockTrans";
    }

    /// <summary>
    /// Only the description and the unlock group sit below this segment; the buttons, title, level
    /// text and images start at the row's root.
    /// </summary>
    public const string Frame = "#";
    public const string descText = Frame + "/" + Names.descText;
    public const string unlockTrans = Frame + "/" + Names.unlockTrans;
    /// <summary>
    /// Two levels deep: resolves to "#/unlockTrans/unlockText".
    /// </summary>
    public const string unlockText = unlockTrans + "/" + Names.unlockText;
    public const string btnBuy = Names.btnBuy;
    /// <summary>
    /// A child of the buy button, "btnBuy/costText", so it disappears together with the button.
    /// </summary>
    public const string costText = btnBuy + "/" + Names.costText;
    public const string btnUnlock = Names.btnUnlock;
    public const string unlock1Text = btnUnlock + "/" + Names.unlock1Text;
    public const string finishedIcon = Names.finishedIcon;
    public const string img = Names.img;
    public const string carIcon = img + "/" + Names.carIcon;
    public const string levelText = Names.levelText;
    public const string title = Names.title;
}
