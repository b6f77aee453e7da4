namespace Brimvale.Game.Lot;

/// <summary>
/// The widgets of <see cref="UIReporting"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIReportingPaths
{
    public static class Names
    {
        public const string conduct = "conduct";
        public const string conductText = "conductText";
        public const string local_income = "local_income";
        public const string node = "node";
        public const string nodeSelect = "nodeSelect";
        public const string report = "report";
        public const string reportText = "reportText";
        public const string top = "top";
        public const string totalDes = "totalDes";
    }

    public const string top = Names.top;
    public const string node = top + "/" + Names.node;
    public const string totalDes = node + "/#/" + Names.totalDes;
    public const string local_income = totalDes + "/" + Names.local_income;
    public const string nodeSelect = top + "/" + Names.nodeSelect;
    public const string conduct = nodeSelect + "/" + Names.conduct;
    public const string conductText = conduct + "/" + Names.conductText;
    public const string report = nodeSelect + "/" + Names.report;
    public const string reportText = report + "/" + Names.reportText;
}
