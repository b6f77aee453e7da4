/*
 * Checks the top bar against two separate sources of time. The add-money cycle moves with frames,
 * so Play and Frames drive it, while the order-car countdown follows the fixture's clock and needs
 * a few frames afterwards to redraw. Balance, experience and hint tests change player data or
 * raise a GameEvent directly, then read the labels back by path. BootToLot must come first in a
 * test that touches the screen, since the bar exists only in a running game.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.MainScreen;

/// <summary>The top bar in a booted game: the add-money cycle and offer, the order-car countdown, balances, experience and the hint finger.</summary>
public class TopBarTests : MainScreenFixture
{
    private const string AddMoney = Top + "#/addMoneyBtn";
    private const string OrderCar = Top + "#/orderCarBtn";

    /// <summary>
    /// Looked up at each use instead of being kept, so it gives the bar of the current session.
    /// </summary>
    private static UITop Bar => UIMgr.Get<UITop>()!;

    /// <summary>Long stretches in steps of a tenth of a second, so minutes of play stay quick.</summary>
    private void Play(float seconds) => host.RunFrames((int)Math.Round(seconds * 10f), 0.1f);

    [Fact]
    public void Add_money_waits_a_whole_minute_shows_a_minute_counting_down_then_hides_for_a_minute()
    {
        BootToLot();
        // Where the bar's set-up leaves the cycle: at the end of a shown phase, hidden.
        Bar.ad_moneyTime = Bar.ad_moneyTimeMax;
        // The timer sits at its limit, so this frame tips the cycle into a new hidden minute.
        Frames(1);
        Assert.False(Shown(AddMoney));

        Play(59.5f);
        Assert.False(Shown(AddMoney));
        // 59.5 s and 0.7 s make about 60.2 s, so the shown minute is 0.2 s old. The 59.8 s left
        // are cut to whole seconds and read 00:59.
        Play(0.7f);
        Assert.True(Shown(AddMoney));
        Assert.Equal("00:59", TextAt(AddMoney + "/addMoneyText"));
        // Leaves about 0.8 s, which reads 00:00 while the button is still up. The next second ends
        // the phase.
        Play(59f);
        Assert.Equal("00:00", TextAt(AddMoney + "/addMoneyText"));
        Play(1f);
        Assert.False(Shown(AddMoney));
        // Brings the hidden phase to about 59.2 s, so the button must still be away; one more
        // second completes the minute.
        Play(59f);
        Assert.False(Shown(AddMoney));
        Play(1f);
        Assert.True(Shown(AddMoney));
    }

    [Theory]
    [InlineData(1250.5f, 7503L)]
    [InlineData(0f, 0L)]
    [InlineData(10.99f, 65L)] // 65.94 is cut, not rounded
    public void The_offer_is_six_minutes_of_income_cut_to_whole_money(float perMinute, long expected) =>
        Assert.Equal(expected, UITop.AddMoneyReward(perMinute));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Taking_the_offer_pays_after_a_watched_video_and_restarts_the_hidden_phase(bool watched)
    {
        BootToLot();
        Own(1001);
        // Worked out before the tap from the income of the lots owned now, so the payment is
        // compared with a figure the panel did not supply.
        long offer = UITop.AddMoneyReward(ParkingMgr.GetAllParkingIncome());
        // A timer at zero and one frame bring the button up at once, without playing through the
        // hidden minute.
        Bar.ad_moneyTime = 0f;
        Frames(1);
        long before = player.money;

        Tap(AddMoney);
        Frames(1);
        Assert.True(IsOpen(PathUI.UITip5));
        Tap(PathUI.UITip5 + "/" + UITip5Paths.ad);
        // The test plays the host's part and reports how the video ended. On a failure nothing is
        // paid, and both the panel and the button stay so the player can try again.
        hostActivity.Send(watched ? "RewardSuccess" : "RewardFail");
        Frames(2);

        Assert.Equal(watched ? before + offer : before, player.money);
        Assert.Equal(!watched, IsOpen(PathUI.UITip5));
        Assert.Equal(!watched, Shown(AddMoney));
        // Compared to one decimal, because the frames run since the reward may already have moved
        // the timer by a few hundredths.
        if (watched) Assert.Equal(Bar.ad_moneyTimeMax, Bar.ad_moneyTime, 1);
    }

    [Fact]
    public void An_order_car_offer_counts_down_from_a_minute_and_expires_once()
    {
        BootToLot();
        var heard = new List<(bool, bool)>();
        // Subscribed before the event is raised, so the first entry is the test's own call and a
        // second can come only from the offer running out.
        GameEvent.OnChangeOrderCarTipStatus += (show, open) => heard.Add((show, open));

        GameEvent.OnChangeOrderCarTipStatus?.Invoke(true, false);
        Frames(21);
        Assert.True(Shown(OrderCar));
        Assert.Equal("01:00", TextAt(OrderCar + "/orderCarTime"));

        // Moving the clock by half a minute, with 21 frames to redraw, turns 01:00 into 00:30.
        clock.Advance(TimeSpan.FromSeconds(30));
        Frames(21);
        Assert.Equal("00:30", TextAt(OrderCar + "/orderCarTime"));

        clock.Advance(TimeSpan.FromSeconds(30));
        Frames(21);
        Assert.False(Shown(OrderCar));

        // Goes well past the end, since an expiry that fired again would add a third entry to the
        // list.
        clock.Advance(TimeSpan.FromSeconds(30));
        Frames(63);
        Assert.Equal(new[] { (true, false), (false, false) }, heard);
    }

    [Fact]
    public void Tapping_the_order_car_button_opens_the_haggle_and_its_countdown_never_fires()
    {
        BootToLot();
        GameEvent.OnChangeOrderCarTipStatus?.Invoke(true, false);
        Frames(21);

        Tap(OrderCar);
        // Ninety seconds is longer than the whole minute, so a countdown still running after the
        // tap would end within this stretch.
        clock.Advance(TimeSpan.FromSeconds(90));
        Frames(42);

        Assert.False(Shown(OrderCar));
        Assert.True(IsOpen(PathUI.UIMain));
    }

    [Fact]
    public void A_balance_change_without_origin_shows_at_once_and_one_from_the_lot_when_the_coins_arrive()
    {
        BootToLot();
        // A zero position means no origin, so the label must be right with no frame run in
        // between.
        DataMgr.AddMoney(1000, Vector3.Zero);
        Assert.Equal(UnitUtils.ConvertMoneyFormat(player.money), TextAt(Top + "#top/#/coin"));

        string before = TextAt(Top + "#top/#/coin");
        // With a place in the lot the label keeps its old text until the coins land, which 1.1 s
        // is enough for.
        DataMgr.AddMoney(2_000_000, new Vector3(2f, 0f, 3f));
        Assert.Equal(before, TextAt(Top + "#top/#/coin"));
        Run(1.1f);
        Assert.Equal(UnitUtils.ConvertMoneyFormat(player.money), TextAt(Top + "#top/#/coin"));

        DataMgr.AddDiamond(7, Vector3.Zero);
        // Diamonds are written as plain digits, without the shortening that money goes through.
        Assert.Equal(player.diamond.ToString(System.Globalization.CultureInfo.InvariantCulture), TextAt(Top + "#top/#/diamond"));
    }

    [Fact]
    public void Experience_follows_a_claimed_title_task()
    {
        BootToLot();
        player.titleExp = 7;
        // The experience was set by hand, so this event has only to make the bar read it again.
        GameEvent.onTitleTaskFinish?.Invoke(101);
        Assert.Equal($"7/{TitleMgr.GetCurrentLevelMaxExp()}", TextAt(Top + "headBtn/exp"));
    }

    [Fact]
    public void At_level_1_with_a_claimable_task_the_finger_bobs_and_at_level_2_only_the_point_shows()
    {
        BootToLot();
        // The added stage makes a title task claimable. The main screen is opened again so that
        // the bar looks at the tasks afresh.
        player.hadJoinStageIds.Add(3);
        UIMgr.Open(PathUI.UIMain);
        const string point = Top + "headBtn/userImg/redPoint";
        Assert.True(Shown(point));
        Assert.True(Shown(point + "/finger"));
        float low = At(point + "/finger").Transform.LocalPosition.Y;
        Run(1f);
        // A whole bob takes about 130 frames, so one second is close to the top of the first rise.
        Assert.True(At(point + "/finger").Transform.LocalPosition.Y > low + 100f);

        AtLevel(2);
        player.titleExp = TitleMgr.GetCurrentLevelMaxExp();
        UIMgr.Open(PathUI.UIMain);
        Assert.True(Shown(point));
        Assert.False(Shown(point + "/finger"));
    }

    [Fact]
    public void The_hint_finger_bobs_up_onto_the_title_button_and_never_hangs_over_the_lot_below_the_bar()
    {
        BootToLot();
        player.hadJoinStageIds.Add(3);
        UIMgr.Open(PathUI.UIMain);
        var finger = At(Top + "headBtn/userImg/redPoint/finger");
        var (button, bar) = (ScreenRect(At(Top + "headBtn")), ScreenRect(At(Top + "bg")));

        var tops = new List<float>();
        // One whole bob, low to high and back, at 60 frames a second.
        for (int i = 0; i < 130; i++)
        {
            // Measured before the frame is run, so the first sample is the low starting point.
            var (min, max) = ScreenRect(finger);
            tops.Add(max.Y);
            float middle = (min.X + max.X) / 2f;
            Assert.True(middle > button.Min.X && middle < button.Max.X, $"the finger at x {middle} is not under the title button {button.Min.X}..{button.Max.X}");
            Frames(1);
        }
        float height = ScreenRect(finger).Max.Y - ScreenRect(finger).Min.Y;
        // Screen y grows upwards, so Max.Y is the fingertip and Min.Y a lower edge. The highest
        // tip must reach the button, and the lowest may sink under the bar by a quarter of the
        // finger's height: 20 for a finger 80 high.
        Assert.True(tops.Max() > button.Min.Y, $"the finger's tip rises to y {tops.Max()}, short of the title button's lower edge at {button.Min.Y}");
        Assert.True(tops.Min() > bar.Min.Y - height / 4f, $"the finger's tip sinks to y {tops.Min()}, clear below the bar's lower edge at {bar.Min.Y}");
    }

    /// <summary>
    /// Layout is forced first, because corners read before it could be out of date. Corners 0 and 2
    /// are opposite, and taking the smaller and larger of each coordinate keeps Min below Max even
    /// for a flipped object.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(GameObject go)
    {
        Canvas.ForceUpdateCanvases();
        var corners = go.RectTransform!.GetWorldCorners();
        return (Vector2.Min(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y)),
            Vector2.Max(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y)));
    }
}
