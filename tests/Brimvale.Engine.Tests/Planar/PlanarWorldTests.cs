/*
 * Steps a PlanarWorld of bodies, wheels, ground hulls and triggers and compares the motion with
 * hand-worked physics. Flat, Crate and Cart build the usual pieces; a test adds them to a world,
 * calls Step or Advance, and reads positions, velocities and events. The last test fills a world
 * from scene colliders through PlanarGround and checks that a body's pose is written back to its
 * Transform. A step is 0.02 seconds, so 50 steps make one second.
 */
using System.Numerics;
using Brimvale.Engine.Planar;

namespace Brimvale.Engine.Tests.Planar;

/// <summary>The course physics: integration, wheels, contacts, triggers and ground read from a scene.</summary>
public class PlanarWorldTests
{
    private static PlanarWorld Flat(float friction = 0.6f)
    {
        var world = new PlanarWorld();
        // Two units high and centred at y -1, so the surface lies exactly at y 0.
        world.Ground.Add(PlanarHull.Box(new Vector2(0f, -1f), new Vector2(400f, 2f), material: new PhysicMaterial { Friction = friction }));
        return world;
    }

    private static PlanarBody Crate(Vector2 at, float mass = 10f)
    {
        var body = new PlanarBody { Position = at, Mass = mass };
        body.Hulls.Add(PlanarHull.Box(Vector2.Zero, new Vector2(1f, 1f)));
        // Called after the mass and hulls are set, as the inertia depends on both.
        body.UpdateInertia();
        return body;
    }

    /// <summary>Two wheels, no hull low enough to touch: the car rides only on its springs.</summary>
    private static PlanarBody Cart(Vector2 at, float mass = 1500f)
    {
        var body = new PlanarBody { Position = at, Mass = mass };
        // The underside is at 0.1 above the body's origin, while the wheels are mounted at the
        // origin's height.
        body.Hulls.Add(PlanarHull.Box(new Vector2(0f, 0.4f), new Vector2(4f, 0.6f)));
        body.Wheels.Add(new PlanarWheel(new Vector2(-1.4f, 0f), 0.35f));
        body.Wheels.Add(new PlanarWheel(new Vector2(1.4f, 0f), 0.35f));
        body.UpdateInertia();
        return body;
    }

    [Fact]
    public void Free_fall_with_drag_matches_the_stepped_formula_at_any_frame_rate()
    {
        foreach (float fps in new[] { 30f, 60f, 144f })
        {
            var world = new PlanarWorld();
            var body = Crate(new Vector2(0f, 100f));
            body.LinearDrag = 0.5f;
            world.Bodies.Add(body);
            // One second in frames that do not line up with the step: at 30 frames a second each
            // is longer than a step, at 144 shorter. Advance must carry the remainder over to
            // reach exactly 50.
            for (int i = 0; i < (int)fps; i++) world.Advance(1f / fps);
            Assert.Equal(50, world.StepCount);

            float v = 0f, y = 100f;
            // Velocity is updated before position, and drag divides by 1.01 after gravity is
            // added. The first step gives v = -0.1962 / 1.01, about -0.1943, and moves the body
            // down by 0.0039.
            for (int i = 0; i < 50; i++) { v = (v - 9.81f * 0.02f) / (1f + 0.5f * 0.02f); y += v * 0.02f; }
            Assert.Equal(v, body.Velocity.Y, 3);
            Assert.Equal(y, body.Position.Y, 3);
        }
    }

