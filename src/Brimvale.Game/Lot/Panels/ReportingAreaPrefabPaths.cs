/*
 * Holds the names and paths of a business report row. They start directly at the row's root, with
 * no frame in front, and each nested path extends its parent's. Some parents are widgets in their
 * own right, such as the income text that carries its icon.
 */
namespace Brimvale.Game.Lot.Panels;

/// <summary>
/// The widgets of <see cref="ReportingAreaPrefab"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ReportingAreaPrefabPaths
{
    /// <summary>
    /// The bare widget names; the outer constants of the same identifiers are the full paths, equal
    /// to the name only for direct children of the root.
    /// </summary>
    public static class Names
    {
        public const string areaBtn = "areaBtn";
        public const string areaName = "areaName";
        public const string bestText = "bestText";
        public const string CornerMark_1 = "CornerMark_1";
        public const string CornerMark_2 = "CornerMark_2";
        public const string CornerMark_3 = "CornerMark_3";
        public const string goText = "goText";
        public const string icon = "icon";
        public const string income = "income";
        public const string incomeIcon = "incomeIcon";
        public const string incomeValue = "incomeValue";
        public const string lastText = "lastText";
        public const string num = "num";
        public const string secondText = "secondText";
        public const string waitingNum = "waitingNum";
        public const string waitingNumIcon = "waitingNumIcon";
        public const string waitingNumvalue = "waitingNumvalue";
    }

    public const string areaBtn = Names.areaBtn;
    public const string goText = areaBtn + "/" + Names.goText;
    public const string areaName = Names.areaName;
    public const string CornerMark_1 = Names.CornerMark_1;
    /// <summary>
    /// Below its mark, as "CornerMark_1/bestText", so Fill shows and hides the caption by switching
    /// the mark alone. The other two marks are built alike.
    /// </summary>
    public const string bestText = CornerMark_1 + "/" + Names.bestText;
    public const string CornerMark_2 = Names.CornerMark_2;
    public const string secondText = CornerMark_2 + "/" + Names.secondText;
    public const string CornerMark_3 = Names.CornerMark_3;
    public const string lastText = CornerMark_3 + "/" + Names.lastText;
    public const string icon = Names.icon;
    public const string num = icon + "/" + Names.num;
    /// <summary>
    /// Both the caption that ReportingAreaPrefab binds as income_Text and the parent of the income
    /// icon.
    /// </summary>
    public const string income = Names.income;
    public const string incomeIcon = income + "/" + Names.incomeIcon;
    /// <summary>
    /// Two levels down, "income/incomeIcon/incomeValue", whereas the waiting number below hangs
    /// directly on its caption.
    /// </summary>
    public const string incomeValue = incomeIcon + "/" + Names.incomeValue;
    public const string waitingNum = Names.waitingNum;
    public const string waitingNumIcon = waitingNum + "/" + Names.waitingNumIcon;
    public const string waitingNumvalue = waitingNum + "/" + Names.waitingNumvalue;
}
