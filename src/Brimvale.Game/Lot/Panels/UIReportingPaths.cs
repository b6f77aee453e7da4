/*
 * Composes lookup paths at compile time from the leaf names in Names, in two groups with different
 * starting points. The outer constants run from the panel root and pass through "top", while those
 * in ReportPage and FlowPage start at the page object itself, so they only resolve when searched
 * from that page's transform. A "#" segment is a literal object name in the layout and has to be
 * matched like any other. Because the values are constants, an assembly that uses them keeps the
 * old text until it is rebuilt.
 */
namespace Brimvale.Game.Lot.Panels;

/// <summary>
/// The widgets of <see cref="UIReporting"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIReportingPaths
{
    /// <summary>
    /// One entry for each widget name, spelled and cased exactly as the lookup needs it. Outer
    /// constants with the same identifiers hold paths, so a path always takes its last segment
    /// through Names; top + "/" + close would join two full paths.
    /// </summary>
    public static class Names
    {
        public const string areaGrid = "areaGrid";
        public const string car = "car";
        public const string carNum = "carNum";
        public const string carNumAdd = "carNumAdd";
        public const string close = "close";
        public const string conduct = "conduct";
        public const string conductText = "conductText";
        public const string Content = "Content";
        public const string customer = "customer";
        public const string customerAdd = "customerAdd";
        public const string door = "door";
        public const string doorAdd = "doorAdd";
        public const string local_car = "local_car";
        public const string local_carNum = "local_carNum";
        public const string local_conduct = "local_conduct";
        public const string local_customer = "local_customer";
        public const string local_door = "local_door";
        public const string local_income = "local_income";
        public const string local_manager = "local_manager";
        public const string local_parking = "local_parking";
        public const string local_person = "local_person";
        public const string local_upgrade = "local_upgrade";
        public const string local_wait = "local_wait";
        public const string node = "node";
        public const string nodeSelect = "nodeSelect";
        public const string parking = "parking";
        public const string person = "person";
        public const string progress = "progress";
        public const string progressDes = "progressDes";
        public const string report = "report";
        public const string reportText = "reportText";
        public const string selectPage = "selectPage";
        public const string top = "top";
        public const string totalDes = "totalDes";
        public const string upgrade = "upgrade";
        public const string upgradeCoin = "upgradeCoin";
        public const string Viewport = "Viewport";
        public const string wait = "wait";
        public const string waitingBar = "waitingBar";
    }

    /// <summary>
    /// Parent of the other root-based paths; changing this value moves them all.
    /// </summary>
    public const string top = Names.top;
    public const string close = top + "/" + Names.close;
    public const string local_manager = top + "/" + Names.local_manager;
    public const string node = top + "/" + Names.node;
    /// <summary>
    /// Goes through a child of node named "#", giving "top/node/#/totalDes". Both pages carry that
    /// name, so this path cannot tell them apart by itself.
    /// </summary>
    public const string totalDes = node + "/#/" + Names.totalDes;
    public const string local_income = totalDes + "/" + Names.local_income;
    public const string nodeSelect = top + "/" + Names.nodeSelect;
    /// <summary>
    /// Two levels below top: "top/nodeSelect/conduct". The label conductText adds one more segment.
    /// </summary>
    public const string conduct = nodeSelect + "/" + Names.conduct;
    public const string conductText = conduct + "/" + Names.conductText;
    public const string report = nodeSelect + "/" + Names.report;
    public const string reportText = report + "/" + Names.reportText;
    public const string selectPage = top + "/" + Names.selectPage;

    /// <summary>Below the report page, the first page under "node".</summary>
    public static class ReportPage
    {
        /// <summary>
        /// Two nested objects named "#" lie between the page and this widget, so the path is
        /// "#/#/car". The neighbours down to waitingBar share that prefix.
        /// </summary>
        public const string car = "#/#/" + Names.car;
        public const string local_car = "#/#/" + Names.local_car;
        public const string local_parking = "#/#/" + Names.local_parking;
        public const string local_person = "#/#/" + Names.local_person;
        public const string local_wait = "#/#/" + Names.local_wait;
        public const string parking = "#/#/" + Names.parking;
        public const string person = "#/#/" + Names.person;
        public const string wait = "#/#/" + Names.wait;
        public const string waitingBar = "#/#/" + Names.waitingBar;
        /// <summary>
        /// Only one "#" here, unlike the entries above: the grid sits one level higher than the car
        /// and person widgets.
        /// </summary>
        public const string areaGrid = "#/" + Names.areaGrid;
        public const string Viewport = areaGrid + "/" + Names.Viewport;
        /// <summary>
        /// Follows the nesting of the scroll area and comes out as "#/areaGrid/Viewport/Content".
        /// </summary>
        public const string Content = Viewport + "/" + Names.Content;
    }

    /// <summary>Below the customer flow page, the second page under "node" (named "#" like the first, so it is reached by its place).</summary>
    public static class FlowPage
    {
        /// <summary>
        /// One "#" below the flow page. The same text searched from the panel root or from the
        /// report page would look in the wrong branch.
        /// </summary>
        public const string carNum = "#/" + Names.carNum;
        public const string carNumAdd = "#/" + Names.carNumAdd;
        public const string customer = "#/" + Names.customer;
        public const string customerAdd = "#/" + Names.customerAdd;
        public const string door = "#/" + Names.door;
        public const string doorAdd = "#/" + Names.doorAdd;
        public const string local_carNum = "#/" + Names.local_carNum;
        public const string local_customer = "#/" + Names.local_customer;
        public const string local_door = "#/" + Names.local_door;
        public const string progress = "#/" + Names.progress;
        public const string progressDes = "#/" + Names.progressDes;
        public const string upgrade = "#/" + Names.upgrade;
        /// <summary>
        /// Hangs under the upgrade widget and not beside it: "#/upgrade/local_upgrade".
        /// </summary>
        public const string local_upgrade = upgrade + "/" + Names.local_upgrade;
        public const string upgradeCoin = upgrade + "/" + Names.upgradeCoin;
        /// <summary>
        /// A direct child of the page, with no "#" in front, unlike the other paths in this class.
        /// </summary>
        public const string local_conduct = Names.local_conduct;
    }
}
