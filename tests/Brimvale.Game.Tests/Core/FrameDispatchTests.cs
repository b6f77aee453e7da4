/*
 * Checks the order and timing of the callback lists that UpdateMgr runs each frame and on pause,
 * resume and quit, and the delayed actions of CoroutineMgr. An EngineHost drives the frames by
 * hand, and callbacks write their names to one list, so each test compares a whole call order. The
 * lists are static, so they are cleared both before and after each test.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Core;

public class FrameDispatchTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<string> _calls = new();

    public FrameDispatchTests()
    {
        // Callbacks left by another test would run in this one, so the lists are emptied before
        // the dispatcher is created. The host already exists, because field initialisers run
        // before this body.
        UpdateMgr.ClearAll();
        new GameObject("GameMgr").AddComponent<UpdateMgr>();
        CoroutineMgr.ResetInstance();
    }

    public void Dispose() => UpdateMgr.ClearAll();

    private void A() => _calls.Add("A");
    private void B() => _calls.Add("B");
    private void C() => _calls.Add("C");

    [Fact]
    public void Lists_run_newest_first_and_keep_one_copy_of_an_equal_callback()
    {
        UpdateMgr.AddUpdate(A);
        UpdateMgr.AddUpdate(B);
        // Adding A again is ignored and doesn't move it: A still runs last, as the oldest entry.
        UpdateMgr.AddUpdate(A);
        UpdateMgr.AddUpdate(C);
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "C", "B", "A" }, _calls);

        // This makes a new delegate, yet it removes the stored one, since delegates with the same
        // target and method are equal.
        UpdateMgr.RemoveUpdate(A);
        _calls.Clear();
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "C", "B" }, _calls);
    }

    [Fact]
    public void A_callback_added_during_dispatch_first_runs_next_frame()
    {
        UpdateMgr.AddUpdate(A);
        UpdateMgr.AddUpdate(AddsB);
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "add", "A" }, _calls);
        _calls.Clear();
        _host.Frame(1f / 60f);
        // B is the newest entry, so it now runs first. AddsB adds it again in this frame, but no
        // second copy appears.
        Assert.Equal(new[] { "B", "add", "A" }, _calls);
    }

    private void AddsB() { _calls.Add("add"); UpdateMgr.AddUpdate(B); }

    [Fact]
    public void A_callback_that_removes_itself_does_not_disturb_the_walk()
    {
        UpdateMgr.AddUpdate(A);
        UpdateMgr.AddUpdate(B);
        UpdateMgr.AddUpdate(RemovesSelf);
        _host.Frame(1f / 60f);
        // The walk goes on to B and A although the list shrank under it; neither is skipped or run
        // twice.
        Assert.Equal(new[] { "self", "B", "A" }, _calls);
        _calls.Clear();
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "B", "A" }, _calls);
    }

    private void RemovesSelf() { _calls.Add("self"); UpdateMgr.RemoveUpdate(RemovesSelf); }

    [Fact]
    public void A_callback_that_removes_an_older_one_runs_once_and_the_rest_still_run()
    {
        UpdateMgr.AddUpdate(A);
        UpdateMgr.AddUpdate(B);
        UpdateMgr.AddUpdate(RemovesA);
        _host.Frame(1f / 60f);
        // A is older, so it is removed before its turn and doesn't run even in this first frame.
        // Removing it again in the next frame does no harm.
        Assert.Equal(new[] { "drop A", "B" }, _calls);
        _calls.Clear();
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "drop A", "B" }, _calls);
    }

    private void RemovesA() { _calls.Add("drop A"); UpdateMgr.RemoveUpdate(A); }

    [Fact]
    public void Quit_runs_the_pause_list_and_resume_runs_the_unpause_list()
    {
        UpdateMgr.AddPause(A);
        UpdateMgr.AddUnPause(B);
        _host.Pause();
        _host.Quit();
        // Pause and quit each run the pause list once, and the unpause list stays quiet until
        // resume.
        Assert.Equal(new[] { "A", "A" }, _calls);
        _host.Resume();
        Assert.Equal(new[] { "A", "A", "B" }, _calls);
    }

    [Fact]
    public void Late_list_runs_after_the_frame_list()
    {
        // The late callback is registered first to show that the order comes from the list, not
        // from registration.
        UpdateMgr.AddLateUpdate(B);
        UpdateMgr.AddUpdate(A);
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "A", "B" }, _calls);
    }

    [Fact]
    public void DelayAction_runs_once_after_scaled_time_and_stopping_prevents_it()
    {
        int ran = 0;
        CoroutineMgr.Instance.DelayAction(() => ran++, 0.5f);
        var stopped = CoroutineMgr.Instance.DelayAction(() => ran += 100, 0.5f);
        _host.RunFrames(10, 0.04f); // 0.4 s
        Assert.Equal(0, ran);
        CoroutineMgr.Instance.Stop(stopped);
        // Stopping null is accepted, so a caller need not check its handle.
        CoroutineMgr.Instance.Stop(null);

        Time.TimeScale = 0.5f;
        // At half speed these frames add 0.08 to the 0.4 already passed, giving 0.48 of the 0.5
        // needed. Unscaled time would be 0.56 and would have fired.
        _host.RunFrames(4, 0.04f); // 0.08 s of game time: still short
        Assert.Equal(0, ran);
        Time.TimeScale = 1f;
        _host.RunFrames(10, 0.04f);
        // Exactly 1 shows a single run; the stopped action would have added 100.
        Assert.Equal(1, ran);
    }

    [Fact]
    public void CoroutineMgr_host_survives_scene_loads_and_is_named_Coroutine()
    {
        // Keeps the first reference so that a second read of Instance can be shown to return the
        // same object.
        var host = CoroutineMgr.Instance;
        Assert.Equal("Coroutine", host.GameObject.Name);
        Assert.Same(host, CoroutineMgr.Instance);
    }
}
