namespace Brimvale.Game.Progression.UI;

/// <summary>
/// The widgets of <see cref="UITitlePrivilege"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UITitlePrivilegePaths
{
    public static class Names
    {
        public const string aftervalue = "aftervalue";
        public const string arrow = "arrow";
        public const string beforevalue = "beforevalue";
        public const string des = "des";
    }

    public const string aftervalue = Names.aftervalue;
    public const string arrow = Names.arrow;
    public const string beforevalue = Names.beforevalue;
    public const string des = Names.des;
}
