using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Progression.Tasks;

/// <summary>
/// The main and daily tasks: the live tasks, their progress from the statistics and the save, claims, the
/// saved record, descriptions, where a task leads and whether a reward waits. The daily half is in
/// <c>TaskSystemMgr.Daily.cs</c>.
/// </summary>
public partial class TaskSystemMgr
{
    private static TaskSystemMgr? m_instance;

    public Dictionary<TaskCategoryEnum, List<int>> sortConfigIndexDic = new();
    public readonly Dictionary<int, TaskInfo> activatedTaskDic = new();
    public int firstMainTaskConfigId = 1;
    public int randomDailyTaskCount = 3;
    public int dailyRootTaskConfigId;
    public bool isInitTaskSys;
    public bool needResetDailyTaskList;

    /// <summary>
    /// The manager, made and set up at the first access. It is stored before its set-up runs, so a call back
    /// into it from the set-up finds this same manager, not yet set up.
    /// </summary>
    public static TaskSystemMgr Instance
    {
        get
        {
            if (m_instance != null) return m_instance;
            m_instance = new TaskSystemMgr();
            m_instance.SetUp();
            GameEvent.onTitleLvUp += OnTitleLvUp;
            LanguageRefreshHooks.TaskDescriptions = () => m_instance?.OnChangeSystemLanguage();
            return m_instance;
        }
    }

    /// <summary>Whether the manager exists yet; the save and the statistics do not make it just to find nothing.</summary>
    public static bool Exists => m_instance != null;

    internal static void ResetForTests() => m_instance = null;

    private static TaskSystemData Record => DataMgr.GetTaskSysRecordInfo();

    private void SetUp()
    {
        SortConfigTaskCategory();
        var record = Record;
        if (record.initTag)
        {
            foreach (var entry in record.ownTaskRecordInfo!.Values.ToList())
            {
                if (entry == null || !AddNewTask(entry.taskId)) continue;
                var task = activatedTaskDic[entry.taskId];
                task.receivedAwards = entry.receivedAwards;
                if (entry.receivedAwards) task.taskState = TaskStateEnum.IsFinish;
            }
            if (needResetDailyTaskList)
            {
                RandomResetDailyTask();
                needResetDailyTaskList = false;
            }
            UpdateDailyRootTaskInfo();
        }
        else
        {
            record.lastRandomDailyTaskTimestamp = ITime.TimeMilliseconds(false);
            record.hadGetDailyTaskRootReward = false;
            record.initTag = true;
            AddNewTask(firstMainTaskConfigId);
            RandomResetDailyTask();
        }
        isInitTaskSys = true;
    }

    private TaskInfo? CreateTaskInfo(int taskId)
    {
        if (!Data_TaskSystem.data.TryGetValue(taskId, out var row)) return null;
        var task = new TaskInfo
        {
            taskId = taskId,
            receivedAwards = false,
            configData = row,
            taskDesc = GetTaskDesc(taskId),
            progressInfo = GetTaskProgressInfo(taskId),
        };
        task.taskState = task.progressInfo[0] < task.progressInfo[1] ? TaskStateEnum.InDoing : TaskStateEnum.IsDone;
        return task;
    }

    /// <summary>Makes a task live; false for one already live, a negative id or an id the table lacks.</summary>
    public bool AddNewTask(int taskId)
    {
        if (taskId < 0 || activatedTaskDic.ContainsKey(taskId)) return false;
        var task = CreateTaskInfo(taskId);
        if (task == null) return false;
        activatedTaskDic[taskId] = task;
        GameEvent.TaskSystemOnCompleteOperation?.Invoke(taskId);
        return true;
    }

    public TaskInfo? GetTaskInfo(int taskId) => activatedTaskDic.GetValueOrDefault(taskId);

    public TaskInfo? GetMainTaskInfo() => activatedTaskDic.Values.FirstOrDefault(t => t.Category == TaskCategoryEnum.Main);

