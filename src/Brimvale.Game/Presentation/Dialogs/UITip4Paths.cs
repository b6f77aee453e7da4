namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>
/// The widgets of <see cref="UITip4"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITip4Paths
{
    public static class Names
    {
        public const string close = "close";
        public const string exit = "exit";
        public const string msg0 = "msg0";
        public const string msg1 = "msg1";
        public const string tittle = "tittle";
    }

    public const string Frame = "#";
    public const string close = Frame + "/" + Names.close;
    public const string exit = Frame + "/" + Names.exit;
    public const string msg1 = exit + "/" + Names.msg1;
    public const string msg0 = Frame + "/" + Names.msg0;
    public const string tittle = Frame + "/" + Names.tittle;
}
