namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>
/// The widgets of <see cref="UILockSystemTipPanel"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UILockSystemTipPanelPaths
{
    public static class Names
    {
        public const string desc = "desc";
        public const string exit = "exit";
        public const string exitText = "exitText";
        public const string sysImg = "sysImg";
        public const string title = "title";
    }

    public const string Frame = "#";
    public const string title = Frame + "/#/" + Names.title;
    public const string desc = Frame + "/" + Names.desc;
    public const string exit = Frame + "/" + Names.exit;
    public const string exitText = exit + "/" + Names.exitText;
    public const string sysImg = Frame + "/" + Names.sysImg;
}
