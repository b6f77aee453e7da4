namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The widgets of <see cref="UISellerLock"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UISellerLockPaths
{
    public static class Names
    {
        public const string btnTxt = "btnTxt";
        public const string closeBtn = "closeBtn";
        public const string costText = "costText";
        public const string descText = "descText";
        public const string effectText = "effectText";
        public const string getBtn = "getBtn";
        public const string titleText = "titleText";
    }

    public const string Frame3 = "#/#/#";
    public const string closeBtn = Frame3 + "/" + Names.closeBtn;
    public const string descText = Frame3 + "/" + Names.descText;
    public const string effectText = Frame3 + "/" + Names.effectText;
    public const string getBtn = Frame3 + "/" + Names.getBtn;
    public const string btnTxt = getBtn + "/" + Names.btnTxt;
    public const string costText = getBtn + "/" + Names.costText;
    public const string titleText = Frame3 + "/" + Names.titleText;
}
