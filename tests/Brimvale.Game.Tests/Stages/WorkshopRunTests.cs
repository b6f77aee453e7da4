/*
 * Drives the workshop from the pick of a car to the crusher and checks where the cars stand, how
 * they are drawn and which panels are open. A tap on a row car starts the crane, which sets the
 * car on the tray and opens the appraisal; from there a swap exchanges it for a neighbour, or the
 * select button sends the whole row to the crusher. Blind box stages differ, as a tap there moves
 * the selection and a button confirms it. PaintObjectMgr holds the shared state: the row in cars,
 * the current car and its index, choose while a pick is open, and change while a swap runs. Many
 * waits come in pairs that bracket the moment something must happen.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Tests.Startup;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The workshop run through the player's taps: the pick, the crane, the swap, the leave dialog and the crusher.</summary>
public sealed class WorkshopRunTests : WorkshopFixture
{
    /// <summary>
    /// A missing Outline and a disabled one both count as not outlined.
    /// </summary>
    private static bool Outlined(Transform node) => node.GetComponent<Outline>() is { Enabled: true };

    /// <summary>
    /// Measures the distance to the tray on the ground plane, so the height is left free, and
    /// expects the heading of 130 degrees to one decimal.
    /// </summary>
    private static void AssertOnTray(PaintObject car)
    {
        var tray = ObjectMgr.carBase!.Position;
        Assert.True(new Vector2(car.transform.Position.X - tray.X, car.transform.Position.Z - tray.Z).Length() < 0.05f, $"{car.gameObject.Name} at {car.transform.Position}");
        Assert.Equal(130f, car.transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// Returns right after the tap, while the crane is still at work; a test that needs the car on
    /// the tray must wait about four seconds more.
    /// </summary>
    private void PickCar2001()
    {
        EnterStage(0);
        TapCar(RowCar("car2001"));
    }

    [Fact]
    public void A_tap_on_car2001_outlines_it_and_the_crane_brings_it_to_the_tray_for_the_appraisal()
    {
        PickCar2001();
        var car = RowCar("car2001");
        Assert.True(Outlined(car.body) && Outlined(car.wheel!));
        Assert.Equal(PaintObject.SelectColor, car.body.GetComponent<Outline>()!.Color);
        Assert.Contains(GameConstant.OnSelectPaintCarPlaySoundID, SoundsAsked);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UISelectCar));

        TapCar(RowCar("car2010"));   // a second tap while the crane works changes nothing
        Seconds(3.4f);
        // At 3.4 seconds the panel must still be closed and at 3.7 open, which brackets the
        // arrival. The outline has to be gone before that.
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIAppraisal));
        Assert.False(Outlined(car.body));
        Seconds(0.3f);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIAppraisal));
        Assert.Same(car, PaintObjectMgr.car);
        AssertOnTray(car);
        Assert.False(Outlined(RowCar("car2010").body));
    }

    [Fact]
    public void A_ray_through_a_row_cars_window_meets_its_body_and_not_the_seat_behind_the_glass()
    {
        EnterStage(0);
        var car = RowCar("car2001");
        // A washed seat keeps the collider its wash gave it.
        foreach (Transform seat in car.seet!) seat.GameObject.AddComponent<MeshCollider>();
        var ray = Cam.ScreenPointToRay(RowCarAim.WindowOf(car, Cam));

        // The body collider answers rays with its hull, which also spans the window opening, so a
        // tap on the glass still picks the car.
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(car.body.GameObject, hit.GameObject);

        // The ray does pass through the glass: against the body's triangles it goes on to what is fitted inside.
        car.bodyCollider!.RaysMeetHull = false;
        // The same ray now passes through the opening and meets a seat farther away, which proves
        // that the first hit was owed to the hull.
        Assert.True(Physics.Raycast(ray, out var inside));
        Assert.True(inside.Transform.IsChildOf(car.seet!), $"{inside.GameObject.Name} met behind the window");
        Assert.True(inside.Distance > hit.Distance);
    }

    [Fact]
    public void Next_from_the_last_car_of_the_row_wraps_to_the_first_and_a_swap_in_progress_ignores_another()
    {
        PickCar2001();
        Seconds(4f);
        Assert.Equal(1, PaintObjectMgr.index);

        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.change);
        // Called while the tapped swap is still running. From index 1 of two cars one step wraps
        // to 0; had this second step counted too, the index would be back at 1.
        PaintObjectMgr.ChangeCarLeft(1, false);
        Seconds(2.5f);

        Assert.Equal(0, PaintObjectMgr.index);
        Assert.Same(RowCar("car2010"), PaintObjectMgr.car);
        AssertOnTray(RowCar("car2010"));
        Assert.Equal(PaintObjectMgr.GetCarByIndex(1)!.Position, RowCar("car2001").transform.Position);
        Assert.True(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.downSelect).ActiveSelf);
    }

    /// <summary>Whether every mesh of the car is drawn by its light stand-in (true) or as it is (false); null when mixed.</summary>
    private static bool? DrawnLight(PaintObject car)
    {
        // A renderer counts as light when the mesh it draws is not its filter's own. Distinct
        // leaves one value if all agree; two values, or no renderer at all, give null.
        var drawn = car.gameObject.GetComponentsInChildren<MeshRenderer>()
            .Select(r => !ReferenceEquals(r.DrawnMesh, r.GetComponent<MeshFilter>()!.SharedMesh)).Distinct().ToList();
        return drawn.Count == 1 ? drawn[0] : null;
    }

    [Fact]
    public void Cars_in_the_row_draw_light_and_the_car_the_crane_takes_to_the_tray_draws_whole_until_it_goes_back()
    {
        EnterStage(0);
        // A mixed car gives null, which fails Assert.True as well as Assert.False.
        Assert.All(PaintObjectMgr.cars, c => Assert.True(DrawnLight(c)));

        // The stage is already entered here, so this only taps; PickCar2001 would enter it again
        // and load a new row.
        PickCar2001InPlace();
        Assert.False(DrawnLight(RowCar("car2001")));   // from the moment the crane sets off for it
        Assert.True(DrawnLight(RowCar("car2010")));
        Seconds(4f);

        PaintObjectMgr.ChangeCarLeft(1, false);
        // The car being fetched must draw whole as soon as the swap starts, not first on arrival
        // at the tray.
        Assert.False(DrawnLight(RowCar("car2010")));
        Seconds(2.5f);
        AssertOnTray(RowCar("car2010"));
        Assert.True(DrawnLight(RowCar("car2001")));
        Assert.False(DrawnLight(RowCar("car2010")));

        // The crusher is watched from afar: every car draws light there.
        Tap("UIAppraisal/down/downSelect/select");
        Assert.All(PaintObjectMgr.cars, c => Assert.True(DrawnLight(c)));
    }

    /// <summary>
    /// Taps car2001 in the row that is already standing.
    /// </summary>
    private void PickCar2001InPlace() => TapCar(RowCar("car2001"));

    [Fact]
    public void In_a_row_of_one_the_swap_takes_the_car_to_its_slot_and_brings_it_back()
    {
        EnterStage(0);
        var other = RowCar("car2010");
        // The car leaves the list before it is destroyed, so the row never holds a destroyed car.
        PaintObjectMgr.cars.Remove(other);
        other.Destroy();
        TapCar(RowCar("car2001"));
        Seconds(4f);

        PaintObjectMgr.ChangeCarLeft(1, false);
        Seconds(2.5f);
        AssertOnTray(RowCar("car2001"));
        // One step on from index 0 in a row of one comes round to 0 again.
        Assert.Equal(0, PaintObjectMgr.index);
        // With the flag left set, later swaps would be ignored as if one were still running.
        Assert.False(PaintObjectMgr.change);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 5)]
    [InlineData(8, 11)]
    public void The_colour_drop_takes_a_paint_of_the_title_level(int titleLevel, int paintsInTheDraw)
    {
        EnterStage(0);
        DataMgr.data.titleLv = titleLevel;
        var stage = Data_Stage.data[0];
        float rate = stage.colorRate;
        // The stage table is shared by all tests, so the rate is raised to 1 to make the drop
        // certain and put back in the finally block even if a check fails.
        stage.colorRate = 1f;
        try
        {
            var car = RowCar("car2001");
            car.SetPartColor();
            // Title levels 1 and 2 have no paint to draw, so even a rate of 1 leaves no drop.
            if (paintsInTheDraw == 0)
            {
                Assert.Null(car.colorObject);
                return;
            }
            // The ids run on from 7001, so level 3 with five paints allows 7001 to 7005 and level
            // 8 allows 7001 to 7011.
            Assert.InRange(car.colorId, 7001, 7000 + paintsInTheDraw);
            Assert.Same(car.transform, car.colorObject!.Transform.Parent);
            // Child 0 is the place by the seat and child 1 the one by the body, matching the
            // meaning of getColorPosition.
            var place = car.GetDrop()!.GetChild(car.getColorPosition ? 0 : 1);
            Assert.True(Vector3.Distance(place.Position, car.colorObject.Transform.Position) < 1e-3f);

            car.OnDownColor(null);
            Assert.False(car.colorObject.ActiveSelf);
            Assert.True(DataCarMgr.HasGetPart(car.colorId));
            Assert.Equal(car.colorId, PaintObjectMgr.dropsGet[PaintObjectMgr.index].Single().partId);
            Assert.Single(tips, t => t.StartsWith("Obtain", StringComparison.Ordinal));
        }
        finally
        {
            stage.colorRate = rate;
        }
    }

    [Fact]
    public void Leaving_asks_first_and_then_returns_to_the_lot_without_a_refund()
    {
        EnterStage(0);
        Tap(PathUI.UISelectCar + "/" + UISelectCarPaths.close);
        // The pick is closed while the dialog asks and opens again when the player stays.
        Assert.False(PaintObjectMgr.choose);
        Tap(PathUI.UITip4 + "/" + UITip4Paths.close);
        Assert.True(PaintObjectMgr.choose);

        Tap(PathUI.UISelectCar + "/" + UISelectCarPaths.close);
        Tap(PathUI.UITip4 + "/" + UITip4Paths.exit);
        RunUntilLoaded();
        Assert.False(ObjectMgr.IsWorkshopLoaded);
        Assert.True(UIMgr.CheckUIIsOpen("UIMain"));
        // EnterStage hands over exactly the price, so any refund would show as a balance above 0.
        Assert.Equal(0, DataMgr.data.money);
        Assert.Empty(PaintObjectMgr.cars);
        // Leaving does not record the stage as joined; that happens at the claim.
        Assert.False(DataMgr.CheckHadJoinStageId(0));
    }

    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(2, 1, 1.3f)]
    public void Obtain_crushes_the_row_and_the_result_opens_two_and_a_half_seconds_later(int stage, int placeGroup, float depthScale)
    {
        EnterStage(stage);
        // Takes the car from the end of the list, since stage 2's car names are not fixed here.
        TapCar(PaintObjectMgr.cars[^1]);
        Seconds(4f);
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.select);

        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIAppraisal));
        Assert.Same(WorkshopRig.compressModel!.Transform, Camera3D.Instance.target);
        // Depth and height of the press share one scale: 1 for stage 0, 1.3 for stage 2.
        Assert.Equal(new Vector3(1f, depthScale, depthScale), WorkshopRig.compressModel.Transform.LocalScale);
        var places = ObjectMgr.compressPoint!.GetChild(placeGroup);
        // Car i must stand on child i of the chosen group, so a group needs at least as many
        // places as the row has cars.
        for (int i = 0; i < PaintObjectMgr.cars.Count; i++)
            Assert.Equal(places.GetChild(i).Position, PaintObjectMgr.cars[i].transform.Position);
        Assert.All(PaintObjectMgr.cars, c => Assert.True(c.shadow!.IsDestroyed));

        Seconds(1.5f);
        var car = PaintObjectMgr.cars[0];
        // Taken in the middle of the crush, to show below that the body stays in place while the
        // wheel moves.
        var bodyAt = car.body.Position;
        var wheel = car.wheel!.GetChild(0);
        float wheelY = wheel.Position.Y;
        Assert.Equal(RigidbodyConstraints.FreezeAll, car.body.GetComponent<Rigidbody>()!.Constraints);
        Assert.Null(car.chassis!.GetComponent<Rigidbody>());
        // 1.5 + 0.8 = 2.3 seconds is still too early for the result, and 0.3 more makes 2.6, just
        // past its opening at 2.5.
        Seconds(0.8f);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIAppraisalOver));
        Seconds(0.3f);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIAppraisalOver));
        Assert.Equal(bodyAt, car.body.Position);
        Assert.NotEqual(wheelY, wheel.Position.Y);
        Assert.Equal(0.3f, car.transform.LocalScale.Z, 3);
    }

    [Fact]
    public void A_blind_box_stage_preselects_the_first_car_and_a_tap_only_moves_the_selection()
    {
        // The override is keyed by stage and must be set before the entry, because the first car
        // is already selected once the stage has loaded.
        UIStageHelper.stageTypeOverrides[0] = UIStageHelper.StageTypeEnum.BlindBox;
        EnterStage(0);
        Assert.Same(PaintObjectMgr.cars[0], PaintObjectMgr.car);
        Assert.True(Outlined(PaintObjectMgr.cars[0].body));
        Assert.True(At(PathUI.UISelectCar + "/" + UISelectCarPaths.choose).ActiveSelf && At(PathUI.UISelectCar + "/" + UISelectCarPaths.video).ActiveSelf);
        Assert.Equal("That's it ", At(PathUI.UISelectCar + "/" + UISelectCarPaths.local_choose).GetComponent<Brimvale.Engine.UI.Text>()!.Content);

        TapCar(RowCar("car2001"));
        Assert.Same(RowCar("car2001"), PaintObjectMgr.car);
        Assert.False(Outlined(PaintObjectMgr.cars[0].body));
        // The pick stays open after the tap; it is the choose button that closes it.
        Assert.True(PaintObjectMgr.choose);

        Tap(PathUI.UISelectCar + "/" + UISelectCarPaths.choose);
        Assert.False(PaintObjectMgr.choose);
    }

    [Fact]
    public void The_expert_advice_takes_the_last_car_with_an_intact_part()
    {
        var host = new RecordingHost();
        using var _ = host.Install();
        UIStageHelper.stageTypeOverrides[0] = UIStageHelper.StageTypeEnum.BlindBox;
        EnterStage(0);

        Tap(PathUI.UISelectCar + "/" + UISelectCarPaths.video);
        // The key matches the one the video button asks for; this message stands for an
        // advertisement watched to its end.
        host.Send("RewardSuccess", "selectCar");
        Frames(2);

        // The scripted row is 2,2,2,2 for car2010 and 1,1,1,0 for car2001, so the second car is
        // the one with an intact part.
        Assert.Same(RowCar("car2001"), PaintObjectMgr.car);
        Assert.False(PaintObjectMgr.choose);
    }
}
