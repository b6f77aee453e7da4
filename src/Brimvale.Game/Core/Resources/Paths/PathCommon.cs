/*
 * Names the shared templates twice: as constants that the compiler checks, and as rows of Path
 * that lead from an asset name to the resource path a loader takes. The constants are compile-time
 * values, so using one does not need the table to be built. A value such as "Prefab/Common/Coin"
 * can go straight to IResources.Load as a GameObject path. A new template needs both a constant
 * and a row, since neither is derived from the other.
 */
namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Common templates of the lot and the workshop.</summary>
public static class PathCommon
{
    /// <summary>
    /// The ten spray can constants carry no space, while their rows are keyed with one ("spray
    /// can01"). A lookup in Path therefore takes the spaced name and gives "Prefab/Common/spray
    /// can/spray can01".
    /// </summary>
    public const string spraycan01 = "spraycan01";
    public const string spraycan02 = "spraycan02";
    public const string spraycan03 = "spraycan03";
    public const string spraycan04 = "spraycan04";
    public const string spraycan05 = "spraycan05";
    public const string spraycan06 = "spraycan06";
    public const string spraycan07 = "spraycan07";
    public const string spraycan08 = "spraycan08";
    public const string spraycan09 = "spraycan09";
    public const string spraycan10 = "spraycan10";
    /// <summary>
    /// From here on the constant's value equals its row's key, so Path[Coin] gives
    /// "Prefab/Common/Coin".
    /// </summary>
    public const string Coin = "Coin";
    public const string CommonArrow = "CommonArrow";
    public const string NavMeshes = "NavMeshes";
    public const string parking = "parking";
    public const string RootGame = "RootGame";
    public const string scene_outside = "scene_outside";
    public const string Shadow = "Shadow";
    public const string SpriteMgr = "SpriteMgr";
    public const string washCar_point = "washCar_point";
    public const string WaterGun = "WaterGun";

    /// <summary>Asset name (spaces kept) to resource path, in table order.</summary>
    public static readonly IReadOnlyDictionary<string, string> Path = PathTable.Build(new[]
    {
        ("spray can01", "Prefab/Common/spray can/spray can01"),
        ("spray can02", "Prefab/Common/spray can/spray can02"),
        ("spray can03", "Prefab/Common/spray can/spray can03"),
        ("spray can04", "Prefab/Common/spray can/spray can04"),
        ("spray can05", "Prefab/Common/spray can/spray can05"),
        ("spray can06", "Prefab/Common/spray can/spray can06"),
        ("spray can07", "Prefab/Common/spray can/spray can07"),
        ("spray can08", "Prefab/Common/spray can/spray can08"),
        ("spray can09", "Prefab/Common/spray can/spray can09"),
        ("spray can10", "Prefab/Common/spray can/spray can10"),
        ("Coin", "Prefab/Common/Coin"),
        ("CommonArrow", "Prefab/Common/CommonArrow"),
        ("NavMeshes", "Prefab/Common/NavMeshes"),
        ("parking", "Prefab/Common/parking"),
        ("RootGame", "Prefab/Common/RootGame"),
        ("scene_outside", "Prefab/Common/scene_outside"),
        ("Shadow", "Prefab/Common/Shadow"),
        ("SpriteMgr", "Prefab/Common/SpriteMgr"),
        ("washCar_point", "Prefab/Common/washCar_point"),
        ("WaterGun", "Prefab/Common/WaterGun"),
    });
}