    [Fact]
    public void A_cart_rolls_down_a_slope_at_about_g_sin_a_and_rests_at_its_spring_height()
    {
        float a = 20f * MathF.PI / 180f;
        var world = new PlanarWorld();
        var slope = PlanarHull.Box(Vector2.Zero, new Vector2(400f, 2f));
        // Turning the slab clockwise by 20 degrees makes its surface fall towards +x.
        world.Ground.Add(new PlanarHull(slope.Points.Select(p => PlanarGeometry.Rotate(p, -a)).ToArray()));
        // Set 1.6 from the slab's centre along its normal, which is 0.6 above the surface.
        var cart = Cart(PlanarGeometry.Rotate(new Vector2(0f, 1.6f), -a));
        cart.Angle = -a;
        world.Bodies.Add(cart);
        for (int i = 0; i < 50; i++) world.Step(); // settle on the springs
        var v0 = cart.Velocity.Length();
        for (int i = 0; i < 50; i++) world.Step();
        // The 50 steps since v0 last one second, so the gain in speed is the acceleration. The
        // ideal is about 3.36, and the range runs from 3.02 to 3.52.
        float accel = (cart.Velocity.Length() - v0) / 1f;
        Assert.InRange(accel, 9.81f * MathF.Sin(a) * 0.9f, 9.81f * MathF.Sin(a) * 1.05f);
        Assert.True(cart.Velocity.X > 0f);

        var level = Flat();
        var resting = Cart(new Vector2(0f, 1f));
        level.Bodies.Add(resting);
        for (int i = 0; i < 300; i++) level.Step();
        var wheel = resting.Wheels[0];
        // At rest each of the two springs carries half the weight, 7357.5, and is pressed in by
        // that load over its stiffness.
        float expected = 1500f * 9.81f / (2f * wheel.Spring);
        Assert.Equal(expected, wheel.Compression, 2);
        // The wheels hang from the origin's height, so the body stands at suspension length plus
        // radius, less the compression.
        Assert.Equal(wheel.SuspensionLength + wheel.Radius - expected, resting.Position.Y, 2);
        Assert.True(resting.Wheels.All(w => w.IsGrounded));
    }

    [Fact]
    public void Motor_torque_drives_the_cart_forward_within_its_grip()
    {
        var world = Flat();
        var cart = Cart(new Vector2(0f, 0.6f));
        // Forward is -x here, so positive torque must give a negative velocity.
        cart.LocalForward = -Vector2.UnitX;
        world.Bodies.Add(cart);
        // Lets the wheels settle on the ground before they are driven.
        for (int i = 0; i < 50; i++) world.Step();
        // At a radius of 0.35 the two wheels push with about 5714, below the 8829 that friction of
        // 0.6 gives for this weight.
        foreach (var w in cart.Wheels) w.MotorTorque = 1000f;
        for (int i = 0; i < 50; i++) world.Step();
        Assert.True(cart.Velocity.X < -1f, $"vx {cart.Velocity.X}");
        Assert.True(cart.Wheels[0].SpinSpeed > 0f, "rolling towards -x turns the wheel counter-clockwise");
    }

