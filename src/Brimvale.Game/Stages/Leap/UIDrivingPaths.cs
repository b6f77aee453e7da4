namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// The widgets of <see cref="UIDriving"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UIDrivingPaths
{
    public static class Names
    {
        public const string addSpeed = "addSpeed";
        public const string distance = "distance";
        public const string local_addSpeed = "local_addSpeed";
        public const string local_distance = "local_distance";
        public const string local_speed = "local_speed";
        public const string progress = "progress";
        public const string speed = "speed";
        public const string top = "top";
    }

    public const string top = Names.top;
    public const string topInner = top + "/#";
    public const string distance = topInner + "/" + Names.distance;
    public const string local_distance = topInner + "/" + Names.local_distance;
    public const string local_speed = topInner + "/" + Names.local_speed;
    public const string progress = topInner + "/" + Names.progress;
    public const string speed = topInner + "/" + Names.speed;
    public const string addSpeed = top + "/" + Names.addSpeed;
    public const string local_addSpeed = addSpeed + "/" + Names.local_addSpeed;
}
