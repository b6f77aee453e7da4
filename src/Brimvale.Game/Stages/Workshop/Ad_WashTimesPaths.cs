namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The widgets of <see cref="Ad_WashTimes"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class Ad_WashTimesPaths
{
    public static class Names
    {
        public const string btn_Ad = "btn_Ad";
        public const string close = "close";
        public const string descText = "descText";
        public const string goText = "goText";
        public const string moneyNum = "moneyNum";
        public const string tittleText = "tittleText";
    }

    public const string Frame = "#";
    public const string moneyNum = Frame + "/#/" + Names.moneyNum;
    public const string btn_Ad = Frame + "/" + Names.btn_Ad;
    public const string goText = btn_Ad + "/" + Names.goText;
    public const string close = Frame + "/" + Names.close;
    public const string descText = Frame + "/" + Names.descText;
    public const string tittleText = Frame + "/" + Names.tittleText;
}
