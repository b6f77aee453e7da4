namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>
/// The widgets of <see cref="UIRuleDescPanel"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIRuleDescPanelPaths
{
    public static class Names
    {
        public const string closeBtn = "closeBtn";
        public const string local_tittle1 = "local_tittle1";
        public const string ruleImg = "ruleImg";
    }

    public const string Frame = "#";
    public const string closeBtn = Frame + "/" + Names.closeBtn;
    public const string ruleImg = Frame + "/" + Names.ruleImg;
    public const string local_tittle1 = ruleImg + "/" + Names.local_tittle1;
}
