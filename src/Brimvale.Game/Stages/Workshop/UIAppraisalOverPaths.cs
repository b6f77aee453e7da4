/*
 * Builds the slash-separated paths, relative to the panel's root, by which UIAppraisalOver.Init
 * finds its widgets. Names holds single object names, and nested paths join a parent's path to one
 * of them, so a changed parent carries through to its children. The compiler can't check them
 * against the layout; a mismatch shows only at run time.
 */
namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The widgets of <see cref="UIAppraisalOver"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIAppraisalOverPaths
{
    public static class Names
    {
        public const string close = "close";
        public const string content = "content";
        public const string fx_hongbaoyu = "fx_hongbaoyu";
        public const string get = "get";
        public const string local_carget = "local_carget";
        public const string local_get = "local_get";
        public const string local_tittle = "local_tittle";
        public const string local_tittle1 = "local_tittle1";
        public const string node = "node";
        public const string noGetPart = "noGetPart";
        public const string scrollview = "scrollview";
        public const string scrollview1 = "scrollview1";
    }

    public const string fx_hongbaoyu = Names.fx_hongbaoyu;
    public const string node = Names.node;
    public const string close = node + "/" + Names.close;
    public const string get = node + "/" + Names.get;
    public const string local_get = get + "/" + Names.local_get;
    public const string local_carget = node + "/" + Names.local_carget;
    public const string local_tittle1 = node + "/" + Names.local_tittle1;
    /// <summary>
    /// Sits inside the other title, as node/local_tittle1/local_tittle, so moving local_tittle1
    /// moves this path too.
    /// </summary>
    public const string local_tittle = local_tittle1 + "/" + Names.local_tittle;
    public const string noGetPart = node + "/" + Names.noGetPart;
    public const string scrollview = node + "/" + Names.scrollview;
    public const string content = scrollview + "/" + Names.content;
    public const string scrollview1 = node + "/" + Names.scrollview1;
    /// <summary>
    /// Both scroll views call their child content, so only the parent tells them apart: car cells
    /// go under node/scrollview1/content, money and part cells under node/scrollview/content.
    /// </summary>
    public const string scrollview1_content = scrollview1 + "/" + Names.content;
}
