/*
 * Holds the fixed privilege rows and indexes them by id for lookup.
 */
namespace Brimvale.Game.Progression.Tables;

/// <summary>The privileges a title level can grant, keyed by id.</summary>
public static class Data_Privilege
{
    public const int PercentType = 1;
    public const int FlatType = 2;

    /// <summary>
    /// Every row here is of PercentType. Ids must be unique, because ToDictionary throws on a
    /// duplicate key.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Data_PrivilegeClass> data = new[]
    {
        new Data_PrivilegeClass(1, "TitleAttr_0", PercentType),
        new Data_PrivilegeClass(2, "TitleAttr_1", PercentType),
        new Data_PrivilegeClass(3, "TitleAttr_2", PercentType),
        new Data_PrivilegeClass(4, "TitleAttr_3", PercentType),
    }.ToDictionary(row => row.Id);
}
