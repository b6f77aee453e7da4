/*
 * Composes the offer panel's widget paths from the bare segments in Names, relative to the panel's
 * root. Each path starts at Frame, directly or through a button's path, so a change to Frame moves
 * them all. The labels on the two buttons take the button's path as their prefix.
 */
namespace Brimvale.Game.Garage.Gift;

/// <summary>
/// The widgets of <see cref="Ad_GivePart"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class Ad_GivePartPaths
{
    public static class Names
    {
        public const string buy = "buy";
        public const string carIcon = "carIcon";
        public const string carIconGray = "carIconGray";
        public const string carProgress = "carProgress";
        public const string close = "close";
        public const string ItemPart_Class = "ItemPart_Class";
        public const string local_des = "local_des";
        public const string local_get = "local_get";
        public const string local_need = "local_need";
        public const string local_tittle = "local_tittle";
        public const string price = "price";
        public const string watch = "watch";
    }

    public const string Frame = "#";
    /// <summary>
    /// Lies one "#" deeper than its neighbours: "#/#/local_need".
    /// </summary>
    public const string local_need = Frame + "/#/" + Names.local_need;
    public const string buy = Frame + "/" + Names.buy;
    public const string price = buy + "/" + Names.price;
    public const string carIcon = Frame + "/" + Names.carIcon;
    public const string carIconGray = Frame + "/" + Names.carIconGray;
    public const string carProgress = Frame + "/" + Names.carProgress;
    public const string close = Frame + "/" + Names.close;
    public const string ItemPart_Class = Frame + "/" + Names.ItemPart_Class;
    public const string local_des = Frame + "/" + Names.local_des;
    public const string local_tittle = Frame + "/" + Names.local_tittle;
    public const string watch = Frame + "/" + Names.watch;
    /// <summary>
    /// Child of the watch button, giving "#/watch/local_get"; price hangs under buy in the same
    /// way.
    /// </summary>
    public const string local_get = watch + "/" + Names.local_get;
}
