using Brimvale.Engine;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Core;

/// <summary>
/// A headless host with the frame dispatcher, a memory store and a fake clock whose local time runs
/// eight hours ahead of UTC, and every static of the save, statistics and stand-ins cleared. What the
/// game asks for (sounds, tips, task calls) and what is logged is recorded in order.
/// </summary>
public abstract class CoreGameFixture : GameTestHost
{
    /// <summary>The local time each test starts at.</summary>
    protected static readonly DateTime StartLocal = new(2024, 3, 5, 14, 7, 9);

    protected readonly List<int> sounds = new();
    protected readonly List<string> tips = new();

    /// <summary>Sounds, tips and task calls in the order they happened.</summary>
    protected readonly List<string> sequence = new();

    protected CoreGameFixture() : base(1f / 60f, StartLocal)
    {
        AddFrameDispatcher();
        Log.Message += OnLogged;
        UIHelp.Shown += OnTip;
        GameEvent.TaskSystemOnCompleteOperation += OnTaskEvent;
    }

    public override void Dispose()
    {
        Log.Message -= OnLogged;
        UIHelp.Shown -= OnTip;
        base.Dispose();
    }

    /// <summary>The two start-up steps that bring the record and the statistics up.</summary>
    protected void Boot()
    {
        DataMgr.Init();
        Statistics.Init();
    }

    protected Player player => DataMgr.data;

    protected void SetLocalNow(DateTime local) => clock.UtcNow = local - LocalOffset;

    private void OnLogged(LogLevel level, string text)
    {
        if (SoundAskedIn(text) is not int id) return;
        sounds.Add(id);
        sequence.Add("sound " + id);
    }

    private void OnTip(string key)
    {
        tips.Add(key);
        sequence.Add("tip " + key);
    }

    /// <summary>A progress sweep that found a task done announces it with 0.</summary>
    private void OnTaskEvent(int taskId)
    {
        if (taskId == 0) sequence.Add("task sweep");
    }

    /// <summary>
    /// Makes main task 3 ("pick up the money 5 times") the one live task, with <paramref name="pickUps"/> already
    /// counted, so that with 5 the next progress sweep finds it done and says so.
    /// </summary>
    protected void PrimeTaskSweep(int pickUps = 5)
    {
        var tasks = TaskSystemMgr.Instance;
        tasks.activatedTaskDic.Clear();
        player.taskSystemData.pickUpMoneyCountAfterGetTask = 0;
        tasks.AddNewTask(3);
        player.taskSystemData.pickUpMoneyCountAfterGetTask = pickUps;
        sequence.Clear();
    }

    /// <summary>How many daily draws the task system made.</summary>
    protected int DailyDraws => logs.Count(l => l.Text == " RandomResetDailyTask()");
}
