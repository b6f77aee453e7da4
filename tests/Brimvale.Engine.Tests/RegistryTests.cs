/*
 * Exercises the scene, prefab and asset registries, all static, through an engine host that stands
 * for the running engine. The constructor empties the three registries and registers two scenes,
 * and Dispose empties them again, so a registration made in one test cannot reach the next. Scene
 * loads move on only when a test steps the host with Frame or RunFrames, while prefabs and assets
 * answer at the call. Refusals show up as a null result and, for scenes and assets, as entries
 * counted in the log capture.
 */
using Brimvale.Engine;

namespace Brimvale.Engine.Tests;

public sealed class RegistryTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly LogCapture _log = new();

    public RegistryTests()
    {
        // Needed even though the host is new: registrations outlive a host, as the host and reset
        // test below shows.
        SceneManager.Clear();
        Prefabs.Clear();
        Assets.Clear();
        SceneManager.Register("Scene0", () => new GameObject("Lot"));
        SceneManager.Register("Scene1", () => new GameObject("Workshop"));
    }

    public void Dispose()
    {
        _log.Dispose();
        SceneManager.Clear();
        Prefabs.Clear();
        Assets.Clear();
    }

    [Fact]
    public void A_scene_load_completes_on_a_later_frame_and_replaces_unkept_objects()
    {
        var kept = new GameObject("Coroutine");
        GameObject.DontDestroyOnLoad(kept);
        var dropped = new GameObject("Panel");
        var events = new List<string>();
        SceneManager.SceneLoaded += name => events.Add("event:" + name);

        // Asked for between frames, so a single Frame finishes it. Until then the old objects stay
        // alive; at completion the SceneLoaded event comes before the caller's own callback.
        var op = SceneManager.LoadSceneAsync("Scene1", () => events.Add("callback"));
        Assert.NotNull(op);
        Assert.False(op!.IsDone);
        Assert.False(dropped.IsDestroyed);

        _host.Frame(0.01f);
        Assert.True(op.IsDone);
        Assert.Equal(new[] { "event:Scene1", "callback" }, events);
        Assert.Equal("Scene1", SceneManager.ActiveScene);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(GameObject.Find("Workshop"));
    }

    private sealed class Loader : Behaviour
    {
        public SceneLoadOperation? Op;
        /// <summary>
        /// Runs once a frame; the ??= keeps the first operation, so the second frame does not ask
        /// again.
        /// </summary>
        public override void Update() => Op ??= SceneManager.LoadSceneAsync("Scene1");
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_finishes_at_the_end_of_the_next()
    {
        var loader = new GameObject("Loader").AddComponent<Loader>();
        GameObject.DontDestroyOnLoad(loader.GameObject);
        // Update asks for the load inside this frame, which must end with the load still open.
        // Only the second frame completes it, unlike a load asked for between frames.
        _host.Frame(0.01f);
        Assert.False(loader.Op!.IsDone);
        _host.Frame(0.01f);
        Assert.True(loader.Op.IsDone);
    }

    [Fact]
    public void Only_one_scene_loads_at_a_time()
    {
        Assert.NotNull(SceneManager.LoadSceneAsync("Scene1"));
        Assert.Null(SceneManager.LoadSceneAsync("Scene0"));
        Assert.Equal(1, _log.Count(LogLevel.Warning));

        // More frames than one load needs. Scene1 is still active afterwards and Scene0's "Lot"
        // was not built, so the refused request was dropped and not queued.
        _host.RunFrames(3);
        Assert.Equal("Scene1", SceneManager.ActiveScene);
        Assert.Null(GameObject.Find("Lot"));
        Assert.NotNull(SceneManager.LoadSceneAsync("Scene0"));
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_an_error()
    {
        Assert.Null(SceneManager.LoadSceneAsync("Scene9"));
        Assert.Equal(1, _log.Count(LogLevel.Error));
        Assert.False(SceneManager.IsLoading);
    }

    [Fact]
    public void Prefabs_build_a_fresh_tree_named_after_the_path()
    {
        int builds = 0;
        Prefabs.Register("Prefab/UI/UIMain", () =>
        {
            builds++;
            // Differs from the path on purpose of the check: Instantiate must rename the root to
            // the last path segment, "Prefab/UI/UIMain" giving "UIMain".
            var root = new GameObject("builder name");
            new GameObject("close").Transform.SetParent(root.Transform, false);
            return root;
        });
        var parent = new GameObject("Canvas");

        var a = Prefabs.Instantiate("Prefab/UI/UIMain", parent.Transform)!;
        var b = Prefabs.Instantiate("Prefab/UI/UIMain")!;

        Assert.Equal(2, builds);
        Assert.Equal("UIMain", a.Name);
        Assert.Same(parent.Transform, a.Transform.Parent);
        Assert.NotSame(a.Transform.Find("close"), b.Transform.Find("close"));
        Assert.Null(Prefabs.Instantiate("Prefab/UI/Nope"));

        // A factory that returns null ends like an unregistered path: the caller gets null, not an
        // exception.
        Prefabs.Register("Prefab/UI/Empty", () => null!);
        Assert.Null(Prefabs.Instantiate("Prefab/UI/Empty"));
    }

    private sealed class Mesh { }

    [Fact]
    public void Assets_load_by_path_lazily_and_warn_once_per_missing_path()
    {
        int made = 0;
        Assets.Register("Model/Car01", () => { made++; return new Mesh(); });
        Assets.Register("Text/Hello", "hello");

        Assert.Equal(0, made);
        Assert.Same(Assets.Load<Mesh>("Model/Car01"), Assets.Load<Mesh>("Model/Car01"));
        Assert.Equal(1, made);
        Assert.Equal("hello", Assets.Load<string>("Text/Hello"));

        Assert.Null(Assets.Load<Mesh>("Model/Missing"));
        Assert.Null(Assets.Load<Mesh>("Model/Missing"));
        // The path exists but holds a string, so a typed load gives null. Three failed loads leave
        // two warnings: one for both tries at "Model/Missing", one for this mismatch.
        Assert.Null(Assets.Load<Mesh>("Text/Hello"));
        Assert.Equal(2, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_new_host_keeps_the_registrations_and_the_engine_reset_forgets_them()
    {
        Prefabs.Register("Prefab/UI/UIMain", () => new GameObject("UIMain"));
        Assets.Register("Text/Hello", "hello");
        // Reads the registries when called, so it can be run once before the reset and once after.
        var registered = () => (SceneManager.IsRegistered("Scene0"), Prefabs.IsRegistered("Prefab/UI/UIMain"), Assets.Exists("Text/Hello"));

        _ = new EngineHost();
        var keptByHost = registered();
        EngineState.Reset();

        Assert.Equal((true, true, true), keptByHost);
        Assert.Equal((false, false, false), registered());
    }

    [Fact]
    public void An_asset_prepared_ahead_is_built_once_off_the_main_thread_and_a_load_takes_that_copy()
    {
        int made = 0, madeOn = -1;
        Assets.Register("Model/Look", () =>
        {
            // Counted before the mesh exists, so the wait below can end while the factory is still
            // running; the load must even then return that one copy.
            Interlocked.Increment(ref made);
            madeOn = Environment.CurrentManagedThreadId;
            return new Mesh();
        }, buildsAnywhere: true);

        Assets.Prepare("Model/Look");
        Assets.Prepare("Model/Look");
        // Gives the other thread time to start the factory. Loading straight away could come
        // before the preparation had begun.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref made) > 0, TimeSpan.FromSeconds(10)), "the preparation never ran");
        var first = Assets.Load<Mesh>("Model/Look");
        Assert.NotNull(first);
        Assert.Same(first, Assets.Load<Mesh>("Model/Look"));
        Assert.Equal(1, made);
        Assert.NotEqual(Environment.CurrentManagedThreadId, madeOn);
    }

    [Fact]
    public void Only_factories_that_may_run_anywhere_are_prepared_and_a_failed_preparation_is_built_again_at_the_load()
    {
        // Zero means not yet run, since managed thread ids are positive. Prepare leaves this
        // factory alone because it was registered without buildsAnywhere, and the load runs it on
        // the calling thread.
        int onMain = 0;
        Assets.Register("Model/Scene", () => { onMain = Environment.CurrentManagedThreadId; return new Mesh(); });
        Assets.Prepare("Model/Scene");
        Assert.Equal(0, onMain);
        Assert.NotNull(Assets.Load<Mesh>("Model/Scene"));
        Assert.Equal(Environment.CurrentManagedThreadId, onMain);

        int tries = 0;
        // The first call gets 1 from the increment and throws, the second gets 2 and builds. The
        // preparation uses up the failure, so the load must call the factory again and the test
        // ends with two tries and one warning.
        Assets.Register("Model/Flaky", () => Interlocked.Increment(ref tries) == 1 ? throw new InvalidOperationException("no") : new Mesh(), buildsAnywhere: true);
        Assets.Prepare("Model/Flaky");
        Assert.NotNull(Assets.Load<Mesh>("Model/Flaky"));
        Assert.Equal(2, tries);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
    }
}
