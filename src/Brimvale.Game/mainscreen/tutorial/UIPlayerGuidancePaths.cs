namespace Brimvale.Game.MainScreen;

/// <summary>
/// The widgets of <see cref="UIPlayerGuidance"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIPlayerGuidancePaths
{
    public static class Names
    {
        public const string bounce = "bounce";
        public const string local_type1 = "local_type1";
        public const string skipBtn = "skipBtn";
        public const string type1 = "type1";
        public const string type1Arrow = "type1Arrow";
        public const string type2 = "type2";
        public const string type2ShowDescBtn = "type2ShowDescBtn";
        public const string type3 = "type3";
    }

    public const string skipBtn = Names.skipBtn;
    public const string local_type1 = skipBtn + "/" + Names.local_type1;
    public const string type1 = Names.type1;
    public const string type1Arrow = type1 + "/" + Names.type1Arrow;
    public const string bounce = type1Arrow + "/" + Names.bounce;
    public const string type2 = Names.type2;
    public const string type2ShowDescBtn = type2 + "/" + Names.type2ShowDescBtn;
    public const string type3 = Names.type3;
}