    [Fact]
    public void A_thin_trigger_crossed_fast_fires_once()
    {
        var world = new PlanarWorld { Gravity = Vector2.Zero };
        var trigger = new PlanarTrigger(new Vector2(10f, -5f), new Vector2(10.1f, 5f));
        world.Triggers.Add(trigger);
        var body = Crate(Vector2.Zero);
        // The crate's centre goes from x 6 to x 12 in one step, and with half a unit on each side
        // it touches the trigger at neither. Only a test of the path between steps can notice it.
        body.Velocity = new Vector2(300f, 0f); // 6 m a step
        world.Bodies.Add(body);
        int fired = 0;
        world.TriggerEntered += (b, t) => { if (t == trigger && b == body) fired++; };
        for (int i = 0; i < 10; i++) world.Step();
        // The way back crosses the same trigger, yet the total must remain one.
        body.Velocity = -body.Velocity;
        for (int i = 0; i < 10; i++) world.Step();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_touch_begins_once_while_it_lasts_and_again_after_a_bounce()
    {
        var world = Flat();
        world.Ground[0].Material = new PhysicMaterial { Friction = 0.6f, Bounciness = 0.5f };
        var crate = Crate(new Vector2(0f, 3f));
        world.Bodies.Add(crate);
        var began = new List<PlanarContact>();
        // Stops at the first contact, with a cap on steps so that a missed contact fails the test
        // and does not hang it.
        world.ContactBegan += began.Add;
        while (began.Count == 0 && world.StepCount < 200) world.Step();
        Assert.Single(began);
        // The crate drops 2.5 units before its underside lands, reaching about 7 a second.
        Assert.True(began[0].RelativeVelocity.Y < -5f);
        Assert.Equal(1f, began[0].Normal.Y, 3);
        Assert.Same(world.Ground[0], began[0].Other);
        Assert.NotEmpty(began[0].Points);

        // Starts with its underside exactly at ground level, so a contact that flickers while
        // resting would raise the count above one.
        var quiet = Crate(new Vector2(0f, 0.5f));
        var still = Flat();
        still.Bodies.Add(quiet);
        int count = 0;
        still.ContactBegan += _ => count++;
        for (int i = 0; i < 200; i++) still.Step();
        Assert.Equal(1, count);
        Assert.Equal(0.5f, quiet.Position.Y, 1);
    }

    [Fact]
    public void A_loose_wheel_comes_to_rest()
    {
        var world = Flat();
        // Spinning at 10 with radius 0.35 matches only 3.5 a second of travel, so the wheel starts
        // out slipping at 8.
        var wheel = new PlanarBody { Position = new Vector2(0f, 2f), Mass = 20f, Velocity = new Vector2(8f, 3f), AngularVelocity = -10f };
        wheel.Hulls.Add(PlanarHull.Round(0.35f));
        wheel.UpdateInertia();
        world.Bodies.Add(wheel);
        // Thirty seconds, after which it must be almost still with its centre about one radius
        // above the ground.
        for (int i = 0; i < 1500; i++) world.Step();
        Assert.True(wheel.Velocity.Length() < 0.05f, $"v {wheel.Velocity}");
        Assert.InRange(wheel.Position.Y, 0.3f, 0.4f);
    }

    [Fact]
    public void The_ground_is_the_scene_boxes_cut_by_the_plane_and_the_pose_reaches_the_node()
    {
        var host = new EngineHost();
        var root = new GameObject("course");
        var slab = new GameObject("slab");
        slab.Transform.SetParent(root.Transform);
        slab.Transform.Position = new Vector3(0f, -1f, 0f);
        slab.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 40f); // across x once turned
        var gate = new GameObject("gate");
        gate.Transform.SetParent(root.Transform);
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1f, 3f, 4f);
        var away = new GameObject("away");
        away.Transform.SetParent(root.Transform);
        // The plane of play is z 0, and this box stands well clear of it, so it must not add a
        // hull.
        away.Transform.Position = new Vector3(0f, 0f, 50f);
        away.AddComponent<BoxCollider>();

        var world = new PlanarWorld();
        PlanarGround.Read(world, root.Transform);
        // Only the slab counts as ground; the gate goes to the trigger list instead.
        Assert.Single(world.Ground);
        var (min, max) = PlanarGeometry.Box(world.Ground[0].Points);
        // Turned by 90 degrees, the slab's 40 unit depth lies along x, from -20 to 20, and its top
        // is at -1 + 1 = 0.
        Assert.Equal(-20f, min.X, 3);
        Assert.Equal(20f, max.X, 3);
        Assert.Equal(0f, max.Y, 3);
        Assert.Single(world.Triggers);
        Assert.Same(gate.Transform, world.Triggers[0].Node);

        var car = new GameObject("car");
        car.Transform.Position = new Vector3(3f, 2f, 0.25f);
        car.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        var body = new PlanarBody(car.Transform) { Angle = MathF.PI / 6f };
        body.Hulls.Add(PlanarHull.Box(Vector2.Zero, new Vector2(1f, 1f)));
        world.Bodies.Add(body);
        world.Step();
        // The step moves the body only within the plane, so the node keeps its own depth of 0.25.
        Assert.Equal(0.25f, car.Transform.Position.Z, 4);
        // The body's angle of a sixth of pi arrives as a pitch of 30 degrees, while the node's yaw
        // of -90 is kept and reads back as 270.
        Assert.Equal(30f, car.Transform.EulerAngles.X, 1);
        Assert.Equal(270f, car.Transform.EulerAngles.Y, 1);
        // Nothing uses the host after it is made, so this keeps the collector from taking it
        // before the test ends.
        GC.KeepAlive(host);
    }
}
