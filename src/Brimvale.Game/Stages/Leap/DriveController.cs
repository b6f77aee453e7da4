using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Planar;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// One leap run on the car model's root: torque and boost fuel, the two ramp triggers, the attitude hold
/// until take-off, the distance, the end of the run, the chase camera and the damage from hits. The car
/// moves in the course's vertical plane (x, y, pitch); the course is flat across, so after take-off it
/// tumbles in pitch only. Everything that acts on the car runs once per fixed physics step.
/// </summary>
public sealed partial class DriveController : Behaviour
{
    public const string PhysicMaterialPath = "PhysicMat/1111";
    private const string SlidePath = "Mountains/SlideWay01/SlideWay02";
    private const float HoldPitchFrom = 60f, HoldPitchTo = 90f, HeldYaw = -90f;
    /// <summary>
    /// Share of its spring's push a leap tyre passes on along the road. Low enough that a boosted car
    /// spins its wheels rather than doubling its speed: with it a full boost at the suggested Power of a
    /// stage (100 + 20 per stage) lands past its goal, and Power still tells.
    /// </summary>
    private const float TyreGrip = 0.7f;
    private const float PushFactor = 10f, StoppedSpeed = 0.3f, FloorY = -140f, CameraBlend = 0.1f, ResultDelay = 1f;

    public PaintObject car = null!;
    public PlanarBody rigid = null!;
    public readonly List<PlanarWheel> wheelCollider = new();
    public float mass = 1500f;
    public float motorTorque;
    public float speedCur;
    public float speedTime;
    public bool down;
    public int carId;
    public MeshCollider? m;
    public bool changed;
    public bool addForce;
    public float camera2CarHighDistance = 10f;
    public float camera2CarWidthDistance = 10f;
    public Vector3 camera2CarHighDirection = Vector3.UnitY;
    public Vector3 camera2CarWidthDirection = -Vector3.UnitZ;

    public readonly HitGuard guard = new();
    public int ppCount => guard.ppCount;

    /// <summary>The run has ended (the controller then stops driving and following).</summary>
    public bool ended;

    /// <summary>Raised once when the run ends, before the result is opened.</summary>
    public event Action? Ended;

    internal PlanarWorldRunner runner = null!;
    internal PlanarHull bodyHull = null!;
    internal PlanarHull? chassisHull;
    internal CarChassisCollision? chassisCollision;
    private readonly Dictionary<PlanarWheel, Transform> wheelNodes = new();

    private static Data_NormalClass Normal => Data_Normal.data[0];

    public PlanarWorld World => runner.World;

    public override void Start()
    {
        var root = Transform;
        runner = CourseRunner();

        rigid = new PlanarBody(root) { Mass = mass, LinearDrag = Normal.FlyC };
        var f = root.Forward;
        rigid.LocalForward = new Vector2(f.X, f.Y).LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(f.X, f.Y)) : -Vector2.UnitX;
        var material = IResources.Load<PhysicMaterial>(PhysicMaterialPath);
        if (material == null) Log.Error($"Physic material \"{PhysicMaterialPath}\" is missing.");

        AddWheels();
        var attrs = Checking.CarAttrValue(DataCarMgr.GetCar(carId) ?? new List<PartInfo>());
        motorTorque = attrs.TryGetValue(1, out int power) ? Normal.FlyA * power + Normal.FlyB : 0f;
        changed = addForce = down = false;
        speedCur = 0f;
        speedTime = Normal.AddSpeedTime;
        StartHud();

        pp = AddSoftBody(car.body, 5f, 6f, 6f);
        m = car.body.GameObject.GetComponent<MeshCollider>() ?? car.body.GameObject.AddComponent<MeshCollider>();
        bodyHull = HullOf(car.body, material, BodyFloor());
        rigid.Hulls.Add(bodyHull);
        if (car.chassis != null)
        {
            chassisCollision = car.chassis.GameObject.AddComponent<CarChassisCollision>();
            chassisHull = HullOf(car.chassis, material, BodyFloor());
            rigid.Hulls.Add(chassisHull);
        }
        rigid.UpdateInertia();
        World.Bodies.Add(rigid);
        World.ContactBegan += OnContact;
        World.TriggerEntered += OnTrigger;
        runner.BeforeStep += DriveStep;

