namespace Brimvale.Game.Garage.Reward;

/// <summary>
/// The widgets of <see cref="ItemReward"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemRewardPaths
{
    public static class Names
    {
        public const string icon = "icon";
        public const string num = "num";
        public const string quality = "quality";
    }

    public const string icon = Names.icon;
    public const string num = Names.num;
    public const string quality = Names.quality;
}
