/*
 * Pins the order in which FSM runs leave and enter actions and stores the new state, including
 * switches and stops requested from inside an action. The constructor registers X, A and B with
 * actions that append to one shared log, and the tests clear the entries made by their own setup
 * before comparing strings. Frames reach a started machine from the host through an UpdateMgr
 * component. UpdateMgr's static state is cleared before and after a test so that no machine keeps
 * running into the next one.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Core;

public enum TestState { None, X, A, B }

public class FsmTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<string> _log = new();
    private readonly FSM<TestState> _fsm = new("Test");

    public FsmTests()
    {
        UpdateMgr.ClearAll();
        new GameObject("GameMgr").AddComponent<UpdateMgr>();
        foreach (var s in new[] { TestState.X, TestState.A, TestState.B })
        {
            var state = s;
            // The enter entry also records State at that moment, which is how the tests see that
            // the old state is still current while the new one is being entered.
            _fsm.AddState(new FsmState<TestState>(state)
                .OnEnter(() => _log.Add($"enter {state} (current {_fsm.State})"))
                .OnUpdate(() => _log.Add($"update {state}"))
                .OnLeave(() => _log.Add($"leave {state}")));
        }
    }

    public void Dispose() => UpdateMgr.ClearAll();

    [Fact]
    public void A_switch_leaves_then_enters_then_stores()
    {
        _fsm.SetState(TestState.X);
        _log.Clear();
        _fsm.SetState(TestState.A);
        Assert.Equal(new[] { "leave X", "enter A (current X)" }, _log);
        Assert.Equal(TestState.A, _fsm.State);
    }

    [Fact]
    public void Entering_the_current_state_again_runs_leave_and_enter()
    {
        _fsm.SetState(TestState.A);
        _log.Clear();
        _fsm.SetState(TestState.A);
        Assert.Equal(new[] { "leave A", "enter A (current A)" }, _log);
    }

    [Fact]
    public void A_switch_requested_inside_an_enter_action_wins()
    {
        // OnEnter replaces the action given in the constructor, so this entry has no "(current
        // ...)" part. The inner request waits until the outer switch has stored A, hence "leave A"
        // before B is entered with A current.
        _fsm.stateDic[TestState.A].OnEnter(() => { _log.Add("enter A"); _fsm.SetState(TestState.B); });
        _fsm.SetState(TestState.X);
        _log.Clear();
        _fsm.SetState(TestState.A);
        Assert.Equal(new[] { "leave X", "enter A", "leave A", "enter B (current A)" }, _log);
        Assert.Equal(TestState.B, _fsm.State);
    }

    [Fact]
    public void Ending_inside_an_enter_action_leaves_the_entered_state_current()
    {
        _fsm.stateDic[TestState.A].OnEnter(() => _fsm.EndFsm());
        _fsm.StartFsm();
        _fsm.SetState(TestState.A);
        // The outer switch stores A after the action returns, so the None that EndFsm otherwise
        // leaves behind does not stay.
        Assert.Equal(TestState.A, _fsm.State);
        _log.Clear();
        _host.Frame(1f / 60f);
        Assert.Empty(_log);
    }

    [Fact]
    public void Ending_after_asking_for_another_state_drops_that_switch()
    {
        _fsm.stateDic[TestState.A].OnEnter(() => { _log.Add("enter A"); _fsm.SetState(TestState.B); _fsm.EndFsm(); });
        _fsm.StartFsm();
        _fsm.SetState(TestState.X);
        _log.Clear();
        _fsm.SetState(TestState.A);

        // The outer switch still stores A; B is never entered and A never left.
        Assert.Equal(new[] { "leave X", "enter A" }, _log);
        Assert.Equal(TestState.A, _fsm.State);
        _host.Frame(1f / 60f);
        Assert.Equal(2, _log.Count);

        // A request made after the stop is the owner's own: it runs.
        _fsm.stateDic[TestState.A].OnEnter(() => { _fsm.EndFsm(); _fsm.SetState(TestState.B); });
        _log.Clear();
        _fsm.SetState(TestState.A);
        // The first "leave A" belongs to the outer switch from A to A, the second to the request
        // for B, carried out once A is stored.
        Assert.Equal(new[] { "leave A", "leave A", "enter B (current A)" }, _log);
        Assert.Equal(TestState.B, _fsm.State);
    }

    [Fact]
    public void Started_machine_runs_the_current_states_update_each_frame_once()
    {
        _fsm.StartFsm();
        // A second start must not register the update twice, or one frame would log "update B" two
        // times.
        _fsm.StartFsm();
        _fsm.SetState(TestState.B);
        _log.Clear();
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "update B" }, _log);
        // EndFsm goes to None without running B's leave action, so the log still holds the one
        // "update B".
        _fsm.EndFsm();
        Assert.Equal(TestState.None, _fsm.State);
        _host.Frame(1f / 60f);
        Assert.Single(_log);
    }

    [Fact]
    public void Unregistered_state_and_throwing_actions_are_logged_and_still_stored()
    {
        var errors = new List<string>();
        void OnLog(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        // Log.Message is static, so the finally block has to detach the handler or it would go on
        // collecting errors from later tests.
        Log.Message += OnLog;
        try
        {
            var fsm = new FSM<TestState>("Car") { isLog = true };
            fsm.AddState(new FsmState<TestState>(TestState.X).OnEnter(() => throw new InvalidOperationException("boom")));
            fsm.SetState(TestState.X);
            Assert.Equal(TestState.X, fsm.State);
            fsm.SetState(TestState.B);
            Assert.Equal(TestState.B, fsm.State);
            Assert.Contains(errors, e => e.Contains("boom"));
            Assert.Contains("Error unhandled state:B", errors);
        }
        finally { Log.Message -= OnLog; }
    }
}
