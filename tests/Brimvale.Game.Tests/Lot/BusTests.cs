/*
 * Runs the advertisement bus from the top bar's icon to the last buyer stepping off, on a lot of
 * five bought spaces. BootLot prepares the save, boots and silences other arrivals, so the
 * customers counted later come from the bus. Waiting and NobodyWaiting fill and clear the queues,
 * whose length against the number of spaces decides whether the icon's pause runs its full minute.
 * Play then moves time in fixed steps, and the checks read the icon, the offer panel, the helper's
 * timer and CustomerMgr.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The advertisement bus through the top bar's icon: its display and pause cycle, the offer panel, the bus and its buyers.</summary>
public class BusTests : LotFixture
{
    private const string BusIcon = PathUI.UITop + "/" + UITopPaths.busBtn;
    private const string BusTime = PathUI.UITop + "/" + UITopPaths.busCdText;
    private const int Spaces = 5;
    private static Ad_CustomerHelper Helper => Ad_CustomerHelper.instance;

    /// <summary>Five bought spaces with their models; buyers, yard cars and the investor stopped.</summary>
    private void BootLot(int flowLevel = 1)
    {
        PrepareSave(StartLocal, p =>
        {
            var ids = Enumerable.Range(1, Spaces).ToList();
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 2, openParkingIDs = new(ids) });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            foreach (int id in ids)
            {
                p.ownParkings.Add(ParkingData.Create(id, 1));
                // Spaces may share a car model, so both the finished-guide entry and the owned car
                // are added only when missing.
                int model = Data_ParkingConfig.data[id].carTypeId;
                if (!p.finishedGuideFollowCarTypeIDs.Contains(model)) p.finishedGuideFollowCarTypeIDs.Add(model);
                if (DataCarMgr.GetCar(model) == null) Own(model);
            }
            p.customerFlowLevel = flowLevel;
        });
        Boot();
        // Comes after Boot, since there is nothing running to stop before it.
        QuietLot();
        VipCustomerMgr.StopBornVipCustomer();
    }

    private static bool Shown(string uiPath) => At(uiPath).ActiveInHierarchy;

    /// <summary>
    /// Rounds the frame count, because a float quotient can fall just under the whole number and a
    /// plain cast would drop a frame: 59.8 seconds at 0.1 makes 598 frames.
    /// </summary>
    private void Play(float seconds, float step = 0.1f) => host.RunFrames((int)Math.Round(seconds / step), step);

    /// <summary>Puts <paramref name="count"/> buyers in the queues, as if they stood there.</summary>
    private static void Waiting(int count)
    {
        // Buyers are dealt to spaces 1 to 5 in turn, so the sixth, 5005, joins 5000 at space 1.
        for (int i = 0; i < count; i++) ParkingMgr.AddWaitParkingCustomer(1 + i % Spaces, 5000 + i);
    }

    private static void NobodyWaiting()
    {
        // Uses the same pairing of space and id as Waiting, so each buyer is taken from the queue
        // it was put in. Twenty turns go beyond the six used here, and ids already removed may be
        // asked for again.
        for (int i = 0; i < 20; i++) ParkingMgr.RemoveWaitParkingCustomer(1 + i % Spaces, 5000 + i, false);
    }

    [Fact]
    public void With_six_waiting_on_five_spaces_the_pause_runs_its_minute_and_with_five_it_ends_at_once()
    {
        BootLot();
        Waiting(6);
        // Where the bar's set-up leaves the timer: at the start of a pause.
        Helper.iconDisplayTime = Helper.iconDisplayTimeMax;
        Frames(1);
        Assert.False(Shown(BusIcon));

        // One frame and 59.8 seconds stay just inside the minute, and the next 0.3 seconds carry
        // it over. The display that follows is measured the same way.
        Play(59.8f);
        Assert.False(Shown(BusIcon));
        Play(0.3f);
        Assert.True(Shown(BusIcon));
        Assert.Equal("00:59", TextAt(BusTime));
        Play(59.8f);
        Assert.Equal("00:00", TextAt(BusTime));
        Play(0.3f);
        Assert.False(Shown(BusIcon));

        Play(10f);
        Assert.False(Shown(BusIcon));
        // Ten seconds into the second pause, this brings the queues from six to five. That no
        // longer exceeds the number of spaces, so the icon returns on the next frame without
        // waiting out the minute.
        ParkingMgr.RemoveWaitParkingCustomer(1, 5000, false);
        Frames(1);
        Assert.True(Shown(BusIcon));
        Assert.Contains(logs, l => l.Text.Contains("排队人数少了，激活购车团图标"));
        NobodyWaiting();
    }

    [Fact]
    public void A_tap_on_the_icon_opens_the_offer_while_it_shows_and_the_offer_closes_when_the_display_ends()
    {
        // Level 20 doubles to 40, above the minimum of 30, so the number in the offer shows that
        // the level was used.
        BootLot(flowLevel: 20);
        Frames(1);
        Assert.True(Shown(BusIcon));

        Tap(BusIcon);
        Assert.True(IsOpen(PathUI.Ad_Customer));
        Assert.Equal(TextUtility.Format(LanguageMgr.GetById("41"), 40), TextAt(PathUI.Ad_Customer + "/" + Ad_CustomerPaths.number));
        Assert.False(Camera3D.Instance.InControl);

        // Added only now, because with short queues the pause would end at once and the icon would
        // be back before it could be seen hidden.
        Waiting(6);
        Play(60.2f);
        Assert.False(IsOpen(PathUI.Ad_Customer));
        Assert.False(Shown(BusIcon));
        Assert.True(Camera3D.Instance.InControl);

        // Calls the opening step directly, as the hidden icon cannot be tapped; outside the
        // display time it must give a tip and no panel.
        Helper.OnPrepareOpenAd();
        Assert.Contains("631", tips);
        Assert.False(IsOpen(PathUI.Ad_Customer));
        NobodyWaiting();
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(10, 30)] // 10 x 2 is below the table's 30
    [InlineData(20, 40)]
    public void The_offer_brings_thirty_buyers_or_twice_the_flow_level(int flowLevel, int buyers) =>
        Assert.Equal(buyers, Ad_Customer.BusBuyers(flowLevel));

    [Fact]
    public void An_advertisement_not_watched_brings_no_bus()
    {
        BootLot();
        Frames(1);
        Tap(BusIcon);
        Tap(PathUI.Ad_Customer + "/" + Ad_CustomerPaths.ad);
        hostActivity.Send("RewardFail");
        // Three seconds is past the 2.5 at which a bus would have let its first buyer off, so an
        // empty lot here means none was sent.
        Play(3f);

        Assert.Null(CustomerMgr.bus);
        Assert.Empty(CustomerMgr.GetAllCustomers());
        Assert.True(IsOpen(PathUI.Ad_Customer));
    }

    [Fact]
    public void The_bus_stops_lets_its_buyers_off_half_a_second_apart_then_leaves_and_a_full_pause_begins()
    {
        BootLot(flowLevel: 10);
        Frames(1);
        Tap(BusIcon);
        Tap(PathUI.Ad_Customer + "/" + Ad_CustomerPaths.ad);
        AdWatched();

        Assert.False(IsOpen(PathUI.Ad_Customer));
        Assert.False(Shown(BusIcon));
        Assert.Contains(TextUtility.Format(LanguageMgr.GetById("632"), 30), BannerTip.Tips);
        var bus = CustomerMgr.bus!;
        Assert.NotNull(bus);
        Assert.True(Vector3Extends.Distance2D(bus.Transform.Position, NavPathMgr.busStayPoints[0]) > 1f);

        // Stopped at 2 s; buyers at 2.5, 3.0, ... 17.0 s; it sets off at 2 + 0.5 x 30 + 1 = 18 s and is gone at 20 s.
        const float step = 0.05f;
        var arrivals = new List<float>();
        // Starts at two frames of a sixtieth of a second and not at zero, so the time before the
        // loop is counted in.
        float t = 2f / 60f;
        int seen = 0;
        bool stoppedAt2 = false;
        float leftAt = -1f, goneAt = -1f, timerWhenGone = -1f;
        while (t < 25f)
        {
            host.RunFrames(1, step);
            t += step;
            // The margin of 0.01 keeps rounding in the summed steps from checking the stop a frame
            // early.
            if (!stoppedAt2 && t >= 2.01f)
            {
                stoppedAt2 = true;
                Assert.True(Vector3Extends.Distance2D(bus.Transform.Position, NavPathMgr.busStayPoints[0]) < 0.01f);
            }
            int count = CustomerMgr.GetAllCustomers().Count;
            // Records the time whenever the count grows. A step of 0.05 is a tenth of the gap
            // between buyers, so two of them do not fall into one reading.
            if (count > seen)
            {
                arrivals.Add(t);
                seen = count;
            }
            // The bus is also away from its stop while driving in, so the first three seconds are
            // left out.
            if (leftAt < 0f && Vector3Extends.Distance2D(bus.Transform.Position, NavPathMgr.busStayPoints[0]) > 0.01f && t > 3f) leftAt = t;
            if (goneAt < 0f && CustomerMgr.bus == null)
            {
                goneAt = t;
                // Sampled on the very frame the bus is gone, before the new pause has run on from
                // its start.
                timerWhenGone = Helper.iconDisplayTime;
            }
            if (goneAt < 0f) Assert.False(Shown(BusIcon));
        }

        Assert.Equal(30, seen);
        Assert.InRange(arrivals[0], 2.45f, 2.6f);
        // Each gap may differ from half a second by one step, the finest the loop can measure.
        for (int i = 1; i < arrivals.Count; i++) Assert.InRange(arrivals[i] - arrivals[i - 1], 0.45f, 0.55f);
        Assert.InRange(leftAt, 17.95f, 18.15f);
        Assert.InRange(goneAt, 19.95f, 20.15f);
        Assert.True(bus.IsDestroyed);
        // Frozen while the bus was out, then a new pause from its start.
        Assert.Equal(Helper.iconDisplayTimeMax, timerWhenGone, 0.1f);
        Assert.False(Helper.isInBus);
        long now = ITime.TimeMilliseconds(false);
        Assert.InRange(DataMgr.data.adData.clickIconTimestamp, now - 6, now);
    }

    [Fact]
    public void The_first_bus_buyer_steps_off_at_the_second_entry_point()
    {
        BootLot();
        // Starts the bus's own routine with a single buyer, skipping the icon, the offer and the
        // advertisement.
        CoroutineMgr.Instance.DoCoroutine(CustomerMgr.BusComeCustomer(1));
        // The buyer steps off at 2.5 seconds, so stopping at 2.55 catches it before it has walked
        // far from the entry point.
        Play(2.55f, 0.05f);

        var buyer = Assert.Single(CustomerMgr.GetAllCustomers().Values);
        // The points count from 0, so index 1 is the second one.
        Assert.True(Vector3Extends.Distance2D(buyer.Position, NavPathMgr.customerEnterPoints[1]) < 1f);
        Assert.Equal(CustomerState.GoToParking, buyer.State);
    }
}
