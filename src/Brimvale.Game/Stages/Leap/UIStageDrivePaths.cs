/*
 * Builds the slash-separated paths at which the drive stage panel's widgets hang in its layout,
 * out of the short node names held in the nested Names class. A path is its parent's path plus a
 * name, so a renamed or moved container is changed in one constant and carries through to the
 * paths built on it. The values are compile-time constants: there is no state and no order of
 * calls, but an assembly that uses them keeps the old text until it is compiled again.
 */
namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// The widgets of <see cref="UIStageDrive"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIStageDrivePaths
{
    /// <summary>
    /// Bare node names without a parent. The outer class uses the same identifiers for full paths,
    /// so there a plain enter means "center/enter" while Names.enter means "enter". Dropping the
    /// Names prefix in a path constant would make it refer to itself.
    /// </summary>
    public static class Names
    {
        public const string attrNode = "attrNode";
        public const string carBg = "carBg";
        public const string carCur = "carCur";
        public const string carIcon = "carIcon";
        public const string carName = "carName";
        public const string center = "center";
        public const string close = "close";
        public const string closeSelectDrive = "closeSelectDrive";
        public const string closeSelectDrive2 = "closeSelectDrive2";
        public const string down = "down";
        public const string enter = "enter";
        public const string gridAttr = "gridAttr";
        public const string gridCarType = "gridCarType";
        public const string gridReward = "gridReward";
        public const string gridSelect = "gridSelect";
        public const string local_carType = "local_carType";
        public const string local_enter = "local_enter";
        public const string local_fly = "local_fly";
        public const string local_needAttr = "local_needAttr";
        public const string local_reward = "local_reward";
        public const string local_stage = "local_stage";
        public const string needCar = "needCar";
        public const string scrollrect = "scrollrect";
        public const string scrollStage = "scrollStage";
        public const string selectDrive = "selectDrive";
        public const string stageName = "stageName";
        public const string starNode = "starNode";
        public const string top = "top";
    }

    public const string center = Names.center;
    /// <summary>
    /// The node literally named "#" under center. Grids and labels inside it build on this
    /// constant, while carCur, enter, needCar, scrollStage and stageName hang directly on center.
    /// </summary>
    public const string centerInner = center + "/#";
    public const string gridAttr = centerInner + "/" + Names.gridAttr;
    public const string gridCarType = centerInner + "/" + Names.gridCarType;
    public const string local_carType = centerInner + "/" + Names.local_carType;
    public const string local_needAttr = centerInner + "/" + Names.local_needAttr;
    public const string local_reward = centerInner + "/" + Names.local_reward;
    public const string local_stage = centerInner + "/" + Names.local_stage;
    public const string scrollrect = centerInner + "/" + Names.scrollrect;
    /// <summary>
    /// Comes out as "center/#/scrollrect/gridReward", one level deeper than the other grids of the
    /// centre.
    /// </summary>
    public const string gridReward = scrollrect + "/" + Names.gridReward;
    public const string carCur = center + "/" + Names.carCur;
    public const string attrNode = carCur + "/" + Names.attrNode;
    public const string carBg = carCur + "/" + Names.carBg;
    public const string carIcon = carCur + "/" + Names.carIcon;
    public const string carName = carCur + "/" + Names.carName;
    public const string starNode = carCur + "/" + Names.starNode;
    public const string closeSelectDrive2 = center + "/" + Names.closeSelectDrive2;
    public const string enter = center + "/" + Names.enter;
    public const string local_enter = enter + "/" + Names.local_enter;
    public const string needCar = center + "/" + Names.needCar;
    public const string scrollStage = center + "/" + Names.scrollStage;
    public const string stageName = center + "/" + Names.stageName;
    public const string down = Names.down;
    public const string selectDrive = down + "/" + Names.selectDrive;
    /// <summary>
    /// The "#" level belongs to this path alone; closeSelectDrive sits beside that node, directly
    /// under selectDrive.
    /// </summary>
    public const string gridSelect = selectDrive + "/#/" + Names.gridSelect;
    public const string closeSelectDrive = selectDrive + "/" + Names.closeSelectDrive;
    public const string top = Names.top;
    public const string local_fly = top + "/#/" + Names.local_fly;
    public const string close = top + "/" + Names.close;
}
