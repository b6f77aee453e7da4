using System.Numerics;

namespace Brimvale.Engine.Planar;

/// <summary>
/// A rigid body moving in the vertical plane of a course: x, y and a turn about the plane's normal (world z),
/// positive counter-clockwise seen from +z. Its position is its centre of mass; its hulls and wheels are
/// placed in its own frame. When <see cref="Node"/> is set, every step writes the pose to it (z kept).
/// </summary>
public sealed class PlanarBody
{
    private float _mass = 1f;

    public PlanarBody(Transform? node = null)
    {
        Node = node;
        if (node != null)
        {
            var p = node.Position;
            Position = new Vector2(p.X, p.Y);
            NodeZ = p.Z;
            BaseRotation = node.Rotation;
        }
    }

    public Transform? Node { get; }

    /// <summary>The node's rotation at angle 0; the body's turn is applied about world z on top of it.</summary>
    public Quaternion BaseRotation { get; set; } = Quaternion.Identity;
    public float NodeZ { get; set; }

    public Vector2 Position { get; set; }
    public float Angle { get; set; }
    public Vector2 Velocity { get; set; }
    public float AngularVelocity { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(value, 1e-4f);
    }

    /// <summary>Set from the hulls by <see cref="UpdateInertia"/> unless given.</summary>
    public float Inertia { get; set; } = 1f;

    /// <summary>Speed kept per step as v / (1 + drag x step).</summary>
    public float LinearDrag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;

    /// <summary>No turning at all while set.</summary>
    public bool FreezeAngle { get; set; }

    /// <summary>The direction the body calls forward, in its own frame; wheels drive along it.</summary>
    public Vector2 LocalForward { get; set; } = Vector2.UnitX;

    public List<PlanarHull> Hulls { get; } = new();
    public List<PlanarWheel> Wheels { get; } = new();

    /// <summary>Whether triggers notice this body.</summary>
    public bool ReportsTriggers { get; set; } = true;

    /// <summary>Force held on the body for every step (cleared by the caller, not by the step).</summary>
    public Vector2 ContinuousForce { get; set; }

    internal Vector2 PendingForce;
    internal float PendingTorque;

    public Vector2 Forward => PlanarGeometry.Rotate(LocalForward, Angle);
    public Vector2 Up => PlanarGeometry.Perp(PlanarGeometry.Rotate(Vector2.UnitX, Angle));

    public Vector2 ToWorld(Vector2 local) => Position + PlanarGeometry.Rotate(local, Angle);
    public Vector2 PointVelocity(Vector2 world) => Velocity + PlanarGeometry.Perp(world - Position) * AngularVelocity;

    /// <summary>Adds a force at a world point for the next step only.</summary>
    public void AddForceAt(Vector2 force, Vector2 worldPoint)
    {
        PendingForce += force;
        PendingTorque += PlanarGeometry.Cross(worldPoint - Position, force);
    }

    /// <summary>Inertia of the hulls' boxes, shared out by area, for the body's mass.</summary>
    public void UpdateInertia()
    {
        float total = 0f, sum = 0f;
        foreach (var hull in Hulls)
        {
            var (min, max) = PlanarGeometry.Box(hull.Points);
            var size = max - min;
            var c = (min + max) * 0.5f;
            float area = MathF.Max(size.X * size.Y, 1e-4f);
            total += area;
            sum += area * ((size.X * size.X + size.Y * size.Y) / 12f + c.LengthSquared());
        }
        Inertia = total > 0f ? Mass * sum / total : Mass * 0.1f;
    }

    /// <summary>A hull's corners in world units at the current pose.</summary>
    public Vector2[] WorldPoints(PlanarHull hull)
    {
        var pts = new Vector2[hull.Points.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = ToWorld(hull.Points[i]);
        return pts;
    }

    public Quaternion WorldRotation(float extraTurn = 0f) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle + extraTurn) * BaseRotation;

    internal void WriteNode()
    {
        if (Node == null || Node.IsDestroyed) return;
        Node.Position = new Vector3(Position.X, Position.Y, NodeZ);
        Node.Rotation = WorldRotation();
    }
}
