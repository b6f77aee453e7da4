using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game;

namespace Brimvale.Game.Tests.Core;

/// <summary>
/// A headless host with the frame dispatcher, a memory store and a fake clock whose local time runs
/// eight hours ahead of UTC, and every static of the save, statistics and stand-ins cleared. What the
/// stand-ins hear (sounds, tips, task calls) and what is logged is recorded in order.
/// </summary>
public abstract class CoreGameFixture : IDisposable
{
    protected static readonly TimeSpan LocalOffset = TimeSpan.FromHours(8);

    /// <summary>The local time each test starts at.</summary>
    protected static readonly DateTime StartLocal = new(2024, 3, 5, 14, 7, 9);

    protected readonly FakeClock clock;
    protected readonly MemorySettingsStore store = new();
    protected readonly EngineHost host;

    protected readonly List<int> sounds = new();
    protected readonly List<string> tips = new();
    protected readonly List<string> taskCalls = new();
    protected readonly List<(LogLevel Level, string Text)> logs = new();

    /// <summary>Sounds, tips and task calls in the order they happened.</summary>
    protected readonly List<string> sequence = new();

    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;

    protected CoreGameFixture()
    {
        ResetStatics();
        clock = new FakeClock(StartLocal - LocalOffset, LocalOffset);
        host = new EngineHost(new EngineOptions { Clock = clock });
        GameContext.Store = store;
        new GameObject("GameMgr").AddComponent<UpdateMgr>();

        Log.ConsoleEnabled = false;
        Log.Message += OnLog;
        SoundStandIn.Played += OnSound;
        UIHelp.Shown += OnTip;
        TaskSystemStandIn.Called += OnTaskCall;
    }

    public void Dispose()
    {
        Log.Message -= OnLog;
        SoundStandIn.Played -= OnSound;
        UIHelp.Shown -= OnTip;
        TaskSystemStandIn.Called -= OnTaskCall;
        Log.ConsoleEnabled = consoleWasEnabled;
        ResetStatics();
        GameContext.Store = new MemorySettingsStore();
    }

    /// <summary>The two start-up steps that bring the record and the statistics up.</summary>
    protected void Boot()
    {
        DataMgr.Init();
        Statistics.Init();
    }

    protected Player player => DataMgr.data;

    protected void SetLocalNow(DateTime local) => clock.UtcNow = local - LocalOffset;

    protected IEnumerable<string> Errors => logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    private static void ResetStatics()
    {
        GameEvent.ClearAll();
        UpdateMgr.ClearAll();
        DataMgr.ResetForTests();
        Statistics.ResetForTests();
        GuidanceStandIn.pendingTriggers.Clear();
        TaskSystemStandIn.needResetDailyTaskList = false;
        TitleTaskStandIn.taskListOverride = null;
        TitleTaskStandIn.progressReachedOverride = null;
        LanguageMgr.type = LanguageType.English;
        UIHelp.ResetForTests();
    }

    private void OnLog(LogLevel level, string text) => logs.Add((level, text));

    private void OnSound(int id)
    {
        sounds.Add(id);
        sequence.Add("sound " + id);
    }

    private void OnTip(string key)
    {
        tips.Add(key);
        sequence.Add("tip " + key);
    }

    private void OnTaskCall(string name)
    {
        taskCalls.Add(name);
        sequence.Add(name);
    }
}
