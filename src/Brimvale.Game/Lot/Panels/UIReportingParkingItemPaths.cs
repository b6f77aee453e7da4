/*
 * Builds slash-separated lookup paths out of the leaf names in Names, each nested path extending
 * its parent's constant. Renaming a widget in the layout means changing one entry in Names, and
 * moving a parent changes all paths built on it.
 */
namespace Brimvale.Game.Lot.Panels;

/// <summary>
/// The widgets of <see cref="UIReportingParkingItem"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIReportingParkingItemPaths
{
    /// <summary>
    /// Bare widget names with no parent part. The outer constants reuse the same identifiers for
    /// full paths, so a leaf has to be written as Names.icon, while plain icon means "income/icon".
    /// </summary>
    public static class Names
    {
        public const string btnGoTo = "btnGoTo";
        public const string carIcon = "carIcon";
        public const string carname = "carname";
        public const string finishedIcon = "finishedIcon";
        public const string goText = "goText";
        public const string icon = "icon";
        public const string img = "img";
        public const string income = "income";
        public const string LockedText = "LockedText";
        public const string LockedTips = "LockedTips";
        public const string title = "title";
        public const string value = "value";
    }

    public const string btnGoTo = Names.btnGoTo;
    public const string goText = btnGoTo + "/" + Names.goText;
    public const string carname = Names.carname;
    public const string finishedIcon = Names.finishedIcon;
    public const string img = Names.img;
    public const string carIcon = img + "/" + Names.carIcon;
    public const string income = Names.income;
    public const string icon = income + "/" + Names.icon;
    /// <summary>
    /// Three levels deep: income, then icon, then value, giving "income/icon/value".
    /// </summary>
    public const string value = icon + "/" + Names.value;
    public const string LockedTips = Names.LockedTips;
    public const string LockedText = LockedTips + "/" + Names.LockedText;
    public const string title = Names.title;
}
