namespace Brimvale.Game.MainScreen;

/// <summary>
/// The widgets of <see cref="UIComment"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UICommentPaths
{
    public static class Names
    {
        public const string card = "card";
        public const string close = "close";
        public const string desText = "desText";
        public const string star1 = "star1";
        public const string star2 = "star2";
        public const string star3 = "star3";
        public const string star5 = "star5";
        public const string starPanel = "starPanel";
        public const string tittleText = "tittleText";
    }

    public const string Frame = "#";
    public const string card = Frame + "/" + Names.card;
    public const string close = Frame + "/" + Names.close;
    public const string desText = Frame + "/" + Names.desText;
    public const string starPanel = Frame + "/" + Names.starPanel;
    public const string star1 = starPanel + "/" + Names.star1;
    public const string star2 = starPanel + "/" + Names.star2;
    public const string star3 = starPanel + "/" + Names.star3;
    public const string star5 = starPanel + "/" + Names.star5;
    public const string tittleText = Frame + "/" + Names.tittleText;
}
