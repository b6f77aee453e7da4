namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The widgets of <see cref="ItemStarMsg"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemStarMsgPaths
{
    public static class Names
    {
        public const string grid = "grid";
        public const string msg = "msg";
    }

    public const string grid = Names.grid;
    public const string msg = Names.msg;
}
