namespace Brimvale.Game.Lot.Wash;

/// <summary>
/// The widgets of <see cref="UIWashCarIconItem"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIWashCarIconItemPaths
{
    public static class Names
    {
        public const string btn = "btn";
        public const string highlight = "highlight";
        public const string lvBg = "lvBg";
        public const string lvText = "lvText";
        public const string mask = "mask";
        public const string unlockTip = "unlockTip";
        public const string updateTip = "updateTip";
    }

    public const string btn = Names.btn;
    public const string highlight = btn + "/" + Names.highlight;
    public const string lvBg = btn + "/" + Names.lvBg;
    public const string lvText = lvBg + "/" + Names.lvText;
    public const string mask = btn + "/" + Names.mask;
    public const string unlockTip = btn + "/" + Names.unlockTip;
    public const string updateTip = btn + "/" + Names.updateTip;
}