    /// <summary>The task after the current main task, as it would start, not made live.</summary>
    public TaskInfo? GetNextMainTaskInfo()
    {
        var main = GetMainTaskInfo();
        return main != null && main.configData.nextId > 0 ? CreateTaskInfo(main.configData.nextId) : null;
    }

    /// <summary>
    /// Sets a live task's state. A daily task's change refreshes the daily root; a main task that is finished
    /// leaves, and its successor becomes live first.
    /// </summary>
    public void ModifyTaskState(int taskId, TaskStateEnum taskState)
    {
        if (!activatedTaskDic.TryGetValue(taskId, out var task)) return;
        if (task.Category is TaskCategoryEnum.Daily or TaskCategoryEnum.SpecialDaily)
        {
            task.taskState = taskState;
            UpdateDailyRootTaskInfo();
        }
        else if (taskState == TaskStateEnum.IsFinish)
        {
            activatedTaskDic.Remove(taskId);
            if (task.configData.nextId >= 1) AddNewTask(task.configData.nextId);
        }
        else
        {
            task.taskState = taskState;
        }
        GameEvent.TaskSystemOnCompleteOperation?.Invoke(taskId);
    }

    /// <summary>Pays a done task (twice over when doubled) and finishes it; an unfinished one only says so.</summary>
    public bool GetTaskReward(int taskId, bool isDouble, Vector3 worldStartFlyPos)
    {
        if (!activatedTaskDic.TryGetValue(taskId, out var task)) return false;
        if (task.taskState == TaskStateEnum.InDoing)
        {
            UIHelp.Tip("Mtasks7", 0f, 100f, 1f);
            return false;
        }
        if (task.taskState != TaskStateEnum.IsDone) return false;

        foreach (var reward in task.configData.rewards)
            ItemMgr.AddItem(reward[0], isDouble ? reward[1] * 2L : reward[1], worldStartFlyPos);
        if (taskId == dailyRootTaskConfigId) Record.hadGetDailyTaskRootReward = true;
        task.receivedAwards = true;
        ModifyTaskState(taskId, TaskStateEnum.IsFinish);
        if (task.Category == TaskCategoryEnum.Daily)
            Statistics.Invoke(StatisticsType.TodayCompleteDailyTaskCount);
        if (task.Category == TaskCategoryEnum.Main && task.Condition == TaskConditionTypeEnum.PickUpMoneyCount)
            Record.pickUpMoneyCountAfterGetTask = 0;
        return true;
    }

    /// <summary>A new [current, target] pair for a table id; [0, 1] for an id the table lacks.</summary>
    public List<int> GetTaskProgressInfo(int taskId) =>
        Data_TaskSystem.data.TryGetValue(taskId, out var row) ? TaskConditions.Progress(row) : new List<int> { 0, 1 };

    /// <summary>
    /// The sweep after every counted statistic: running tasks get a fresh pair and are done once it is full.
    /// Done and finished tasks keep theirs. One event with 0 tells that something was done.
    /// </summary>
    public void UpdateTaskProgress()
    {
        if (!isInitTaskSys) return;
        bool anyDone = false;
        foreach (var task in activatedTaskDic.Values)
        {
            if (task.taskState != TaskStateEnum.InDoing) continue;
            task.progressInfo = GetTaskProgressInfo(task.taskId);
            if (task.progressInfo[0] >= task.progressInfo[1])
            {
                task.taskState = TaskStateEnum.IsDone;
                anyDone = true;
            }
        }
        if (anyDone) GameEvent.TaskSystemOnCompleteOperation?.Invoke(0);
    }

    /// <summary>One coin pick-up, counted only for a running main task that asks for pick-ups.</summary>
    public void CheckRecordPickMoneyCount()
    {
        var main = GetMainTaskInfo();
        if (main is { Condition: TaskConditionTypeEnum.PickUpMoneyCount, taskState: TaskStateEnum.InDoing })
            Record.pickUpMoneyCountAfterGetTask++;
    }

