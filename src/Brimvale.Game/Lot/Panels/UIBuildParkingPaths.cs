namespace Brimvale.Game.Lot.Panels;

/// <summary>
/// The widgets of <see cref="UIBuildParking"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIBuildParkingPaths
{
    public static class Names
    {
        public const string buildText = "buildText";
        public const string closeBtn = "closeBtn";
        public const string infoText = "infoText";
        public const string scrollView = "scrollView";
        public const string UIBuildParkList = "UIBuildParkList";
    }

    public const string Frame2 = "#/#";
    public const string Frame3 = Frame2 + "/#";
    public const string buildText = Frame3 + "/" + Names.buildText;
    public const string closeBtn = Frame3 + "/" + Names.closeBtn;
    public const string infoText = Frame2 + "/" + Names.infoText;
    public const string scrollView = Frame2 + "/" + Names.scrollView;
    public const string scrollViewInner2 = scrollView + "/#/#";
    public const string UIBuildParkList = scrollViewInner2 + "/" + Names.UIBuildParkList;
}
