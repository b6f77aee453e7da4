namespace Brimvale.Game.Progression.Tasks;

/// <summary>
/// The widgets of <see cref="MainTaskCardItem"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class MainTaskCardItemPaths
{
    public static class Names
    {
        public const string mainTaskProgressBg = "mainTaskProgressBg";
        public const string mainTaskProgressDesc = "mainTaskProgressDesc";
        public const string mainTaskProgressValue = "mainTaskProgressValue";
        public const string txtMainTaskContent = "txtMainTaskContent";
    }

    public const string mainTaskProgressBg = Names.mainTaskProgressBg;
    public const string mainTaskProgressDesc = mainTaskProgressBg + "/" + Names.mainTaskProgressDesc;
    public const string mainTaskProgressValue = mainTaskProgressBg + "/" + Names.mainTaskProgressValue;
    public const string txtMainTaskContent = Names.txtMainTaskContent;
}
