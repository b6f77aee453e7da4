namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>
/// The widgets of <see cref="UITip5"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITip5Paths
{
    public static class Names
    {
        public const string ad = "ad";
        public const string close = "close";
        public const string icon = "icon";
        public const string local_des = "local_des";
        public const string local_go = "local_go";
        public const string local_tittle = "local_tittle";
        public const string num = "num";
    }

    public const string Frame = "#";
    public const string ad = Frame + "/" + Names.ad;
    public const string local_go = ad + "/" + Names.local_go;
    public const string close = Frame + "/" + Names.close;
    public const string icon = Frame + "/" + Names.icon;
    public const string local_des = Frame + "/" + Names.local_des;
    public const string local_tittle = Frame + "/" + Names.local_tittle;
    public const string num = Frame + "/" + Names.num;
}
