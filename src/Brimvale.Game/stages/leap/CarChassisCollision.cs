using Brimvale.Engine;
using Brimvale.Engine.Planar;

namespace Brimvale.Game.Stages;

/// <summary>The leap car's chassis: takes its own guarded share of the hits. Nothing comes off it.</summary>
public sealed class CarChassisCollision : Behaviour
{
    public readonly HitGuard guard = new();

    public int ppCount => guard.ppCount;

    public override void Awake()
    {
        var collider = GameObject.GetComponent<MeshCollider>() ?? GameObject.AddComponent<MeshCollider>();
        collider.Convex = true;
    }

    /// <summary>A touch that began on the chassis at step time <paramref name="now"/>; true when it was handled.</summary>
    public bool OnHit(PlanarContact contact, float now) => guard.Take(now);
}
