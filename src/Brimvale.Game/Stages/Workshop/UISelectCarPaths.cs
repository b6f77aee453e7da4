namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The widgets of <see cref="UISelectCar"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UISelectCarPaths
{
    public static class Names
    {
        public const string choose = "choose";
        public const string close = "close";
        public const string local_choose = "local_choose";
        public const string local_tip = "local_tip";
        public const string local_video = "local_video";
        public const string video = "video";
    }

    public const string Frame = "#";
    public const string choose = Frame + "/" + Names.choose;
    public const string local_choose = choose + "/" + Names.local_choose;
    public const string local_tip = Frame + "/" + Names.local_tip;
    public const string video = Frame + "/" + Names.video;
    public const string local_video = video + "/" + Names.local_video;
    public const string close = Names.close;
}
