/*
 * Pairs each effect's constant with a row of Path that gives its template's resource path. Each
 * constant's value is also its row's key, so Path[fx_smoke] gives "Prefab/Effect/fx_smoke". Code
 * that walks the table sees rows only, so a constant added without a row is not found that way.
 */
namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Particle effect templates; the effect manager pools every row at start-up.</summary>
public static class PathEffect
{
    /// <summary>
    /// The capital FX here and in FX_tuhao is part of both key and path, while most neighbours
    /// start with a small fx. Keep the case of each name as it stands when adding or copying one.
    /// </summary>
    public const string FX_BackgroundSpinLight = "FX_BackgroundSpinLight";
    public const string fx_bloomMoney = "fx_bloomMoney";
    public const string fx_bornup = "fx_bornup";
    public const string fx_buildParking = "fx_buildParking";
    public const string fx_expFly = "fx_expFly";
    /// <summary>
    /// A separate template from fx_firework_car; the shorter name is a whole key, not a prefix for
    /// the longer one.
    /// </summary>
    public const string fx_firework = "fx_firework";
    public const string fx_firework_car = "fx_firework_car";
    public const string fx_hongbaoyu = "fx_hongbaoyu";
    public const string fx_jianzaoyanwu_01 = "fx_jianzaoyanwu_01";
    public const string fx_jinkuang = "fx_jinkuang";
    public const string fx_painting = "fx_painting";
    public const string fx_smoke = "fx_smoke";
    public const string FX_tuhao = "FX_tuhao";
    public const string fx_youxi_jieshu_01 = "fx_youxi_jieshu_01";
    public const string SprayFX = "SprayFX";

    /// <summary>Asset name (spaces kept) to resource path, in table order.</summary>
    public static readonly IReadOnlyDictionary<string, string> Path = PathTable.Build(new[]
    {
        ("FX_BackgroundSpinLight", "Prefab/Effect/FX_BackgroundSpinLight"),
        ("fx_bloomMoney", "Prefab/Effect/fx_bloomMoney"),
        ("fx_bornup", "Prefab/Effect/fx_bornup"),
        ("fx_buildParking", "Prefab/Effect/fx_buildParking"),
        ("fx_expFly", "Prefab/Effect/fx_expFly"),
        ("fx_firework", "Prefab/Effect/fx_firework"),
        ("fx_firework_car", "Prefab/Effect/fx_firework_car"),
        ("fx_hongbaoyu", "Prefab/Effect/fx_hongbaoyu"),
        ("fx_jianzaoyanwu_01", "Prefab/Effect/fx_jianzaoyanwu_01"),
        ("fx_jinkuang", "Prefab/Effect/fx_jinkuang"),
        ("fx_painting", "Prefab/Effect/fx_painting"),
        ("fx_smoke", "Prefab/Effect/fx_smoke"),
        ("FX_tuhao", "Prefab/Effect/FX_tuhao"),
        ("fx_youxi_jieshu_01", "Prefab/Effect/fx_youxi_jieshu_01"),
        ("SprayFX", "Prefab/Effect/SprayFX"),
    });
}
