using Brimvale.Engine;

namespace Brimvale.Game.Stages.Leap;

/// <summary>The leap car's chassis: its own soft body and its own guarded share of the hits. Nothing comes off it.</summary>
public sealed class CarChassisCollision : Behaviour
{
    public readonly HitGuard guard = new();
    public PsoftBody? pp;

    public int ppCount => guard.ppCount;

    public override void Awake()
    {
        pp = DriveController.AddSoftBody(Transform, 5f, 8f, 8f);
        var collider = GameObject.GetComponent<MeshCollider>() ?? GameObject.AddComponent<MeshCollider>();
        collider.Convex = true;
    }

    /// <summary>A touch that began on the chassis at step time <paramref name="now"/>; dents the chassis when the guard lets it through.</summary>
    public bool OnHit(ContactReport contact, float now)
    {
        if (!guard.Take(now)) return false;
        pp?.PsoftCalculate(contact);
        return true;
    }
}
