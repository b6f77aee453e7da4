namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The widgets of <see cref="ItemAppraisal"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class ItemAppraisalPaths
{
    public static class Names
    {
        public const string bad = "bad";
        public const string damage = "damage";
        public const string getPart = "getPart";
        public const string icon = "icon";
        public const string noGet = "noGet";
        public const string price = "price";
        public const string quality = "quality";
    }

    public const string bad = Names.bad;
    public const string damage = Names.damage;
    public const string getPart = Names.getPart;
    public const string icon = Names.icon;
    public const string noGet = Names.noGet;
    public const string price = Names.price;
    public const string quality = Names.quality;
}
