namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The widgets of <see cref="ItemAppraisalPart"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemAppraisalPartPaths
{
    public static class Names
    {
        public const string fx_painting = "fx_painting";
        public const string icon = "icon";
        public const string iconName = "iconName";
        public const string iconNameBg = "iconNameBg";
        public const string node = "node";
        public const string painting = "painting";
        public const string state = "state";
        public const string stateIma = "stateIma";
    }

    public const string node = Names.node;
    public const string fx_painting = node + "/" + Names.fx_painting;
    public const string icon = node + "/" + Names.icon;
    public const string iconNameBg = node + "/" + Names.iconNameBg;
    public const string iconName = iconNameBg + "/" + Names.iconName;
    public const string painting = node + "/" + Names.painting;
    public const string state = node + "/" + Names.state;
    public const string stateIma = node + "/" + Names.stateIma;
}
