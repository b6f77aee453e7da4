/*
 * Composes the stage panel's widget paths as constants, building longer ones from the names and
 * from the paths above them, so a renamed or moved node is changed in one place and carries
 * through to the paths below it. UIStageInfo looks most of them up from the panel's root in Init,
 * and the CarCell ones from a single cell. They have to match the layout, which the compiler
 * cannot check.
 */
namespace Brimvale.Game.Stages.Map;

/// <summary>
/// The widgets of <see cref="UIStageInfo"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIStageInfoPaths
{
    public static class Names
    {
        public const string btn = "btn";
        public const string car1 = "car1";
        public const string carGray = "carGray";
        public const string carName = "carName";
        public const string carProgress = "carProgress";
        public const string carReal = "carReal";
        public const string carType = "carType";
        public const string close = "close";
        public const string enter = "enter";
        public const string enterCoin = "enterCoin";
        public const string gridCarNode_Class = "gridCarNode_Class";
        public const string gridPart = "gridPart";
        public const string gridStar = "gridStar";
        public const string local_find = "local_find";
        public const string local_sale = "local_sale";
        public const string saleNumber = "saleNumber";
        public const string selectIma = "selectIma";
        public const string stageName = "stageName";
    }

    /// <summary>
    /// The "#" segments are part of the path text: Frame2 becomes "#/#", and gridPart
    /// "#/#/#/gridPart", one level deeper than close or gridStar.
    /// </summary>
    public const string Frame = "#";
    public const string Frame2 = Frame + "/#";
    public const string gridPart = Frame2 + "/#/" + Names.gridPart;
    public const string close = Frame2 + "/" + Names.close;
    public const string gridStar = Frame2 + "/" + Names.gridStar;
    public const string local_sale = Frame2 + "/" + Names.local_sale;
    public const string saleNumber = Frame2 + "/" + Names.saleNumber;
    public const string stageName = Frame2 + "/" + Names.stageName;
    public const string carGray = Frame + "/" + Names.carGray;
    /// <summary>
    /// The three pictures are nested, so the marker's path is "#/carGray/carReal/carProgress" and a
    /// change to carGray's place reaches all of them.
    /// </summary>
    public const string carReal = carGray + "/" + Names.carReal;
    public const string carProgress = carReal + "/" + Names.carProgress;
    public const string enter = Frame + "/" + Names.enter;
    public const string enterCoin = enter + "/" + Names.enterCoin;
    public const string gridCarNode_Class = Frame + "/" + Names.gridCarNode_Class;
    /// <summary>
    /// Leads to one cell by name, whereas UIStageInfo walks the cells by child index.
    /// </summary>
    public const string car1 = gridCarNode_Class + "/" + Names.car1;
    public const string btn = car1 + "/" + Names.btn;
    public const string local_find = Frame + "/" + Names.local_find;
    public const string selectIma = Frame + "/" + Names.selectIma;

    /// <summary>Below one cell of the car grid.</summary>
    public static class CarCell
    {
        /// <summary>
        /// Has no prefix because ShowCarCells searches from the cell itself, so the same path
        /// serves whichever cell is being filled.
        /// </summary>
        public const string carName = Names.carName;
        public const string carType = Names.carType;
    }
}
