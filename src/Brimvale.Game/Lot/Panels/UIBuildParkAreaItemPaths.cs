/*
 * Builds the layout paths of the area row from single widget names, so a renamed widget is changed
 * in one place. Longer paths grow out of shorter ones: itemBtn, then itemBtnInner, then the texts
 * below it. The values are constants joined at compile time, so code in another assembly that uses
 * them must be rebuilt after a change.
 */
namespace Brimvale.Game.Lot.Panels;

/// <summary>
/// The widgets of <see cref="UIBuildParkAreaItem"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIBuildParkAreaItemPaths
{
    /// <summary>
    /// Bare names without slashes. The outer class repeats most of these identifiers for full
    /// paths, so the Names prefix is required below: an unqualified areaText there would mean the
    /// path constant itself.
    /// </summary>
    public static class Names
    {
        public const string areaText = "areaText";
        public const string arrowImg = "arrowImg";
        public const string btn = "btn";
        public const string costText = "costText";
        public const string curPark = "curPark";
        public const string incomeDes = "incomeDes";
        public const string incomeText = "incomeText";
        public const string itemBtn = "itemBtn";
        public const string parkingNumText = "parkingNumText";
        public const string unlockText = "unlockText";
    }

    public const string itemBtn = Names.itemBtn;
    /// <summary>
    /// Shared prefix of the widgets one level inside the button; areaText, for example, becomes
    /// "itemBtn/#/areaText".
    /// </summary>
    public const string itemBtnInner = itemBtn + "/#";
    public const string areaText = itemBtnInner + "/" + Names.areaText;
    public const string arrowImg = itemBtnInner + "/" + Names.arrowImg;
    public const string curPark = itemBtnInner + "/" + Names.curPark;
    public const string incomeDes = itemBtnInner + "/" + Names.incomeDes;
    public const string incomeText = itemBtnInner + "/" + Names.incomeText;
    public const string parkingNumText = itemBtnInner + "/" + Names.parkingNumText;
    public const string unlockText = itemBtnInner + "/" + Names.unlockText;
    /// <summary>
    /// Hangs directly on itemBtn, not on itemBtnInner, so costText resolves to
    /// "itemBtn/btn/costText".
    /// </summary>
    public const string btn = itemBtn + "/" + Names.btn;
    public const string costText = btn + "/" + Names.costText;
}
