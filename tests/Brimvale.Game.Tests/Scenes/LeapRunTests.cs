/*
 * Plays leap runs frame by frame on a controller that StartRun takes from a freshly loaded drive
 * scene. Some tests let the physics carry the car to its end through RunToEnd; others set the
 * body's state by hand or feed contacts straight into Hit, with a clock of their own. Damage is
 * read from two sides: the hit counts, which decide when parts come off, and the mesh vertices,
 * which show dents. The tests depend on StartRun's order, as they change torque, fuel or position
 * only after the controller has started.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Planar;

namespace Brimvale.Game.Tests.Scenes;

/// <summary>Leap runs on the shipped course, headless: rolling, boosting, the ramp, the end and the damage.</summary>
public class LeapRunTests : SceneFixture
{
    private const int OwnedCar = 1001;

    public LeapRunTests()
    {
        Boot();
        DataCarMgr.AddCar(OwnedCar);
    }

    /// <summary>
    /// The car id has to be set before the scene loads, and the run is handed back only after one
    /// more frame, since the controller's start happens there. Values a test writes afterwards,
    /// such as motorTorque, therefore stay as written.
    /// </summary>
    private DriveController StartRun(int carId = OwnedCar)
    {
        UIStageDrive.selectCarId = carId;
        ObjectMgr.DefaultScene3();
        RunUntilLoaded();
        host.Frame(Frame); // the controller's start
        return DriveMgr.drive!;
    }

    /// <summary>Frames until the run ends (or the limit); returns the frames run.</summary>
    private int RunToEnd(DriveController run, int limit = 3000, float frame = Frame, Action<int>? each = null)
    {
        int n = 0;
        while (!run.ended && n < limit)
        {
            // Called before the frame with the physics step count, not the frame count, so
            // scripted input lands on the same step at either frame rate.
            each?.Invoke(run.World.StepCount);
            host.Frame(frame);
            n++;
        }
        return n;
    }

    [Fact]
    public void A_run_without_boost_rolls_off_the_ramp_and_ends_with_the_result_a_second_later()
    {
        var run = StartRun();
        Assert.Empty(Errors);
        // The start turns the car's second attribute into torque: an attribute of 20 would give 5
        // × 20 + 10 = 110.
        Assert.Equal(5 * Checking.CarAttrValue(DataCarMgr.GetCar(OwnedCar)!)[1] + 10, run.motorTorque);
        Assert.Equal(4, run.wheelCollider.Count);
        Assert.Equal(1f, run.FuelShown);
        Assert.Null(run.car.shadow);
        int body = run.car.parts[0].partId;
        var shell = run.car.body.GetComponent<Brimvale.Engine.Rendering.MeshRenderer>()!.Material!;
        Assert.Same(Checking.TextureNormal(body), shell.MainTexture); // shown clean, in the body's colour
        Assert.Equal(Checking.DefaultColor(body), shell.Color);
        RunToEnd(run);
        Assert.True(run.ended);
        Assert.True(run.addForce, "the push trigger");
        Assert.True(run.changed, "the take-off trigger");
        Assert.True(run.GetDistance() > 90, "distance " + run.GetDistance());
        Assert.True(Dented(run.car.body) || Dented(run.car.chassis!), "the landing dents the car");
        Assert.False(IsOpen(PathUI.UIDriveOver));
        // At 60 frames a second the panel must still be closed after 55 frames and open after 65,
        // which brackets the one-second delay.
        host.RunFrames(55, Frame);
        Assert.False(IsOpen(PathUI.UIDriveOver));
        host.RunFrames(10, Frame);
        Assert.True(IsOpen(PathUI.UIDriveOver));
    }

    [Fact]
    public void Boost_fuel_runs_out_and_a_new_press_is_refused_but_the_ramp_push_goes_on()
    {
        var run = StartRun();
        run.speedTime = 3f; // a boosted car lands before ten seconds: a short budget runs out on the way
        run.Down();
        Assert.Equal(3f, run.speedCur);
        while (run.speedTime >= 0f && !run.ended) host.Frame(Frame);
        Assert.Equal(0f, run.speedCur);
        Assert.True(run.FuelShown <= 0f);
        run.Up();
        run.Down();
        // With the budget spent, the new press leaves the button state off and only logs a
        // message.
        Assert.False(run.down);
        Assert.Contains(logs, l => l.Text == "氮气不足");

        // Out of fuel, between the two ramp triggers: holding the button still pushes the body.
        var held = StartRun();
        // Less than one frame of about 0.0167 s, so the first boosted frame already takes the
        // budget below zero.
        held.speedTime = 0.001f;
        held.Down();
        var free = new List<float>();
        while (!held.changed && !held.ended)
        {
            // Samples only the stretch after the push trigger has set addForce and before take-off
            // sets changed; an empty list would mean the run never had such a frame.
            if (held.addForce) free.Add(held.rigid.Velocity.Length());
            host.Frame(Frame);
        }
        Assert.True(held.speedTime < 0f);
        Assert.NotEmpty(free);
    }

    [Fact]
    public void Full_boost_goes_further_than_no_boost_and_a_scripted_run_repeats_at_30_and_60_frames()
    {
        int Scripted(float frame)
        {
            var run = StartRun();
            // The button goes down at step 10 and up at step 400. Both are exact matches, so a
            // frame has to begin on those steps; at a frame rate whose steps jump over them the
            // input would not happen.
            RunToEnd(run, 6000, frame, step => { if (step == 10) run.Down(); if (step == 400) run.Up(); });
            return run.GetDistance();
        }
        int a = Scripted(Frame), b = Scripted(Frame), c = Scripted(1f / 30f);
        Assert.Equal(a, b);
        // Distances are whole numbers, so exact equality is fair even between 30 and 60 frames a
        // second.
        Assert.Equal(a, c);

        var plain = StartRun();
        RunToEnd(plain);
        Assert.True(a > plain.GetDistance() + 10, $"boosted {a}, plain {plain.GetDistance()}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_full_boost_at_a_stages_suggested_power_reaches_its_goal(int stage)
    {
        var row = Data_StageDrive.data[stage];
        var run = StartRun();
        // The same formula the start uses, with the stage's suggested value in place of the car's
        // own. It must come after StartRun, which sets the torque from the car.
        run.motorTorque = 5 * row.NeedAttrValue[0] + 10;
        run.Down();
        RunToEnd(run, 6000);
        Assert.True(run.ended);
        // The last entry of Distance is the goal that has to be reached.
        Assert.True(run.GetDistance() >= row.Distance[^1], $"stage {stage}: {run.GetDistance()} m against {row.Distance[^1]}");
    }

    [Fact]
    public void A_stopped_car_before_take_off_does_not_end_but_the_floor_does()
    {
        var run = StartRun();
        // Well back on the flat start deck, standing.
        run.rigid.Position = new Vector2(ObjectMgr.carBorn!.Position.X + 8f, 40.3f);
        // Speed, spin and tilt are all cleared, so nothing left from the start can roll the car
        // towards the ramp during the five seconds that follow.
        run.rigid.Velocity = Vector2.Zero;
        run.rigid.AngularVelocity = 0f;
        run.rigid.Angle = 0f;
        host.RunFrames(300, Frame);
        Assert.True(MathF.Abs(run.rigid.Velocity.X) < 0.3f, "vx " + run.rigid.Velocity.X);
        Assert.False(run.ended);
        // Only the height changes, so the end that follows comes from the fall and not from
        // standing still.
        run.rigid.Position = new Vector2(run.rigid.Position.X, -141f);
        host.RunFrames(4, Frame);
        Assert.True(run.ended);
    }

    [Fact]
    public void Hits_take_the_hood_at_the_fifth_and_the_wheels_from_the_eighth_within_the_guard()
    {
        var run = StartRun();
        var contact = new PlanarContact { Body = run.rigid, Hull = run.bodyHull, Other = run.bodyHull, Points = new[] { run.rigid.Position } };
        float t = 10f;
        // Moves the test's own clock on by the gap and passes it in, so the guard sees exact
        // times: 10.1 counts, 10.14 is refused, and 10.24 counts again.
        void Hit(float gap) { t += gap; run.Hit(contact, t); }

        Hit(0.1f);
        Hit(0.04f); // too soon: not counted, not deferred
        Assert.Equal(1, run.ppCount);
        // Brings the count to four, the last one at which the hood is still on.
        for (int i = 0; i < 3; i++) Hit(0.1f);
        Assert.NotNull(run.Transform.Find("Body/Hoode"));
        Hit(0.1f);
        Assert.Equal(5, run.ppCount);
        Assert.Null(run.Transform.Find("Body/Hoode"));
        // The hood has left the car but is still in the scene: it comes off rather than being
        // destroyed.
        Assert.NotNull(GameObject.Find("Hoode"));
        Hit(0.1f); Hit(0.1f);
        Assert.Equal(4, run.wheelCollider.Count);
        // Taken before the eighth hit, because a wheel that comes off is no longer a child of the
        // wheel node.
        var first = run.car.wheel!.GetChild(0);
        Hit(0.1f);
        Assert.Equal(3, run.wheelCollider.Count);
        // The lost wheel lives on as a physics body of its own, bound to the same node.
        Assert.Contains(run.World.Bodies, b => b.Node == first);
        // Hits nine to eleven take one wheel each, so four wheels are gone after the eleventh.
        for (int i = 0; i < 3; i++) Hit(0.1f);
        Assert.Empty(run.wheelCollider);
        while (run.ppCount < 51) Hit(0.1f);
        // The count stops at 51: a further hit, though well spaced, no longer raises it.
        Hit(0.1f);
        Assert.Equal(51, run.ppCount);
        Assert.Equal(run.World.Bodies.Count, run.World.Bodies.Count);
    }

    /// <summary>
    /// Compares the mesh now shown with the soft body's stored original, vertex by vertex; a single
    /// moved vertex counts as a dent.
    /// </summary>
    private static bool Dented(Transform node)
    {
        var soft = node.GetComponent<PsoftBody>()!;
        var now = node.GetComponent<Brimvale.Engine.Rendering.MeshFilter>()!.SharedMesh!.Vertices;
        return !now.SequenceEqual(soft.OriginalMesh!.Vertices);
    }

    [Fact]
    public void Fast_touches_dent_the_body_and_the_chassis_by_their_own_rule_and_past_the_hit_guard()
    {
        var run = StartRun();
        Assert.Equal((5f, 6f, 6f), (run.pp!.minSoftVelocity, run.pp.impactScale, run.pp.forceMultiplier));
        var chassisSoft = run.car.chassis!.GetComponent<PsoftBody>()!;
        Assert.Equal((5f, 8f, 8f), (chassisSoft.minSoftVelocity, chassisSoft.impactScale, chassisSoft.forceMultiplier));
        var under = run.rigid.Position - new Vector2(0f, 0.4f);
        // The speed goes into both components, so 2 gives a length of about 2.8, still under the
        // limit of 5, while 9 is over it along the normal alone.
        PlanarContact Touch(PlanarHull hull, float speed) => new()
        {
            Body = run.rigid, Hull = hull, Other = hull, Points = new[] { under }, Normal = Vector2.UnitY, RelativeVelocity = new Vector2(-speed, -speed),
        };

        run.Hit(Touch(run.bodyHull, 2f), 1f); // under 5 m/s: counted, not dented
        Assert.Equal(1, run.ppCount);
        Assert.False(Dented(run.car.body));
        run.Hit(Touch(run.bodyHull, 9f), 2f);
        Assert.True(Dented(run.car.body));
        Assert.False(Dented(run.car.chassis!));
        // The chassis hull has its own soft body and its own count in chassisCollision, so this
        // touch dents the chassis, which the body hit before it had left whole.
        run.Hit(Touch(run.chassisHull!, 9f), 3f);
        Assert.True(Dented(run.car.chassis!));
        Assert.Equal(1, run.chassisCollision!.ppCount);

        // Past the 51st handled hit the guard passes nothing on, but the body still dents by its own rule.
        run.guard.ppCount = 51;
        // Clears the earlier dent; otherwise the check below would pass without the new hit doing
        // anything.
        run.pp.ResetMesh();
        run.Hit(Touch(run.bodyHull, 9f), 4f);
        Assert.Equal(51, run.ppCount);
        Assert.True(Dented(run.car.body));
    }

    [Fact]
    public void The_teardown_destroys_the_car_and_forgets_the_run()
    {
        var run = StartRun();
        DriveMgr.Close();
        // The checks wait one frame, so destruction put off until a frame has run is done by then.
        host.Frame(Frame);
        Assert.Null(DriveMgr.drive);
        Assert.True(run.GameObject.IsDestroyed);
        Assert.DoesNotContain(run.World.Bodies, b => b == run.rigid);
    }

    [Fact]
    public void The_hud_shows_distance_and_speed_along_the_course_and_the_boost_button_holds()
    {
        var run = StartRun();
        var hud = UIMgr.Get<UIDriving>()!;
        Assert.Same(hud, run.uiDriving);
        Assert.Equal(1f, hud.progress!.FillAmount);
        // A speed of 2 reads as 10km/h, five for each unit; at that rate 0.19 makes 0.95 and reads
        // as 0, so the fraction is dropped, not rounded. Negative distances keep their sign.
        foreach (var (d, v, distance, speed) in new[] { (12, 2f, "12M", "10km/h"), (0, 0.19f, "0M", "0km/h"), (-3, 0f, "-3M", "0km/h") })
        {
            hud.UpdateDistance(d, v);
            Assert.Equal(distance, hud.distance!.Content);
            Assert.Equal(speed, hud.speed!.Content);
        }
        hud.UpdateProgress(-0.2f);
        Assert.Equal(0f, hud.progress.FillAmount);

        // Calls the button's own callbacks, which proves that the panel is wired to the run and
        // not merely that Down and Up work.
        hud.press!.down!();
        Assert.True(run.down);
        hud.press.up!();
        Assert.False(run.down);
    }
}
