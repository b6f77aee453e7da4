/*
 * Composes the paths UIRewardCar.Init looks its widgets up by. The nodes hang from several
 * branches below the root, the frame, the centre, the button and the progress caption, so a
 * child's path must be built on the right one.
 */
namespace Brimvale.Game.Garage.Reward;

/// <summary>
/// The widgets of <see cref="UIRewardCar"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIRewardCarPaths
{
    public static class Names
    {
        public const string card = "card";
        public const string carName = "carName";
        public const string center = "center";
        /// <summary>
        /// Taken from UpgradeBurst itself, so the path follows if that class changes its node name.
        /// </summary>
        public const string fx_upgradeTitle = UpgradeBurst.NodeName;
        public const string go = "go";
        public const string grid = "grid";
        public const string icon = "icon";
        public const string local_go = "local_go";
        public const string local_package = "local_package";
        public const string local_progress = "local_progress";
        public const string progress = "progress";
    }

    public const string Frame = "#";
    public const string card = Frame + "/" + Names.card;
    public const string fx_upgradeTitle = Frame + "/" + Names.fx_upgradeTitle;
    public const string grid = Frame + "/" + Names.grid;
    public const string local_package = Frame + "/" + Names.local_package;
    /// <summary>
    /// Stands directly below the root, not in the frame, so the car's name is at "center/carName".
    /// </summary>
    public const string center = Names.center;
    public const string carName = center + "/" + Names.carName;
    public const string icon = center + "/" + Names.icon;
    public const string go = Names.go;
    public const string local_go = go + "/" + Names.local_go;
    public const string local_progress = Names.local_progress;
    /// <summary>
    /// The number is a child of its caption, giving "local_progress/progress", and so moves and
    /// hides with it.
    /// </summary>
    public const string progress = local_progress + "/" + Names.progress;
}
