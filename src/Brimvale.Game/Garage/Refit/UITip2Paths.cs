namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="UITip2"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITip2Paths
{
    public static class Names
    {
        public const string close = "close";
        public const string grid = "grid";
        public const string msg0 = "msg0";
        public const string msg1 = "msg1";
        public const string sure = "sure";
        public const string tittle = "tittle";
    }

    public const string Frame = "#";
    public const string close = Frame + "/" + Names.close;
    public const string grid = Frame + "/" + Names.grid;
    public const string msg0 = Frame + "/" + Names.msg0;
    public const string sure = Frame + "/" + Names.sure;
    public const string msg1 = sure + "/" + Names.msg1;
    public const string tittle = Frame + "/" + Names.tittle;
}
