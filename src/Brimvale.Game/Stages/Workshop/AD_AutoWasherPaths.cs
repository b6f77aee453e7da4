namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The widgets of <see cref="AD_AutoWasher"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class AD_AutoWasherPaths
{
    public static class Names
    {
        public const string ad = "ad";
        public const string close = "close";
        public const string close2 = "close2";
        public const string local_close2 = "local_close2";
        public const string local_des = "local_des";
        public const string local_mul = "local_mul";
        public const string local_tittle = "local_tittle";
    }

    public const string Frame = "#";
    public const string ad = Frame + "/" + Names.ad;
    public const string local_mul = ad + "/" + Names.local_mul;
    public const string close = Frame + "/" + Names.close;
    public const string close2 = Frame + "/" + Names.close2;
    public const string local_close2 = close2 + "/" + Names.local_close2;
    public const string local_des = Frame + "/" + Names.local_des;
    public const string local_tittle = Frame + "/" + Names.local_tittle;
}
