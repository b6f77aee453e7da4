namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// The widgets of <see cref="ItemStageFly"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemStageFlyPaths
{
    public static class Names
    {
        public const string bg = "bg";
        public const string line0 = "line0";
        public const string line1 = "line1";
        public const string locked = "locked";
        public const string node = "node";
        public const string stageCur = "stageCur";
        public const string stageId = "stageId";
        public const string stageName = "stageName";
    }

    public const string node = Names.node;
    public const string stageName = node + "/#/" + Names.stageName;
    public const string bg = node + "/" + Names.bg;
    public const string line0 = node + "/" + Names.line0;
    public const string line1 = node + "/" + Names.line1;
    public const string locked = node + "/" + Names.locked;
    public const string stageCur = node + "/" + Names.stageCur;
    public const string stageId = node + "/" + Names.stageId;
}
