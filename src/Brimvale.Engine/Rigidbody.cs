using System.Numerics;

namespace Brimvale.Engine;

/// <summary>Axes a <see cref="Rigidbody"/> may not move or turn along.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// A small rigid body for loose pieces: gravity, a velocity and a spin, integrated in fixed steps of scaled
/// time, and resting on the floor (<see cref="FloorHeight"/>) or on the top of a static box collider under it.
/// Contact is judged by the piece's world box, which is all that tumbling scrap needs; pieces do not collide
/// with one another.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public const float FixedStep = 0.02f;
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>The height of the ground every body stands on when no box is under it.</summary>
    public static float FloorHeight { get; set; }

    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Spin in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Share of the falling speed kept, upwards, when the piece lands.</summary>
    public float Bounce { get; set; } = 0.2f;

    /// <summary>Share of the sliding speed and spin lost per second while the piece lies on something.</summary>
    public float Friction { get; set; } = 4f;

    public bool IsResting { get; private set; }

    private float _pending;

    public void AddForce(Vector3 impulse) => Velocity += impulse / MathF.Max(Mass, 1e-4f);

    public override void Update()
    {
        if (IsKinematic || Constraints == RigidbodyConstraints.FreezeAll) return;
        _pending += Time.DeltaTime;
        while (_pending >= FixedStep)
        {
            _pending -= FixedStep;
            Step(FixedStep);
        }
    }

    /// <summary>One fixed step: forces, then motion, then contact with what lies under the piece.</summary>
    public void Step(float dt)
    {
        var v = Velocity;
        if (UseGravity) v += Gravity * dt;
        v = Freeze(v, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);
        var w = Freeze(AngularVelocity, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);

        Transform.Position += v * dt;
        float angle = w.Length() * dt;
        if (angle > 1e-6f)
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * Transform.Rotation);

        IsResting = false;
        var box = WorldBox();
        if (box is Bounds b && (Constraints & RigidbodyConstraints.FreezePositionY) == 0)
        {
            float support = SupportUnder(b);
            if (b.Min.Y < support)
            {
                Transform.Position += new Vector3(0f, support - b.Min.Y, 0f);
                if (v.Y < 0f) v.Y = -v.Y * Bounce;
                float keep = MathF.Max(0f, 1f - Friction * dt);
                v = new Vector3(v.X * keep, v.Y, v.Z * keep);
                w *= keep;
                IsResting = MathF.Abs(v.Y) < 0.05f;
            }
        }
        Velocity = v;
        AngularVelocity = w;
    }

    private Vector3 Freeze(Vector3 v, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z) => new(
        (Constraints & x) != 0 ? 0f : v.X,
        (Constraints & y) != 0 ? 0f : v.Y,
        (Constraints & z) != 0 ? 0f : v.Z);

    /// <summary>The box round the piece's own colliders, else round its renderers; null when it has neither.</summary>
    private Bounds? WorldBox()
    {
        Bounds? box = null;
        foreach (var c in GameObject.GetComponentsInChildren<Collider>())
        {
            if (!c.Enabled || c.IsTrigger) continue;
            var cb = c.Bounds;
            if (box is Bounds b) { b.Encapsulate(cb); box = b; } else box = cb;
        }
        if (box != null) return box;
        foreach (var r in GameObject.GetComponentsInChildren<Rendering.MeshRenderer>())
        {
            var rb = r.Bounds;
            if (box is Bounds b) { b.Encapsulate(rb); box = b; } else box = rb;
        }
        return box;
    }

    /// <summary>The highest static box top under the piece that it has not sunk far below, else the floor.</summary>
    private float SupportUnder(Bounds piece)
    {
        float best = FloorHeight;
        foreach (var collider in Physics.StaticBoxes())
        {
            var b = collider.Bounds;
            if (b.Max.X < piece.Min.X || b.Min.X > piece.Max.X || b.Max.Z < piece.Min.Z || b.Min.Z > piece.Max.Z) continue;
            // A box whose top is well above the piece's middle is beside it or over it, not under it.
            if (b.Max.Y > piece.Center.Y) continue;
            best = MathF.Max(best, b.Max.Y);
        }
        return best;
    }
}
