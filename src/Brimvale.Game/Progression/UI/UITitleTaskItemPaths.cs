namespace Brimvale.Game.Progression.UI;

/// <summary>
/// The widgets of <see cref="UITitleTaskItem"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITitleTaskItemPaths
{
    public static class Names
    {
        public const string finishBtn = "finishBtn";
        public const string goText = "goText";
        public const string jumpBtn = "jumpBtn";
        public const string local_get = "local_get";
        public const string overImg = "overImg";
        public const string rewardLayout = "rewardLayout";
        public const string Sub_descText = "Sub_descText";
        public const string taskProcessText = "taskProcessText";
        public const string taskSlider = "taskSlider";
    }

    public const string finishBtn = Names.finishBtn;
    public const string local_get = finishBtn + "/" + Names.local_get;
    public const string jumpBtn = Names.jumpBtn;
    public const string goText = jumpBtn + "/" + Names.goText;
    public const string overImg = Names.overImg;
    public const string rewardLayout = Names.rewardLayout;
    public const string Sub_descText = Names.Sub_descText;
    public const string taskSlider = Names.taskSlider;
    public const string taskProcessText = taskSlider + "/" + Names.taskProcessText;
}
