using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Storage;
using Brimvale.Engine.UI;
using Brimvale.Game;

namespace Brimvale.Game.Tests.Scenes;

/// <summary>
/// A headless game with the persistent root, the frame dispatcher and a fresh player record, driven by
/// scripted input. Which scenes were built, which panels opened, which sounds were asked for and what the
/// stand-ins heard are recorded in order.
/// </summary>
public abstract class SceneFixture : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected readonly ScriptedInput input = new();
    protected readonly EngineHost host;
    protected readonly MemorySettingsStore store = new();
    protected readonly List<string> builtScenes = new();
    protected readonly List<string> heard = new();
    protected readonly List<(LogLevel Level, string Text)> logs = new();
    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;

    protected SceneFixture()
    {
        ResetStatics();
        host = new EngineHost(new EngineOptions { Input = input });
        GameContext.Store = store;
        DataMgr.data = new Player();
        Log.ConsoleEnabled = false;
        Log.Message += OnLog;
        SceneManager.SceneLoaded += OnSceneLoaded;
        LotSceneStandIn.Called += OnCall;
        StageSceneStandIn.Called += OnCall;

        new GameObject("GameMgr").AddComponent<UpdateMgr>();
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        GameObject.DontDestroyOnLoad(events);
        var root = GameObject.Instantiate(IResources.Load<GameObject>(PathCommon.Path[PathCommon.RootGame])!);
        root.Name = "RootGame";
        root.Transform.Find("Main Camera")!.GameObject.AddComponent<PhysicsRaycaster>();
        ObjectMgr.InitBeforeHotfix();
        UIBlockMgr.Init();
    }

    public virtual void Dispose()
    {
        Log.Message -= OnLog;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        LotSceneStandIn.Called -= OnCall;
        StageSceneStandIn.Called -= OnCall;
        Log.ConsoleEnabled = consoleWasEnabled;
        ResetStatics();
        GameContext.Store = new MemorySettingsStore();
    }

    private static void ResetStatics()
    {
        SceneMgr.ResetForTests();
        ObjectMgr.ResetForTests();
        Camera3D.ResetForTests();
        UIMgr.ResetForTests();
        PanelClasses.ResetForTests();
        IResources.ResetForTests();
        UpdateMgr.ClearAll();
        CoroutineMgr.ResetInstance();
        DataMgr.ResetForTests();
        LotSceneStandIn.parkingPosOverride = null;
        StageSceneStandIn.rowCarCount = 1;
        StageSceneStandIn.stageId = 0;
        StageSceneStandIn.selectCarId = 0;
    }

    /// <summary>The scene layer's set-up, then frames until the first lot load has finished.</summary>
    protected void Boot()
    {
        ObjectMgr.Init();
        RunUntilLoaded();
    }

    protected void Frames(int count) => host.RunFrames(count, Frame);

    protected void RunUntilLoaded(int limit = 20)
    {
        for (int i = 0; i < limit && SceneMgr.isLoading; i++) host.Frame(Frame);
        Assert.False(SceneMgr.isLoading, "a scene load never finished");
    }

    protected static Camera3D Rig => Camera3D.Instance;
    protected static Camera Cam => Camera3D.camera!;

    protected IEnumerable<string> Errors => logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    protected IEnumerable<int> SoundsAsked =>
        logs.Where(l => l.Text.StartsWith("Play SoundID:", StringComparison.Ordinal)).Select(l => int.Parse(l.Text["Play SoundID:".Length..]));

    protected static bool IsOpen(string panel) => UIMgr.CheckUIIsOpen(panel);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private void OnLog(LogLevel level, string text) => logs.Add((level, text));
    private void OnSceneLoaded(string name) => builtScenes.Add(name);
    private void OnCall(string name) => heard.Add(name);
}
