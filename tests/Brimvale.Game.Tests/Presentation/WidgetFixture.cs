using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Storage;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Presentation;

/// <summary>
/// A headless game on a 540 x 960 screen with the persistent root, the frame dispatcher, an event system and
/// the game's input step, driven by scripted input, with a recording host activity behind the ads bridge.
/// </summary>
public abstract class WidgetFixture : IDisposable
{
    protected const float Frame = 1f / 20f;

    protected readonly ScriptedInput input = new();
    protected readonly EngineHost host;
    protected readonly RecordingHost adHost = new();
    protected readonly List<(LogLevel Level, string Text)> logs = new();
    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;
    private readonly Func<IHostActivity> hostWas = HostActivity.Create;

    protected WidgetFixture()
    {
        ResetStatics();
        host = new EngineHost(new EngineOptions { Input = input });
        GameContext.Store = new MemorySettingsStore();
        HostActivity.Create = () => adHost;
        Log.ConsoleEnabled = false;
        Log.Message += OnLog;

        new GameObject("GameMgr").AddComponent<UpdateMgr>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = GameObject.Instantiate(IResources.Load<GameObject>(PathCommon.Path[PathCommon.RootGame])!);
        root.Name = "RootGame";
        ObjectMgr.InitBeforeHotfix();
        UIBlockMgr.Init();
        UpdateMgr.AddUpdate(InputUpdate.Update);
        host.Frame(Frame);
    }

    public virtual void Dispose()
    {
        Log.Message -= OnLog;
        Log.ConsoleEnabled = consoleWasEnabled;
        HostActivity.Create = hostWas;
        ResetStatics();
    }

    private static void ResetStatics()
    {
        UIMgr.ResetForTests();
        PanelClasses.ResetForTests();
        IResources.ResetForTests();
        UpdateMgr.ClearAll();
        CoroutineMgr.ResetInstance();
        AutoFollowMgr.ResetForTests();
        AdsMgr.ResetForTests();
        UITools.ResetForTests();
        UITip.action = null;
        UIBlockMgr.uiBlockPanel = null;
        UIFitter.realStandard = 0f;
        LanguageMgr.type = LanguageType.English;
    }

    protected void Frames(int count) => host.RunFrames(count, Frame);

    /// <summary>The object at a path below the main canvas, such as "UITip/#/close".</summary>
    protected static GameObject At(string uiPath) =>
        ObjectMgr.uiCanvas.Transform.Find(uiPath)?.GameObject ?? throw new InvalidOperationException("nothing at " + uiPath);

    /// <summary>The screen point at the middle of a UI object (screen-space canvases lay out in pixels).</summary>
    protected static Vector2 CentreOf(GameObject go)
    {
        Canvas.ForceUpdateCanvases();
        var corners = go.RectTransform!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>Taps a screen point, then lets the frames run.</summary>
    protected void TapAt(Vector2 point)
    {
        input.Tap(point);
        Frames(3);
    }

    protected void Tap(string uiPath) => TapAt(CentreOf(At(uiPath)));

    protected void PressBack()
    {
        input.PressKey(KeyCode.Escape);
        Frames(2);
    }

    protected static string TextAt(string uiPath) => At(uiPath).GetComponent<Text>()!.Content;

    protected IEnumerable<string> Errors => logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    private void OnLog(LogLevel level, string text) => logs.Add((level, text));

    /// <summary>A host activity that says whether a video is ready, records what it is asked, and reports back like the phone.</summary>
    protected sealed class RecordingHost : IHostActivity
    {
        private HostMessageToken? token;
        public bool Ready;
        public readonly List<string> Calls = new();

        public void Connect(HostMessageToken hostToken) => token = hostToken;

        public void Call(string methodName, params object[] args) => Calls.Add(methodName + " " + string.Join(" ", args));

        public T Call<T>(string methodName, params object[] args) => methodName == "IsReadyReward" ? (T)(object)Ready : default!;

        public void Report(string message) => AdsMgr.Instance.OnHostMessage(token!, message, "");
    }
}
