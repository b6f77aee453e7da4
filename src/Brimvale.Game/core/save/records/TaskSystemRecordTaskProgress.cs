namespace Brimvale.Game.Core;

/// <summary>The saved part of one task: which task and whether its reward was taken.</summary>
public class TaskSystemRecordTaskProgress
{
    public int taskId;
    public bool receivedAwards;
}