    public string GetTaskDesc(int taskId) =>
        Data_TaskSystem.data.TryGetValue(taskId, out var row) ? TaskConditions.Description(row) : "";

    public void OnChangeSystemLanguage()
    {
        foreach (var task in activatedTaskDic.Values) task.taskDesc = GetTaskDesc(task.taskId);
    }

    /// <summary>Closes the task panel and goes where the task can be done.</summary>
    public void GoTo(int taskId)
    {
        if (!Data_TaskSystem.data.TryGetValue(taskId, out var row)) return;
        UIMgr.Close(PathUI.UITaskSystemPanel, true);
        int P(int i) => row.Param(i);
        switch ((TaskConditionTypeEnum)row.conditionType)
        {
            case TaskConditionTypeEnum.CompleteStageId:
                GoToModule.GoTo(GameModule.Stage, new List<object> { P(0) });
                break;
            case TaskConditionTypeEnum.TitleLv:
                UIMgr.Open(PathUI.UITitle);
                break;
            case TaskConditionTypeEnum.StationLv:
                GoToModule.GoTo(GameModule.CustomerFlowUpgrade);
                break;
            case TaskConditionTypeEnum.UnlockCar:
                GoToModule.GoTo(GameModule.Stage, new List<object> { P(1) });
                break;
            case TaskConditionTypeEnum.RebuildCount or TaskConditionTypeEnum.UpgradeCarTheStar:
                GoToModule.GoTo(GameModule.Rebuild);
                break;
            case TaskConditionTypeEnum.UpgradeCarToLevel:
                GoToModule.GoTo(GameModule.CarLevelStarInfoPanel, new List<object> { P(0), 1 });
                break;
            case TaskConditionTypeEnum.UpgradeCarLvCount:
                GoToModule.GoTo(GameModule.Handbook);
                break;
            case TaskConditionTypeEnum.UnlockParking:
                var space = ParkingMgr.GetParkingByCarTypeID(P(0))?.parkingTrans?.Transform ?? ParkingMgr.GetParkingPosByCarId(P(0))?.Transform;
                if (space != null) Camera3D.Instance.MoveToTarget(space, CameraSizeEnum.Blow, false);
                break;
            default:
                GoToModule.GoTo(GameModule.UIMain);
                break;
        }
    }

    /// <summary>Whether a reward waits (of one category, unless <paramref name="checkTotal"/>); the root counts only while the daily system is active.</summary>
    public bool CheckRedPoint(bool checkTotal, TaskCategoryEnum checkType)
    {
        foreach (var task in activatedTaskDic.Values)
        {
            if (task.taskState != TaskStateEnum.IsDone) continue;
            if (!checkTotal && task.Category != checkType) continue;
            if (task.Category == TaskCategoryEnum.SpecialDaily && !CanActivateDailyTaskSys()) continue;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Writes the live tasks into the saved record just before a save: an entry of a live task is renewed, any
    /// other entry dropped, and live tasks without an entry added. Entries keep only the id and the claim flag.
    /// </summary>
    public void RecordLocalData()
    {
        var entries = Record.ownTaskRecordInfo!;
        foreach (var key in entries.Keys.ToList())
        {
            int id = entries[key]?.taskId ?? -1;
            if (!activatedTaskDic.TryGetValue(id, out var task))
            {
                entries.Remove(key);
                continue;
            }
            if (key != Key(id)) entries.Remove(key);
            entries[Key(id)] = Saved(task);
        }
        foreach (var task in activatedTaskDic.Values)
            entries.TryAdd(Key(task.taskId), Saved(task));
    }

    private static TaskSystemRecordTaskProgress Saved(TaskInfo task) => new() { taskId = task.taskId, receivedAwards = task.receivedAwards };

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
