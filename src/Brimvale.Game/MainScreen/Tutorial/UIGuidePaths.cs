namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// The widgets of <see cref="UIGuide"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIGuidePaths
{
    public static class Names
    {
        public const string finger = "finger";
        public const string mask = "mask";
        public const string say = "say";
        public const string sayNode = "sayNode";
        public const string unMaskUI = "unMaskUI";
    }

    public const string mask = Names.mask;
    public const string sayNode = Names.sayNode;
    public const string say = sayNode + "/" + Names.say;
    public const string unMaskUI = Names.unMaskUI;
    public const string finger = unMaskUI + "/" + Names.finger;
}
