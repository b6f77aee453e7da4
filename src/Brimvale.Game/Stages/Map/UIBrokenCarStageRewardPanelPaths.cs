namespace Brimvale.Game.Stages.Map;

/// <summary>
/// The widgets of <see cref="UIBrokenCarStageRewardPanel"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIBrokenCarStageRewardPanelPaths
{
    public static class Names
    {
        public const string btnClose = "btnClose";
        public const string previewNode = "previewNode";
    }

    public const string Frame = "#";
    public const string btnClose = Frame + "/" + Names.btnClose;
    public const string previewNode = Frame + "/" + Names.previewNode;
}
