using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// A fresh process for the game's real boot: a new engine host with a fake clock and scripted input, a memory
/// store that notes every write-out, a temporary data folder, a recording host activity and a recording
/// notification display. The order of start-up steps, of stand-in calls, of notification changes and of
/// store write-outs lands in one <see cref="sequence"/>.
/// </summary>
public abstract class BootFixture : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected static readonly TimeSpan LocalOffset = TimeSpan.FromHours(8);
    protected static readonly DateTime StartLocal = new(2024, 6, 1, 9, 30, 0);

    protected readonly ScriptedInput input = new();
    protected readonly FakeClock clock;
    protected readonly EngineHost host;
    protected readonly NotingStore store = new();
    protected readonly RecordingHost hostActivity = new();
    protected readonly RecordingDisplay display = new();
    protected readonly string dataFolder = Path.Combine(Path.GetTempPath(), "brimvale-boot-" + Guid.NewGuid().ToString("N"));

    /// <summary>Start-up steps as they begin.</summary>
    protected readonly List<string> steps = new();
    protected readonly List<string> sequence = new();
    protected readonly List<(LogLevel Level, string Text)> logs = new();

    private readonly Func<IHostActivity> previousHost = HostActivity.Create;
    private readonly INotificationDisplay previousDisplay = LocalNotifications.Display;
    private readonly string previousDataPath = GameContext.PersistentDataPath;
    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;

    protected BootFixture()
    {
        ResetStatics();
        clock = new FakeClock(StartLocal - LocalOffset, LocalOffset);
        host = new EngineHost(new EngineOptions { Clock = clock, Input = input });
        Directory.CreateDirectory(dataFolder);
        GameContext.PersistentDataPath = dataFolder;
        GameContext.Store = store;
        HostActivity.Create = () => hostActivity;
        LocalNotifications.Display = display;
        LanguageMgr.ReadDeviceLanguage = () => DeviceLanguage.Other;

        Log.ConsoleEnabled = false;
        Log.Message += OnLog;
        AwakeHotfix.StepStarted += OnStep;
        StandInCalls.Called += OnNote;
        LocalNotifications.Changed += OnNote;
        store.Saved += OnSaved;
    }

    public void Dispose()
    {
        Log.Message -= OnLog;
        AwakeHotfix.StepStarted -= OnStep;
        StandInCalls.Called -= OnNote;
        LocalNotifications.Changed -= OnNote;
        store.Saved -= OnSaved;
        Log.ConsoleEnabled = consoleWasEnabled;
        HostActivity.Create = previousHost;
        LocalNotifications.Display = previousDisplay;
        GameContext.PersistentDataPath = previousDataPath;
        LanguageMgr.ReadDeviceLanguage = DeviceLanguageReader.FromEnvironment;
        ResetStatics();
        GameContext.Store = new MemorySettingsStore();
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>The real boot, then frames until the first lot load has finished.</summary>
    protected void Boot(GameBootOptions? options = null)
    {
        GameBoot.Run(options);
        // The start-up order switches the console log on; the test run keeps it quiet.
        Log.ConsoleEnabled = false;
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) host.Frame(Frame);
        Assert.False(SceneMgr.isLoading, "the first lot load never finished");
    }

    protected void Frames(int count) => host.RunFrames(count, Frame);

    protected IEnumerable<string> Errors => logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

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
        GameEvent.ClearAll();
        DataMgr.ResetForTests();
        Statistics.ResetForTests();
        SoundMgr.ResetForTests();
        EffectMgr.ResetForTests();
        PoolMgr.ResetForTests();
        UIHelp.ResetForTests();
        AdsMgr.ResetForTests();
        LocalNotifications.ResetForTests();
        UIBlockMgr.uiBlockPanel = null;
        GuidanceStandIn.pendingTriggers.Clear();
        TaskSystemStandIn.needResetDailyTaskList = false;
        PlayerGuidanceMgrStandIn.EditorForceIgnoreGuide = false;
        TitleTaskHelperStandIn.ignoreTitleTaskUpgradeLimit = false;
        GAAwake.Instance = null;
        Brimvale.Engine.Application.TargetFrameRate = -1;
        LanguageMgr.type = LanguageType.English;
    }

    private void OnLog(LogLevel level, string text) => logs.Add((level, text));

    private void OnStep(string name) => steps.Add(name);

    private void OnNote(string name) => sequence.Add(name);

    private void OnSaved() => sequence.Add("save");

    /// <summary>A memory store that says when it is written out.</summary>
    protected sealed class NotingStore : MemorySettingsStore
    {
        public event Action? Saved;

        public override void Save()
        {
            base.Save();
            Saved?.Invoke();
        }
    }

    /// <summary>Notifications put on the desktop, in order.</summary>
    protected sealed class RecordingDisplay : INotificationDisplay
    {
        public readonly List<(string Title, string Body)> shown = new();

        public void Show(string title, string body) => shown.Add((title, body));

        public void CloseShown()
        {
        }
    }
}
