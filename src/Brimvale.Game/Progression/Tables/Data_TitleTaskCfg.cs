namespace Brimvale.Game.Progression.Tables;

/// <summary>
/// The title tasks, keyed by id in ascending order: one at level 1, three at every other level. The experience
/// of a level's tasks adds up to the level's requirement, so the last claim of a level raises it.
/// </summary>
public static class Data_TitleTaskCfg
{
    private const int Stage = (int)GameModule.Stage;
    private const int Rebuild = (int)GameModule.Rebuild;

    public static readonly IReadOnlyDictionary<int, Data_TitleTaskCfgClass> data = new[]
    {
        Row(101, 1, "Task_0", TaskType.CurrentStage, 0, 0, 3, Stage, 50),
        Row(201, 2, "Task_1", TaskType.CurrentStage, 0, 0, 7, Stage, 50),
        Row(202, 2, "Task_2", TaskType.OwnCarCount, 0, 8, 0, Stage, 50),
        Row(203, 2, "TaskDes_30", TaskType.HaveSomeLevelCar, 2, 3, 0, Stage, 100),
        Row(301, 3, "Task_1", TaskType.CurrentStage, 0, 0, 11, Stage, 50),
        Row(302, 3, "Task_2", TaskType.OwnCarCount, 0, 12, 0, Stage, 50),
        Row(303, 3, "TaskDes_30", TaskType.HaveSomeLevelCar, 3, 6, 0, Stage, 100),
        Row(401, 4, "Task_1", TaskType.CurrentStage, 0, 0, 14, Stage, 50),
        Row(402, 4, "Task_2", TaskType.OwnCarCount, 0, 16, 0, Stage, 50),
        Row(403, 4, "TaskDes_30", TaskType.HaveSomeLevelCar, 3, 12, 0, Stage, 100),
        Row(501, 5, "Task_11", TaskType.OwnCarCount, 0, 20, 0, Stage, 50),
        Row(502, 5, "TaskDes_30", TaskType.HaveSomeLevelCar, 3, 15, 0, Stage, 50),
        Row(503, 5, "Task_6", TaskType.OwnStarCarCount, 2, 6, 0, Rebuild, 100),
        Row(601, 6, "Task_11", TaskType.OwnCarCount, 0, 22, 0, Stage, 50),
        Row(602, 6, "TaskDes_30", TaskType.HaveSomeLevelCar, 3, 18, 0, Stage, 50),
        Row(603, 6, "Task_6", TaskType.OwnStarCarCount, 3, 9, 0, Rebuild, 100),
        Row(701, 7, "Task_11", TaskType.OwnCarCount, 0, 23, 0, Stage, 50),
        Row(702, 7, "TaskDes_30", TaskType.HaveSomeLevelCar, 4, 10, 0, Stage, 50),
        Row(703, 7, "Task_6", TaskType.OwnStarCarCount, 3, 10, 0, Rebuild, 100),
        Row(801, 8, "Task_11", TaskType.OwnCarCount, 0, 24, 0, Stage, 50),
        Row(802, 8, "TaskDes_30", TaskType.HaveSomeLevelCar, 4, 20, 0, Stage, 50),
        Row(803, 8, "Task_6", TaskType.OwnStarCarCount, 3, 15, 0, Rebuild, 100),
    }.ToDictionary(row => row.Id);

    /// <summary>A row whose one reward is title experience (reward kind 3).</summary>
    private static Data_TitleTaskCfgClass Row(int id, int level, string desc, TaskType kind, int sub, int targetNum, int targetId,
        int goTo, int experience) =>
        new(id, level, desc, (int)kind, sub, targetNum, targetId, goTo, new[] { 3 }, new[] { experience });
}
