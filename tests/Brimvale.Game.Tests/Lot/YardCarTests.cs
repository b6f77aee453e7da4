/*
 * Drives the car spawner and single yard cars frame by frame, with sixty frames to the second.
 * BootLot prepares the save, boots and stops the customers, so that cars leave when a test sells
 * them; CarAt then finds the car that holds a space. The tests follow a car from spawning through
 * parking to reversing out, reading its state and position between frames. The last test leaves
 * the cars aside and calls the rating prompt's check directly with different player data.
 */
using System.Numerics;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The yard cars through the real start-up: the spawner, the first-arrival show and reversing out after a sale.</summary>
public class YardCarTests : LotFixture
{
    /// <summary>A lot with spaces 1 and 2 bought; the given models owned, and shown before when <paramref name="seen"/>.</summary>
    private void BootLot(bool seen, params int[] models)
    {
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1, 2 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            p.ownParkings.Add(ParkingData.Create(1, 1));
            p.ownParkings.Add(ParkingData.Create(2, 1));
            foreach (int model in models) Own(model);
            // Models left out of this list count as new, and their first arrival starts the camera
            // show.
            if (seen) p.finishedGuideFollowCarTypeIDs.AddRange(models);
            p.FirstBornCustomer = false;
        });
        Boot();
        CustomerMgr.StopBornCustomer();
    }

    /// <summary>
    /// Works as soon as a car is assigned to the space, even while it is still driving in; with no
    /// car there the result is null despite the mark.
    /// </summary>
    private static Car CarAt(int space) => CarMgr.GetCarByID(ParkingMgr.GetCarIdByParkingID(space))!;

    [Fact]
    public void One_car_a_second_fills_space_1_then_space_2()
    {
        BootLot(seen: true, 1001, 1002);

        // A space counts as taken from the moment its car spawns, so sixty frames are enough to
        // fill space 1 although nothing has parked yet.
        Frames(60);
        Assert.False(ParkingMgr.IsParkingEmpty(1));
        Assert.True(ParkingMgr.IsParkingEmpty(2));
        Frames(60);
        Assert.False(ParkingMgr.IsParkingEmpty(2));
        Assert.Equal((1001, 1002), (CarAt(1).carTypeId, CarAt(2).carTypeId));
    }

    [Fact]
    public void A_car_drives_in_and_parks_at_its_space()
    {
        BootLot(seen: true, 1001);
        Frames(61);
        var car = CarAt(1);
        Assert.Equal(CarState.GoToParking, car.State);

        // Waits at most 20 seconds of game time; the assertion below reports a car that did not
        // arrive.
        for (int i = 0; i < 1200 && !car.IsParking; i++) Frames(1);

        Assert.True(car.IsParking);
        var bay = NavPathMgr.GetParkingPosByID(1) - new Vector3(0.3f, 0f, 0f);
        Assert.True(Vector3Extends.Distance2D(car.Position, bay) < 0.15f);
    }

    [Fact]
    public void A_first_arrival_is_followed_and_holds_back_another_new_model_but_not_a_known_one()
    {
        BootLot(seen: false, 1001, 1002);
        Frames(61);
        var first = CarAt(1);
        Assert.True(CarMgr.isplayingCarAnim);
        Assert.Same(first.transform, Camera3D.Instance.followTarget);
        Assert.True(UIBlockMgr.uiBlockPanel!.ActiveSelf);

        // A second would normally bring the next car, but 1002 is new as well and has to wait
        // while the first show runs.
        Frames(60);
        Assert.True(ParkingMgr.IsParkingEmpty(2));

        // Once 1002 is marked as shown it may come during the show, which shows that the hold is
        // on new models and not on the spawner.
        DataMgr.data.finishedGuideFollowCarTypeIDs.Add(1002);
        Frames(60);
        Assert.False(ParkingMgr.IsParkingEmpty(2));

        for (int i = 0; i < 1200 && !first.IsParking; i++) Frames(1);
        Assert.False(CarMgr.isplayingCarAnim);
        Assert.False(UIBlockMgr.uiBlockPanel!.ActiveSelf);
        Assert.False(DataMgr.data.weakGuideData[GameConstant.weakGuide_BuyParking]);
    }

    [Fact]
    public void A_sold_car_waits_half_a_second_then_reverses_along_the_path_and_drives_off()
    {
        BootLot(seen: true, 1001);
        Frames(61);
        var car = CarAt(1);
        for (int i = 0; i < 1200 && !car.IsParking; i++) Frames(1);
        float length = BackCarPoint.BackCarDist(BackCarPoint.ParkingCurve);
        // Half a second of waiting, then 49 of the path's 50 steps at 8.4 units a second. A curve
        // 8.4 units long would take 0.5 + 0.98 = 1.48 seconds.
        float reversing = 0.5f + 49f / 50f * length / 8.4f;

        car.SetSaled(5);
        // The sale and the release of the space are two calls; the second frees space 1 for the
        // next car.
        ParkingMgr.RemoveParkingCar(1);
        var path = NavPathMgr.GetBackCarPosByParkingID(1);
        var parked = car.Position;
        int frames = 0;
        var shown = new List<Vector3>();
        while (car.State == CarState.BackingCar && frames < 600)
        {
            Frames(1);
            frames++;
            // Positions equal to the parked one belong to the wait and are left out, as is the
            // frame in which the state has already changed.
            if (car.State == CarState.BackingCar && car.Position != parked) shown.Add(car.Position);
        }

        // Points 0 to 48 in order; the last point is never shown.
        Assert.Equal(path.Take(49).Distinct(), shown.Distinct());

        Assert.Equal(CarState.BackingCar2, car.State);
        // Allows three frames either way.
        Assert.InRange(frames / 60f, reversing - 0.05f, reversing + 0.05f);
        Assert.True(car.transform.EulerAngles.Y is > 265f and < 280f, $"yaw {car.transform.EulerAngles.Y}");

        // The space is free again: a new car comes while the sold one is still leaving.
        Frames(60);
        Assert.False(ParkingMgr.IsParkingEmpty(1));
        Assert.NotSame(car, CarAt(1));
    }

    [Fact]
    public void Without_an_owned_model_at_a_bought_space_the_spawner_never_starts()
    {
        // No models are passed, so both spaces are bought but nothing is owned; two seconds would
        // otherwise have filled them.
        BootLot(seen: true);
        Frames(120);
        Assert.Empty(CarMgr.GetAllCar());
    }

    /// <summary>
    /// The second row meets each condition. The refusing rows break one at a time: the model, the
    /// limit of three showings, the rating given, or the day of the last showing, which is compared
    /// with its year.
    /// </summary>
    [Theory]
    [InlineData(1003, 0, false, "2025-01-10", false)] // below model 1004
    [InlineData(1004, 0, false, "2025-01-10", true)]
    [InlineData(1004, 3, false, "2025-01-10", false)] // shown three times already
    [InlineData(1004, 0, true, "2025-01-10", false)] // rated five stars
    [InlineData(1004, 1, false, "2024-06-01", false)] // already shown today
    [InlineData(1004, 1, false, "2023-06-01", true)] // the same day of another year is another day
    public void The_rating_prompt_after_a_first_arrival(int model, int shown, bool rated, string last, bool opens)
    {
        Boot();
        DataMgr.data.commentUIShowTimes = shown;
        DataMgr.data.isFiveStarComment = rated;
        DataMgr.data.lastCommentTime = DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture);

        GameController.CheckFiveStarComment(model);

        Assert.Equal(opens, IsOpen("UIComment"));
        // The counter goes up by one when the prompt opens and must stay untouched when it is
        // refused.
        Assert.Equal(opens ? shown + 1 : shown, DataMgr.data.commentUIShowTimes);
    }
}
