namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>
/// The widgets of <see cref="UITip"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITipPaths
{
    public static class Names
    {
        public const string cancle = "cancle";
        public const string cancleText = "cancleText";
        public const string close = "close";
        public const string exit = "exit";
        public const string exitText = "exitText";
        public const string Image = "Image";
        public const string inset = "inset";
        public const string msg = "msg";
        public const string tittle = "tittle";
    }

    public const string Frame = "#";
    public const string cancle = Frame + "/" + Names.cancle;
    public const string cancleText = cancle + "/" + Names.cancleText;
    public const string close = Frame + "/" + Names.close;
    public const string exit = Frame + "/" + Names.exit;
    public const string exitText = exit + "/" + Names.exitText;
    public const string inset = Frame + "/" + Names.inset;
    public const string msg = Frame + "/" + Names.msg;
    public const string tittle = Frame + "/" + Names.tittle;
    public const string Image = Names.Image;
}
