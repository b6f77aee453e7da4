using Brimvale.Engine;

namespace Brimvale.Game.Garage.Assembly;

/// <summary>Names what a tappable 3D object is: its kind and, for a part in the assembly strip, its slot.</summary>
public sealed class ColliderTag : Component
{
    public string tagName = "";
    public int tagId;

    /// <summary>"kind_id", the name the tutorial knows the object by.</summary>
    public override string ToString() => string.Format("{0}_{1}", tagName, tagId);
}
