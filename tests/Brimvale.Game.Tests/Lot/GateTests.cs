/*
 * Checks when the gate's hint arrow appears and what a tap on the gate does. BootAtWaitStart gives
 * each test a fresh wait and a chosen balance, then RunSeconds advances the game in fixed
 * quarter-second frames so that a phase change can be pinned to a single frame. The arrow shows
 * for 30 seconds after a 60-second wait, provided the balance is at least twenty times the next
 * flow level's cost.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The gate: its hint arrow's wait and display phases against the balance, and the tap that opens the flow page.</summary>
public class GateTests : LotFixture
{
    private const float Step = 0.25f;

    /// <summary>
    /// Looked up on each use, because a lot reload replaces the object and a kept reference would
    /// point at the old arrow.
    /// </summary>
    private static GameObject Arrow => GameObject.Find(GateMgr.GatePath)!.Transform.Find("Arrow")!.GameObject;

    /// <summary>A lot with the wait just started, nobody walking in and <paramref name="money"/> in hand.</summary>
    private void BootAtWaitStart(long money)
    {
        Boot();
        CustomerMgr.StopBornCustomer();
        DataMgr.data.money = money;
        GateMgr.HideAndReStart();
    }

    /// <summary>
    /// A quarter of a second is exact in binary, so the frame times add up without drift: 59.75
    /// seconds is 239 frames, one short of the minute.
    /// </summary>
    private void RunSeconds(float seconds) => host.RunFrames((int)MathF.Round(seconds / Step), Step);

    [Fact]
    public void With_twenty_times_the_next_cost_the_arrow_shows_at_60_s_for_30_s_then_waits_60_s_again()
    {
        BootAtWaitStart(200_000);
        Assert.Equal(10_000, CustomerMgr.GetCustomerFlowUpdateMoney());

        RunSeconds(59.75f);
        Assert.False(Arrow.ActiveSelf);
        RunSeconds(0.25f);
        Assert.True(Arrow.ActiveSelf);

        RunSeconds(29.75f);
        Assert.True(Arrow.ActiveSelf);
        RunSeconds(0.25f);
        Assert.False(Arrow.ActiveSelf);

        RunSeconds(59.75f);
        Assert.False(Arrow.ActiveSelf);
        RunSeconds(0.25f);
        Assert.True(Arrow.ActiveSelf);
    }

    [Fact]
    public void One_short_of_twenty_times_the_cost_keeps_the_arrow_hidden()
    {
        BootAtWaitStart(199_999);
        // Looking after each of three minutes shows that the arrow stays away on later waits too,
        // not only on the first.
        for (int minute = 0; minute < 3; minute++)
        {
            RunSeconds(60f);
            Assert.False(Arrow.ActiveSelf);
        }
    }

    [Fact]
    public void At_the_top_level_the_next_cost_is_0_and_the_arrow_shows_after_every_wait()
    {
        // Twenty times a cost of 0 is 0, so even an empty purse meets the condition.
        BootAtWaitStart(0);
        DataMgr.data.customerFlowLevel = 65;

        RunSeconds(60f);
        Assert.True(Arrow.ActiveSelf);
        // 90 seconds cover the 30 of display and the next wait of 60, which lands on the start of
        // the second display.
        RunSeconds(90f);
        Assert.True(Arrow.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_gate_opens_the_flow_page_hides_the_arrow_and_restarts_the_wait()
    {
        BootAtWaitStart(200_000);
        RunSeconds(60f);
        Assert.True(Arrow.ActiveSelf);

        var gate = GameObject.Find(GateMgr.GatePath)!.Transform;
        Camera3D.Instance.MoveToTarget(gate, CameraSizeEnum.Middle, true);
        Frames(2);
        // The tap is aimed 3 units above the gate's origin and projected to the screen, so the
        // camera has to be on the gate first.
        var aim = Camera3D.camera!.WorldToScreenPoint(gate.Position + new Vector3(0f, 3f, 0f));
        TapAt(new Vector2(aim.X, aim.Y));

        Assert.True(IsOpen("UIReporting"));
        Assert.Equal(1, ((UIReporting)UIMgr.uiList["UIReporting"]).Page);
        Assert.False(Arrow.ActiveSelf);
        Assert.Same(NavPathMgr.gatePoint, Camera3D.Instance.target);

        UIMgr.Close("UIReporting", true);
        RunSeconds(59.5f);
        Assert.False(Arrow.ActiveSelf);
        RunSeconds(0.5f);
        Assert.True(Arrow.ActiveSelf);
    }

    [Fact]
    public void After_a_lot_reload_the_arrow_is_found_again()
    {
        BootAtWaitStart(200_000);
        var before = Arrow;
        ObjectMgr.DefaultScene2_Package();
        RunSeconds(2f);
        ObjectMgr.DefaultScene0(null);
        RunSeconds(2f);
        Assert.NotSame(before, Arrow);
        Assert.False(Arrow.ActiveSelf);

        // No more than 64 seconds have run since the wait was started, which is inside the 30
        // seconds of display.
        RunSeconds(60f);
        Assert.True(Arrow.ActiveSelf);
    }
}
