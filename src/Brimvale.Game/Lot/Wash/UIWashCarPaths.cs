/*
 * Each path is its parent's constant joined to a leaf name, so changing one parent moves
 * everything below it. UIWashCar.Init passes the paths to its binders, which look them up from the
 * panel's root.
 */
namespace Brimvale.Game.Lot.Wash;

/// <summary>
/// The widgets of <see cref="UIWashCar"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIWashCarPaths
{
    /// <summary>
    /// A name changed here changes the matching path as well, because the paths are built from
    /// these constants.
    /// </summary>
    public static class Names
    {
        public const string bg = "bg";
        public const string costText = "costText";
        public const string descText = "descText";
        public const string detailIcon = "detailIcon";
        public const string detailPanel = "detailPanel";
        public const string iconPanel = "iconPanel";
        public const string incomeText = "incomeText";
        public const string incomeText2 = "incomeText2";
        public const string lvBg = "lvBg";
        public const string lvText = "lvText";
        public const string maskIcon = "maskIcon";
        public const string openConditionText = "openConditionText";
        public const string spaceNameText = "spaceNameText";
        public const string titleText = "titleText";
        public const string unlockText = "unlockText";
        public const string updateBtn = "updateBtn";
        public const string updateTip = "updateTip";
    }

    /// <summary>
    /// Every path except bg begins with this prefix.
    /// </summary>
    public const string Frame2 = "#/#";
    public const string titleText = Frame2 + "/#/" + Names.titleText;
    public const string detailPanel = Frame2 + "/" + Names.detailPanel;
    /// <summary>
    /// The description, income, name and upgrade-tip widgets sit under this extra level; the icon,
    /// the button and the condition text hang from detailPanel itself.
    /// </summary>
    public const string detailPanelInner = detailPanel + "/#";
    public const string descText = detailPanelInner + "/" + Names.descText;
    public const string incomeText = detailPanelInner + "/" + Names.incomeText;
    public const string incomeText2 = detailPanelInner + "/" + Names.incomeText2;
    public const string spaceNameText = detailPanelInner + "/" + Names.spaceNameText;
    public const string updateTip = detailPanelInner + "/" + Names.updateTip;
    public const string detailIcon = detailPanel + "/" + Names.detailIcon;
    public const string lvBg = detailIcon + "/" + Names.lvBg;
    /// <summary>
    /// Resolves to detailPanel/detailIcon/lvBg/lvText below Frame2. As a child of lvBg the number
    /// disappears with it, so the panel only switches lvBg for an unbuilt space.
    /// </summary>
    public const string lvText = lvBg + "/" + Names.lvText;
    public const string maskIcon = detailIcon + "/" + Names.maskIcon;
    /// <summary>
    /// Sits beside updateBtn and not inside it, so it can be seen while the button is hidden.
    /// </summary>
    public const string openConditionText = detailPanel + "/" + Names.openConditionText;
    public const string updateBtn = detailPanel + "/" + Names.updateBtn;
    /// <summary>
    /// Price and caption are children of the button and vanish with it, so ShowButton can leave an
    /// old price in place when it hides the button.
    /// </summary>
    public const string costText = updateBtn + "/" + Names.costText;
    public const string unlockText = updateBtn + "/" + Names.unlockText;
    public const string iconPanel = Frame2 + "/" + Names.iconPanel;
    public const string bg = Names.bg;
}
