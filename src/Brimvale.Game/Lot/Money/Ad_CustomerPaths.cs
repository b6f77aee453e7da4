namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The widgets of <see cref="Ad_Customer"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class Ad_CustomerPaths
{
    public static class Names
    {
        public const string ad = "ad";
        public const string close = "close";
        public const string image = "image";
        public const string local_activate = "local_activate";
        public const string local_des = "local_des";
        public const string local_title = "local_title";
        public const string number = "number";
    }

    public const string Frame = "#";
    public const string ad = Frame + "/" + Names.ad;
    public const string local_activate = ad + "/" + Names.local_activate;
    public const string close = Frame + "/" + Names.close;
    public const string image = Frame + "/" + Names.image;
    public const string local_des = Frame + "/" + Names.local_des;
    public const string local_title = Frame + "/" + Names.local_title;
    public const string number = Frame + "/" + Names.number;
}
