/*
 * Gives the widget paths of one car cell, relative to the cell's own root. Most widgets are direct
 * children, so their path equals their name; the exceptions are built from their parent's path.
 */
namespace Brimvale.Game.Progression.Book;

/// <summary>
/// The widgets of <see cref="UIBook_Car"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIBook_CarPaths
{
    /// <summary>
    /// A rename here changes both the node name and the paths built from it, since those constants
    /// refer to these.
    /// </summary>
    public static class Names
    {
        public const string Bg = "Bg";
        public const string Icon = "Icon";
        public const string IconOutline = "IconOutline";
        public const string Locked = "Locked";
        public const string Name = "Name";
        public const string New = "New";
        public const string newCarRewardAnim = "newCarRewardAnim";
        public const string newCarRewardBtn = "newCarRewardBtn";
        public const string Process = "Process";
        public const string ProcessText = "ProcessText";
        public const string redPoint = "redPoint";
        public const string Stars = "Stars";
        public const string VipBg = "VipBg";
        public const string VipLocked = "VipLocked";
    }

    public const string Bg = Names.Bg;
    public const string Icon = Names.Icon;
    public const string IconOutline = Names.IconOutline;
    public const string Locked = Names.Locked;
    public const string Name = Names.Name;
    public const string New = Names.New;
    public const string newCarRewardBtn = Names.newCarRewardBtn;
    /// <summary>
    /// Resolves to "newCarRewardBtn/newCarRewardAnim"; as a child of the button, the spinning part
    /// is hidden together with it.
    /// </summary>
    public const string newCarRewardAnim = newCarRewardBtn + "/" + Names.newCarRewardAnim;
    public const string Process = Names.Process;
    /// <summary>
    /// Resolves to "Process/ProcessText", so hiding Process for an owned car hides the percentage
    /// too.
    /// </summary>
    public const string ProcessText = Process + "/" + Names.ProcessText;
    public const string redPoint = Names.redPoint;
    public const string Stars = Names.Stars;
    public const string VipBg = Names.VipBg;
    public const string VipLocked = Names.VipLocked;
}
