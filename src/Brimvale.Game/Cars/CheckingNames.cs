namespace Brimvale.Game.Cars;

/// <summary>Names and labels of parts, cars, attributes, classes and part types, in the current language.</summary>
public static partial class Checking
{
    /// <summary>
    /// The part's name; for an id the part table does not hold (a car id, a currency) the resource row's.
    /// "Null:" and the id when neither table names it.
    /// </summary>
    public static string PartName(int partId)
    {
        string? key = TryPart(partId, out var row) ? row.Desc
            : Data_CarResource.data.TryGetValue(partId, out var res) ? res.Desc
            : null;
        return string.IsNullOrEmpty(key) ? "Null:" + Key(partId) : LanguageMgr.GetById(key);
    }

    /// <summary>The resource row's name; empty when there is no row or it names nothing.</summary>
    public static string GetResName(int resConfigId) =>
        Data_CarResource.data.TryGetValue(resConfigId, out var res) && res.Desc.Length > 0 ? LanguageMgr.GetById(res.Desc) : "";

    public static string AttrName(int attrId) =>
        Data_Attr.data.TryGetValue(attrId, out var attr) ? LanguageMgr.GetById(attr.Name) : "Null:" + Key(attrId);

    public static string CarTypeName(int carType) => LanguageMgr.GetById("CarType_" + Key(carType));

    public static string PartTypeName(int partType) => LanguageMgr.GetById("PartType_" + Key(partType));

    public static string PartTypeNameById(int partId) => PartTypeName(PartType(partId));

    /// <summary>The node of that part type inside a car model; paints have none.</summary>
    public static string PartNameScene(int partType) => partType switch
    {
        (int)EnumPart.body => "Body",
        (int)EnumPart.seet => "Seet",
        (int)EnumPart.engine => "Engine",
        (int)EnumPart.wheel => "Wheel",
        (int)EnumPart.tail => "Body/Tail",
        _ => "",
    };
}
