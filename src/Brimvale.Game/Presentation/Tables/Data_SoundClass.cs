namespace Brimvale.Game.Presentation.Tables;

/// <summary>One sound: where its clip lives, which fixed source plays it, what may set it off and what follows it.</summary>
public sealed class Data_SoundClass
{
    public readonly int ID;
    /// <summary>A <see cref="SoundMgr.SoundTriggerEnum"/> value; 0 for sounds played only by id.</summary>
    public readonly int Trigger;
    /// <summary>The button path, effect name or object name the trigger must match; "0" when played by id.</summary>
    public readonly string Condition;
    /// <summary>The <see cref="SoundMgr.SoundTypeEnum"/> of the fixed source it plays on: 1 music, 2 interface, 3 characters and machines, 4 wash loop.</summary>
    public readonly int Style;
    /// <summary>Clip path below the "Sound/" folder.</summary>
    public readonly string Path;
    /// <summary>Follow-ups as "id_weight"; "0_0" means nothing follows.</summary>
    public readonly string[] NextID;
    /// <summary>The designer's note; nothing reads it.</summary>
    public readonly string Notes;

    public Data_SoundClass(int ID, int Trigger, string Condition, int Style, string Path, string[] NextID, string Notes)
    {
        this.ID = ID;
        this.Trigger = Trigger;
        this.Condition = Condition;
        this.Style = Style;
        this.Path = Path;
        this.NextID = NextID;
        this.Notes = Notes;
    }
}
