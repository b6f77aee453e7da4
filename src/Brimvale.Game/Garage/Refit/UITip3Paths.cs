namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="UITip3"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITip3Paths
{
    public static class Names
    {
        public const string close = "close";
        public const string grid = "grid";
        public const string local_tittle = "local_tittle";
    }

    public const string Frame = "#";
    public const string grid = Frame + "/#/" + Names.grid;
    public const string close = Frame + "/" + Names.close;
    public const string local_tittle = Frame + "/" + Names.local_tittle;
}
