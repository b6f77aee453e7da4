using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// One run of the game on a data folder, as the desktop makes it: the settings file store loaded from the folder
/// (its own log lines recorded too), the real boot, play, and quit, which writes the save. A test plays several runs
/// on one folder in turn, each a fresh process.
/// </summary>
public sealed class SaveFolderRun : BootFixture
{
    private readonly string folder;

    public SaveFolderRun(string folder, DateTime? startLocal = null) : base(Screen.DefaultWidth, Screen.DefaultHeight, startLocal)
    {
        this.folder = folder;
        Files = new FileSettingsStore(folder, clock: clock);
        GameContext.Store = Files;
    }

    public FileSettingsStore Files { get; private set; }

    public FakeClock Clock => clock;

    public IReadOnlyList<(LogLevel Level, string Text)> Logged => logs;

    public IEnumerable<string> ErrorsLogged => Errors;

    public void Start() => Boot();

    /// <summary>
    /// As a new process that gets only as far as the start-up steps that read the record: the folder's settings file
    /// loaded afresh, the save manager's and the statistics' state cleared, their set-ups run, the log started anew.
    /// </summary>
    public void LoadRecordAgain()
    {
        if (GameObject.Find("GameMgr") == null) AddFrameDispatcher();
        logs.Clear();
        DataMgr.ResetForTests();
        Statistics.ResetForTests();
        Files = new FileSettingsStore(folder, clock: clock);
        GameContext.Store = Files;
        DataMgr.Init();
        Statistics.Init();
    }

    public void Frames(float seconds) => host.RunFrames((int)(seconds / Frame), Frame);

    public void Quit() => host.Quit();

    /// <summary>Boots on the folder, runs <paramref name="during"/>, quits; returns what the run logged.</summary>
    public static List<(LogLevel Level, string Text)> Play(string folder, Action<SaveFolderRun>? during = null, DateTime? startLocal = null)
    {
        using var run = new SaveFolderRun(folder, startLocal);
        run.Start();
        during?.Invoke(run);
        run.Quit();
        return run.logs.ToList();
    }
}
