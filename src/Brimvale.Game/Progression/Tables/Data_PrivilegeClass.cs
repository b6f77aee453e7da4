namespace Brimvale.Game.Progression.Tables;

/// <summary>One privilege: its name and how its value applies.</summary>
public sealed class Data_PrivilegeClass
{
    /// <summary>The <see cref="Privilege"/> value; also the table key.</summary>
    public readonly int Id;
    /// <summary>Text key of the privilege's name.</summary>
    public readonly string Attr;
    /// <summary>1: the value is a percent added to an amount; 2: the value is added flat.</summary>
    public readonly int type;

    public Data_PrivilegeClass(int id, string attr, int type)
    {
        Id = id;
        Attr = attr;
        this.type = type;
    }
}
