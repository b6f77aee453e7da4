namespace Brimvale.Game.Stages.Map;

/// <summary>
/// The widgets of <see cref="ItemStageReward"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemStageRewardPaths
{
    public static class Names
    {
        public const string carIcon = "carIcon";
        public const string carIconProgress = "carIconProgress";
    }

    public const string carIcon = Names.carIcon;
    public const string carIconProgress = Names.carIconProgress;
}
