namespace Brimvale.Game.Core.Save.Records;

/// <summary>The saved part of one task: which task and whether its reward was taken.</summary>
public class TaskSystemRecordTaskProgress
{
    public int taskId;
    public bool receivedAwards;
}
