/*
 * Builds each slash-separated path from a widget's bare name and its parent's path, so that moving
 * or renaming a parent carries through to the widgets beneath it when UIDriveOver.Init looks them
 * up.
 */
namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// The widgets of <see cref="UIDriveOver"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIDriveOverPaths
{
    public static class Names
    {
        public const string back = "back";
        public const string card = "card";
        public const string close = "close";
        public const string distance = "distance";
        public const string distanceIma = "distanceIma";
        public const string distanceNode = "distanceNode";
        public const string get = "get";
        public const string gridReward = "gridReward";
        public const string local_distance = "local_distance";
        public const string local_get = "local_get";
        public const string local_reward = "local_reward";
        public const string local_tittle = "local_tittle";
        public const string noGetPart = "noGetPart";
        public const string progress = "progress";
        public const string stem = "stem";
    }

    /// <summary>
    /// Each deeper frame adds one "#" segment, so progress, under Frame3, resolves to
    /// "#/#/#/progress".
    /// </summary>
    public const string Frame = "#";
    public const string Frame2 = Frame + "/#";
    public const string Frame3 = Frame2 + "/#";
    public const string back = Frame3 + "/" + Names.back;
    public const string progress = Frame3 + "/" + Names.progress;
    public const string distanceIma = Frame2 + "/" + Names.distanceIma;
    /// <summary>
    /// A child of the pointer, so the rolling number travels along when RollOut moves distanceIma.
    /// </summary>
    public const string distance = distanceIma + "/" + Names.distance;
    public const string stem = distanceIma + "/" + Names.stem;
    /// <summary>
    /// The child count divides the bar: with 4 children, the first mark lights at a fill of 0.25.
    /// </summary>
    public const string distanceNode = Frame2 + "/" + Names.distanceNode;
    /// <summary>
    /// GrownCells counts this node's children as cells, so an extra child here would take a
    /// reward's place.
    /// </summary>
    public const string gridReward = Frame2 + "/" + Names.gridReward;
    public const string card = Frame + "/" + Names.card;
    public const string close = Frame + "/" + Names.close;
    public const string get = Frame + "/" + Names.get;
    /// <summary>
    /// Sits under the button, so it stays hidden with it until Landed shows get.
    /// </summary>
    public const string local_get = get + "/" + Names.local_get;
    public const string local_distance = Frame + "/" + Names.local_distance;
    public const string local_reward = Frame + "/" + Names.local_reward;
    public const string local_tittle = Frame + "/" + Names.local_tittle;
    public const string noGetPart = Frame + "/" + Names.noGetPart;
}
