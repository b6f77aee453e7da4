namespace Brimvale.Game.Stages.Map;

/// <summary>
/// The widgets of <see cref="UIStage"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIStagePaths
{
    public static class Names
    {
        public const string arrow = "arrow";
        public const string bg = "bg";
        public const string bottom = "bottom";
        public const string close = "close";
        public const string Cloud = "Cloud";
        public const string grid = "grid";
        public const string hill = "hill";
        public const string ruleDescBtn = "ruleDescBtn";
        public const string ruleText = "ruleText";
        public const string stagePoint_Class = "stagePoint_Class";
        public const string top = "top";
    }

    public const string bottom = Names.bottom;
    public const string bg = bottom + "/" + Names.bg;
    public const string grid = bg + "/" + Names.grid;
    public const string arrow = grid + "/" + Names.arrow;
    public const string Cloud = grid + "/" + Names.Cloud;
    public const string hill = grid + "/" + Names.hill;
    public const string stagePoint_Class = grid + "/" + Names.stagePoint_Class;
    public const string top = Names.top;
    public const string close = top + "/" + Names.close;
    public const string ruleDescBtn = top + "/" + Names.ruleDescBtn;
    public const string ruleText = ruleDescBtn + "/" + Names.ruleText;
}
