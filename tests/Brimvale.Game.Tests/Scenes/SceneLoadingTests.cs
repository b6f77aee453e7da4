/*
 * Exercises the scene loader when requests collide or fail. Tests issue switches through ObjectMgr
 * or SceneMgr, run frames until isLoading clears, then compare the scenes built, the log and the
 * anchors. A load spans frames, so two calls with no frame between them always meet the first one
 * still in progress.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Scenes;

public class SceneLoadingTests : SceneFixture
{
    [Fact]
    public void Two_returns_to_the_lot_in_one_frame_load_once_and_both_follow_ups_run()
    {
        Boot();
        // Boot has already built Scene0 once; clearing the list lets a single entry below prove
        // that two requests made one load.
        builtScenes.Clear();
        logs.Clear();
        var ran = new List<string>();

        ObjectMgr.DefaultScene0(() => ran.Add("first"));
        ObjectMgr.DefaultScene0(() => ran.Add("second"));
        RunUntilLoaded();

        Assert.Equal(new[] { "Scene0" }, builtScenes);
        Assert.Equal(new[] { "first", "second" }, ran);
        Assert.Contains(logs, l => l.Level == LogLevel.Warning && l.Text.Contains("requested again while it is loading"));
        Assert.Equal(1, SoundsAsked.Count(id => id == 22));
    }

    [Fact]
    public void A_switch_to_another_scene_during_a_load_waits_its_turn_instead_of_being_lost()
    {
        DataCarMgr.AddCar(1001);              // the refit garage shows an owned car
        ObjectMgr.Init();                     // the lot is on its way
        ObjectMgr.DefaultScene2_Package2();   // the same frame: the garage must still be entered
        // Two loads run one after the other, so the limit is 40 frames instead of 20. The wait
        // ends at the first frame with isLoading false, so the flag has to stay set between them.
        RunUntilLoaded(40);

        Assert.Equal(new[] { "Scene0", "Scene2" }, builtScenes);
        Assert.Equal("Scene2", SceneManager.ActiveScene);
        Assert.True(IsOpen("UIPackage2"));
        Assert.False(Cam.Orthographic);
        Assert.Equal(45f, Cam.FieldOfView);
        Assert.Contains(logs, l => l.Level == LogLevel.Warning && l.Text.Contains("it loads next"));
    }

    [Fact]
    public void A_failing_completion_is_logged_and_does_not_jam_later_loads()
    {
        Boot();
        // The exception is thrown inside the loader's completion call; unless isLoading still
        // clears, the wait below fails.
        SceneMgr.LoadScene("Scene2", LoadSceneMode.Single, _ => throw new InvalidOperationException("broken follow-up"));
        RunUntilLoaded();
        Assert.Contains(Errors, e => e.Contains("broken follow-up"));

        ObjectMgr.DefaultScene0(null);
        RunUntilLoaded();
        Assert.Equal("Scene0", SceneManager.ActiveScene);
        Assert.True(ObjectMgr.scene0.Exists());
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_frees_the_loader()
    {
        bool ran = false;
        SceneMgr.LoadScene("Scene9", LoadSceneMode.Single, _ => ran = true);
        Frames(2);
        Assert.False(SceneMgr.isLoading);
        Assert.False(ran);
        Assert.Contains(Errors, e => e.Contains("Scene9"));
    }

    [Fact]
    public void Anchors_of_a_replaced_scene_read_as_absent()
    {
        Boot();
        ObjectMgr.DefaultScene1();
        RunUntilLoaded();
        Assert.True(ObjectMgr.IsWorkshopLoaded);
        // Absence is asked through Exists, once for each direction of the switch: lot anchors go
        // when the workshop comes, and workshop anchors go on the return.
        Assert.False(ObjectMgr.cameraDefault0.Exists());

        ObjectMgr.DefaultScene0(null);
        RunUntilLoaded();
        Assert.False(ObjectMgr.IsWorkshopLoaded);
        Assert.False(ObjectMgr.carBase.Exists());
        Assert.True(ObjectMgr.cameraDefault0.Exists());
    }
}
