/*
 * Holds folder prefixes that end in a slash, because IResources.Load joins folder and name as
 * written and adds no separator: Material + "UIGray" gives "Material/UIGray".
 */
namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Resource folders.</summary>
public static class PathDirectory
{
    public const string UI = "Prefab/UI/";
    public const string Effect = "Prefab/Effect/";
    public const string Material = "Material/";
    public const string BIG_Pruck = "Material/BIG_Pruck/";
    public const string BUS = "Material/BUS/";
    public const string Car = "Material/Car/";
    public const string Customer = "Material/Customer/";
    public const string Fire_Truck = "Material/Fire_Truck/";
    public const string Materials = "Material/Materials/";
    public const string MiniBus_Commercial = "Material/MiniBus_Commercial/";
    public const string Mountains = "Material/Mountains/";
    public const string Part = "Material/Part/";
    public const string Seller = "Material/Seller/";
    public const string Shader = "Shader/";
    public const string Common = "Prefab/Common/";
    /// <summary>
    /// The folder keeps the space that the constant's name drops, so a full path reads
    /// "Prefab/Common/spray can/spray can01".
    /// </summary>
    public const string spraycan = "Prefab/Common/spray can/";
}
