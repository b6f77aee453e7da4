namespace Brimvale.Game.Progression.UI;

/// <summary>
/// The widgets of <see cref="UITitleItemReward"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITitleItemRewardPaths
{
    public static class Names
    {
        public const string icon = "icon";
        public const string Num = "Num";
        public const string quality = "quality";
        public const string text = "text";
    }

    public const string Num = "#/" + Names.Num;
    public const string icon = Names.icon;
    public const string quality = Names.quality;
    public const string text = Names.text;
}