        var slide = GameObject.Find(SlidePath);
        if (slide == null)
        {
            Log.Error("无法初始化摄像机跟随信息。\"" + SlidePath + "\"");
            return;
        }
        camera2CarHighDirection = slide.Transform.Up;
        camera2CarWidthDirection = slide.Transform.Right;
    }

    /// <summary>The course's physics, read once from the scene's colliders and kept on the scene's root.</summary>
    private PlanarWorldRunner CourseRunner()
    {
        var sceneRoot = ObjectMgr.carBorn ?? Transform;
        while (sceneRoot.Parent != null) sceneRoot = sceneRoot.Parent;
        var existing = sceneRoot.GameObject.GetComponent<PlanarWorldRunner>();
        if (existing != null) return existing;
        var made = sceneRoot.GameObject.AddComponent<PlanarWorldRunner>();
        PlanarGround.Read(made.World, sceneRoot, IResources.Load<PhysicMaterial>(PhysicMaterialPath));
        return made;
    }

    private void AddWheels()
    {
        if (car.wheel == null) return;
        foreach (var child in car.wheel)
        {
            var bounds = RendererBounds(child);
            float radius = bounds is Bounds b && b.Extents.Y > 0.05f ? b.Extents.Y : 0.35f;
            var centre = bounds?.Center ?? child.Position;
            var wheel = new PlanarWheel(Local(centre) + new Vector2(0f, 0.2f), radius, child) { Grip = TyreGrip };
            wheelCollider.Add(wheel);
            rigid.Wheels.Add(wheel);
            wheelNodes[wheel] = child;
        }
    }

    /// <summary>Lowest height in the car's frame a hull may reach: just above the wheels' bottoms, so the car rides on its springs.</summary>
    private float BodyFloor()
    {
        float floor = float.NegativeInfinity;
        foreach (var w in wheelCollider) floor = MathF.Max(floor, w.Mount.Y - 0.2f);
        return floor;
    }

    private PlanarHull HullOf(Transform node, PhysicMaterial? material, float floor)
    {
        var b = RendererBounds(node) ?? new Bounds(node.Position, new Vector3(4f, 1f, 4f));
        var min = Local(b.Min);
        var max = Local(b.Max);
        var lo = Vector2.Min(min, max);
        var hi = Vector2.Max(min, max);
        if (float.IsFinite(floor)) lo.Y = MathF.Min(MathF.Max(lo.Y, floor), hi.Y - 0.1f);
        return PlanarHull.Box((lo + hi) * 0.5f, hi - lo, node, material);
    }

    private Vector2 Local(Vector3 world) => new(world.X - Transform.Position.X, world.Y - Transform.Position.Y);

    private static Bounds? RendererBounds(Transform node)
    {
        Bounds? box = null;
        foreach (var r in node.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            var rb = r.Bounds;
            if (box is Bounds b) { b.Encapsulate(rb); box = b; } else box = rb;
        }
        return box;
    }

    // ---- the drive step ------------------------------------------------------------------------

    private void DriveStep(float dt)
    {
        if (ended || GameObject.IsDestroyed) return;
        for (int i = 0; i < wheelCollider.Count; i++)
        {
            var w = wheelCollider[i];
            if (i == 0 || i == 2) w.SteerAngle = 0f;
            w.MotorTorque = speedCur * motorTorque;
        }
        foreach (var w in wheelCollider)
            if (wheelNodes.TryGetValue(w, out var node) && !node.IsDestroyed) node.Rotation = w.WorldPose(rigid).Rotation;

        if (down)
        {
            speedTime -= dt;
            if (speedTime < 0f) speedCur = 0f;
            UpdateFuel(speedTime / Normal.AddSpeedTime);
            if (!changed && addForce)
            {
                var fwd = rigid.Forward;
                rigid.AddForceAt(fwd * (motorTorque * PushFactor), rigid.Position);
            }
        }

        if (!changed) HoldAttitude();

        float vx = MathF.Abs(rigid.Velocity.X);
        UpdateHud(GetDistance(), vx);

        if ((changed && vx < StoppedSpeed) || Transform.LocalPosition.Y < FloorY) End();
    }

    /// <summary>Before take-off the nose may point down at most 60 degrees; yaw and roll stay as the plane holds them.</summary>
    private void HoldAttitude()
    {
        float pitch = rigid.Angle * 180f / MathF.PI % 360f;
        if (pitch < 0f) pitch += 360f;
        if (pitch > HoldPitchFrom && pitch < HoldPitchTo) pitch = HoldPitchFrom;
        rigid.Angle = pitch * MathF.PI / 180f;
        Transform.Rotation = rigid.WorldRotation();
        _ = HeldYaw; // the yaw of the start pose, kept by the plane
    }

    private void End()
    {
        ended = true;
        Enabled = false;
        Ended?.Invoke();
        ITwine.Delay(ResultDelay, () => UIMgr.Open(PathUI.UIDriveOver));
    }

    /// <summary>How far the car has come from the start, metres towards −x, truncated.</summary>
    public int GetDistance()
    {
        float bornX = ObjectMgr.carBorn?.Position.X ?? 0f;
        return (int)(bornX - Transform.Position.X);
    }

    public void Down()
    {
        if (speedTime <= 0f)
        {
            Log.Info("氮气不足");
            return;
        }
        down = true;
        speedCur = Normal.FlyD;
    }

    public void Up()
    {
        down = false;
        speedCur = 0f;
    }

    // ---- triggers and hits -----------------------------------------------------------------------

    private void OnTrigger(PlanarBody body, PlanarTrigger trigger)
    {
        if (body != rigid || trigger.Node == null) return;
        if (trigger.Node == ObjectMgr.changeBox) changed = true; // the plane's limits were all it had
        else if (trigger.Node == ObjectMgr.changeBoxCenter) addForce = true;
    }

    private void OnContact(PlanarContact contact)
    {
        if (contact.Body == rigid) Hit(contact, World.StepTime);
    }

    /// <summary>A touch that began on the car at run time <paramref name="now"/>: the chassis's share, then the root's.</summary>
    internal void Hit(PlanarContact contact, float now)
    {
        var report = ReportOf(contact);
        DentOwn(contact, report);
        if (contact.Hull == chassisHull) chassisCollision?.OnHit(report, now);
        if (!guard.Take(now)) return;
        pp?.PsoftCalculate(report);
        if (guard.ppCount == 5) DropHood();
        if (guard.ppCount >= 8 && wheelCollider.Count > 0) LoosenWheel();
    }

    private void DropHood()
    {
        var hood = Transform.Find("Body/Hoode");
        if (hood == null) return;
        hood.SetParent(null, true);
        var collider = hood.GameObject.AddComponent<MeshCollider>();
        collider.Convex = true;
        FreeBody(hood, 30f);
    }

    private void LoosenWheel()
    {
        var wheel = wheelCollider[0];
        wheelCollider.RemoveAt(0);
        rigid.Wheels.Remove(wheel);
        if (!wheelNodes.Remove(wheel, out var node)) return;
        var collider = node.GameObject.AddComponent<MeshCollider>();
        collider.Convex = true;
        var body = new PlanarBody(node) { Mass = 20f, Velocity = rigid.PointVelocity(new Vector2(node.Position.X, node.Position.Y)), AngularVelocity = wheel.SpinSpeed };
        body.Hulls.Add(PlanarHull.Round(wheel.Radius, 12, node, bodyHull.Material));
        body.UpdateInertia();
        World.Bodies.Add(body);
    }

    /// <summary>A piece that has come off, falling on its own from the car's motion.</summary>
    private void FreeBody(Transform node, float pieceMass)
    {
        var bounds = RendererBounds(node) ?? new Bounds(node.Position, Vector3.One);
        var body = new PlanarBody(node)
        {
            Mass = pieceMass,
            Velocity = rigid.PointVelocity(new Vector2(node.Position.X, node.Position.Y)),
            AngularVelocity = rigid.AngularVelocity,
        };
        var offset = new Vector2(bounds.Center.X - node.Position.X, bounds.Center.Y - node.Position.Y);
        var size = new Vector2(MathF.Max(bounds.Size.X, 0.2f), MathF.Max(bounds.Size.Y, 0.1f));
        body.Hulls.Add(PlanarHull.Box(offset, size, node, bodyHull.Material));
        body.UpdateInertia();
        World.Bodies.Add(body);
    }

    // ---- camera and teardown ---------------------------------------------------------------------

    /// <summary>The chase camera: between a point fixed to the slide and one behind and above the car, looking at it.</summary>
    public override void LateUpdate() => CameramoveTargetPos2();

    public void CameramoveTargetPos2()
    {
        var cam = Camera3D.camera?.Transform;
        if (cam == null || ended) return;
        var p = Transform.Position;
        float hd = camera2CarHighDistance, wd = camera2CarWidthDistance;
        var t1 = p + hd * camera2CarHighDirection + wd * camera2CarWidthDirection;
        var t2 = p - hd * Transform.Forward + wd * Transform.Up;
        if (Vector3.Distance(t1, t2) <= CameraBlend || changed) cam.Position = t1;
        else
        {
            var mid = (t1 + t2) * 0.5f - p;
            cam.Position = mid.LengthSquared() > 1e-8f ? p + Vector3.Normalize(mid) * (t1 - p).Length() : t1;
        }
        var look = p - cam.Position;
        if (look.LengthSquared() > 1e-8f) cam.Forward = Vector3.Normalize(look);
    }

    public override void OnDestroy()
    {
        if (runner == null) return;
        runner.BeforeStep -= DriveStep;
        World.ContactBegan -= OnContact;
        World.TriggerEntered -= OnTrigger;
        World.Remove(rigid);
    }
}
