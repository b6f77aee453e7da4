using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game.Startup;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// A fresh process for the game's real boot: a new engine host with a fake clock and scripted input, a memory
/// store that notes every write-out, a temporary data folder, a recording host activity and a recording
/// notification display. Start-up steps land in <see cref="steps"/>; notification changes and store write-outs
/// land in order in one <see cref="sequence"/>.
/// </summary>
public abstract class BootFixture : GameTestHost
{
    protected const float Frame = 1f / 60f;
    protected static readonly DateTime StartLocal = new(2024, 6, 1, 9, 30, 0);

    protected readonly RecordingHost hostActivity = new();
    protected readonly RecordingDisplay display = new();
    protected readonly string dataFolder = Path.Combine(Path.GetTempPath(), "brimvale-boot-" + Guid.NewGuid().ToString("N"));

    /// <summary>Start-up steps as they begin.</summary>
    protected readonly List<string> steps = new();
    protected readonly List<string> sequence = new();

    private readonly INotificationDisplay previousDisplay = LocalNotifications.Display;
    private readonly string previousDataPath = GameContext.PersistentDataPath;

    protected BootFixture() : this(Screen.DefaultWidth, Screen.DefaultHeight)
    {
    }

    /// <param name="startLocal">The local time the clock starts at; <see cref="StartLocal"/> when none is given.</param>
    protected BootFixture(int screenWidth, int screenHeight, DateTime? startLocal = null)
        : base(Frame, startLocal ?? StartLocal, new NotingStore(), screenWidth, screenHeight)
    {
        Directory.CreateDirectory(dataFolder);
        GameContext.PersistentDataPath = dataFolder;
        HostActivity.Create = () => hostActivity;
        LocalNotifications.Display = display;
        LanguageMgr.ReadDeviceLanguage = () => DeviceLanguage.Other;

        AwakeHotfix.StepStarted += OnStep;
        LocalNotifications.Changed += OnNote;
        notingStore.Saved += OnSaved;
    }

    public override void Dispose()
    {
        AwakeHotfix.StepStarted -= OnStep;
        LocalNotifications.Changed -= OnNote;
        notingStore.Saved -= OnSaved;
        LocalNotifications.Display = previousDisplay;
        GameContext.PersistentDataPath = previousDataPath;
        LanguageMgr.ReadDeviceLanguage = DeviceLanguageReader.FromEnvironment;
        base.Dispose();
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The real boot from the built-in content (unless the options say otherwise), then frames until it has
    /// handed over and the first lot load has finished.
    /// </summary>
    protected void Boot(GameBootOptions? options = null)
    {
        // A restart clears the game's events; the fixture listens again before every boot.
        AwakeHotfix.StepStarted -= OnStep;
        AwakeHotfix.StepStarted += OnStep;
        GameBoot.Run(options ?? new GameBootOptions { Local = true });
        for (int i = 0; i < 120 && AwakeLocal.Instance is { IsFinished: false }; i++) host.Frame(Frame);
        Assert.True(AwakeLocal.Instance?.IsFinished, "the boot never handed over");
        // The start-up order switches the console log on; the test run keeps it quiet.
        Log.ConsoleEnabled = false;
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) host.Frame(Frame);
        Assert.False(SceneMgr.isLoading, "the first lot load never finished");
    }

    private NotingStore notingStore => (NotingStore)store;

    /// <summary>
    /// Whether the boot plays the tutorial as a new player gets it. Off by default: the record then counts
    /// every tutorial group as seen, so the lot is the player's from the first frame.
    /// </summary>
    protected bool playTutorial;

    private void OnStep(string name)
    {
        steps.Add(name);
        if (name == "PlayerGuidanceMgr.Init" && !playTutorial && DataMgr.data != null) TutorialSteps.FinishAll(DataMgr.data);
    }

    private void OnNote(string name) => sequence.Add(name);

    private void OnSaved() => sequence.Add("save");

    /// <summary>A memory store that says when its values are taken to be written out.</summary>
    protected sealed class NotingStore : MemorySettingsStore
    {
        public event Action? Saved;

        public override SettingsSnapshot Snapshot()
        {
            var snapshot = base.Snapshot();
            Saved?.Invoke();
            return snapshot;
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
