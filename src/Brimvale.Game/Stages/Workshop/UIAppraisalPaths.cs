/*
 * Composes the paths by which UIAppraisal looks up its widgets, relative to the panel's root.
 * Names holds the single object names, and deeper paths are built from their parent's constant, so
 * autoTime becomes down/auto/autoTime. The branch a widget hangs from matters, because UIAppraisal
 * switches center, down and gridReward on and off as whole groups while a car is washed or
 * swapped.
 */
namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The widgets of <see cref="UIAppraisal"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIAppraisalPaths
{
    public static class Names
    {
        public const string auto = "auto";
        public const string autoTime = "autoTime";
        public const string body = "body";
        public const string center = "center";
        public const string centerLeft = "centerLeft";
        public const string change = "change";
        public const string curSelectCar = "curSelectCar";
        public const string curSelectCarGray = "curSelectCarGray";
        public const string curSelectNode = "curSelectNode";
        public const string CurSelectProgress = "CurSelectProgress";
        public const string down = "down";
        public const string downSelect = "downSelect";
        public const string faceNode = "faceNode";
        public const string flyNode = "flyNode";
        public const string garbage = "garbage";
        public const string glass = "glass";
        public const string gridPart = "gridPart";
        public const string gridReward = "gridReward";
        public const string handle = "handle";
        public const string local_change = "local_change";
        public const string local_couldGet = "local_couldGet";
        public const string local_getAll = "local_getAll";
        public const string local_select = "local_select";
        public const string paint = "paint";
        public const string price = "price";
        public const string progressPaint = "progressPaint";
        public const string progressPaintBg = "progressPaintBg";
        public const string select = "select";
        public const string surplus = "surplus";
        public const string tipGetAll = "tipGetAll";
        public const string top = "top";
        public const string topClose = "topClose";
        public const string washAd = "washAd";
        public const string wheel = "wheel";
    }

    public const string Frame = "#";
    public const string faceNode = Frame + "/" + Names.faceNode;
    /// <summary>
    /// The bar hangs from the frame, outside center and down, so it can be shown while UIAppraisal
    /// has both switched off for a wash. It is also outside top, which is why Init passes it to
    /// UIFitter separately.
    /// </summary>
    public const string progressPaintBg = Frame + "/" + Names.progressPaintBg;
    public const string progressPaint = progressPaintBg + "/" + Names.progressPaint;
    public const string center = Names.center;
    /// <summary>
    /// UIAppraisal.Init appends its own PartButtonNames entries to this path to bind the part
    /// buttons, so renaming a button in the layout means changing that array as well as the
    /// constants here.
    /// </summary>
    public const string paint = center + "/" + Names.paint;
    public const string body = paint + "/" + Names.body;
    public const string glass = paint + "/" + Names.glass;
    public const string wheel = paint + "/" + Names.wheel;
    public const string washAd = center + "/" + Names.washAd;
    public const string centerLeft = Names.centerLeft;
    public const string curSelectNode = centerLeft + "/" + Names.curSelectNode;
    public const string curSelectCar = curSelectNode + "/" + Names.curSelectCar;
    public const string curSelectCarGray = curSelectNode + "/" + Names.curSelectCarGray;
    public const string CurSelectProgress = curSelectNode + "/" + Names.CurSelectProgress;
    public const string gridPart = curSelectNode + "/" + Names.gridPart;
    public const string handle = curSelectNode + "/" + Names.handle;
    public const string down = Names.down;
    /// <summary>
    /// Shares the down branch with change and select, so switching down off takes the auto-wash
    /// button away with them.
    /// </summary>
    public const string auto = down + "/" + Names.auto;
    public const string autoTime = auto + "/" + Names.autoTime;
    public const string downSelect = down + "/" + Names.downSelect;
    public const string change = downSelect + "/" + Names.change;
    public const string local_change = change + "/" + Names.local_change;
    public const string select = downSelect + "/" + Names.select;
    public const string local_select = select + "/" + Names.local_select;
    public const string garbage = down + "/" + Names.garbage;
    public const string price = garbage + "/" + Names.price;
    public const string top = Names.top;
    public const string flyNode = top + "/" + Names.flyNode;
    public const string gridReward = top + "/" + Names.gridReward;
    /// <summary>
    /// A second "#" level, below gridReward rather than the root, so surplus resolves to
    /// top/gridReward/#/surplus.
    /// </summary>
    public const string gridRewardInner = gridReward + "/#";
    public const string local_couldGet = gridRewardInner + "/" + Names.local_couldGet;
    public const string surplus = gridRewardInner + "/" + Names.surplus;
    /// <summary>
    /// Hangs from gridReward itself, not from the inner "#" level that holds surplus.
    /// </summary>
    public const string tipGetAll = gridReward + "/" + Names.tipGetAll;
    public const string local_getAll = tipGetAll + "/" + Names.local_getAll;
    /// <summary>
    /// A sibling of gridReward under top, so the give-up cross can stay on screen when PaintStart
    /// switches the reward grid off.
    /// </summary>
    public const string topClose = top + "/" + Names.topClose;
}
