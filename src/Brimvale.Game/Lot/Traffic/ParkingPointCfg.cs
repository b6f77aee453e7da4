using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>The scene points of one parking space, in world space.</summary>
public sealed class ParkingPointCfg
{
    /// <summary>The space's own point: the car parks 0.3 to its left, the head buyer faces it, its objects stand here.</summary>
    public Vector3 parkingPoint;
    /// <summary>Where a sold car drives after reversing, before it leaves.</summary>
    public Vector3 parkingCarPoint;
    /// <summary>The buyer queue places; 0 is the head, 2 the tail where arriving buyers aim.</summary>
    public Vector3[] parkingQueuePoints = new Vector3[3];
    /// <summary>Where the space's sale coins land.</summary>
    public Bounds parkingDropArea;
    /// <summary>Where the buyer gets into the bought car.</summary>
    public Vector3 parkingDoorPoint;
    /// <summary>Where the VIP investor stands at this space.</summary>
    public Vector3 parkingVipCustomerPoint;
}
