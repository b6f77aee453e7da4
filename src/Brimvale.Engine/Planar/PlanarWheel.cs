using System.Numerics;

namespace Brimvale.Engine.Planar;

/// <summary>
/// A raycast spring wheel: a ray from its mount down the body's up axis finds the ground; the compressed
/// spring and its damper push the body up at the mount, the motor torque pushes it along the ground within
/// the tyre's grip of that push, and the wheel spins with the ground speed under it.
/// </summary>
public sealed class PlanarWheel
{
    public PlanarWheel(Vector2 mount, float radius, Transform? node = null)
    {
        Mount = mount;
        Radius = radius;
        Node = node;
        if (node != null) BaseRotation = node.Rotation;
    }

    /// <summary>The node's rotation with the body at angle 0 and no spin.</summary>
    public Quaternion BaseRotation { get; set; } = Quaternion.Identity;

    /// <summary>Top of the suspension in the body's frame.</summary>
    public Vector2 Mount { get; set; }
    public float Radius { get; set; }
    public float SuspensionLength { get; set; } = 0.3f;
    public float Spring { get; set; } = 35000f;
    public float Damper { get; set; } = 4500f;
    public float MotorTorque { get; set; }

    /// <summary>Degrees; a planar course has no side to turn to, so it is kept only for callers that set it.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Share of the spring's push the tyre can pass on along the ground.</summary>
    public float Grip { get; set; } = 1.2f;
    public Transform? Node { get; }

    public bool IsGrounded { get; internal set; }
    public float Compression { get; internal set; }
    public float SpinAngle { get; internal set; }
    public float SpinSpeed { get; internal set; }
    public PlanarHull? GroundHull { get; internal set; }

    /// <summary>Where the wheel's centre sits now along the suspension.</summary>
    internal float Travel = -1f;

    /// <summary>The wheel's centre and rotation (the body's turn plus its spin about the axle, world z) in the world.</summary>
    public (Vector3 Position, Quaternion Rotation) WorldPose(PlanarBody body)
    {
        float travel = Travel < 0f ? SuspensionLength : Travel;
        var c = body.ToWorld(Mount) - body.Up * travel;
        float z = Node?.Position.Z ?? body.NodeZ;
        return (new Vector3(c.X, c.Y, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, body.Angle + SpinAngle) * BaseRotation);
    }
}
