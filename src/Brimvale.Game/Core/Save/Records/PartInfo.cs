namespace Brimvale.Game.Core.Save.Records;

/// <summary>
/// One part record: a loose part in the inventory or the part fitted in one car slot.
/// Its public fields are written to the save in declaration order, so their order is part of the save format.
/// </summary>
public class PartInfo
{
    /// <summary>The part's type as an <see cref="EnumPart"/> value; in a car it equals the slot index.</summary>
    public int partType;

    /// <summary>The part id (a part table key); -1 marks an empty car slot.</summary>
    public int partId;

    /// <summary>The <see cref="PartStateEnum"/> of a part revealed at a stage.</summary>
    public int state;

    /// <summary>Copies owned; meaningful in inventory records.</summary>
    public int number;

    /// <summary>Scratch sort key written by the refit panel; kept with the record, read by no rule here.</summary>
    public int attrTemp;

    /// <summary>Used when reading the save.</summary>
    public PartInfo()
    {
    }

    public PartInfo(int partType, int partId, int state)
    {
        this.partType = partType;
        this.partId = partId;
        this.state = state;
    }
}
